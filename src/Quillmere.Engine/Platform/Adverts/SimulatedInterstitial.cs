/*
 * Keeps a single loaded flag between an advert request and its full-screen showing. Load hands the
 * provider a success and a failure callback, and success sets the flag. Show builds a ShownAdvert
 * from the network's settings and clears the flag once the network accepts it, so the next showing
 * needs another Load. Destroy is final: a load that succeeds afterwards leaves the flag false.
 */
namespace Quillmere.Engine.Platform.Adverts;

/// <summary>A simulated interstitial: loads once, shows once as a full-screen card whose close button works early.</summary>
public sealed class SimulatedInterstitial : IInterstitialAdvert
{
    private readonly SimulatedMobileAds provider;
    private readonly string unitId;
    private bool loaded;
    private bool destroyed;

    internal SimulatedInterstitial(SimulatedMobileAds provider, string unitId)
    {
        this.provider = provider;
        this.unitId = unitId;
    }

    /// <inheritdoc/>
    public event Action<string>? FailedToLoad;

    /// <inheritdoc/>
    public event Action? Opening;

    /// <inheritdoc/>
    public event Action? Closed;

    /// <inheritdoc/>
    public void Load() => provider.Request(unitId, () => loaded = !destroyed, message => FailedToLoad?.Invoke(message));

    /// <inheritdoc/>
    public bool IsLoaded() => loaded;

    /// <inheritdoc/>
    public void Show()
    {
        var network = provider.Network;
        if (!loaded || destroyed)
        {
            return;
        }

        var advert = new ShownAdvert(ShownAdvertKind.Interstitial, provider.Name, network.NextCreative(),
            network.Settings.InterstitialSeconds, network.Settings.InterstitialClosableAfter, null,
            shown =>
            {
                network.TakeOffScreen(shown);
                network.After(0, () => Closed?.Invoke());
            }, null);
        // When the network refuses the advert, loaded stays true and Opening is not raised, so a
        // later Show can try again.
        if (network.Show(advert))
        {
            loaded = false;
            network.After(0, () => Opening?.Invoke());
        }
    }

    /// <inheritdoc/>
    public void Destroy()
    {
        destroyed = true;
        loaded = false;
    }
}
