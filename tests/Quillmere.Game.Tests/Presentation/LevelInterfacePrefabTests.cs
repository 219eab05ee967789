/*
 * Guards the contract between the level interface template and the code that looks things up in it
 * by name, tag or component. Some tests walk the template directly, which also shows objects that
 * start switched off; others instantiate it in a scene and step once so that the controllers have
 * started before they are queried. The handler test uses reflection to match the function names
 * stored in widgets with methods of LevelCenter and UIPanelControl, with Check doing the
 * LevelCenter part.
 */
using System.Reflection;
using Quillmere.Engine.Hosting;
using Quillmere.Game.Level;
using Quillmere.Game.Level.Bindings;
using Quillmere.Game.UI;
using Quillmere.Game.UI.Panels;
using Quillmere.Toolkit.Controls;
using Quillmere.Toolkit.Panels;
using Quillmere.Toolkit.Tweens;
using Quillmere.Toolkit.Widgets;

namespace Quillmere.Game.Tests.Presentation;

public sealed class LevelInterfacePrefabTests
{
    /// <summary>
    /// Turns each name into a test case of its own, so a failure points to the one object that is
    /// missing or doubled.
    /// </summary>
    public static TheoryData<string> NamesFound => [.. LevelInterfacePrefab.FoundByName];

    [Theory]
    [MemberData(nameof(NamesFound))]
    public void An_object_the_level_finds_by_name_is_in_the_interface_exactly_once(string name)
    {
        using var host = Hosts.Start();

        // Counting over the whole walk catches duplicates; a lookup by name would stop at the
        // first match and hide a second one.
        var count = LevelInterfacePrefab.All(LevelInterfacePrefab.Template().transform).Count(t => t.name == name);

        Assert.Equal(1, count);
    }

    [Fact]
    public void Exactly_the_level_panels_are_tagged_and_each_starts_hidden_with_a_quarter_second_fade_and_scale()
    {
        using var host = Hosts.Start();

        var tagged = LevelInterfacePrefab.All(LevelInterfacePrefab.Template().transform).Where(t => t.gameObject.tag == "Panel").ToList();

        // Both sides are sorted, so order in the hierarchy is free, but a missing, extra or doubly
        // tagged panel fails.
        Assert.Equal(LevelInterfacePrefab.Panels.Order(), tagged.Select(t => t.name).Order());
        foreach (var panel in tagged)
        {
            var fade = panel.GetComponent<TweenAlpha>();
            var scale = panel.GetComponent<TweenScale>();
            // The pattern also fails on null, so a panel without the tween is reported by name
            // instead of throwing. Both tweens must be disabled, or the panel would begin to open
            // by itself.
            Assert.True(fade is { from: 0f, to: 1f, enabled: false, duration: > 0.2f and < 0.3f }, panel.name + " fades in over about 0.25 s");
            Assert.True(scale is { enabled: false, duration: > 0.2f and < 0.3f }, panel.name + " scales in over about 0.25 s");
            Assert.Equal(0f, panel.GetComponent<UIPanel>()!.alpha);
            // The resting scale equals the tween's start value, so a panel does not jump when its
            // tween begins.
            Assert.Equal(scale!.from, panel.localScale);
        }
    }

    [Fact]
    public void Every_level_widget_calls_a_handler_the_level_controller_has_and_is_bound_to_it_at_run_time()
    {
        using var host = Hosts.Start();
        // Faults are gathered and reported together at the end, so one run lists every broken
        // widget.
        var faults = new List<string>();

        foreach (var item in LevelInterfacePrefab.All(LevelInterfacePrefab.Template().transform))
        {
            var at = item.name;
            foreach (var message in item.GetComponents<UIButtonMessage>())
            {
                // A target already set in the template needs no binding at run time, and its
                // handler is not checked here.
                if (message.target != null)
                {
                    continue;
                }
                // The order of the branches matters: a binding aimed at "PanelControl" is looked
                // up on UIPanelControl, and any other binding falls through to LevelCenter.
                if (item.GetComponent<SetUIButtonMessageTarget>() is { targetName: "PanelControl" })
                {
                    // the leaderboard's buttons go to the panel controller, as in the start scene
                    if (typeof(UIPanelControl).GetMethod(message.functionName ?? "", BindingFlags.Public | BindingFlags.Instance) == null)
                    {
                        faults.Add(at + ": the panel controller has no handler \"" + message.functionName + "\"");
                    }
                }
                else if (item.GetComponent<SetUIButtonMessageTarget>() != null)
                {
                    Check(faults, at, message.functionName);
                }
                else if (at is not ("ButtonConfirmYes" or "ButtonConfirmNo" or "ButtonNoti"))
                {
                    // The three dialog buttons may lack both target and binding; any other button
                    // in that state would have nowhere to send its press.
                    faults.Add(at + ": a button message without a target and without a binding to the level controller");
                }
            }
            if (item.GetComponent<UIToggle>() is { } toggle)
            {
                // A toggle must call a handler with a single bool; the slider below needs a single
                // float. The binding component is passed as a flag so that Check can report its
                // absence.
                Check(faults, at, toggle.functionName, typeof(bool), item.GetComponent<SetUICheckBoxTarget>() != null);
            }
            if (item.GetComponent<UISlider>() is { } slider)
            {
                Check(faults, at, slider.functionName, typeof(float), item.GetComponent<SetUISliderTarget>() != null);
            }
        }

        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    [Fact]
    public void In_a_scene_the_panel_controller_finds_every_panel_and_dialog_widget_and_switches_with_fade_and_scale()
    {
        using var host = Hosts.Start();
        host.AddScene("Level0", () => Object.Instantiate(LevelInterfacePrefab.Template()));
        host.LoadScene("Level0");
        host.Step();
        var panels = UIPanelControl.Instance!;

        panels.SetPanelActiveExclusively("PanelPause");
        // 0.4 s outlasts the tweens, which take less than 0.3 s, so the first switch is finished
        // before the second begins.
        host.RunFor(0.4);
        panels.SetPanelActiveExclusively("PanelSettings");
        host.RunFor(0.4);

        Assert.Equal(LevelInterfacePrefab.Panels.Length, panels.panels.Length);
        Assert.All(new[] { panels.uiPanelConfirmLabel, panels.uiPanelConfirmButtonYes, panels.uiPanelConfirmButtonNo, panels.uiPanelMessageLabel,
            panels.uiPanelNotiLabel, panels.uiPanelNotiButton, panels.uiLoadingLabel, panels.uiTipLabel, panels.uiTipSprite, panels.uiLoadingBar }, Assert.NotNull);
        // Find skips inactive objects, so a null result here means the prompt is switched off;
        // that it exists at all is covered by the name test.
        Assert.False(GameObject.Find("ExitPrompt") != null, "the exit prompt waits switched off");
        var settings = GameObject.Find("PanelSettings")!;
        var pause = GameObject.Find("PanelPause")!;
        Assert.Equal(1f, settings.GetComponent<UIPanel>()!.alpha);
        Assert.Equal(Vector3.one, settings.transform.localScale);
        // The pause panel is still found by name although hidden: leaving a panel fades its alpha
        // to 0 and does not deactivate it.
        Assert.Equal(0f, pause.GetComponent<UIPanel>()!.alpha);
    }

    [Fact]
    public void The_star_row_and_the_animated_labels_are_ready_for_the_results()
    {
        using var host = Hosts.Start();
        host.AddScene("Level0", () => Object.Instantiate(LevelInterfacePrefab.Template()));
        host.LoadScene("Level0");
        host.Step();

        Assert.Equal(3, GameObject.Find("StarControlGameOver")!.GetComponent<ElementControl>()!.elements.Length);
        Assert.All(new[] { "Life", "CoinInGame" }, name => Assert.NotNull(GameObject.Find(name)!.GetComponent<ChangeLabelFX>()));
        // Passing true includes inactive children, so the label may start switched off; the plain
        // lookups around it need an active object.
        Assert.NotNull(GameObject.Find("GetCoin")!.GetComponentInChildren<ChangeLabelFX>(true));
        Assert.NotNull(GameObject.Find("CountDown")!.GetComponent<UITweener>());
        Assert.NotNull(GameObject.Find("CountDown")!.GetComponentInChildren<UISprite>());
        Assert.NotNull(GameObject.Find("ButtonNextLevel")!.transform.Find("Background")!.GetComponent<UISprite>());
        Assert.NotNull(GameObject.Find("CamRotSpeedSlider")!.transform.Find("Val")!.GetComponent<UILabel>());
        var schemes = GameObject.Find("ControlTypeCheckbox")!.GetComponentsInChildren<UIToggle>(true);
        // The part of the name before the first underscore is the scheme number, and the toggles
        // must come in hierarchy order 0, 1, 2, so reordering or renaming them breaks this.
        Assert.Equal(["0", "1", "2"], schemes.Select(box => box.gameObject.name.Split('_')[0]));
    }

    /// <summary>
    /// Adds a fault for each rule a LevelCenter binding breaks. Being unbound does not end the
    /// check, so one widget can give two faults. With a null argument, as for plain buttons, the
    /// handler's parameters are not looked at.
    /// </summary>
    static void Check(List<string> faults, string at, string? handler, Type? argument = null, bool bound = true)
    {
        if (!bound)
        {
            faults.Add(at + ": not bound to the level controller");
        }
        // Only public instance methods count, and GetMethod throws when a name is overloaded, so a
        // handler needs a unique name. A null handler skips the lookup, which would throw too, and
        // is reported as missing.
        var method = handler == null ? null : typeof(LevelCenter).GetMethod(handler, BindingFlags.Public | BindingFlags.Instance);
        if (method == null)
        {
            faults.Add(at + ": the level controller has no handler \"" + handler + "\"");
        }
        else if (argument != null && method.GetParameters() is not [{ } parameter] || argument != null && method!.GetParameters()[0].ParameterType != argument)
        {
            // Reached when the handler has no parameter, several, or one of another type: a toggle
            // whose handler takes a float is reported as not taking a Boolean. The type is
            // compared only once there is known to be exactly one parameter.
            faults.Add(at + ": \"" + handler + "\" does not take a " + argument!.Name);
        }
    }
}
