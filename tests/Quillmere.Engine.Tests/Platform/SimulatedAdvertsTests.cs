/*
 * Drives the simulated mobile and video advert providers through a SimulatedAdNetwork, with no
 * game or host running. Time moves only when a test calls Advance, so loading delays and advert
 * lengths are exact. The usual path is to initialise a provider, load, advance so the outcome
 * arrives, show, and then press buttons on network.Screen.Current. Tests call Advance(0) even with
 * a zero delay before they check outcomes and events.
 */
using Quillmere.Engine.Platform;
using Quillmere.Engine.Platform.Adverts;

namespace Quillmere.Engine.Tests.Platform;

/// <summary>The simulated advert providers without a game: settings text, loading outcomes, and the presses on a
/// full-screen advert.</summary>
public class SimulatedAdvertsTests
{
    /// <summary>
    /// Hands out the PlatformServices the network was built with, so a test can swap its
    /// reachability or device details afterwards and have later requests see the change.
    /// </summary>
    static SimulatedAdNetwork Network(SimulatedAdSettings settings, out PlatformServices platform)
    {
        platform = new PlatformServices();
        return new SimulatedAdNetwork(settings, platform);
    }

    /// <summary>
    /// Keys may come in any order, with a space after the comma, and a key left out keeps its
    /// default: the first row names no delay and still gets 1.5.
    /// </summary>
    [Theory]
    [InlineData("fill=0.7,fail=0.2", 0.7, 0.2, 1.5)]
    [InlineData("delay=0, fill=1", 1, 0, 0)]
    [InlineData("", 1, 0, 1.5)]
    public void The_settings_text_sets_fill_failure_and_delay(string text, double fill, double fail, double delay)
    {
        var settings = new SimulatedAdSettings().With(text);
        Assert.Equal((fill, fail, delay), (settings.Fill, settings.Fail, settings.LoadDelay));
    }

    /// <summary>
    /// The rows cover a value out of range, an unknown key, a missing equals sign and a value that
    /// is not a number.
    /// </summary>
    [Theory]
    [InlineData("fill=1.5", "between 0 and 1")]
    [InlineData("speed=2", "unknown key speed")]
    [InlineData("fill", "KEY=NUMBER")]
    [InlineData("fail=x", "KEY=NUMBER")]
    public void A_faulty_settings_text_names_its_part(string text, string message)
    {
        var failure = Assert.Throws<FormatException>(() => new SimulatedAdSettings().With(text));
        Assert.Contains(message, failure.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Requests_fill_fail_and_wait_as_the_settings_say()
    {
        var network = Network(new SimulatedAdSettings { Fill = 0.7, Fail = 0.2, LoadDelay = 2, Seed = 3 }, out _);
        var ads = network.MobileAds;
        ads.Initialize("app");
        var outcomes = new List<string>();
        for (var i = 0; i < 2000; i++)
        {
            var interstitial = ads.CreateInterstitial("unit");
            interstitial.FailedToLoad += message => outcomes.Add(message);
            interstitial.Load();
            var loaded = interstitial;
            // Queued after Load with the same two-second delay, so the request has been settled
            // when this looks at it. A failed request adds a second entry here, which is why the
            // shares divide by the 2000 requests and not by the list's length.
            network.After(2, () => outcomes.Add(loaded.IsLoaded() ? "loaded" : ""));
        }

        // 1.9 seconds falls just short of the delay of 2, so nothing may have arrived; the next
        // 0.2 passes it.
        network.Advance(1.9);
        Assert.Empty(outcomes);
        network.Advance(0.2);

        double Share(string outcome) => outcomes.Count(o => o == outcome) / 2000.0;
        // Failure is drawn first and fill applies to the rest: 0.2 fail, 0.8 × 0.3 = 0.24 have no
        // fill, and 0.8 × 0.7 = 0.56 load. Each range allows 0.03 either way.
        Assert.InRange(Share("Internal error"), 0.17, 0.23);
        Assert.InRange(Share("No fill"), 0.21, 0.27);
        Assert.InRange(Share("loaded"), 0.53, 0.59);
    }

    [Fact]
    public void Without_network_or_before_initialisation_every_request_fails_with_a_message()
    {
        var network = Network(new SimulatedAdSettings { LoadDelay = 0 }, out var platform);
        var messages = new List<string>();
        var banner = network.MobileAds.CreateBanner("unit");
        banner.FailedToLoad += messages.Add;
        // Loaded before Initialize to get the first message. The second Load comes after
        // initialising but with the network cut, so it gets the other one.
        banner.Load();
        network.MobileAds.Initialize("app");
        platform.Reachability = new FixedReachability(NetworkReachability.NotReachable);
        banner.Load();
        network.Advance(0);

        Assert.Equal(["The mobile ads provider is not initialised", "Network Error: the device has no internet connection"], messages);
        Assert.False(network.Screen.BannerVisible);
    }

    [Fact]
    public void A_rewarded_video_asks_before_an_early_close_pays_out_only_at_its_end_and_stands_while_asking()
    {
        var network = Network(new SimulatedAdSettings { LoadDelay = 0, RewardedSeconds = 10 }, out var platform);
        platform.DeviceInfo = new FixedDeviceInfo { SystemLanguage = SystemLanguage.ChineseSimplified };
        var video = network.MobileAds.RewardedVideo;
        var events = new List<string>();
        video.Opening += () => events.Add("opening");
        video.Rewarded += (amount, type) => events.Add($"rewarded {amount} {type}");
        video.Closed += () => events.Add("closed");
        network.MobileAds.Initialize("app");
        video.Load("unit");
        network.Advance(0);
        video.Show();
        network.Advance(4);
        var advert = network.Screen.Current!;
        Assert.Equal("关闭视频？", advert.CloseTexts!.Title);

        advert.PressClose();
        Assert.True(advert.AskingToClose);
        // The video stands while it asks: 4 of its 10 seconds have played, so 6 remain however
        // long the question stays open.
        network.Advance(20);
        Assert.Equal(6, advert.Remaining, 3);
        advert.KeepWatching();
        network.Advance(6);
        Assert.Equal(["opening", "rewarded 10 coins"], events);

        // At its end the video pays out but stays up. This press closes it without asking, and the
        // view uses up the loaded video.
        advert.PressClose();
        network.Advance(0);
        Assert.Equal(["opening", "rewarded 10 coins", "closed"], events);
        Assert.Null(network.Screen.Current);
        Assert.False(video.IsLoaded());
    }

    [Fact]
    public void A_video_ads_play_with_options_asks_with_their_texts_and_reports_the_view_as_not_completed()
    {
        var network = Network(new SimulatedAdSettings { LoadDelay = 0 }, out _);
        var ads = network.VideoAds;
        var finished = new List<(string, bool, bool)>();
        var playable = new List<(string, bool)>();
        ads.AdFinished += (id, clicked, completed) => finished.Add((id, clicked, completed));
        ads.PlayableChanged += (id, now) => playable.Add((id, now));
        ads.Initialize("app", ["rewarded"]);
        ads.Load("rewarded");
        network.Advance(0);

        ads.Show("rewarded", new Dictionary<string, object> { ["alertTitle"] = "Close video?" });
        network.Advance(1);
        var advert = network.Screen.Current!;
        advert.PressAdvert();
        advert.PressClose();
        // Confirmed after one second, well before the end, so the view is reported as clicked but
        // not completed.
        advert.ConfirmClose();
        network.Advance(0);

        Assert.Equal("Close video?", advert.CloseTexts!.Title);
        Assert.Equal([("rewarded", true), ("rewarded", false)], playable);
        Assert.Equal([("rewarded", true, false)], finished);
    }

    [Fact]
    public void An_interstitial_closes_only_once_its_close_button_works_and_one_advert_at_a_time_is_shown()
    {
        var network = Network(new SimulatedAdSettings { LoadDelay = 0, InterstitialClosableAfter = 1 }, out _);
        network.MobileAds.Initialize("app");
        var first = network.MobileAds.CreateInterstitial("unit");
        var second = network.MobileAds.CreateInterstitial("unit");
        first.Load();
        second.Load();
        network.Advance(0);

        first.Show();
        // Has no effect while the first advert is up, so the second stays loaded and can be shown
        // later.
        second.Show();
        var advert = network.Screen.Current!;
        // Pressed at 0 seconds, before the button works at 1 second, so the advert must stay open.
        advert.PressClose();
        Assert.False(advert.IsClosed);
        network.Advance(1);
        advert.PressClose();

        Assert.True(advert.IsClosed);
        Assert.True(second.IsLoaded());
    }
}
