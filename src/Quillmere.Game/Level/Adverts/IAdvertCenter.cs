namespace Quillmere.Game.Level.Adverts;

/// <summary>What a level asks of the advert center: the banner, an interstitial and
/// rewarded videos whose outcome comes back to the level controller's GetExtraLife / GetExtraLifeFail
/// and GetDoubleCoin / GetDoubleCoinFail.</summary>
public interface IAdvertCenter
{
    void ShowBanner();

    void HideBanner();

    /// <summary>Asks for an interstitial; the advert center decides whether one is shown.</summary>
    void ShowInters();

    bool CheckRewardedAvail();

    /// <summary>Plays a rewarded video whose reward is an extra life.</summary>
    void ShowRewardedForExtraLife();

    /// <summary>Plays a rewarded video whose reward is the run's crystals once more.</summary>
    void ShowRewardedForDoubleCoin();
}
