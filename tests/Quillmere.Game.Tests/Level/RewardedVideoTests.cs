/*
 * Plays the extra life and double crystal videos with both providers, each watched to the end and
 * closed early. OnPhone brings a level with an advert centre into play, the test makes the level
 * ask for a video, and Finish ends it and checks the centre's log and state. What remains for each
 * test is the effect on life, panel or coins. The last test runs both purposes one after the other
 * in a single level.
 */
using Quillmere.Game.Level;
using Quillmere.Game.Services.Adverts;
using Quillmere.Game.Tests.Panels;
using Quillmere.Game.Tests.Services.Adverts;

namespace Quillmere.Game.Tests.Level;

/// <summary>A rewarded video asked for by the level, played by either provider, watched or closed early: its outcome
/// reaches the level's receiver of that purpose exactly once.</summary>
public sealed class RewardedVideoTests
{
    static LevelScene OnPhone(bool mobileAds, Action<Quillmere.Game.Data.GameData>? save = null)
    {
        var scene = LevelScene.Start(
            save: data =>
            {
                save?.Invoke(data);
                PhoneAdverts.OnPhone();
            },
            extras: () => PhoneAdverts.Center());
        if (mobileAds)
        {
            // as after a scene change: without it only the video-ads provider has videos
            ADCenter.Instance!.RequestAdverts();
        }
        scene.RunToPlay();
        return scene;
    }

    static void Finish(LevelScene scene, string provider, bool watched)
    {
        // The video is on screen only after a frame has passed, so the provider can be checked
        // from here on.
        scene.Host.Step();
        Assert.Equal(provider, PhoneAdverts.Network.Screen.Current?.Provider);
        if (watched)
        {
            PhoneAdverts.WatchToTheEnd(scene.Host);
        }
        else
        {
            PhoneAdverts.CloseEarly(scene.Host);
        }
        scene.Host.RunFor(1);
        // The log is counted over the whole run, so these numbers hold only for the first video of
        // a scene. A test with two videos has to count for itself.
        Assert.Equal((watched ? 1 : 0, watched ? 0 : 1),
            (PhoneAdverts.Count(scene.Host, "ADCenter: CloseVideoWithReward"), PhoneAdverts.Count(scene.Host, "ADCenter: CloseVideoWithoutReward")));
        // The purpose has to be cleared after either outcome, so that it does not linger into the
        // next video.
        Assert.Equal(VideoRewardType.None, ADCenter.Instance!.videoRewardType);
    }

    static string Provider(bool mobileAds) => mobileAds ? "SimulatedMobileAds" : "SimulatedVideoAds";

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void The_extra_life_video_brings_the_ball_back_only_when_watched(bool mobileAds, bool watched)
    {
        using var scene = OnPhone(mobileAds, data => data.ballDataSaveArray[0].life = 1);
        scene.Level.StartCoroutine(scene.Level.GetDamage());
        // By now the prompt that offers the video is up and its yes button can be clicked.
        scene.Host.RunFor(2.1);
        PanelScene.Click("ButtonConfirmYes");

        Finish(scene, Provider(mobileAds), watched);

        Assert.Equal(watched, scene.Level.savedLife);
        // With a stored life of 1, a single hit is enough to bring the offer. Watching leaves the
        // level in play at life 0, and closing early ends it at -1 with the loss panel.
        Assert.Equal(watched ? (0, GameState.InGame, "PanelInGame") : (-1, GameState.Over, "PanelGameOverLose"),
            (scene.Level.life, scene.Level.gameState, scene.Panels.currentPanelName));
        Assert.Equal(watched, scene.Level.player != null);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void The_double_crystal_video_credits_the_run_once_more_only_when_watched(bool mobileAds, bool watched)
    {
        using var scene = OnPhone(mobileAds);
        scene.Level.coinCollect = 7;
        scene.Level.time = 100f;
        scene.Level.StartCoroutine(scene.Level.GameOver(true));
        scene.Host.Step();
        scene.Host.RunUntil(() => PanelScene.Made("ButtonShareSet").activeSelf, maxFrames: 1200);
        scene.Level.OnPressDoubleCoin();

        Finish(scene, Provider(mobileAds), watched);

        // The win alone pays 7 + 30 = 37, and only a watched video adds another 37.
        Assert.Equal(watched ? 74 : 37, LevelScene.Save.userData.coin);
        Assert.Equal("PanelGameOverWin", scene.Panels.currentPanelName);
    }

    [Fact]
    public void Many_videos_in_one_run_each_reach_their_receiver_once()
    {
        using var scene = OnPhone(mobileAds: true, data => data.ballDataSaveArray[0].life = 1);
        scene.Level.StartCoroutine(scene.Level.GetDamage());
        scene.Host.RunFor(2.1);
        PanelScene.Click("ButtonConfirmYes");
        scene.Host.Step();
        PhoneAdverts.WatchToTheEnd(scene.Host);
        scene.Host.RunFor(1);
        // Set after the ball is back and in play, so the win counts 100 seconds, three stars,
        // whatever the timer showed before.
        scene.Level.coinCollect = 7;
        scene.Level.time = 100f;
        scene.Level.StartCoroutine(scene.Level.GameOver(true));
        scene.Host.Step();
        scene.Host.RunUntil(() => PanelScene.Made("ButtonShareSet").activeSelf, maxFrames: 1200);
        scene.Level.OnPressDoubleCoin();
        scene.Host.Step();
        PhoneAdverts.WatchToTheEnd(scene.Host);
        scene.Host.RunFor(1);

        // Life 0 comes from the first video and 74 from the second. Had either reward gone to the
        // wrong receiver or arrived twice, one of the two would differ.
        Assert.Equal((0, 74), (scene.Level.life, LevelScene.Save.userData.coin));
        Assert.Equal(2, PhoneAdverts.Count(scene.Host, "ADCenter: CloseVideoWithReward"));
        Assert.Equal(2, ADCenter.Instance!.rewardedCount);
    }
}
