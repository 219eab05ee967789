namespace Quillmere.Engine.Platform.Adverts;

/// <summary>The simulated shared rewarded video: pays out when watched to its end, and asks in the device's language
/// before it is closed early.</summary>
public sealed class SimulatedRewardedVideo : IRewardedVideoAdvert
{
    /// <summary>The reward's amount reported with every payout.</summary>
    public const double RewardAmount = 10;

    /// <summary>The reward's type reported with every payout.</summary>
    public const string RewardType = "coins";

    private static readonly AdvertCloseTexts English = new("Close the video?", "If you close it now, you lose the reward.", "Close", "Resume");
    private static readonly AdvertCloseTexts Chinese = new("关闭视频？", "现在关闭将失去奖励。", "关闭", "继续");

    private readonly SimulatedMobileAds provider;
    private bool loaded;
    private bool loading;

    internal SimulatedRewardedVideo(SimulatedMobileAds provider) => this.provider = provider;

    /// <inheritdoc/>
    public event Action? Loaded;

    /// <inheritdoc/>
    public event Action<string>? FailedToLoad;

    /// <inheritdoc/>
    public event Action? Opening;

    /// <inheritdoc/>
    public event Action<double, string>? Rewarded;

    /// <inheritdoc/>
    public event Action? Closed;

    /// <inheritdoc/>
    public void Load(string unitId)
    {
        if (loading || loaded)
        {
            return;
        }

        loading = true;
        provider.Request(unitId, () =>
        {
            loading = false;
            loaded = true;
            Loaded?.Invoke();
        }, message =>
        {
            loading = false;
            FailedToLoad?.Invoke(message);
        });
    }

    /// <inheritdoc/>
    public bool IsLoaded() => loaded;

    /// <summary>The provider's own early-close question, in Chinese or in English.</summary>
    public static AdvertCloseTexts OwnCloseTexts(bool chinese) => chinese ? Chinese : English;

    /// <inheritdoc/>
    public void Show()
    {
        var network = provider.Network;
        if (!loaded)
        {
            return;
        }

        var advert = new ShownAdvert(ShownAdvertKind.RewardedVideo, provider.Name, network.NextCreative(),
            network.Settings.RewardedSeconds, 0, OwnCloseTexts(network.DeviceIsChinese),
            shown =>
            {
                network.TakeOffScreen(shown);
                network.After(0, () => Closed?.Invoke());
            },
            _ => network.After(0, () => Rewarded?.Invoke(RewardAmount, RewardType)));
        if (network.Show(advert))
        {
            loaded = false;
            network.After(0, () => Opening?.Invoke());
        }
    }
}
