namespace Quillmere.Engine.Platform.Adverts;

/// <summary>Both simulated advert providers and what they share: the settings, the draws of fill and failure, the
/// clock of their delays and the screen they show adverts on. Their events arrive on the main thread from
/// <see cref="Advance"/>, which a hidden object kept across scene loads calls every frame, as a real provider's
/// callbacks are brought to the main thread.</summary>
public sealed class SimulatedAdNetwork
{
    private readonly PlatformServices platform;
    private readonly List<(double due, Action action)> pending = new();
    private System.Random draws;
    private SimulatedAdSettings settings;
    private SimulatedAdvertPump? pump;
    private int nextCreative;

    /// <summary>A network with the settings; reachability and the device's language are read from <paramref name="platform"/> when needed.</summary>
    public SimulatedAdNetwork(SimulatedAdSettings settings, PlatformServices platform)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(platform);
        this.settings = settings;
        this.platform = platform;
        draws = new System.Random(settings.Seed);
        MobileAds = new SimulatedMobileAds(this);
        VideoAds = new SimulatedVideoAds(this);
    }

    /// <summary>The settings; a change applies to the requests made after it.</summary>
    public SimulatedAdSettings Settings
    {
        get => settings;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value.Seed != settings.Seed)
            {
                draws = new System.Random(value.Seed);
            }

            settings = value;
        }
    }

    /// <summary>The simulated mobile-ads provider.</summary>
    public SimulatedMobileAds MobileAds { get; }

    /// <summary>The simulated video-ads provider.</summary>
    public SimulatedVideoAds VideoAds { get; }

    /// <summary>The banner and the full-screen advert on show.</summary>
    public SimulatedAdvertScreen Screen { get; } = new();

    /// <summary>Seconds of real time this network has run.</summary>
    public double Now { get; private set; }

    /// <summary>Installs both providers and this network into the platform services.</summary>
    public void InstallInto(PlatformServices services)
    {
        ArgumentNullException.ThrowIfNull(services);
        services.Set<IMobileAds>(MobileAds);
        services.Set<IVideoAds>(VideoAds);
        services.Set(this);
    }

    /// <summary>Moves the clock on: the running advert counts down and the events that fall due are raised, oldest first.</summary>
    public void Advance(double realSeconds)
    {
        Now += Math.Max(0, realSeconds);
        Screen.Current?.Advance(realSeconds);
        for (var i = 0; i < pending.Count;)
        {
            if (pending[i].due <= Now)
            {
                var action = pending[i].action;
                pending.RemoveAt(i);
                action();
                i = 0;
            }
            else
            {
                i++;
            }
        }
    }

    internal void After(double seconds, Action action)
    {
        EnsurePump();
        pending.Add((Now + seconds, action));
    }

    // a request's outcome: null when it gets an advert, otherwise the provider's message
    internal string? DrawLoadOutcome()
    {
        if (platform.Reachability.InternetReachability == NetworkReachability.NotReachable)
        {
            return "Network Error: the device has no internet connection";
        }

        if (draws.NextDouble() < settings.Fail)
        {
            return "Internal error";
        }

        return draws.NextDouble() < settings.Fill ? null : "No fill";
    }

    internal bool DeviceIsChinese => platform.DeviceInfo.SystemLanguage is SystemLanguage.Chinese
        or SystemLanguage.ChineseSimplified or SystemLanguage.ChineseTraditional;

    internal int NextCreative() => nextCreative++;

    internal bool Show(ShownAdvert advert)
    {
        if (Screen.Current is { IsClosed: false })
        {
            return false;
        }

        Screen.Current = advert;
        return true;
    }

    internal void TakeOffScreen(ShownAdvert advert)
    {
        if (ReferenceEquals(Screen.Current, advert))
        {
            Screen.Current = null;
        }
    }

    // without a runtime (a unit test of the providers) the caller advances the network itself
    private void EnsurePump()
    {
        if (pump != null || EngineRuntime.CurrentOrNull is null)
        {
            return;
        }

        var holder = new GameObject("SimulatedAdverts");
        pump = holder.AddComponent<SimulatedAdvertPump>();
        pump.network = this;
        Object.DontDestroyOnLoad(holder);
    }

    internal void PumpGone(SimulatedAdvertPump gone)
    {
        if (ReferenceEquals(pump, gone))
        {
            pump = null;
        }
    }
}
