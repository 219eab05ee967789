namespace Quillmere.Engine.Platform.Adverts;

/// <summary>An interstitial of the mobile-ads provider: one full-screen advert, shown once.</summary>
public interface IInterstitialAdvert
{
    /// <summary>Raised with the provider's message when the advert could not be loaded.</summary>
    event Action<string>? FailedToLoad;

    /// <summary>Raised when the advert covers the screen.</summary>
    event Action? Opening;

    /// <summary>Raised when the player has closed the advert.</summary>
    event Action? Closed;

    /// <summary>Asks for an advert with an empty request.</summary>
    void Load();

    /// <summary>True once an advert has loaded and has not been shown.</summary>
    bool IsLoaded();

    /// <summary>Shows the loaded advert; does nothing when none is loaded.</summary>
    void Show();

    /// <summary>Frees the advert.</summary>
    void Destroy();
}
