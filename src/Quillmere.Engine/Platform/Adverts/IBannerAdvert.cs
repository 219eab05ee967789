namespace Quillmere.Engine.Platform.Adverts;

/// <summary>A banner of the mobile-ads provider.</summary>
public interface IBannerAdvert
{
    /// <summary>Raised with the provider's message when the banner could not be loaded.</summary>
    event Action<string>? FailedToLoad;

    /// <summary>Asks for a banner with an empty request.</summary>
    void Load();

    /// <summary>Shows the banner (once it has loaded).</summary>
    void Show();

    /// <summary>Hides the banner; it stays loaded.</summary>
    void Hide();

    /// <summary>Takes the banner off the screen for good.</summary>
    void Destroy();
}
