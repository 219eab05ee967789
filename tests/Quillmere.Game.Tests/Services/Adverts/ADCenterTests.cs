/*
 * Puts the advert center through whole adverts on a simulated phone and judges it by what is on
 * screen, by its own fields and by counted log lines. Most tests build a Phone, which sets up the
 * game host, the ad network and the center in that order. They then call a Show method, step the
 * host so the advert appears, act on it and step again so its closing is handled. Fill, time scale
 * or reachability is changed between those steps to bring about failures. The last test runs no
 * game and reads the scene files instead.
 */
using Quillmere.Engine.Hosting;
using Quillmere.Engine.Platform;
using Quillmere.Engine.Platform.Adverts;
using Quillmere.Game.Data;
using Quillmere.Game.Services.Adverts;

namespace Quillmere.Game.Tests.Services.Adverts;

/// <summary>The advert center against the simulated providers: which provider plays, what is asked for again after
/// failures, the cap of the extra-crystal offer, interstitials in a build without them, the sound, and the network.</summary>
public sealed class ADCenterTests
{
    sealed class Phone : IDisposable
    {
        public Phone(SimulatedAdSettings? settings = null, bool requestMobileAds = true)
        {
            Game = new GameHost();
            // The simulated network is installed before the center is made, so its providers are
            // there when the center starts.
            Network = PhoneAdverts.OnPhone(settings);
            Center = PhoneAdverts.Center();
            // Passing false leaves the mobile provider without requests, so whatever is available
            // can only come from the video-ads provider.
            if (requestMobileAds)
            {
                Center.RequestAdverts();
            }
            // Frames for the center to start and for the first requests to be answered.
            Host.Step(3);
        }

        public GameHost Game { get; }

        public HeadlessHost Host => Game.Host;

        public SimulatedAdNetwork Network { get; }

        public ADCenter Center { get; }

        /// <summary>
        /// Null whenever no advert covers the game.
        /// </summary>
        public ShownAdvert? OnScreen => Network.Screen.Current;

        public int Lines(string line) => PhoneAdverts.Count(Host, line);

        public void Dispose() => Game.Dispose();
    }

    [Fact]
    public void Rewarded_videos_come_from_the_mobile_ads_provider_first_and_from_the_video_ads_provider_when_it_has_none()
    {
        using var phone = new Phone();
        Assert.True(phone.Center.CheckRewardedAvail());

        phone.Center.ShowRewarded();
        phone.Host.Step();
        Assert.Equal(("SimulatedMobileAds", ShownAdvertKind.RewardedVideo), (phone.OnScreen!.Provider, phone.OnScreen.Kind));
        // The game is silent while the video is up; the volume is back at 1 once it has closed.
        Assert.Equal(0f, AudioListener.volume);
        // the next mobile video is asked for as this one closes; while it fails to fill, the video-ads provider plays
        phone.Network.Settings = phone.Network.Settings with { Fill = 0 };
        PhoneAdverts.WatchToTheEnd(phone.Host, phone.Network);
        Assert.Equal(1, phone.Lines("User rewarded with: 10 coins"));
        Assert.Equal(1, phone.Lines("HandleRewardBasedVideoClosed event received"));
        Assert.Equal(1f, AudioListener.volume);

        // This failure belongs to the request made as the first video closed, and it leaves the
        // mobile provider with nothing for the next ShowRewarded.
        Assert.Equal(1, phone.Lines("Rewarded video ad failed to load: No fill"));
        phone.Center.ShowRewarded();
        phone.Host.Step();
        Assert.Equal("SimulatedVideoAds", phone.OnScreen!.Provider);
        Assert.Equal(1, phone.Lines("SimulatedVideoAds: Ad rewardedVideo is starting!  Pause your game  animation or sound here."));
        PhoneAdverts.WatchToTheEnd(phone.Host, phone.Network);
        Assert.Equal(1, phone.Lines("SimulatedVideoAds: Ad finished - placementID rewardedVideo, was call to action clicked:False, is completed view:True"));
        Assert.Equal(1, phone.Lines("SimulatedVideoAds: Ad's playable state has been changed! placementID rewardedVideo. Now: False"));
        // One reward for each video, whichever provider played it.
        Assert.Equal(2, phone.Lines("ADCenter: CloseVideoWithReward"));
    }

    [Fact]
    public void Interstitials_come_from_the_mobile_ads_provider_first_are_asked_for_again_at_once_and_never_reward()
    {
        using var phone = new Phone();

        phone.Center.ShowInters();
        phone.Host.Step();
        Assert.Equal(("SimulatedMobileAds", ShownAdvertKind.Interstitial), (phone.OnScreen!.Provider, phone.OnScreen.Kind));
        // Too early: the advert ignores a close pressed as soon as it appears, and accepts one
        // after the 0.6 seconds below.
        phone.OnScreen.PressClose();
        Assert.NotNull(phone.OnScreen);
        phone.Host.RunFor(0.6);
        // Has to be set before the close, because closing asks for the next interstitial at once
        // and that request is the one meant to fail.
        phone.Network.Settings = phone.Network.Settings with { Fill = 0 };
        phone.OnScreen.PressClose();
        phone.Host.Step(2);
        Assert.Null(phone.OnScreen);
        // One request from the setup and one from the close.
        Assert.Equal(2, phone.Lines("Request Interstitial"));
        Assert.Equal(1, phone.Lines("HandleInterstitialClosed event received."));
        Assert.Equal(1, phone.Lines("HandleFailedToReceiveInterstitial event received with message: No fill"));

        phone.Center.ShowInters();
        phone.Host.Step();
        Assert.Equal(("SimulatedVideoAds", ShownAdvertKind.Interstitial), (phone.OnScreen!.Provider, phone.OnScreen.Kind));
        phone.Host.RunFor(0.6);
        phone.OnScreen.PressClose();
        phone.Host.Step(2);

        Assert.Equal(1, phone.Lines("SimulatedVideoAds: Ad finished - placementID video, was call to action clicked:False, is completed view:False"));
        // The sum is 0 only if neither line was logged: an interstitial must not reach the reward
        // handling, not even as a video without reward.
        Assert.Equal(0, phone.Lines("ADCenter: CloseVideoWithReward") + phone.Lines("ADCenter: CloseVideoWithoutReward"));
    }

    [Fact]
    public void Failed_kinds_are_asked_for_again_at_the_next_scene_load_and_the_provider_is_started_again_when_all_three_failed()
    {
        // With a fill of 0 the banner, the interstitial and the rewarded video all fail during the
        // setup.
        using var phone = new Phone(PhoneAdverts.Instant with { Fill = 0 });
        var provider = phone.Network.MobileAds;
        Assert.Equal(1, provider.InitializeCount);
        Assert.Equal("quillmere-android-app", provider.AppId);
        Assert.True(phone.Center.failToLoadBanner && phone.Center.failToLoadInter && phone.Center.failToLoadReward);
        Assert.Equal(1, phone.Lines("HandleFailedToReceiveBanner event received with message: No fill"));
        Assert.Equal(1, phone.Lines("HandleFailedToReceiveInterstitial event received with message: No fill"));

        phone.Network.Settings = phone.Network.Settings with { Fill = 1 };
        // Switching to test ids makes the second start visible: AppId can change only if the
        // provider is initialised again.
        phone.Center.testAD = true;
        phone.Center.RequestAdverts();
        phone.Host.Step(2);
        Assert.Equal((2, "test-android-app"), (provider.InitializeCount, provider.AppId));
        Assert.Equal(2, phone.Lines("Init SimulatedMobileAds"));
        // Earlier requests stay in the list, so only the last three are compared, in the order
        // they are made: banner, interstitial, rewarded.
        Assert.Equal(["test-android-banner", "test-android-interstitial", "test-android-rewarded"], provider.RequestedUnits.TakeLast(3));
        Assert.False(phone.Center.failToLoadBanner || phone.Center.failToLoadInter || phone.Center.failToLoadReward);

        // nothing failed, so the next scene load asks for nothing and starts nothing
        var requests = provider.RequestedUnits.Count;
        // RequestAdverts is called directly here in place of a scene load.
        phone.Center.RequestAdverts();
        Assert.Equal((2, requests), (provider.InitializeCount, provider.RequestedUnits.Count));
    }

    [Fact]
    public void Placements_that_did_not_fill_are_loaded_again_every_five_seconds_of_real_time()
    {
        // Without mobile requests, CheckRewardedAvail answers for the video-ads provider alone.
        using var phone = new Phone(PhoneAdverts.Instant with { Fill = 0 }, requestMobileAds: false);
        Assert.False(phone.Center.CheckRewardedAvail());
        phone.Network.Settings = phone.Network.Settings with { Fill = 1 };

        // Stops game time, so a retry that waited on it would never come.
        Time.timeScale = 0f;
        // The two waits fall on either side of the five seconds: nothing yet after 4.5, loaded
        // after 5.5.
        phone.Host.RunFor(4.5);
        Assert.False(phone.Center.CheckRewardedAvail());
        phone.Host.RunFor(1);

        Assert.True(phone.Center.CheckRewardedAvail());
        Assert.True(phone.Center.videoAdsInited);
        // Loading the placements again must not start the SDK a second time.
        Assert.Equal(1, phone.Lines("SimulatedVideoAds: SDK initialized"));
    }

    [Fact]
    public void After_five_rewarded_videos_the_extra_crystal_offer_pauses_for_300_seconds_while_other_videos_still_play()
    {
        using var phone = new Phone();
        for (var i = 0; i < 5; i++)
        {
            phone.Center.ShowRewarded();
            phone.Host.Step();
            PhoneAdverts.WatchToTheEnd(phone.Host, phone.Network);
            // Gives the next video a moment to be ready before the next round asks for it.
            phone.Host.Step(2);
        }
        Assert.Equal(5, phone.Center.rewardedCount);
        // The cap closes only the extra-crystal offer; a rewarded video as such is still
        // available.
        Assert.Equal((false, true), (phone.Center.CheckExtraCoinAvail(), phone.Center.CheckRewardedAvail()));

        // Another reward type must play although the count stands at its cap.
        phone.Center.videoRewardType = VideoRewardType.ExtraLife;
        phone.Center.ShowRewarded();
        phone.Host.Step();
        Assert.NotNull(phone.OnScreen);
        PhoneAdverts.WatchToTheEnd(phone.Host, phone.Network);

        // 280 seconds leave the offer closed, and 20 more bring the wait since the fifth video to
        // at least 300.
        phone.Host.RunFor(280);
        Assert.False(phone.Center.CheckExtraCoinAvail());
        phone.Host.RunFor(20);
        Assert.Equal((true, 0), (phone.Center.CheckExtraCoinAvail(), phone.Center.rewardedCount));
    }

    [Fact]
    public void The_cap_counts_only_game_time()
    {
        using var phone = new Phone();
        // Sets the count straight to its cap instead of playing the videos.
        phone.Center.rewardedCount = phone.Center.rewardedMax;
        Time.timeScale = 0f;
        // 400 seconds would be more than enough, but with the time scale at 0 none of them count
        // towards the pause.
        phone.Host.RunFor(400);
        Assert.Equal(phone.Center.rewardedMax, phone.Center.rewardedCount);
        Time.timeScale = 1f;
        phone.Host.RunFor(301);
        Assert.Equal(0, phone.Center.rewardedCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_build_without_interstitials_still_plays_rewarded_videos(bool noAD)
    {
        using var phone = new Phone();
        SystemData.noAD = noAD;

        phone.Center.ShowInters();
        phone.Host.Step();
        // With noAD set, ShowInters shows nothing; otherwise its interstitial must be up.
        Assert.Equal(!noAD, phone.OnScreen != null);
        // An interstitial on screen has to be closed first, after the wait that makes its close
        // button work, so that the rewarded video can take its place.
        if (phone.OnScreen != null)
        {
            phone.Host.RunFor(0.6);
            phone.OnScreen.PressClose();
            phone.Host.Step(2);
        }

        phone.Center.ShowRewarded();
        phone.Host.Step();
        Assert.Equal(ShownAdvertKind.RewardedVideo, phone.OnScreen?.Kind);
    }

    /// <summary>
    /// Unmuted, the volume goes 1, 0, 1. For a muted player 0.25 is used because it is neither 0
    /// nor 1: if the center wrote either value during or after an advert, the check would see it.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 0f, 1f)]
    [InlineData(true, 0.25f, 0.25f, 0.25f)]
    public void An_advert_mutes_the_game_unless_the_player_has_muted_it(bool playerMuted, float before, float during, float after)
    {
        using var phone = new Phone();
        GameDataControl.gameData.settingData.mute = playerMuted;
        AudioListener.volume = before;

        phone.Center.ShowInters();
        phone.Host.Step(2);
        Assert.Equal(during, AudioListener.volume);
        phone.Host.RunFor(0.6);
        phone.OnScreen!.PressClose();
        phone.Host.Step(2);
        Assert.Equal(after, AudioListener.volume);

        // The same must hold for a rewarded video, here closed before its end.
        phone.Center.ShowRewarded();
        phone.Host.Step(2);
        Assert.Equal(during, AudioListener.volume);
        PhoneAdverts.CloseEarly(phone.Host, phone.Network);
        Assert.Equal(after, AudioListener.volume);
    }

    [Fact]
    public void Without_network_nothing_is_offered_counted_or_shown()
    {
        using var phone = new Phone();
        // Shows that the offer was open beforehand, so its refusal below comes from the lost
        // network.
        Assert.True(phone.Center.CheckExtraCoinAvail());
        EngineRuntime.Current.platform.Reachability = new FixedReachability(NetworkReachability.NotReachable);

        phone.Center.ShowBanner();
        phone.Center.ShowInters();
        phone.Center.ShowRewarded();
        phone.Host.Step(2);

        Assert.Equal((false, false), (phone.Center.CheckRewardedAvail(), phone.Center.CheckExtraCoinAvail()));
        // A ShowRewarded that could not play must not use up one of the videos allowed before the
        // pause.
        Assert.Equal(0, phone.Center.rewardedCount);
        Assert.Null(phone.OnScreen);
        Assert.False(phone.Network.Screen.BannerVisible);
        Assert.Contains("No Internet Connection!!", phone.Game.Log);
    }

    [Fact]
    public void The_banner_is_hidden_once_requested_and_shows_only_when_asked()
    {
        using var phone = new Phone();
        // The setup has already requested the banner, so being loaded is not enough to make it
        // visible.
        Assert.False(phone.Network.Screen.BannerVisible);

        phone.Center.ShowBanner();
        // Showing and hiding act at once; no frame is stepped between the call and the check.
        Assert.True(phone.Network.Screen.BannerVisible);
        phone.Center.HideBanner();
        Assert.False(phone.Network.Screen.BannerVisible);
    }

    [Fact]
    public void On_the_desktop_the_video_ads_provider_is_not_started_and_no_video_is_offered()
    {
        // A plain GameHost without PhoneAdverts.OnPhone keeps the desktop platform. The simulated
        // network is still installed, so an advert would be possible if the center asked for one.
        using var game = new GameHost();
        var network = new SimulatedAdNetwork(PhoneAdverts.Instant, EngineRuntime.Current.platform);
        network.InstallInto(EngineRuntime.Current.platform);
        var center = PhoneAdverts.Center();
        game.Host.Step(3);

        center.ShowInters();
        Assert.False(center.CheckRewardedAvail());
        // AppId is still null, which shows that the video-ads provider was never started.
        Assert.Null(network.VideoAds.AppId);
        Assert.Null(network.Screen.Current);
        Assert.DoesNotContain(game.Log, line => line.Contains("Initializing", StringComparison.Ordinal));
    }

    [Fact]
    public void A_second_advert_center_removes_itself()
    {
        using var phone = new Phone();
        var second = PhoneAdverts.Center();
        // The surplus center is gone only after a frame has run.
        phone.Host.Step();

        Assert.Same(phone.Center, ADCenter.Instance);
        // The variable still holds its reference, so the engine's own == is used, which reports a
        // destroyed object as null.
        Assert.True(second == null);
        // The second center must not have started the provider again before going away.
        Assert.Equal(1, phone.Lines("SimulatedVideoAds: Initializing the SimulatedVideoAds SDK"));
    }

    [Fact]
    public void The_mobile_ads_provider_is_started_after_the_first_scene_change_not_in_the_scene_that_made_the_center()
    {
        using var game = new GameHost();
        var network = PhoneAdverts.OnPhone();
        // Only the first scene makes a center, so the requests seen after the second scene loads
        // come from one that outlived the change.
        game.Host.AddScene("First", () => PhoneAdverts.Center());
        game.Host.AddScene("Second", () => new GameObject("Second"));
        game.Host.LoadScene("First");
        game.Host.Step(2);
        Assert.Equal(0, network.MobileAds.InitializeCount);

        game.Host.LoadScene("Second");
        game.Host.Step(2);

        Assert.Equal(1, network.MobileAds.InitializeCount);
        // The provider has to be started before anything is requested from it. Lines of the
        // video-ads provider begin with its name, so this filter leaves them out.
        Assert.Equal(["Init SimulatedMobileAds", "Request Banner", "Request Interstitial", "Request RewardedVideo"],
            game.Log.Where(line => line.StartsWith("Init", StringComparison.Ordinal) || line.StartsWith("Request", StringComparison.Ordinal)));
        // Start must not run again for the center carried into the second scene.
        Assert.Equal(1, PhoneAdverts.Count(game.Host, "ADCenter: Start()"));
    }

    // a course or menu scene added without the advert center would quietly show no adverts on a phone
    [Fact]
    public void Every_scene_of_the_game_holds_the_advert_center_beside_its_sound_center()
    {
        // Each line names one scene; blank lines and lines starting with # are skipped.
        var scenes = File.ReadAllLines(RepositoryFiles.Content("Scenes/BuildOrder.txt"))
            .Select(line => line.Trim()).Where(line => line.Length > 0 && !line.StartsWith('#'));
        foreach (var scene in scenes)
        {
            // Scene files may hold comments and trailing commas, which the parser would reject by
            // default.
            using var json = System.Text.Json.JsonDocument.Parse(File.ReadAllText(RepositoryFiles.Content("Scenes/" + scene + ".scene.json")),
                new System.Text.Json.JsonDocumentOptions { CommentHandling = System.Text.Json.JsonCommentHandling.Skip, AllowTrailingCommas = true });
            // Finds the services object by its SoundCenter. There must be exactly one, or it would
            // be unclear which object should hold the ADCenter.
            var services = ComponentLists(json.RootElement).Where(names => names.Contains("SoundCenter")).ToList();
            Assert.True(services.Count == 1, scene + " has " + services.Count + " objects with a sound center");
            Assert.True(services[0].Contains("ADCenter"), scene + "'s services object has no ADCenter");
        }
    }

    /// <summary>
    /// Walks the JSON to any depth and yields one list of component names for each "components"
    /// array, so objects nested inside others are found as well.
    /// </summary>
    static IEnumerable<List<string>> ComponentLists(System.Text.Json.JsonElement element)
    {
        if (element.ValueKind == System.Text.Json.JsonValueKind.Object)
        {
            foreach (var property in element.EnumerateObject())
            {
                if (property.Name == "components" && property.Value.ValueKind == System.Text.Json.JsonValueKind.Array)
                {
                    // A component is written either as a bare name or as an object whose first
                    // property is the name: ["SoundCenter", {"ADCenter": {}}] gives SoundCenter
                    // and ADCenter.
                    yield return property.Value.EnumerateArray()
                        .Select(c => c.ValueKind == System.Text.Json.JsonValueKind.String ? c.GetString()! : c.EnumerateObject().First().Name).ToList();
                }
                // Also descends into the value just listed, so a "components" array deeper inside
                // it is not missed.
                foreach (var inner in ComponentLists(property.Value))
                {
                    yield return inner;
                }
            }
        }
        else if (element.ValueKind == System.Text.Json.JsonValueKind.Array)
        {
            // An array has no names of its own and only passes on what its items hold; strings,
            // numbers and other plain values yield nothing and end the recursion.
            foreach (var item in element.EnumerateArray())
            {
                foreach (var inner in ComponentLists(item))
                {
                    yield return inner;
                }
            }
        }
    }
}
