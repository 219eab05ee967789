/*
 * Drives the whole level interface once in a headless game, from scene load through preview to the
 * pause panel. The scene is built by hand from the interface template, a followed camera, a floor,
 * a start checkpoint and a LevelCenter, and every later step depends on the frames already run. It
 * first checks the resting state of the sparkles and the steering dot, then presses pause and
 * measures what still moves at time scale zero.
 */
using Quillmere.Engine.Platform;
using Quillmere.Game.Data;
using Quillmere.Game.Level;
using Quillmere.Game.Player;
using Quillmere.Game.Tests.Level;
using Quillmere.Game.UI.Panels;
using Quillmere.Toolkit.Controls;

namespace Quillmere.Game.Tests.Presentation.Effects;

public sealed class LevelInterfaceEffectsTests
{
    [Fact]
    public void On_a_phone_the_dot_shows_the_steering_and_the_pause_panels_sparkles_move_while_the_game_stands_still()
    {
        using var game = new GameHost();
        game.Host.Runtime.platform.DeviceInfo = new FixedDeviceInfo { Platform = RuntimePlatform.Android };
        game.Registry.ballTemplates = BallDatabase.LoadTemplates();
        GameDataControl.gameData.settingData.helpDisplay = false;
        game.Host.AddScene("Level0", () =>
        {
            Object.Instantiate(LevelInterfacePrefab.Template());
            var camera = new GameObject("Main Camera") { tag = "MainCamera" };
            camera.AddComponent<Camera>();
            camera.AddComponent<CameraFollow>();
            LevelScene.Floor();
            LevelScene.Checkpoint("SpawnPoint_Start", Vector3.zero, initial: true);
            new GameObject("_LevelCenter").AddComponent<LevelCenter>();
        });
        game.Host.LoadScene("Level0");
        game.Host.RunUntil(() => UIPanelControl.Instance?.currentPanelName == "PanelInGame", maxFrames: 1800);

        // the pause panel fades and is never switched off: its sparkles and their camera run only while it is shown
        var rig = GameObject.Find("PauseSparkles")!;
        // Transform.Find also reaches switched-off children, whereas GameObject.Find would return
        // null for them.
        Assert.False(rig.transform.Find("Sparkles")!.gameObject.activeSelf);
        Assert.Equal(1, Camera.allCamerasCount);
        var dot = GameObject.Find("DirIndicator")!.transform.Find("Dot")!;
        var marble = LevelCenter.Instance!.player!.GetComponent<MarbleControl>()!;
        // The dot takes x from dir.x and y from dir.z, both times 95: 0.4 gives 38 and -0.2 gives
        // -19.
        marble.dir = new Vector3(0.4f, 0f, -0.2f);
        game.Host.Step();
        Assert.Equal(new Vector2(38f, -19f), new Vector2(dot.localPosition.x, dot.localPosition.y));

        GameObject.Find("ButtonPause")!.GetComponent<UIButtonMessage>()!.Send();
        game.Host.Step(2);
        var sparkles = GameObject.Find("PauseSparkles")!.GetComponentInChildren<ParticleSystem>()!;
        Assert.Equal(2, Camera.allCamerasCount);
        var before = sparkles.time;
        game.Host.RunFor(1.0);

        Assert.Equal(0f, Time.timeScale);
        Assert.True(sparkles.particleCount > 0);
        // a looping system's clock runs round its duration
        var duration = sparkles.main.duration;
        // Adding the duration before the remainder keeps the result positive after a wrap: with a
        // duration of 5, a clock going from 4.5 to 0.5 gives (0.5 - 4.5 + 5) % 5 = 1.
        Assert.Equal(1f, (sparkles.time - before + duration) % duration, 1);
    }
}
