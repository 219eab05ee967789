namespace Quillmere.Engine.Platform.Adverts;

/// <summary>The mobile-ads provider's shared rewarded-video object.</summary>
public interface IRewardedVideoAdvert
{
    /// <summary>Raised when a video has loaded.</summary>
    event Action? Loaded;

    /// <summary>Raised with the provider's message when no video could be loaded.</summary>
    event Action<string>? FailedToLoad;

    /// <summary>Raised when the video covers the screen.</summary>
    event Action? Opening;

    /// <summary>Raised with the reward's amount and type when the video has been watched far enough to pay out.</summary>
    event Action<double, string>? Rewarded;

    /// <summary>Raised when the player has closed the video, after <see cref="Rewarded"/> when it paid out.</summary>
    event Action? Closed;

    /// <summary>Asks for a video of the unit id with an empty request.</summary>
    void Load(string unitId);

    /// <summary>True once a video has loaded and has not been shown.</summary>
    bool IsLoaded();

    /// <summary>Shows the loaded video; does nothing when none is loaded.</summary>
    void Show();
}
