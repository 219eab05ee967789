/*
 * Connects the video-ads provider to the center. Awake calls InitVideoAds, which copies the
 * placement ids into a list, starts the provider, subscribes to its events and asks for a first
 * round of loads; the center's loop then repeats that round. The provider's events keep the
 * playable map up to date, and PlacementPlayable reads it before anything is shown. A finished
 * rewarded placement ends in the same two CloseVideo methods that the mobile-ads provider uses.
 */
using Quillmere.Engine.Platform.Adverts;
using Quillmere.Game.Data;

namespace Quillmere.Game.Services.Adverts;

// The video-ads provider: initialised when the center is made (not on the desktop), its placements polled every
// five real seconds until they report playable.
public partial class ADCenter
{
    /// <summary>
    /// Positions in videoAdsPlacementIdList, which takes its order from the keys of
    /// videoAdsPlacements: banner 0, video 1, rewardedVideo 2. Reordering those entries would make
    /// these constants pick the wrong placement.
    /// </summary>
    const int InterstitialPlacement = 1;
    const int RewardedPlacement = 2;

    IVideoAds? videoAds;

    void InitVideoAds()
    {
        if (SystemData.debugInEditor)
        {
            return;
        }
        videoAds = EngineRuntime.Current.platform.TryGet<IVideoAds>();
        if (videoAds == null)
        {
            return;
        }
        Debug.Log(videoAds.Name + ": Initializing the " + videoAds.Name + " SDK");
        // The list must exist before the first load round below, which returns at once while it is
        // null.
        videoAdsPlacementIdList = new List<string>(videoAdsPlacements.Keys);
        videoAds.Initialize(videoAdsAppIDAndroid, videoAdsPlacementIdList.ToArray());
        videoAds.AdStarted += OnVideoAdStarted;
        videoAds.AdFinished += OnVideoAdFinished;
        videoAds.PlayableChanged += OnVideoAdPlayableChanged;
        videoAds.Log += OnVideoAdLog;
        videoAds.Initialized += OnVideoAdsInitialized;
        // The polling loop waits a full interval before its first round, so this call saves those
        // five seconds.
        LoadPlacementsNotPlayable();
    }

    // by the list, not the map: a provider may report a placement playable while it is asked to load the next
    void LoadPlacementsNotPlayable()
    {
        // Both are null on the desktop or without a provider, where the polling loop still runs.
        if (videoAds == null || videoAdsPlacementIdList == null)
        {
            return;
        }
        foreach (var id in videoAdsPlacementIdList)
        {
            // An id missing from the map reads as false and is therefore loaded too.
            if (!videoAdsPlacements.GetValueOrDefault(id))
            {
                videoAds.Load(id);
            }
        }
    }

    /// <summary>
    /// False when there is no list, when the position is past its end or when the placement is not
    /// playable, so callers can ask without checking for a provider.
    /// </summary>
    bool PlacementPlayable(int position) =>
        videoAdsPlacementIdList != null && position < videoAdsPlacementIdList.Count
        && videoAdsPlacements.GetValueOrDefault(videoAdsPlacementIdList[position]);

    void OnVideoAdStarted(string placementId)
    {
        Debug.Log(videoAds!.Name + ": Ad " + placementId + " is starting!  Pause your game  animation or sound here.");
        SetMuteEnable(true);
    }

    void OnVideoAdFinished(string placementId, bool clicked, bool completed)
    {
        Debug.Log(videoAds!.Name + ": Ad finished - placementID " + placementId + ", was call to action clicked:" + clicked + ", is completed view:" + completed);
        SetMuteEnable(false);
        // Only the rewarded placement has an outcome to hand on; an interstitial just gets the
        // sound back. The count is checked first so that index 2 exists.
        if (videoAdsPlacementIdList != null && videoAdsPlacementIdList.Count > RewardedPlacement && placementId == videoAdsPlacementIdList[RewardedPlacement])
        {
            if (completed)
            {
                CloseVideoWithReward();
            }
            else
            {
                CloseVideoWithoutReward();
            }
        }
    }

    void OnVideoAdPlayableChanged(string placementId, bool playable)
    {
        Debug.Log(videoAds!.Name + ": Ad's playable state has been changed! placementID " + placementId + ". Now: " + playable);
        // A placement that turns false here is loaded again in the next polling round.
        videoAdsPlacements[placementId] = playable;
    }

    void OnVideoAdLog(string text) => Debug.Log(videoAds!.Name + ": Log: " + text);

    void OnVideoAdsInitialized()
    {
        Debug.Log(videoAds!.Name + ": SDK initialized");
        videoAdsInited = true;
    }
}
