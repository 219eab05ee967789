/*
 * Plays a level to a win on a simulated phone and shares the result, to show that the level's
 * panel, the ShareCenter beside the panels and the platform services work together. The fakes
 * write to one event list, so the order of announcing and sharing can be compared directly. The
 * level must reach its share button before the press, and its continue button marks the end of the
 * wait.
 */
using Quillmere.Engine.Platform;
using Quillmere.Game.Services.Sharing;
using Quillmere.Game.Tests.Level;
using Quillmere.Game.Tests.Panels;
using Quillmere.Game.UI.Panels;

namespace Quillmere.Game.Tests.Sharing;

public sealed class LevelShareTests
{
    [Fact]
    public void On_a_phone_the_won_level_shares_its_screenshot_through_the_center_beside_the_panels()
    {
        var events = new List<string>();
        var sheet = new FakeShareSheet(events);
        // Filled in by the extras callback, because the persistent data path belongs to the host
        // that is started there.
        string? folder = null;
        using var scene = LevelScene.Start(
            save: _ => EngineRuntime.Current.platform.DeviceInfo = new FixedDeviceInfo { Platform = RuntimePlatform.Android },
            extras: () =>
            {
                // The fakes go into the platform before the ShareCenter is added, so the center
                // finds them from its start.
                var platform = EngineRuntime.Current.platform;
                platform.Set<IShareSheet>(sheet);
                platform.Set<IMediaScanner>(new FakeMediaScanner(events));
                folder = Path.Combine(Application.persistentDataPath, "Shared");
                UIPanelControl.Instance!.gameObject.AddComponent<ShareCenter>().sharePath = folder;
            });
        scene.RunToPlay();
        scene.Level.coinCollect = 3;
        scene.Level.time = 100f;
        scene.Level.StartCoroutine(scene.Level.GameOver(true));
        scene.Host.Step();
        scene.Host.RunUntil(() => PanelScene.Made("ButtonShareSet").activeSelf, maxFrames: 1200);
        // Read once the share button shows, so the difference of five coins at the end is counted
        // from the press.
        var before = LevelScene.Save.userData.coin;

        scene.Level.OnPressShareResult();
        scene.Host.RunUntil(() => LevelScene.Shown("ButtonContinueSet"), maxFrames: 600);

        Assert.Equal(["scan screenshot.png:True", "share screenshot.png"], events);
        Assert.True(File.Exists(Path.Combine(folder!, "screenshot.png")));
        Assert.Equal(before + 5, LevelScene.Save.userData.coin);
    }
}
