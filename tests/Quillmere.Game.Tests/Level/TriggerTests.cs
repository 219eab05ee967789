/*
 * Moves a ball or a crate into trigger volumes in a running level and checks what the triggers do.
 * Volume builds a trigger box with the wanted component, and it is handed to LevelScene.Start as
 * an extra so that it belongs to the scene from the start. RollTo places the ball, which sets off
 * crystals, goals and help hints. Pad builds a switch pad with a Bridge that records the calls it
 * receives and a crate that presses it. Contact is noticed only as frames run, so each move is
 * followed by host steps.
 */
using Quillmere.Game.Level;
using Quillmere.Game.Level.Triggers;
using Quillmere.Game.Tests.Panels;

namespace Quillmere.Game.Tests.Level;

public sealed class TriggerTests
{
    /// <summary>A switchable element that writes down each switch with the game time.</summary>
    sealed class Bridge : MonoBehaviour
    {
        public readonly List<(float at, bool on)> switches = new();

        /// <summary>
        /// Called by name: the pad gets "SetOn" as its functionName and this object as its target,
        /// so renaming the method breaks the pad tests.
        /// </summary>
        public void SetOn(bool on) => switches.Add((Time.time, on));
    }

    /// <summary>
    /// Builds a two-unit cube around the position, so one at x = 5 reaches from 4 to 6. The
    /// component is added last, when the position and the collider are already in place.
    /// </summary>
    static T Volume<T>(string name, Vector3 position) where T : MonoBehaviour
    {
        var holder = new GameObject(name);
        holder.transform.position = position;
        var volume = holder.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        volume.size = new Vector3(2f, 2f, 2f);
        return holder.AddComponent<T>();
    }

    /// <summary>
    /// Puts the ball there at once instead of rolling it, then runs two frames for the contact to
    /// be noticed. The ball must already exist, so call this after RunToPlay. A trigger sees a new
    /// entry only if the ball was outside before.
    /// </summary>
    static void RollTo(LevelScene scene, Vector3 position)
    {
        scene.Level.player!.transform.position = position;
        scene.Host.Step(2);
    }

    [Fact]
    public void A_crystal_counts_once_and_does_not_come_back_after_a_respawn()
    {
        Crystal? crystal = null;
        using var scene = LevelScene.Start(extras: () => crystal = Volume<Crystal>("Crystal", new Vector3(5f, 0.5f, 0f)));
        scene.RunToPlay();

        RollTo(scene, new Vector3(5f, 0.5f, 0f));
        Assert.Equal(1, scene.Level.coinCollect);
        // The destroyed crystal equals null through the engine's comparison, although the variable
        // still refers to it.
        Assert.True(crystal == null);
        scene.Level.StartCoroutine(scene.Level.GetDamage());
        // Gives the damage and the respawn time to finish before the ball goes back to the
        // crystal's place.
        scene.Host.RunFor(2.1);
        RollTo(scene, new Vector3(5f, 0.5f, 0f));

        Assert.Equal(1, scene.Level.coinCollect);
        Assert.Equal("[FFFF00]1[-]/10", LevelScene.LabelText("CoinInGame"));
    }

    [Fact]
    public void The_goal_wins_once_and_does_nothing_after_the_level_has_ended()
    {
        using var scene = LevelScene.Start(extras: () => Volume<Destination>("Goal", new Vector3(-6f, 0.5f, 0f)));
        scene.RunToPlay();

        RollTo(scene, new Vector3(-6f, 0.5f, 0f));
        // Leaves the goal so that the next move is a fresh entry, which would win again if the
        // goal did not check the state.
        RollTo(scene, Vector3.zero);
        RollTo(scene, new Vector3(-6f, 0.5f, 0f));
        // Long enough for the win panel to appear and for any second ending to show in the log.
        scene.Host.RunFor(12);

        Assert.Single(scene.Log, "GameOver");
        Assert.Equal(GameState.Over, scene.Level.gameState);
        Assert.Equal("PanelGameOverWin", scene.Panels.currentPanelName);
    }

    [Fact]
    public void The_goal_after_a_loss_does_nothing()
    {
        using var scene = LevelScene.Start(extras: () => Volume<Destination>("Goal", new Vector3(-6f, 0.5f, 0f)));
        scene.RunToPlay();
        scene.Level.StartCoroutine(scene.Level.GameOver(false));
        // The loss has to take effect before the ball reaches the goal.
        scene.Host.Step();

        RollTo(scene, new Vector3(-6f, 0.5f, 0f));

        Assert.Equal("PanelGameOverLose", scene.Panels.currentPanelName);
        Assert.Single(scene.Log, "GameOver");
    }

    [Fact]
    public void A_help_hint_stops_the_level_behind_its_notice_until_its_button_is_pressed()
    {
        using var scene = LevelScene.Start(save: data => data.settingData.helpDisplay = true,
            extras: () => Volume<HelpTrigger>("HelpTrigger_HelpTilt", new Vector3(0f, 0.5f, 6f)));
        scene.RunToPlay();
        scene.Level.OnPressExitSelectControl();

        RollTo(scene, new Vector3(0f, 0.5f, 6f));
        var shownAt = scene.Level.time;
        Assert.Equal(("PanelNoti", "HelpTilt", 0f), (scene.Panels.currentPanelName, PanelScene.Key("LabelNoti"), Time.timeScale));
        // Three seconds pass for the host, but the level's own timer must not move behind the
        // notice.
        scene.Host.RunFor(3);
        Assert.Equal(shownAt, scene.Level.time);
        PanelScene.Click("ButtonNoti");

        Assert.Equal(("PanelInGame", 1f, GameState.InGame), (scene.Panels.currentPanelName, Time.timeScale, scene.Level.gameState));
        // A hint is used up once it has been shown, so its object is gone.
        Assert.True(GameObject.Find("HelpTrigger_HelpTilt") == null);
    }

    [Fact]
    public void A_help_hint_shows_for_a_ball_that_a_platform_carries()
    {
        using var scene = LevelScene.Start(save: data => data.settingData.helpDisplay = true,
            extras: () => Volume<HelpTrigger>("HelpTrigger_HelpJump", new Vector3(0f, 0.5f, 6f)));
        scene.RunToPlay();
        scene.Level.OnPressExitSelectControl();
        var platform = new GameObject("Platform");
        // Keeps the ball's world position while making it a child of the platform. The hint must
        // then recognise a ball that is no longer at the top of the hierarchy.
        scene.Level.player!.transform.SetParent(platform.transform, true);

        RollTo(scene, new Vector3(0f, 0.5f, 6f));

        Assert.Equal(("PanelNoti", "HelpJump"), (scene.Panels.currentPanelName, PanelScene.Key("LabelNoti")));
    }

    [Fact]
    public void With_hints_off_a_hint_waits_and_shows_on_a_pass_after_they_are_switched_on()
    {
        using var scene = LevelScene.Start(extras: () => Volume<HelpTrigger>("HelpTrigger_HelpJump", new Vector3(0f, 0.5f, 6f)));
        scene.RunToPlay();

        // Hints are off in this save, so the pass must neither show the hint nor use it up.
        RollTo(scene, new Vector3(0f, 0.5f, 6f));
        Assert.Equal("PanelInGame", scene.Panels.currentPanelName);
        // Takes the ball out before hints are switched on, so that the next move counts as a new
        // pass.
        RollTo(scene, Vector3.zero);
        LevelScene.Save.settingData.helpDisplay = true;
        RollTo(scene, new Vector3(0f, 0.5f, 6f));

        Assert.Equal(("PanelNoti", "HelpJump"), (scene.Panels.currentPanelName, PanelScene.Key("LabelNoti")));
    }

    /// <summary>
    /// The name is split at underscores and the second piece is the key: A_B_C gives B. A name
    /// without an underscore has no second piece and gives null.
    /// </summary>
    [Theory]
    [InlineData("HelpTrigger_Tilt", "Tilt")]
    [InlineData("A_B_C", "B")]
    [InlineData("NoKey", null)]
    public void A_hints_key_is_the_second_piece_of_its_name(string name, string? key) =>
        Assert.Equal(key, HelpTrigger.HintKey(name));

    /// <summary>
    /// Builds a pad at (8, 8), the object it switches and the crate that presses it. Pass null as
    /// functionName for a pad that has nothing to call.
    /// </summary>
    static (TriggerControl pad, Bridge bridge, GameObject crate) Pad(string? functionName)
    {
        var pad = Volume<TriggerControl>("SwitchPad", new Vector3(8f, 0.5f, 8f));
        var light = new GameObject("Light");
        light.transform.SetParent(pad.transform, false);
        // Gives the pad's child a material to light up; which built-in shader it uses does not
        // matter to the tests.
        light.AddComponent<MeshRenderer>().sharedMaterial = new Material(Shader.Find(Shader.builtinNames.First())!);
        var bridge = new GameObject("Bridge").AddComponent<Bridge>();
        pad.target = bridge.gameObject;
        pad.functionName = functionName;
        var crate = new GameObject("Crate");
        // Waits far outside the pad, which covers 7 to 9 on x and z, so nothing is pressed until a
        // test moves the crate.
        crate.transform.position = new Vector3(30f, 0.5f, 30f);
        crate.AddComponent<BoxCollider>();
        // A kinematic body takes part in triggers but is not pulled down by gravity, so the crate
        // stays where the test puts it.
        crate.AddComponent<Rigidbody>().isKinematic = true;
        return (pad, bridge, crate);
    }

    [Fact]
    public void A_switch_pad_stays_lit_three_seconds_after_the_body_left_blinks_two_more_and_then_switches_off()
    {
        TriggerControl? pad = null;
        Bridge? bridge = null;
        GameObject? crate = null;
        // Pad has to run while the scene is being built, so its three results are passed out
        // through these variables.
        using var scene = LevelScene.Start(extras: () => (pad, bridge, crate) = Pad("SetOn"));
        scene.RunToPlay();
        // A function, so that each call reads the light's current intensity.
        var intensity = () => pad!.lightMat!.GetFloat("_Intensity");
        Assert.Equal(0f, intensity());

        crate!.transform.position = new Vector3(8f, 0.5f, 8f);
        scene.Host.RunFor(1);
        Assert.Equal(3f, intensity());
        var left = Time.time;
        crate.transform.position = new Vector3(30f, 0.5f, 30f);
        var seen = new List<(float at, float value)>();
        // Records every frame for 5.5 seconds, past the three lit and two blinking seconds.
        while (Time.time - left < 5.5f)
        {
            scene.Host.Step();
            seen.Add((Time.time - left, intensity()));
        }

        Assert.Equal([true, false], bridge!.switches.Select(s => s.on));
        Assert.InRange(bridge.switches[1].at - left, 4.95f, 5.1f);
        // The checks keep 0.05 seconds or more away from the changes at 3 and 5 seconds, where a
        // frame could fall on either side.
        Assert.All(seen.Where(s => s.at < 2.95f), s => Assert.Equal(3f, s.value));
        var blinking = seen.Where(s => s.at > 3.05f && s.at < 4.95f).Select(s => s.value).ToArray();
        Assert.Contains(0f, blinking);
        Assert.Contains(3f, blinking);
        // Pairs each frame with the next and counts the changes: 3, 3, 0, 0, 3 has two. Eight to
        // ten in about 1.9 seconds means a change roughly every 0.2 seconds.
        Assert.InRange(blinking.Zip(blinking.Skip(1)).Count(p => p.First != p.Second), 8, 10);
        Assert.All(seen.Where(s => s.at > 5.1f), s => Assert.Equal(0f, s.value));
        Assert.False(pad!.run);
    }

    [Fact]
    public void A_body_back_on_the_pad_in_time_sends_on_again_and_restarts_the_count()
    {
        TriggerControl? pad = null;
        Bridge? bridge = null;
        GameObject? crate = null;
        using var scene = LevelScene.Start(extras: () => (pad, bridge, crate) = Pad("SetOn"));
        scene.RunToPlay();

        crate!.transform.position = new Vector3(8f, 0.5f, 8f);
        scene.Host.Step(3);
        crate.transform.position = new Vector3(30f, 0.5f, 30f);
        // Four seconds falls in the blinking stage, after the three lit seconds and before the
        // switch-off at five.
        scene.Host.RunFor(4);
        crate.transform.position = new Vector3(8f, 0.5f, 8f);
        scene.Host.Step(3);
        crate.transform.position = new Vector3(30f, 0.5f, 30f);
        // Some eight seconds have passed since the crate first left, but only four since it left
        // again. The pad is still running only because its count was restarted.
        scene.Host.RunFor(4);

        Assert.Equal([true, true], bridge!.switches.Select(s => s.on));
        Assert.True(pad!.run);
    }

    /// <summary>
    /// Guards the case in which one frame uses up the whole count: 0.15 seconds per frame against a
    /// count of 0.1. The resting crate must keep the pad on without repeated off and on calls.
    /// </summary>
    [Fact]
    public void A_short_pad_stays_on_under_a_resting_body_when_frames_are_longer_than_its_count()
    {
        TriggerControl? pad = null;
        Bridge? bridge = null;
        GameObject? crate = null;
        using var scene = LevelScene.Start(extras: () => (pad, bridge, crate) = Pad("SetOn"));
        scene.RunToPlay();
        pad!.duration = 0.1f;

        crate!.transform.position = new Vector3(8f, 0.5f, 8f);
        // The long frames begin only now, so the start sequence has run at the normal rate.
        scene.Host.FrameDeltaTime = 0.15;
        scene.Host.Step(20);
        crate.transform.position = new Vector3(30f, 0.5f, 30f);
        // Three frames are 0.45 seconds, enough for the shortened count to run out.
        scene.Host.Step(3);

        Assert.Equal([true, false], bridge!.switches.Select(s => s.on));
        Assert.False(pad.run);
    }

    [Fact]
    public void A_pad_without_a_handler_name_only_lights_up()
    {
        TriggerControl? pad = null;
        Bridge? bridge = null;
        GameObject? crate = null;
        using var scene = LevelScene.Start(extras: () => (pad, bridge, crate) = Pad(null));
        scene.RunToPlay();

        crate!.transform.position = new Vector3(8f, 0.5f, 8f);
        scene.Host.Step(3);
        Assert.Equal(3f, pad!.lightMat!.GetFloat("_Intensity"));
        crate.transform.position = new Vector3(30f, 0.5f, 30f);
        // Six seconds outlasts the full five, so a switch-off call would have been recorded by
        // now.
        scene.Host.RunFor(6);

        Assert.Empty(bridge!.switches);
        Assert.False(pad.run);
    }
}
