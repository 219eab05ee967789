using Quillmere.Engine.Hosting;
using Quillmere.Engine.Platform;
using Quillmere.Engine.Platform.Adverts;
using Quillmere.Game.Data;
using Quillmere.Game.Services.Adverts;

namespace Quillmere.Game.Tests.Services.Adverts;

/// <summary>The runtime as a phone with the simulated advert providers, scripted by the test: requests answer at
/// once (or as the settings say), the adverts are short, and the test presses the advert's buttons.</summary>
static class PhoneAdverts
{
    /// <summary>Everything fills, nothing fails, loading takes no time; adverts last 2 s (closable after 0.5 s) and videos 3 s.</summary>
    public static readonly SimulatedAdSettings Instant = new()
    {
        Fill = 1,
        Fail = 0,
        LoadDelay = 0,
        InterstitialSeconds = 2,
        InterstitialClosableAfter = 0.5,
        RewardedSeconds = 3,
        Seed = 7,
    };

    /// <summary>Makes the current runtime an Android phone and installs a simulated network into it.</summary>
    public static SimulatedAdNetwork OnPhone(SimulatedAdSettings? settings = null)
    {
        var platform = EngineRuntime.Current.platform;
        platform.DeviceInfo = new FixedDeviceInfo { Platform = RuntimePlatform.Android };
        SystemData.ForgetSetUp();
        var network = new SimulatedAdNetwork(settings ?? Instant, platform);
        network.InstallInto(platform);
        return network;
    }

    /// <summary>The network installed into the current runtime.</summary>
    public static SimulatedAdNetwork Network => EngineRuntime.Current.platform.Get<SimulatedAdNetwork>();

    /// <summary>An advert center on an object of its own, as a scene holds it.</summary>
    public static ADCenter Center() => new GameObject("ADCenter").AddComponent<ADCenter>();

    /// <summary>Lets the video run to its end, then presses its close button.</summary>
    public static void WatchToTheEnd(HeadlessHost host) => WatchToTheEnd(host, Network);

    /// <summary>Lets the video run to its end, then presses its close button.</summary>
    public static void WatchToTheEnd(HeadlessHost host, SimulatedAdNetwork network)
    {
        var advert = network.Screen.Current ?? throw new InvalidOperationException("no advert is on the screen");
        host.RunUntil(() => advert.Completed, maxFrames: 60 * 60);
        advert.PressClose();
        host.Step(2);
    }

    /// <summary>Closes the video after a second, confirming the early close.</summary>
    public static void CloseEarly(HeadlessHost host) => CloseEarly(host, Network);

    /// <summary>Closes the video after a second, confirming the early close.</summary>
    public static void CloseEarly(HeadlessHost host, SimulatedAdNetwork network)
    {
        var advert = network.Screen.Current ?? throw new InvalidOperationException("no advert is on the screen");
        host.RunFor(1);
        advert.PressClose();
        advert.ConfirmClose();
        host.Step(2);
    }

    /// <summary>How many log lines are exactly <paramref name="line"/>.</summary>
    public static int Count(HeadlessHost host, string line) => host.Log.Messages.Count(message => message == line);
}
