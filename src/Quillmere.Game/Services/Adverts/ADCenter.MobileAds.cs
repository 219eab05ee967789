/*
 * Keeps one banner, one interstitial and one rewarded video requested from the mobile-ads
 * provider. RequestAdverts runs on scene loads after the first and uses the three failure flags as
 * its to-do list: a request clears its kind's flag and the provider's failure event sets it again.
 * Opening and closing events mute and unmute the game. A rewarded video's result travels through
 * isReward, which the reward event sets and the close event reads, before the outcome goes to the
 * code that asked for the video.
 */
using Quillmere.Engine.Platform.Adverts;

namespace Quillmere.Game.Services.Adverts;

// The mobile-ads provider: initialised after the first scene change and again whenever all three kinds failed; each
// kind that failed is asked for again after the next scene load, interstitials and videos also at once after a close.
public partial class ADCenter
{
    IMobileAds? mobileAds;
    bool rewardedHandlersAttached;

    /// <summary>What follows every scene load but the first: the provider is started when all three kinds failed, and
    /// each failed kind is requested.</summary>
    public void RequestAdverts()
    {
        // Only the center registered in Awake makes requests, so a duplicate cannot load a second
        // set of adverts.
        if (Instance != this)
        {
            return;
        }
        // The provider is looked up until it is found and then kept; without one the flags stay as
        // they are and the next scene load tries again.
        mobileAds ??= EngineRuntime.Current.platform.TryGet<IMobileAds>();
        if (mobileAds == null)
        {
            return;
        }
        // This test has to come before the requests below, because each of them clears its own
        // flag. The flags start out true, so the first call that finds a provider initialises it
        // before loading anything.
        if (failToLoadBanner && failToLoadInter && failToLoadReward)
        {
            Debug.Log("Init " + mobileAds.Name);
            mobileAds.Initialize(AppId);
        }
        if (failToLoadBanner)
        {
            RequestBanner();
        }
        if (failToLoadInter)
        {
            RequestInterstitial();
        }
        if (failToLoadReward)
        {
            RequestRewardBasedVideo();
        }
    }

    void RequestBanner()
    {
        Debug.Log("Request Banner");
        // The previous banner is destroyed before its field is overwritten, as the reference to it
        // would otherwise be lost.
        bannerView?.Destroy();
        bannerView = mobileAds!.CreateBanner(BannerUnit);
        bannerView.FailedToLoad += HandleFailedToReceiveBanner;
        bannerView.Load();
        failToLoadBanner = false;
        // A new banner stays hidden until ShowBanner is called, so loading one does not put it on
        // the screen.
        bannerView.Hide();
    }

    void RequestInterstitial()
    {
        Debug.Log("Request Interstitial");
        interstitial?.Destroy();
        interstitial = mobileAds!.CreateInterstitial(InterstitialUnit);
        interstitial.FailedToLoad += HandleFailedToReceiveInterstitial;
        interstitial.Opening += HandleInterstitialOpened;
        interstitial.Closed += HandleInterstitialClosed;
        interstitial.Load();
        failToLoadInter = false;
    }

    void RequestRewardBasedVideo()
    {
        Debug.Log("Request RewardedVideo");
        rewardBasedVideo = mobileAds!.RewardedVideo;
        if (!rewardedHandlersAttached)
        {
            // the shared object lives as long as the process, so its handlers are attached once
            rewardedHandlersAttached = true;
            rewardBasedVideo.Loaded += HandleRewardBasedVideoLoaded;
            rewardBasedVideo.FailedToLoad += HandleRewardBasedVideoFailedToLoad;
            rewardBasedVideo.Opening += HandleRewardBasedVideoOpened;
            rewardBasedVideo.Rewarded += HandleRewardBasedVideoRewarded;
            rewardBasedVideo.Closed += HandleRewardBasedVideoClosed;
        }
        rewardBasedVideo.Load(RewardedUnit);
        failToLoadReward = false;
    }

    void HandleFailedToReceiveBanner(string message)
    {
        Debug.Log("HandleFailedToReceiveBanner event received with message: " + message);
        // Nothing is retried here; the flag waits for the next RequestAdverts, which keeps a
        // failing request from repeating itself in a tight loop.
        failToLoadBanner = true;
    }

    void HandleFailedToReceiveInterstitial(string message)
    {
        Debug.Log("HandleFailedToReceiveInterstitial event received with message: " + message);
        failToLoadInter = true;
    }

    void HandleInterstitialOpened()
    {
        Debug.Log("HandleInterstitialOpened event received");
        SetMuteEnable(true);
    }

    void HandleInterstitialClosed()
    {
        Debug.Log("HandleInterstitialClosed event received.");
        SetMuteEnable(false);
        // A shown interstitial is not reused. Clearing the field also keeps RequestInterstitial
        // from destroying the same object a second time.
        interstitial?.Destroy();
        interstitial = null;
        if (mobileAds != null)
        {
            RequestInterstitial();
        }
    }

    void HandleRewardBasedVideoLoaded()
    {
        Debug.Log("HandleRewardBasedVideoLoaded event received");
        // A newly loaded video starts unrewarded, so a reward left over from an earlier one cannot
        // count for it.
        isReward = false;
    }

    void HandleRewardBasedVideoFailedToLoad(string message)
    {
        Debug.Log("Rewarded video ad failed to load: " + message);
        failToLoadReward = true;
    }

    void HandleRewardBasedVideoOpened()
    {
        Debug.Log("HandleRewardBasedVideoOpened event received");
        SetMuteEnable(true);
    }

    void HandleRewardBasedVideoRewarded(double amount, string type)
    {
        Debug.Log("User rewarded with: " + amount.ToString(System.Globalization.CultureInfo.InvariantCulture) + " " + type);
        // The reward is only noted here; it is handed out when the video closes, once the sound is
        // back on.
        isReward = true;
    }

    void HandleRewardBasedVideoClosed()
    {
        Debug.Log("HandleRewardBasedVideoClosed event received");
        SetMuteEnable(false);
        if (isReward)
        {
            CloseVideoWithReward();
        }
        else
        {
            CloseVideoWithoutReward();
        }
        // Cleared before the next video is requested, so closing that one early is not taken for a
        // completed view.
        isReward = false;
        if (mobileAds != null)
        {
            RequestRewardBasedVideo();
        }
    }
}
