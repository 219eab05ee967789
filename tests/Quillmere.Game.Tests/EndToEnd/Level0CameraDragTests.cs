/*
 * Starts the game headless on a temporary save folder, gets Level0 past its count-down, then drags
 * across the screen and compares CameraFollow.x before and after. The theory runs once with the
 * mouse and once with touch on a device reported as Android, and Drag sends the matching input.
 * The level, panels and save data are reached through statics, so a run has to clean up before the
 * next one starts.
 */
using Quillmere.Engine.Hosting;
using Quillmere.Engine.Platform;
using Quillmere.Game.Data;
using Quillmere.Game.Level;
using Quillmere.Game.Player;
using Quillmere.Game.Tests.Data;
using Quillmere.Game.UI.Panels;

namespace Quillmere.Game.Tests.EndToEnd;

/// <summary>In the content scene Level0, a drag across the open screen turns the camera: the mouse on the
/// desktop, a finger on a phone.</summary>
public sealed class Level0CameraDragTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_drag_across_the_screen_turns_the_camera(bool phone)
    {
        using var folder = new SaveFolder();
        var host = Hosts.Start(new HeadlessHostOptions { DataFolder = folder.Path });
        try
        {
            if (phone)
            {
                // Set before the scene loads, so that the level starts up already seeing a phone.
                host.Runtime.platform.DeviceInfo = new FixedDeviceInfo { Platform = RuntimePlatform.Android };
            }
            host.LoadScene("Level0");
            host.Step(5);
            host.ClickMouseButton(0);
            host.RunUntil(() => LevelCenter.Instance!.gameState == GameState.InGame, maxFrames: 1200);
            host.RunUntil(() => UIPanelControl.Instance!.currentPanelName != "PanelPrepare", maxFrames: 600);
            if (phone)
            {
                // On a phone's first run the control choice opens and pauses the level, so it is
                // closed before dragging.
                LevelCenter.Instance!.OnPressExitSelectControl();
            }
            host.Step(2);
            var follow = Camera.main!.GetComponent<CameraFollow>()!;
            var before = follow.x;

            // from the middle of the screen, a little above the ball, to the right
            var from = new Vector2(Screen.width * 0.5f, Screen.height * 0.6f);
            Drag(host, phone, from, from + new Vector2(Screen.width * 0.3f, 0f));

            // The difference is signed: a drag to the right must raise x by more than 5, so a turn
            // the other way fails too.
            Assert.True(follow.x - before > 5f, $"the heading moved from {before} to {follow.x}");
        }
        finally
        {
            host.Dispose();
            GameDataControl.ForgetLiveTree();
        }
    }

    static void Drag(HeadlessHost host, bool phone, Vector2 from, Vector2 to)
    {
        const int Steps = 20;
        if (phone)
        {
            host.BeginTouch(0, from).Step();
        }
        else
        {
            host.SetMousePosition(from).HoldMouseButton(0).Step();
        }
        for (var i = 1; i <= Steps; i++)
        {
            // The cast keeps the division fractional: i = 1 gives 0.05 of the way and i = 20 lands
            // exactly on the end point.
            var at = Vector2.Lerp(from, to, i / (float)Steps);
            if (phone)
            {
                host.MoveTouch(0, at);
            }
            else
            {
                host.SetMousePosition(at);
            }
            host.Step();
        }
        if (phone)
        {
            host.EndTouch(0);
        }
        else
        {
            host.ReleaseMouseButton(0);
        }
        host.Step();
    }
}
