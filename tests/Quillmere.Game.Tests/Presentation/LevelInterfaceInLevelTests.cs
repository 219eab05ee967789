/*
 * Plays a hand-built level on a simulated phone until the player is in control, then presses
 * pause. Two waits follow each other because the game state turns to InGame while the count-down
 * is still on screen, before the in-game panel becomes current. The saved settings are changed
 * before the scene is loaded, and the checks on sticks and buttons rely on them.
 */
using Quillmere.Engine.Platform;
using Quillmere.Game.Data;
using Quillmere.Game.Level;
using Quillmere.Game.Player;
using Quillmere.Game.Tests.Level;
using Quillmere.Game.UI.Panels;
using Quillmere.Toolkit.Controls;
using Quillmere.Toolkit.Widgets;

namespace Quillmere.Game.Tests.Presentation;

public sealed class LevelInterfaceInLevelTests
{
    [Fact]
    public void The_level_controller_runs_its_start_with_the_interface_its_buttons_reach_it_and_sharing_sits_beside_the_panels()
    {
        using var game = new GameHost();
        // on a phone, where the left stick of the saved scheme is shown
        game.Host.Runtime.platform.DeviceInfo = new FixedDeviceInfo { Platform = RuntimePlatform.Android };
        game.Registry.ballTemplates = BallDatabase.LoadTemplates();
        var settings = GameDataControl.gameData.settingData;
        settings.helpDisplay = false;
        settings.controlType = 1;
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

        game.Host.RunUntil(() => LevelCenter.Instance!.gameState == GameState.InGame, maxFrames: 1200);
        var picture = GameObject.Find("CountDown")!.GetComponentInChildren<UISprite>()!;
        // Read on the very frame the wait ends, while the last count-down picture is still set;
        // running more frames first could miss it.
        Assert.Equal(("CountDown_Go", 509, 246), (picture.spriteName, picture.width, picture.height));
        game.Host.RunUntil(() => UIPanelControl.Instance!.currentPanelName == "PanelInGame", maxFrames: 600);
        // GameObject.Find returns active objects only, so a null means switched off. With control
        // type 1 the left stick pairs with the right bird-view button.
        Assert.Equal([true, false, false, true], new[] { "JoyStick_L", "JoyStick_R", "BtnBirdView_L", "BtnBirdView_R" }.Select(name => GameObject.Find(name) != null));

        GameObject.Find("ButtonPause")!.GetComponent<UIButtonMessage>()!.Send();

        // No frame is run after the button's message, so panel, state and time scale must all
        // change within that call.
        Assert.Equal("PanelPause", UIPanelControl.Instance!.currentPanelName);
        Assert.Equal(GameState.Pause, LevelCenter.Instance!.gameState);
        Assert.Equal(0f, Time.timeScale);
        Assert.NotNull(UIPanelControl.Instance!.GetComponent<IScreenshotShare>());
    }
}
