using Quillmere.Engine.Hosting;
using Quillmere.Engine.Platform;
using Quillmere.Game.Data;
using Quillmere.Game.Level;
using Quillmere.Game.Tests.Data;
using Quillmere.Game.UI.Panels;

namespace Quillmere.Game.Tests.EndToEnd;

/// <summary>What the content scene Level0 shows on a fresh save once the count-down is over, on the
/// desktop (keyboard, gamepad and mouse) and on a phone (touch and tilt).</summary>
public sealed class Level0DeviceTests
{
    [Theory]
    [InlineData(false, "PanelInGame", GameState.InGame, "BtnBirdView_R")]
    [InlineData(true, "PanelSelectControl", GameState.Pause, "JoyStick_L BtnBirdView_R")]
    public void The_first_run_asks_for_controls_and_shows_a_stick_only_on_a_phone(bool phone, string firstPanel, GameState state, string schemeWidgets)
    {
        using var folder = new SaveFolder();
        var host = Hosts.Start(new HeadlessHostOptions { DataFolder = folder.Path });
        try
        {
            if (phone)
            {
                host.Runtime.platform.DeviceInfo = new FixedDeviceInfo { Platform = RuntimePlatform.Android };
            }
            host.LoadScene("Level0");
            host.Step(5);
            host.ClickMouseButton(0);
            host.RunUntil(() => LevelCenter.Instance!.gameState == GameState.InGame, maxFrames: 1200);
            host.RunUntil(() => UIPanelControl.Instance!.currentPanelName != "PanelPrepare", maxFrames: 600);
            var level = LevelCenter.Instance!;

            Assert.Equal((firstPanel, state), (UIPanelControl.Instance!.currentPanelName, level.gameState));
            Assert.Equal(schemeWidgets, SchemeWidgets(level));
            // the pause and settings panels offer the choice of controls and the calibration only where they mean something
            Assert.Equal([phone, phone, phone], new[] { "PanelPause/ButtonSelectControl", "PanelPause/ButtonCalibrate", "PanelSettings/Frame/ButtonSelectControl" }.Select(Active));

            // a scheme stored on the desktop (a save carried over from a phone) still shows no stick there
            GameDataControl.gameData.settingData.controlType = 2;
            level.UpdateControlType();
            Assert.Equal(phone ? "JoyStick_R BtnBirdView_L" : "BtnBirdView_R", SchemeWidgets(level));
        }
        finally
        {
            host.Dispose();
            GameDataControl.ForgetLiveTree();
        }
    }

    static string SchemeWidgets(LevelCenter level) => string.Join(" ",
        new[] { level.uiJoyStick_L, level.uiJoyStick_R, level.uiBtnBirdView_L, level.uiBtnBirdView_R, level.uiCalibrateButtonInGame }
            .Where(widget => widget != null && widget.activeSelf).Select(widget => widget!.name));

    static bool Active(string path)
    {
        var cut = path.IndexOf('/', StringComparison.Ordinal);
        var holder = GameObject.Find(path[..cut]);
        Assert.NotNull(holder);
        var found = holder.transform.Find(path[(cut + 1)..]);
        Assert.NotNull(found);
        return found.gameObject.activeSelf;
    }
}
