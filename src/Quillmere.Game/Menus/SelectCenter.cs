/*
 * Sets up the level selection scene once and then refreshes it every frame. Awake claims the
 * shared Instance, through which the prize wheel hands over its rewards. Start works in a fixed
 * order: it finds the widgets by name, collects the level slots, derives the page count from them,
 * brings the saved page and ball into range, loads the backdrops and only then shows the level
 * page. The chosen page and ball are kept in GameDataControl's user data rather than here, so a
 * correction made in Start is what later readers see.
 */
using System.Globalization;
using Quillmere.Game.Data;
using Quillmere.Game.Menus.Wheel;
using Quillmere.Game.Services;
using Quillmere.Game.UI.Panels;
using Quillmere.Toolkit.Widgets;

namespace Quillmere.Game.Menus;

/// <summary>The selection scene's controller, on "_SelectCenter": the level pages with their locks,
/// stars and backdrops, the ball panel, the crystal counter and the spending of crystals, and the
/// reminder that greets the player on the level page.</summary>
public partial class SelectCenter : MonoBehaviour
{
    /// <summary>
    /// Kept in GameRuntimeState rather than in a static field, so it belongs to whichever runtime
    /// state is current. It is null while no selection scene is up, which is why PrizeWheel checks
    /// it before granting a prize.
    /// </summary>
    public static SelectCenter? Instance
    {
        get => GameRuntimeState.Current.selectCenter;
        set => GameRuntimeState.Current.selectCenter = value;
    }

    public GameObject? ballBase;
    public int unlockAllLevelsPrice = 4000;
    public int addMaxLifePrice = 1000;
    /// <summary>
    /// In seconds: 86400 is 24 × 3600, one day. By the sum in PrizeWheelWait, 3600 seconds after
    /// the last spin leave 82800 to wait.
    /// </summary>
    public int giftTimeInterval = 86400;
    public bool timeToGetGift;
    public GameObject? uiBtnGiftSign;
    public GameObject? uiTimeLeft;
    public GameObject? uiFxClickGift;
    /// <summary>
    /// FindWidgets does not look this one up, so it has to be assigned from outside; without it
    /// Start leaves levelButtonActiveColor as it is.
    /// </summary>
    public GameObject? uiLevelButtonTemplate;
    public Color levelButtonActiveColor = Color.white;
    public Color levelButtonInActiveColor = new(0.5f, 0.5f, 0.5f, 1f);
    public GameObject? uiLevelButtonPlace;
    /// <summary>
    /// Entry i is the slot named i. The length is the number of slots on a page, from which Start
    /// computes maxLevelPage.
    /// </summary>
    public GameObject[] levelButtons = [];
    public GameObject? uiCoinSet;
    public GameObject? uiBtnExtraCoin;
    public PrizeWheel? uiPrizeWheel;
    public GameObject? uiPrizeWheelTimes;
    public GameObject? uiPreviousLevelPage;
    public GameObject? uiNextLevelPage;
    public GameObject? uiPreviousBall;
    public GameObject? uiNextBall;
    public GameObject? uiMaxLifeSet;
    public GameObject? uiMaxLifeIcon;
    public GameObject? uiMaxLife;
    public GameObject? uiStartLevel;
    public GameObject? uiTotalStar;
    public GameObject? uiUnlockBall;
    public GameObject? uiUnlockAllLevels;
    public GameObject? uiUnlockBallPrice;
    public GameObject? uiUnlockAllLevelsPrice;
    public GameObject? uiAddMaxLifePrice;
    public GameObject? uiParaSpeed;
    public GameObject? uiParaAccel;
    public GameObject? uiParaHandle;
    public GameObject? uiBallDescription;
    public GameObject? uiMoreLevelsLabel;
    public GameObject? uiUnlockedBallCount;
    public GameObject? currentBall;
    public int levelIndex;
    /// <summary>
    /// Overwritten in Start, so a value set beforehand has no effect. Level pages run from 0 to
    /// maxLevelPage - 1; the index maxLevelPage itself has a backdrop entry too.
    /// </summary>
    public int maxLevelPage = 1;
    public int prizeWheelTimesMax = 3;
    public Material? backdropMat;
    public Texture2D?[] backdropTextures = [];

    /// <summary>
    /// A second controller destroys its own object and leaves before touching Instance or the time
    /// scale, so the first one stays in charge.
    /// </summary>
    public override void Awake()
    {
        if (Instance != null && Instance != this)
        {
            Destroy(gameObject);
            return;
        }
        Instance = this;
        // a level may have been left while paused
        Time.timeScale = 1f;
    }

    /// <summary>
    /// The check matters for a rejected duplicate: its destruction must not clear the Instance that
    /// still points to the first controller.
    /// </summary>
    public override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    public override void Start()
    {
        if (MusicCenter.Instance != null)
        {
            MusicCenter.Instance.Play("Intro");
        }
        var userData = GameDataControl.gameData.userData;
        // Spins left in the save mean the wheel is ready now, so the flag is right before the
        // first Update.
        timeToGetGift = userData.prizeWheelTimes > 0;
        if (uiLevelButtonTemplate != null && FindChildSprite(uiLevelButtonTemplate, "Background") is { } background)
        {
            // The active tint is read from the template's own sprite, so restyling the template
            // carries over without a change here.
            levelButtonActiveColor = background.color;
        }
        levelButtonInActiveColor = new Color(0.5f, 0.5f, 0.5f, 1f);
        FindWidgets();
        CollectSlots();
        // Needs the slots collected just before, since their number is the page size passed in.
        maxLevelPage = LevelPages.MaxLevelPage(GameDataControl.gameData.levelDataSaveArray.Length, levelButtons.Length);
        Debug.Log("maxLevelPage = " + maxLevelPage.ToString(CultureInfo.InvariantCulture));
        BringIntoRange(userData);
        // A save left at the index just past the last level page opens on the last real one: with
        // 5 pages, 5 becomes 4. It follows BringIntoRange so that it works on the corrected index.
        if (userData.levelPageIndex == maxLevelPage)
        {
            userData.levelPageIndex -= 1;
        }
        SetUICoinSetActive(true);
        InitializeUICoin();
        SetLabel(uiAddMaxLifePrice, addMaxLifePrice.ToString(CultureInfo.InvariantCulture));
        SetLabel(uiTotalStar, GameDataControl.GetTotalRank().ToString(CultureInfo.InvariantCulture));
        LoadBackdrops();
        // Comes last, when slots, page index and backdrops are all in place for it to show.
        SelectLevel();
    }

    public override void Update()
    {
        UpdateReviewTime();
        UpdateShareTime();
        UpdateAddQQTime();
        UpdateAddQQGroupTime();
        UpdateGift();
        UpdateBtnExtraCoin();
        UpdateBallBase();
    }

    public void SetPanelActiveExclusively(string? name) => UIPanelControl.Instance?.SetPanelActiveExclusively(name);

    /// <summary>
    /// Ties each field to an object's name in the scene. Renaming an object there leaves its field
    /// null, and SetLabel and SetActive then skip it without an error, so change both together.
    /// </summary>
    void FindWidgets()
    {
        ballBase = GameObject.Find("BallBase");
        uiBtnGiftSign = GameObject.Find("ButtonPrizeWheelSign");
        uiTimeLeft = GameObject.Find("TimeLeft_Set");
        uiFxClickGift = GameObject.Find("FX_Star_Gush");
        uiLevelButtonPlace = GameObject.Find("LevelButtonPlace");
        uiCoinSet = GameObject.Find("CoinSet");
        uiBtnExtraCoin = GameObject.Find("ButtonExtraCoin");
        uiPrizeWheelTimes = GameObject.Find("RemainingTimes");
        // Holds the component rather than the object, and is null when either is absent.
        uiPrizeWheel = GameObject.Find("PrizeWheel") is { } wheel ? wheel.GetComponent<PrizeWheel>() : null;
        uiPreviousLevelPage = GameObject.Find("ButtonPreviousLevelPage");
        uiNextLevelPage = GameObject.Find("ButtonNextLevelPage");
        uiPreviousBall = GameObject.Find("ButtonPreviousBall");
        uiNextBall = GameObject.Find("ButtonNextBall");
        uiMaxLifeSet = GameObject.Find("MaxLifeSet");
        uiMaxLifeIcon = GameObject.Find("MaxLife_Icon");
        uiMaxLife = GameObject.Find("MaxLife");
        uiStartLevel = GameObject.Find("ButtonStart");
        uiTotalStar = GameObject.Find("TotalStar");
        uiUnlockBall = GameObject.Find("UnlockBall");
        uiUnlockAllLevels = GameObject.Find("ButtonUnlockAllLevels");
        uiUnlockBallPrice = GameObject.Find("Unlock_Ball_Price");
        uiUnlockAllLevelsPrice = GameObject.Find("Unlock_AllLevels_Price");
        uiAddMaxLifePrice = GameObject.Find("AddMaxLife_Price");
        uiParaSpeed = GameObject.Find("ParaSpeed");
        uiParaAccel = GameObject.Find("ParaAccel");
        uiParaHandle = GameObject.Find("ParaHandle");
        uiBallDescription = GameObject.Find("BallDescription");
        uiMoreLevelsLabel = GameObject.Find("MoreLevels");
        uiUnlockedBallCount = GameObject.Find("UnlockedBallCount");
    }

    /// <summary>Slot i is the child of "LevelButtonPlace" named by the number i.</summary>
    void CollectSlots()
    {
        if (uiLevelButtonPlace == null)
        {
            levelButtons = [];
            return;
        }
        var place = uiLevelButtonPlace.transform;
        var slots = new List<GameObject>(place.childCount);
        // The child count is only an upper bound. Counting ends at the first missing number, so
        // the slots have no gaps: children 0, 1 and 3 give two slots, and 3 is left out.
        for (var i = 0; i < place.childCount; i++)
        {
            var slot = place.Find(i.ToString(CultureInfo.InvariantCulture));
            if (slot == null)
            {
                break;
            }
            slots.Add(slot.gameObject);
        }
        levelButtons = [.. slots];
    }

    /// <summary>A save from another build may hold a page or a ball past the ends; the menus open on the
    /// nearest one there is.</summary>
    void BringIntoRange(UserData userData)
    {
        // Clamped against maxLevelPage, so that must be computed first. Both corrections change
        // the user data in memory and log the old value.
        var page = LevelPages.Clamp(userData.levelPageIndex, maxLevelPage);
        if (page != userData.levelPageIndex)
        {
            Debug.Log("The saved level page " + userData.levelPageIndex.ToString(CultureInfo.InvariantCulture) + " is out of range; showing page " + page.ToString(CultureInfo.InvariantCulture) + ".");
            userData.levelPageIndex = page;
        }
        // A ball needs both a template and a save entry, so the shorter list sets the limit: with
        // 12 templates and 10 entries, a saved index of 11 becomes 9.
        var ballCount = Math.Min(Templates().Length, GameDataControl.gameData.ballDataSaveArray.Length);
        // The inner Max keeps the upper bound at 0 when there are no balls; a bound of -1 would
        // make Math.Clamp throw.
        var ball = Math.Clamp(userData.ballIndex, 0, Math.Max(0, ballCount - 1));
        if (ball != userData.ballIndex)
        {
            Debug.Log("The saved ball " + userData.ballIndex.ToString(CultureInfo.InvariantCulture) + " is out of range; showing ball " + ball.ToString(CultureInfo.InvariantCulture) + ".");
            userData.ballIndex = ball;
        }
    }

    void LoadBackdrops()
    {
        var backdrop = GameObject.Find("_Backdrop");
        // The shared material is used, so a change made through backdropMat shows on whatever else
        // uses that material.
        backdropMat = backdrop != null && backdrop.GetComponent<MeshRenderer>() is { } renderer ? renderer.sharedMaterial : null;
        // One entry more than there are level pages, the extra one repeating the last picture: 5
        // pages give 6 entries, and entry 5 is the texture of entry 4. With no pages the single
        // entry stays null.
        backdropTextures = new Texture2D?[maxLevelPage + 1];
        for (var i = 0; i < maxLevelPage; i++)
        {
            backdropTextures[i] = Resources.Load<Texture2D>("Pic/Backdrop_" + i.ToString(CultureInfo.InvariantCulture));
        }
        if (maxLevelPage > 0)
        {
            backdropTextures[maxLevelPage] = backdropTextures[maxLevelPage - 1];
        }
    }

    /// <summary>
    /// Falls back to loading the templates directly, so the ball range can be checked even when no
    /// BallDatabase is present.
    /// </summary>
    static GameObject[] Templates() => BallDatabase.Instance != null ? BallDatabase.Instance.ballTemplates : BallDatabase.LoadTemplates();

    static UISprite? FindChildSprite(GameObject owner, string name)
    {
        var child = MyTools.FindInChildren(owner, name);
        return child != null ? child.GetComponent<UISprite>() : null;
    }

    /// <summary>
    /// Does nothing when the object or its UILabel is missing, so callers can pass lookup results
    /// unchecked.
    /// </summary>
    static void SetLabel(GameObject? owner, string text)
    {
        if (owner != null && owner.GetComponent<UILabel>() is { } label)
        {
            label.text = text;
        }
    }

    static void SetActive(GameObject? owner, bool value)
    {
        if (owner != null)
        {
            owner.SetActive(value);
        }
    }
}
