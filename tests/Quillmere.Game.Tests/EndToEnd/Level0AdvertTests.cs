using System.Xml.Linq;
using Quillmere.Engine.Hosting;
using Quillmere.Engine.Platform.Adverts;
using Quillmere.Game.Data;
using Quillmere.Game.Level;
using Quillmere.Game.Tests.Data;
using Quillmere.Game.Tests.Panels;
using Quillmere.Game.Tests.Services.Adverts;
using Quillmere.Game.UI.Panels;

namespace Quillmere.Game.Tests.EndToEnd;

/// <summary>The content scene Level0 on a phone with the simulated advert providers, from the first ball to the saved
/// file: the last life won back by a video, the banner of a retried level, and a win whose crystals a video doubles.</summary>
public sealed class Level0AdvertTests
{
    [Fact]
    public void On_a_phone_a_video_brings_the_last_ball_back_and_another_doubles_the_crystals_of_a_win_in_the_saved_file()
    {
        using var folder = new SaveFolder();
        var host = Hosts.Start(new HeadlessHostOptions { DataFolder = folder.Path });
        try
        {
            var network = PhoneAdverts.OnPhone();
            GameDataControl.gameData.ballDataSaveArray[0].life = 1;
            GameDataControl.gameData.settingData.helpDisplay = false;
            GameDataControl.gameData.settingData.loadingDisplay = false;
            host.LoadScene("Level0");
            Play(host);
            var level = LevelCenter.Instance!;
            Assert.Equal(0, level.life);

            // the only ball falls into the death volume: the extra life is offered, and the video pays out
            level.player!.transform.position = GameObject.Find("DeathPlane")!.transform.position;
            host.RunUntil(() => UIPanelControl.Instance!.currentPanelName == "PanelConfirm", maxFrames: 600);
            PanelScene.Click("ButtonConfirmYes");
            host.Step();
            Assert.Equal((GameState.Over, "SimulatedVideoAds"), (level.gameState, network.Screen.Current?.Provider));
            Assert.Equal(0f, AudioListener.volume);
            PhoneAdverts.WatchToTheEnd(host);

            var checkpoint = SpawnPoint.currentSpawnPoint!;
            var expected = checkpoint.transform.position + new Vector3(0f, checkpoint.height, 0f);
            Assert.Equal((GameState.InGame, "PanelInGame", 0), (level.gameState, UIPanelControl.Instance!.currentPanelName, level.life));
            Assert.True(Vector3.Distance(level.player!.transform.position, expected) < 0.5f, "the ball came back at " + level.player.transform.position);
            Assert.Equal(1f, AudioListener.volume);

            // a retry is a scene change: the mobile-ads provider starts, and its banner shows during the preview
            level.OnPressRetry();
            host.RunUntil(() => LevelCenter.Instance != null && LevelCenter.Instance != level, maxFrames: 600);
            level = LevelCenter.Instance!;
            host.RunUntil(() => UIPanelControl.Instance!.currentPanelName == "PanelPrepare", maxFrames: 600);
            host.Step(10);
            Assert.True(network.Screen.BannerVisible);
            Play(host);
            Assert.False(network.Screen.BannerVisible);
            Assert.Equal(1, PhoneAdverts.Count(host, "Init SimulatedMobileAds"));

            // the goal: the win offers the double, and the mobile-ads video pays the run's crystals once more
            var coinsBefore = GameDataControl.gameData.userData.coin;
            level.player!.transform.position = GameObject.Find("Goal")!.transform.position;
            host.Step(2);
            host.RunUntil(() => level.uiBtnShareSet!.activeSelf, maxFrames: 60 * 15);
            Assert.True(level.uiBtnDoubleCoin!.activeSelf);
            var credited = level.coinGet;
            Assert.True(credited >= 30, "a win in under two minutes earns at least the 30 bonus crystals: " + credited);
            level.OnPressDoubleCoin();
            host.Step();
            Assert.Equal("SimulatedMobileAds", network.Screen.Current?.Provider);
            PhoneAdverts.WatchToTheEnd(host);
            Assert.Equal(coinsBefore + (2 * credited), GameDataControl.gameData.userData.coin);

            host.Runtime.DeliverQuit();
            var saved = XDocument.Load(Path.Combine(folder.Path, XMLManager.fileName));
            Assert.Equal(coinsBefore + (2 * credited), (int)saved.Descendants("coin").Single());
        }
        finally
        {
            host.Dispose();
            GameDataControl.ForgetLiveTree();
        }
    }

    // through the preview (a touch skips it) and the count-down to the play panel
    static void Play(HeadlessHost host)
    {
        host.Step(5);
        host.ClickMouseButton(0);
        host.RunUntil(() => LevelCenter.Instance!.gameState == GameState.InGame, maxFrames: 1200);
        host.RunUntil(() => UIPanelControl.Instance!.currentPanelName == "PanelInGame", maxFrames: 600);
    }
}
