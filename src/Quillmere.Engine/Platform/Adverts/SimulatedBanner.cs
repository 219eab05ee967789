namespace Quillmere.Engine.Platform.Adverts;

/// <summary>A simulated banner: a strip at the bottom of the screen once it has loaded and while it is shown.</summary>
public sealed class SimulatedBanner : IBannerAdvert
{
    private readonly SimulatedMobileAds provider;
    private bool loaded;
    private bool shown = true;
    private bool destroyed;

    internal SimulatedBanner(SimulatedMobileAds provider, string unitId)
    {
        this.provider = provider;
        UnitId = unitId;
        Creative = provider.Network.NextCreative();
    }

    /// <inheritdoc/>
    public event Action<string>? FailedToLoad;

    /// <summary>The unit id it was made for.</summary>
    public string UnitId { get; }

    /// <summary>True while it is on the screen.</summary>
    public bool OnScreen => loaded && shown && !destroyed;

    internal int Creative { get; }

    /// <inheritdoc/>
    public void Load() => provider.Request(UnitId, () =>
    {
        loaded = true;
        provider.RefreshBanner(this);
    }, message => FailedToLoad?.Invoke(message));

    /// <inheritdoc/>
    public void Show()
    {
        shown = true;
        provider.RefreshBanner(this);
    }

    /// <inheritdoc/>
    public void Hide()
    {
        shown = false;
        provider.RefreshBanner(this);
    }

    /// <inheritdoc/>
    public void Destroy()
    {
        destroyed = true;
        provider.RefreshBanner(this);
    }
}
