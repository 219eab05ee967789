/*
 * Tracks each placement id through a cycle: Load moves it from Idle to Loading, the delayed
 * outcome makes it Ready or Idle again, and an accepted play returns it to Idle. Initialize must
 * come before Load, and Load must succeed before Show does anything but log. Both Show overloads
 * meet in Play, which builds the advert for the network's screen. Callers learn outcomes from
 * events raised through the network's After.
 */
namespace Quillmere.Engine.Platform.Adverts;

/// <summary>The simulated video-ads provider: placements load with the network's delay, fill and failure rate, report
/// when they become playable, and play on the network's screen; a play with options is a rewarded video whose early
/// close asks with the options' texts.</summary>
public sealed class SimulatedVideoAds : IVideoAds
{
    private readonly SimulatedAdNetwork network;
    private readonly Dictionary<string, PlacementState> placements = new();

    internal SimulatedVideoAds(SimulatedAdNetwork network) => this.network = network;

    private enum PlacementState
    {
        /// <summary>
        /// Must stay the first value: GetValueOrDefault returns it for an unknown id, so a
        /// placement not listed in Initialize is not ready but can still be loaded.
        /// </summary>
        Idle,
        Loading,
        Ready,
    }

    /// <inheritdoc/>
    public string Name => "SimulatedVideoAds";

    /// <inheritdoc/>
    public event Action<string>? AdStarted;

    /// <inheritdoc/>
    public event Action<string, bool, bool>? AdFinished;

    /// <inheritdoc/>
    public event Action<string, bool>? PlayableChanged;

    /// <inheritdoc/>
    public event Action<string>? Log;

    /// <inheritdoc/>
    public event Action? Initialized;

    /// <summary>The app id of the last initialisation, or null before the first.</summary>
    public string? AppId { get; private set; }

    /// <summary>How many loads were asked for, of any placement.</summary>
    public int LoadRequests { get; private set; }

    /// <inheritdoc/>
    public void Initialize(string appId, string[] placementIds)
    {
        ArgumentNullException.ThrowIfNull(placementIds);
        AppId = appId;
        foreach (var id in placementIds)
        {
            // TryAdd leaves known ids alone, so initialising again does not reset a placement that
            // is Loading or Ready.
            placements.TryAdd(id, PlacementState.Idle);
        }

        network.After(network.Settings.LoadDelay, () => Initialized?.Invoke());
    }

    /// <summary>True when the placement has an advert ready to play.</summary>
    public bool IsReady(string placementId) => placements.GetValueOrDefault(placementId) == PlacementState.Ready;

    /// <inheritdoc/>
    public void Load(string placementId)
    {
        // Counts refused and repeated calls too, since it runs before the checks.
        LoadRequests++;
        if (AppId == null)
        {
            network.After(0, () => Log?.Invoke("Load of " + placementId + " before the provider was initialised"));
            return;
        }

        if (placements.GetValueOrDefault(placementId) != PlacementState.Idle)
        {
            return;
        }

        placements[placementId] = PlacementState.Loading;
        // The outcome is drawn at the request and only delivered after the delay; null means
        // success.
        var failure = network.DrawLoadOutcome();
        network.After(network.Settings.LoadDelay, () =>
        {
            if (failure != null)
            {
                // The state changes before the event, so a Log handler may call Load again at
                // once.
                placements[placementId] = PlacementState.Idle;
                Log?.Invoke("Placement " + placementId + " failed to load: " + failure);
                return;
            }

            placements[placementId] = PlacementState.Ready;
            PlayableChanged?.Invoke(placementId, true);
        });
    }

    /// <inheritdoc/>
    public void Show(string placementId) => Play(placementId, null);

    /// <inheritdoc/>
    public void Show(string placementId, IReadOnlyDictionary<string, object> options)
    {
        ArgumentNullException.ThrowIfNull(options);
        Play(placementId, options);
    }

    private void Play(string placementId, IReadOnlyDictionary<string, object>? options)
    {
        if (!IsReady(placementId))
        {
            network.After(0, () => Log?.Invoke("Placement " + placementId + " is not ready to play"));
            return;
        }

        var settings = network.Settings;
        // Options alone decide the kind: even an empty dictionary makes a rewarded video, with the
        // default texts.
        var rewarded = options != null;
        var advert = new ShownAdvert(
            rewarded ? ShownAdvertKind.RewardedVideo : ShownAdvertKind.Interstitial, Name, network.NextCreative(),
            rewarded ? settings.RewardedSeconds : settings.InterstitialSeconds,
            rewarded ? 0 : settings.InterstitialClosableAfter,
            rewarded ? CloseTexts(options!) : null,
            shown =>
            {
                network.TakeOffScreen(shown);
                network.After(0, () => AdFinished?.Invoke(placementId, shown.Clicked, shown.Completed));
            }, null);
        // A refused advert leaves the placement Ready and raises no event.
        if (!network.Show(advert))
        {
            return;
        }

        placements[placementId] = PlacementState.Idle;
        // One callback raises both events, so PlayableChanged with false comes before AdStarted.
        network.After(0, () =>
        {
            PlayableChanged?.Invoke(placementId, false);
            AdStarted?.Invoke(placementId);
        });
    }

    private static AdvertCloseTexts CloseTexts(IReadOnlyDictionary<string, object> options)
    {
        // A missing key or a value that is not a string falls back: an alertTitle of 5 gives
        // "Close the video?".
        string Text(string key, string otherwise) => options.TryGetValue(key, out var value) && value is string text ? text : otherwise;
        // The fallback is English whatever the device's language, unlike the shared rewarded
        // video.
        var own = SimulatedRewardedVideo.OwnCloseTexts(chinese: false);
        return new AdvertCloseTexts(
            Text("alertTitle", own.Title),
            Text("alertText", own.Text),
            Text("closeText", own.Close),
            Text("continueText", own.Continue));
    }
}
