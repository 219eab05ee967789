/*
 * Follows a level from scene load to the first moment of play: panels, count-down, ball, camera,
 * labels and music. LevelScene.Start builds the scene, with save altering the stored data and
 * extras adding objects of the test's own. RunToGo, RunToPlay or plain host steps then advance it
 * to the stage being checked. The nested Timeline component records changes as they happen, so
 * that order and timing can be compared afterwards.
 */
using Quillmere.Engine.Platform;
using Quillmere.Game.Level;
using Quillmere.Toolkit.Languages;
using Quillmere.Toolkit.Widgets;

namespace Quillmere.Game.Tests.Level;

public sealed class StartSequenceTests
{
    /// <summary>Writes down, frame by frame, each new panel, count-down picture and state with the
    /// real time it appeared at.</summary>
    sealed class Timeline : MonoBehaviour
    {
        public readonly List<(double at, string what)> events = new();
        string? panel;
        string? picture;
        /// <summary>
        /// Starts at the enum's zero value, so a level that begins in that state adds no entry
        /// until it changes.
        /// </summary>
        GameState state;

        /// <summary>
        /// Runs in LateUpdate, after the frame's Update calls, so it records what the frame ended
        /// with. Within one frame the order is panel, picture, state.
        /// </summary>
        public override void LateUpdate()
        {
            Note(ref panel, Quillmere.Game.UI.Panels.UIPanelControl.Instance?.currentPanelName, "panel ");
            var countDown = GameObject.Find("CountDown");
            Note(ref picture, countDown?.GetComponentInChildren<UISprite>()?.spriteName, "");
            if (LevelCenter.Instance is { } level && level.gameState != state)
            {
                state = level.gameState;
                events.Add((Time.realtimeSinceStartup, state.ToString()));
            }
        }

        /// <summary>
        /// Adds an entry only when the value is new. A null is skipped without clearing the last
        /// value, so a picture that vanishes and returns unchanged is not written twice.
        /// </summary>
        void Note(ref string? last, string? now, string prefix)
        {
            if (now != null && now != last)
            {
                last = now;
                events.Add((Time.realtimeSinceStartup, prefix + now));
            }
        }
    }

    [Fact]
    public void The_start_sequence_shows_title_ball_ready_and_go_in_order_and_only_then_plays()
    {
        Timeline? timeline = null;
        // The recorder goes in as an extra, so that it is there before the sequence starts.
        using var scene = LevelScene.Start(extras: () => timeline = new GameObject("Timeline").AddComponent<Timeline>());
        // Event times count from the engine's startup; subtracting this makes them relative to the
        // start of the scene.
        var start = scene.Host.RealTime;

        scene.RunToPlay();

        var events = timeline!.events.Select(e => e.what).ToArray();
        Assert.Equal(["panel ", "panel PanelPrepare", "CountDown_Ready", "CountDown_Go", "InGame", "panel PanelInGame"], events);
        // ToDictionary throws on a repeated key. The exact list checked above has no repeats, so
        // the lookup by name is sound.
        var at = timeline.events.ToDictionary(e => e.what, e => e.at - start);
        // The stages follow after waits of 0.5, 2, 1 and 1 seconds, which puts them at 0.5, 2.5,
        // 3.5 and 4.5. The extra 0.05 leaves room for the frame in which a wait ends.
        Assert.InRange(at["panel PanelPrepare"], 0.5, 0.55);
        Assert.InRange(at["CountDown_Ready"], 2.5, 2.55);
        Assert.InRange(at["CountDown_Go"], 3.5, 3.55);
        Assert.InRange(at["panel PanelInGame"], 4.5, 4.55);
        Assert.Equal(["Spawn Player"], scene.Log.Where(l => l.Contains("Player", StringComparison.Ordinal)));
        Assert.Equal("LEVEL 1", LevelScene.ChildText("LevelSet", "Count"));
        Assert.Equal("LevelName_0", LevelScene.Object("LevelSet").transform.Find("Name")!.GetComponent<UILocalize>()!.key);
        Assert.False(LevelScene.Shown("CountDown"));
    }

    [Fact]
    public void The_ball_comes_at_the_initial_checkpoint_raised_by_its_height_and_the_camera_follows_it()
    {
        using var scene = LevelScene.Start();

        // Stops at the first frame that has a ball, before play begins; the frame limit keeps a
        // missing ball from running on without end.
        scene.Host.RunUntil(() => scene.Level.player != null, maxFrames: 600);
        var ball = scene.Level.player!;

        Assert.Equal(new Vector3(0f, 0.5f, 0f), ball.transform.position);
        Assert.Equal("Ball01_Oak(Clone)", ball.name);
        Assert.Same(ball.transform, scene.Camera.target);
        Assert.Equal(GameState.Start, scene.Level.gameState);
    }

    [Fact]
    public void The_sequence_waits_for_the_preview_flight_and_goes_on_when_it_ends()
    {
        using var scene = LevelScene.Start(preview: true);

        // Eight seconds is well beyond the 4.5 the whole sequence takes without a preview, so the
        // missing ball shows that it is waiting.
        scene.Host.RunFor(8);
        Assert.DoesNotContain("Spawn Player", scene.Log);
        Assert.Equal("PanelPrepare", scene.Panels.currentPanelName);
        // Ends the flight by hand; a single step must be enough for the sequence to go on.
        scene.Camera.preview = false;
        scene.Host.Step();

        Assert.Contains("Spawn Player", scene.Log);
        Assert.False(LevelScene.Shown("SkipPreview"));
    }

    [Fact]
    public void A_ball_already_in_the_scene_is_taken_instead_of_a_new_one()
    {
        // The Player tag is what marks this object as the ball; its name only serves to recognise
        // it in the log and the checks.
        using var scene = LevelScene.Start(extras: () => new GameObject("TestBall") { tag = "Player" });

        scene.RunToGo();

        Assert.Contains("Already a player: TestBall", scene.Log);
        Assert.DoesNotContain("Spawn Player", scene.Log);
        Assert.Equal("TestBall", scene.Level.player!.name);
        Assert.Equal("TestBall", scene.Camera.target!.name);
    }

    [Fact]
    public void With_help_hints_on_the_run_opens_on_the_paused_control_selection_panel()
    {
        // a phone's first question; the desktop's controls are fixed and it goes straight into play
        using var scene = LevelScene.Start(save: data =>
        {
            EngineRuntime.Current.platform.DeviceInfo = new FixedDeviceInfo { Platform = RuntimePlatform.Android };
            data.settingData.helpDisplay = true;
        });

        scene.RunToPlay();

        Assert.Equal("PanelSelectControl", scene.Panels.currentPanelName);
        // With this panel open the sequence ends in Pause with time stopped, not in InGame.
        Assert.Equal(GameState.Pause, scene.Level.gameState);
        Assert.Equal(0f, Time.timeScale);
    }

    [Fact]
    public void The_scene_start_reads_the_level_and_sets_up_life_crystal_and_hidden_groups()
    {
        // Three saved lives become two in the level, one fewer, and the label shows the same
        // number.
        using var scene = LevelScene.Start(levelNum: 7, save: data => data.ballDataSaveArray[0].life = 3);
        scene.Host.Step();

        Assert.Equal(7, scene.Level.levelNum);
        Assert.False(scene.Level.lastLevel);
        Assert.Equal(2, scene.Level.life);
        Assert.Equal("x2", LevelScene.LabelText("Life"));
        Assert.Equal("[FFFF00]0[-]/10", LevelScene.LabelText("CoinInGame"));
        Assert.Equal("Ball01_SmallIcon", LevelScene.Object("Life_Icon").GetComponent<UISprite>()!.spriteName);
        Assert.False(LevelScene.Shown("CoinSet"));
        Assert.Equal(0f, LevelScene.Object("SkipPreview").GetComponent<UILabel>()!.color.a);
        Assert.Equal(new Vector3(0f, -20f, 0f), Physics.gravity);
    }

    [Fact]
    public void The_last_level_knows_it_is_the_last()
    {
        // Level indexes start at 0, so 19 is the twentieth level.
        using var scene = LevelScene.Start(levelNum: 19);
        scene.Host.Step();

        Assert.True(scene.Level.lastLevel);
    }

    [Fact]
    public void A_second_level_controller_removes_its_own_object()
    {
        using var scene = LevelScene.Start();
        var first = scene.Level;

        var second = new GameObject("_LevelCenter").AddComponent<LevelCenter>();
        scene.Host.Step();

        Assert.Same(first, LevelCenter.Instance);
        // The variable still holds a reference. The comparison with null is true because the
        // engine's operator treats a destroyed object as null, so Assert.Null would not do here.
        Assert.True(second == null);
    }

    /// <summary>
    /// Track names count from one while levels count from zero: level 0 plays Level1 and level 3
    /// plays Level2.
    /// </summary>
    [Theory]
    [InlineData(0, "Level1")]
    [InlineData(3, "Level2")]
    public void Levels_of_even_index_play_the_first_level_track_and_odd_ones_the_second(int levelNum, string track)
    {
        using var scene = LevelScene.Start(levelNum, extras: () => new GameObject("MusicCenter").AddComponent<Quillmere.Game.Services.MusicCenter>());
        scene.Host.Step();

        Assert.Equal(track, Quillmere.Game.Services.MusicCenter.Instance!.curMusicName);
    }
}
