namespace Quillmere.Engine.Platform.Adverts;

/// <summary>The video-ads provider: adverts by placement id, each loaded, reported playable and played.</summary>
public interface IVideoAds
{
    /// <summary>The provider's name, as the log lines about it give it.</summary>
    string Name { get; }

    /// <summary>Raised with the placement id when an advert starts to play.</summary>
    event Action<string>? AdStarted;

    /// <summary>Raised when an advert has been closed: the placement id, whether the call to action was clicked, whether the view was completed.</summary>
    event Action<string, bool, bool>? AdFinished;

    /// <summary>Raised when a placement becomes playable or stops being playable.</summary>
    event Action<string, bool>? PlayableChanged;

    /// <summary>Raised with the provider's own log texts.</summary>
    event Action<string>? Log;

    /// <summary>Raised once the provider is initialised.</summary>
    event Action? Initialized;

    /// <summary>Starts the provider with the app id and the placement ids it will be asked for.</summary>
    void Initialize(string appId, string[] placementIds);

    /// <summary>Asks for an advert of the placement; <see cref="PlayableChanged"/> reports when it is ready.</summary>
    void Load(string placementId);

    /// <summary>Plays the placement's advert.</summary>
    void Show(string placementId);

    /// <summary>Plays the placement's advert with options (for rewarded placements: the texts of the early-close question).</summary>
    void Show(string placementId, IReadOnlyDictionary<string, object> options);
}
