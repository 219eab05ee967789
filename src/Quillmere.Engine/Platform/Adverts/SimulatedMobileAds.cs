namespace Quillmere.Engine.Platform.Adverts;

/// <summary>The simulated mobile-ads provider: banners, interstitials and the shared rewarded video, loaded with the
/// network's delay, fill and failure rate, and shown on the network's screen.</summary>
public sealed class SimulatedMobileAds : IMobileAds
{
    private readonly SimulatedRewardedVideo rewardedVideo;
    private SimulatedBanner? banner;

    internal SimulatedMobileAds(SimulatedAdNetwork network)
    {
        Network = network;
        rewardedVideo = new SimulatedRewardedVideo(this);
    }

    /// <inheritdoc/>
    public string Name => "SimulatedMobileAds";

    /// <summary>The app id of the last initialisation, or null before the first.</summary>
    public string? AppId { get; private set; }

    /// <summary>How often the provider has been initialised.</summary>
    public int InitializeCount { get; private set; }

    /// <summary>The unit ids asked for, in the order of the requests.</summary>
    public List<string> RequestedUnits { get; } = new();

    /// <inheritdoc/>
    public IRewardedVideoAdvert RewardedVideo => rewardedVideo;

    internal SimulatedAdNetwork Network { get; }

    /// <inheritdoc/>
    public void Initialize(string appId)
    {
        AppId = appId;
        InitializeCount++;
    }

    /// <inheritdoc/>
    public IBannerAdvert CreateBanner(string unitId) => banner = new SimulatedBanner(this, unitId);

    /// <inheritdoc/>
    public IInterstitialAdvert CreateInterstitial(string unitId) => new SimulatedInterstitial(this, unitId);

    // the outcome of a request, decided now and delivered after the network's delay
    internal void Request(string unitId, Action loaded, Action<string> failed)
    {
        RequestedUnits.Add(unitId);
        var failure = AppId == null ? "The mobile ads provider is not initialised" : Network.DrawLoadOutcome();
        Network.After(Network.Settings.LoadDelay, failure == null ? loaded : () => failed(failure));
    }

    internal void RefreshBanner(SimulatedBanner changed)
    {
        if (ReferenceEquals(changed, banner))
        {
            Network.Screen.BannerVisible = changed.OnScreen;
            Network.Screen.BannerCreative = changed.Creative;
        }
    }
}
