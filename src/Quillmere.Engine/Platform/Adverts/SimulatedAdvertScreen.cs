namespace Quillmere.Engine.Platform.Adverts;

/// <summary>What the simulated providers put on the screen: the banner strip and at most one full-screen advert. The
/// player draws it and passes the presses on.</summary>
public sealed class SimulatedAdvertScreen
{
    /// <summary>True while a loaded banner is shown at the bottom of the screen.</summary>
    public bool BannerVisible { get; internal set; }

    /// <summary>Which house advert the banner shows.</summary>
    public int BannerCreative { get; internal set; }

    /// <summary>The full-screen advert on the screen, or null.</summary>
    public ShownAdvert? Current { get; internal set; }
}
