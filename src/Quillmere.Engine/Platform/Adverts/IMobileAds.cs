namespace Quillmere.Engine.Platform.Adverts;

/// <summary>The mobile-ads provider: a banner, interstitials and one shared rewarded-video object, each loaded by unit id.</summary>
public interface IMobileAds
{
    /// <summary>The provider's name, as the log lines about it give it.</summary>
    string Name { get; }

    /// <summary>Starts the provider with the app id; adverts load only after it.</summary>
    void Initialize(string appId);

    /// <summary>Makes a full-width banner at the bottom of the screen for the unit id; it loads when asked.</summary>
    IBannerAdvert CreateBanner(string unitId);

    /// <summary>Makes an interstitial for the unit id; it loads when asked.</summary>
    IInterstitialAdvert CreateInterstitial(string unitId);

    /// <summary>The provider's single rewarded-video object, the same on every call.</summary>
    IRewardedVideoAdvert RewardedVideo { get; }
}
