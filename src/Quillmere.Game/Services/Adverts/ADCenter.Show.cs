/*
 * Shows adverts on request and routes a rewarded video's outcome to its receiver. Interstitials
 * and rewarded videos come from the mobile-ads provider when it has one loaded, otherwise from the
 * matching video-ads placement, and if neither is ready nothing is shown. The caller sets
 * videoRewardType before ShowRewarded; when the video ends, either provider's handler calls one of
 * the two CloseVideo methods, which reads that purpose, informs the level or selection center and
 * resets it to None.
 */
using Quillmere.Game.Data;
using Quillmere.Game.Level;
using Quillmere.Game.Menus;

namespace Quillmere.Game.Services.Adverts;

// What the levels and the menus ask for, and where a rewarded video's outcome goes.
public partial class ADCenter
{
    public void ShowBanner()
    {
        // bannerView is null until RequestBanner has run, so an earlier call shows nothing.
        if (MyTools.NetAvailable() && bannerView != null)
        {
            bannerView.Show();
        }
    }

    public void HideBanner() => bannerView?.Hide();

    public void ShowInters()
    {
        // Interstitials are skipped offline, on the desktop and when the save has noAD set;
        // ShowRewarded checks only the network.
        if (!MyTools.NetAvailable() || SystemData.debugInEditor || SystemData.noAD)
        {
            return;
        }
        if (interstitial != null && interstitial.IsLoaded())
        {
            interstitial.Show();
        }
        else if (PlacementPlayable(InterstitialPlacement))
        {
            // PlacementPlayable has already ruled out a null list, and InitVideoAds fills that
            // list only after finding the provider, which is what the two null-forgiving marks
            // rely on.
            videoAds!.Show(videoAdsPlacementIdList![InterstitialPlacement]);
        }
    }

    /// <summary>Plays a rewarded video for the purpose set in <see cref="videoRewardType"/> just before.</summary>
    public void ShowRewarded()
    {
        if (!MyTools.NetAvailable())
        {
            return;
        }
        // Counts towards the cap that CheckExtraCoinAvail tests. With the defaults, the fifth call
        // makes rewardedCount 5 and the extra-crystal offer stops until Update has added up 300
        // seconds and set the count back to 0.
        rewardedCount += 1;
        if (rewardBasedVideo != null && rewardBasedVideo.IsLoaded())
        {
            rewardBasedVideo.Show();
        }
        else if (PlacementPlayable(RewardedPlacement))
        {
            videoAds!.Show(videoAdsPlacementIdList![RewardedPlacement], RewardedVideoOptions(GameDataControl.gameData.settingData.language));
        }
    }

    /// <summary>The options of a video-ads rewarded play: no orientation lock, and the texts of the question the
    /// provider asks when the player closes the video early, in the save's language (0 Chinese, else English).</summary>
    public static Dictionary<string, object> RewardedVideoOptions(int language) => language == 0
        ? new Dictionary<string, object>
        {
            ["orientation"] = false,
            ["alertTitle"] = "关闭视频？",
            ["alertText"] = "如果提前关闭视频，您将无法得到奖励。确定关闭吗？",
            ["closeText"] = "关闭",
            ["continueText"] = "继续看",
        }
        : new Dictionary<string, object>
        {
            ["orientation"] = false,
            ["alertTitle"] = "Close video?",
            ["alertText"] = "Closing this video early will prevent you from earning your reward. Are you sure?",
            ["closeText"] = "Close video",
            ["continueText"] = "Keep watching",
        };

    /// <summary>
    /// Grants the reward for the purpose in videoRewardType; with None it only logs.
    /// </summary>
    public void CloseVideoWithReward()
    {
        Debug.Log(tag + "CloseVideoWithReward");
        switch (videoRewardType)
        {
            case VideoRewardType.ExtraCoin:
                // The receiver belongs to a screen that may be gone by the time the video ends, in
                // which case the outcome is dropped.
                if (SelectCenter.Instance != null)
                {
                    SelectCenter.Instance.ShowGetReward("10", "PanelSelectLevel");
                }
                break;
            case VideoRewardType.DoubleCoin:
                if (LevelCenter.Instance != null)
                {
                    LevelCenter.Instance.GetDoubleCoin();
                }
                break;
            case VideoRewardType.ExtraLife:
                if (LevelCenter.Instance != null)
                {
                    LevelCenter.Instance.GetExtraLife();
                }
                break;
        }
        // The purpose is used up, so a second close event without a new purpose grants nothing.
        videoRewardType = VideoRewardType.None;
    }

    /// <summary>
    /// Mirrors CloseVideoWithReward for a video that earned nothing: the same receivers are told of
    /// the failure, and the purpose is used up as well.
    /// </summary>
    public void CloseVideoWithoutReward()
    {
        Debug.Log(tag + "CloseVideoWithoutReward");
        switch (videoRewardType)
        {
            case VideoRewardType.ExtraCoin:
                if (SelectCenter.Instance != null)
                {
                    SelectCenter.Instance.ShowGetRewardFail();
                }
                break;
            case VideoRewardType.DoubleCoin:
                if (LevelCenter.Instance != null)
                {
                    LevelCenter.Instance.GetDoubleCoinFail();
                }
                break;
            case VideoRewardType.ExtraLife:
                if (LevelCenter.Instance != null)
                {
                    LevelCenter.Instance.GetExtraLifeFail();
                }
                break;
        }
        videoRewardType = VideoRewardType.None;
    }
}
