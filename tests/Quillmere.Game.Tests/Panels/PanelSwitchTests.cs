/*
 * Checks how the panel controller moves between panels: a switch fades the named panel in and the
 * current one out, and shifts the current name into the previous one. The names change at once,
 * while the fades need frames, so tests that look at a panel's fade step the host first. Other
 * tests cover repeated, unknown and backward switches and the rule that one controller stays in
 * charge.
 */
using Quillmere.Engine.Hosting;
using Quillmere.Game.UI.Panels;

namespace Quillmere.Game.Tests.Panels;

public sealed class PanelSwitchTests
{
    [Fact]
    public void Switching_brings_the_named_panel_in_takes_the_current_one_out_and_remembers_it()
    {
        using var host = Hosts.Start();
        var panels = PanelScene.Build("PanelPause", "PanelInGame", "PanelSettings");

        panels.SetPanelActiveExclusively("PanelInGame");
        // Thirty frames let the quarter-second fade finish, so the next switch starts from a panel
        // that is fully in.
        host.Step(30);
        var before = host.Log.Messages.Count;
        panels.SetPanelActiveExclusively("PanelPause");
        host.Step(30);

        Assert.True(PanelScene.IsIn("PanelPause"));
        Assert.False(PanelScene.IsIn("PanelInGame"));
        Assert.False(PanelScene.IsIn("PanelSettings"));
        Assert.Equal("PanelPause", panels.currentPanelName);
        Assert.Equal("PanelInGame", panels.previousPanelName);
        // Four dialog panels that Build adds by itself plus the three named here.
        Assert.Equal(7, panels.panels.Length);
        Assert.Equal(["Open Panel PanelPause", "panels.Length = 7", "Tween PanelPause"], host.Log.Messages.Skip(before));
    }

    /// <summary>
    /// The previous name is the fragile part: if the repeated switch were carried out, PanelPause
    /// would become its own previous panel and going back would lead nowhere.
    /// </summary>
    [Fact]
    public void Switching_to_the_current_panel_changes_nothing_and_writes_nothing()
    {
        using var host = Hosts.Start();
        var panels = PanelScene.Build("PanelPause", "PanelInGame");
        panels.SetPanelActiveExclusively("PanelInGame");
        panels.SetPanelActiveExclusively("PanelPause");
        var lines = host.Log.Messages.Count;

        panels.SetPanelActiveExclusively("PanelPause");

        Assert.Equal("PanelInGame", panels.previousPanelName);
        Assert.Equal(lines, host.Log.Messages.Count);
    }

    [Fact]
    public void The_previous_panel_is_one_step_deep_so_going_back_twice_swaps_two_panels()
    {
        using var host = Hosts.Start();
        var panels = PanelScene.Build("PanelPause", "PanelInGame", "PanelSettings");
        panels.SetPanelActiveExclusively("PanelInGame");
        panels.SetPanelActiveExclusively("PanelPause");
        panels.SetPanelActiveExclusively("PanelSettings");

        // Current is PanelSettings and previous PanelPause. Going back is itself a switch, so the
        // two names trade places and the second call returns to PanelSettings; PanelInGame is no
        // longer reachable this way.
        panels.OpenPreviousPanel();
        Assert.Equal("PanelPause", panels.currentPanelName);
        panels.OpenPreviousPanel();
        Assert.Equal("PanelSettings", panels.currentPanelName);
    }

    [Fact]
    public void A_name_of_no_panel_takes_the_current_one_out_and_leaves_none_shown()
    {
        using var host = Hosts.Start();
        var panels = PanelScene.Build("PanelPrepare");
        panels.SetPanelActiveExclusively("PanelPrepare");
        host.Step(30);

        panels.SetPanelActiveExclusively("");
        host.Step(30);

        Assert.False(PanelScene.IsIn("PanelPrepare"));
        Assert.Equal("", panels.currentPanelName);
    }

    [Fact]
    public void A_second_controller_removes_its_own_object_and_the_first_stays_in_charge()
    {
        using var host = Hosts.Start();
        var first = PanelScene.Build();

        var second = new GameObject("Second").AddComponent<UIPanelControl>();
        // The extra controller is gone only after a frame has run. The variable still holds its
        // reference then, so the test relies on the engine's own == treating a destroyed object as
        // null.
        host.Step();

        Assert.Same(first, UIPanelControl.Instance);
        Assert.True(second == null);
    }
}
