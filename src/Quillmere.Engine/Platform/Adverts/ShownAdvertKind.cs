namespace Quillmere.Engine.Platform.Adverts;

/// <summary>What kind of full-screen advert is on the screen.</summary>
public enum ShownAdvertKind
{
    /// <summary>An advert the player may close early.</summary>
    Interstitial,

    /// <summary>A video that pays out when watched to its end.</summary>
    RewardedVideo,
}
