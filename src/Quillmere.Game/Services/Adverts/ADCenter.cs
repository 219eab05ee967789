using System.Collections;
using Quillmere.Engine.Platform.Adverts;
using Quillmere.Game.Data;

namespace Quillmere.Game.Services.Adverts;

/// <summary>The game-wide advert center: it keeps one advert of each kind loaded from the mobile-ads provider and the
/// video-ads provider, shows banners, interstitials and rewarded videos (the mobile-ads provider first), mutes the game
/// while an advert plays, caps the extra-crystal offers and hands a rewarded video's outcome to the part that asked.</summary>
/// <remarks>The two providers are the runtime's platform services <see cref="IMobileAds"/> and <see cref="IVideoAds"/>;
/// where none is installed (the desktop) that provider is simply not there.</remarks>
public partial class ADCenter : MonoBehaviour
{
    /// <summary>Real seconds between two rounds of loading the placements that are not playable.</summary>
    public const float PlacementLoadInterval = 5f;

    public static ADCenter? Instance
    {
        get => GameRuntimeState.Current.adCenter;
        set => GameRuntimeState.Current.adCenter = value;
    }

    // the prefix of the center's own log lines (it stands for the object's tag here, as the center has none)
    public new string tag = "ADCenter: ";
    public int rewardedMax = 5;
    public int rewardedCount;
    public float rewardedResetInterval = 300f;
    public float countToResetRewarded;
    public bool testAD;
    public VideoRewardType videoRewardType = VideoRewardType.None;

    // the mobile-ads provider's current advert objects; the rewarded video is its single shared one
    public IBannerAdvert? bannerView;
    public IInterstitialAdvert? interstitial;
    public IRewardedVideoAdvert? rewardBasedVideo;

    public bool isReward;
    public bool failToLoadBanner = true;
    public bool failToLoadInter = true;
    public bool failToLoadReward = true;

    /// <summary>Placement id → playable now, in the order banner, interstitial, rewarded.</summary>
    public Dictionary<string, bool> videoAdsPlacements = new()
    {
        ["banner"] = false,
        ["video"] = false,
        ["rewardedVideo"] = false,
    };

    public List<string>? videoAdsPlacementIdList;
    public bool videoAdsInited;

    int createdInScene;

    public override void Awake()
    {
        if (Instance != null && Instance != this)
        {
            Destroy(gameObject);
            return;
        }
        Instance = this;
        // the scene being loaded, not the object's: another component on the object may have kept it across loads already
        createdInScene = SceneManager.GetActiveScene().handle;
        DontDestroyOnLoad(gameObject);
        SceneManager.sceneLoaded += OnSceneLoaded;
        InitVideoAds();
    }

    public override void Start()
    {
        Debug.Log(tag + "Start()");
        StartCoroutine(LoadPlacementsLoop());
    }

    public override void Update()
    {
        if (rewardedCount >= rewardedMax)
        {
            countToResetRewarded += Time.deltaTime;
            if (countToResetRewarded >= rewardedResetInterval)
            {
                countToResetRewarded = 0f;
                rewardedCount = 0;
            }
        }
    }

    public override void OnDestroy()
    {
        if (Instance == this)
        {
            SceneManager.sceneLoaded -= OnSceneLoaded;
            Instance = null;
        }
    }

    /// <summary>True when a rewarded video can be played now: the network is reachable, this is a phone, and one of the
    /// providers has a video ready.</summary>
    public bool CheckRewardedAvail()
    {
        // the desktop answers first: the selection screen asks every frame, and an offline desktop would log the
        // missing connection every frame for a video it never offers anyway
        if (SystemData.debugInEditor || !MyTools.NetAvailable())
        {
            return false;
        }
        return PlacementPlayable(RewardedPlacement) || (rewardBasedVideo != null && rewardBasedVideo.IsLoaded());
    }

    /// <summary>The extra-crystal offer: paused for a while after <see cref="rewardedMax"/> rewarded videos.</summary>
    public bool CheckExtraCoinAvail() => rewardedCount < rewardedMax && CheckRewardedAvail();

    /// <summary>Switches the game's sound off while an advert plays and on again after it, unless the player has muted it.</summary>
    public void SetMuteEnable(bool enable)
    {
        if (GameDataControl.gameData.settingData.mute)
        {
            return;
        }
        AudioListener.volume = enable ? 0f : 1f;
    }

    IEnumerator LoadPlacementsLoop()
    {
        // the wait runs in place (not as a nested routine made every time), so the loop allocates nothing
        while (true)
        {
            var start = Time.realtimeSinceStartup;
            while (Time.realtimeSinceStartup < start + PlacementLoadInterval)
            {
                yield return null;
            }
            LoadPlacementsNotPlayable();
        }
    }

    void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        // the scene that made the center is the one the program started with
        if (scene.handle == createdInScene)
        {
            createdInScene = 0;
            return;
        }
        RequestAdverts();
    }
}
