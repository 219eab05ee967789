/*
 * Runs a level scene from load to teardown and holds the state that its coroutines and button
 * handlers share. Awake claims the Instance slot, resets gravity and time scale and loads the
 * effect templates. Start then works out the level number, finds the interface objects, brings
 * them in line with the saved settings, and either gives way to a replay or starts StartSequence.
 * From there gameState steers the run: the count-down sets InGame, which lets Update advance the
 * clock, and GameOver acts only on a run that is InGame. Interface fields are filled by name
 * lookup and may stay null, so their users test them first.
 */
using System.Globalization;
using Quillmere.Game.Data;
using Quillmere.Game.Presentation.Effects;
using Quillmere.Game.Services;
using Quillmere.Game.UI;
using Quillmere.Game.UI.Panels;
using Quillmere.Toolkit.Widgets;

namespace Quillmere.Game.Level;

/// <summary>The controller of a level scene, on the object "_LevelCenter": the start sequence, the
/// state of the run, its timer, lives and crystals, and the answers to the level's buttons.</summary>
public partial class LevelCenter : MonoBehaviour
{
    /// <summary>Seconds after a damage during which the ball cannot be damaged again.</summary>
    public const float DamageInterval = 0.5f;

    public static LevelCenter? Instance
    {
        get => GameRuntimeState.Current.levelCenter;
        set => GameRuntimeState.Current.levelCenter = value;
    }

    public GameObject? fxDestroyTemplate;
    public GameObject? fxGetCrystalTemplate;

    /// <summary>The sparkles of picked-up crystals, made once for the run.</summary>
    internal EffectPool? crystalEffects;

    public GameObject? uiCoinSet;
    public GameObject? uiLevelSet;
    public GameObject? uiSkipPreview;
    public GameObject? uiCountDown;
    public GameObject? uiLevelSetWin;
    public ElementControl? elementControl;
    public GameObject? uiTime;
    public GameObject? uiBest;
    public GameObject? uiLifeIcon;
    public GameObject? uiLife;
    public GameObject? uiControlTypeCheckbox;
    public GameObject? uiJoyStick_L;
    public GameObject? uiJoyStick_R;
    public GameObject? uiBtnBirdView_L;
    public GameObject? uiBtnBirdView_R;
    public GameObject? uiCalibrateButtonInGame;
    public GameObject? uiHelpDisplay;
    public GameObject? uiLoadingDisplay;
    public GameObject? uiMute;
    public GameObject? uiSlideCamera;
    public GameObject? uiReverseCamera;
    public GameObject? uiCamRotSpeed;
    public GameObject? uiBtnTurnLeft;
    public GameObject? uiBtnTurnRight;
    public GameObject? uiGetCoinInGame;
    public GameObject? uiGetCoin;
    public GameObject? uiBtnDoubleCoin;
    public GameObject? uiBtnContinueSet;
    public GameObject? uiBtnShareSet;
    public GameObject? uiShareResultSet;
    public GameObject? uiButtonNextLevel;
    public GameObject? uiBtnGuideGameOver;
    public GameObject? uiPanelMessageLabel;
    public GameObject? uiNewRecordResult;

    /// <summary>
    /// Start until "Go", then InGame; Pause and InGame alternate through EnterState, and GameOver
    /// sets Over. GetExtraLife is the way back from Over to InGame.
    /// </summary>
    public GameState gameState = GameState.Start;
    public GameObject? player;
    /// <summary>
    /// Balls left besides the one in play; Start replaces this value. The run goes on while it is 0
    /// or more: 3 saved lives give 2 here, and the third burst makes it -1.
    /// </summary>
    public int life = 10;
    public float time;
    public int rank;
    public int coinCollect;
    /// <summary>
    /// Set by GetRank when the time earns a star; otherwise it stays 0 and the win sequence skips
    /// the "collected + bonus" step.
    /// </summary>
    public int coinBonus;
    /// <summary>
    /// coinCollect + coinBonus, fixed at the win. StoreWin credits it once, and GetDoubleCoin
    /// credits the same amount again.
    /// </summary>
    public int coinGet;
    public int levelNum;
    public float countGetDamageInterval;
    public bool canGetDamage = true;
    /// <summary>
    /// The neutral tilt from TiltBase, within [-0.7, 0]; it comes from the accelerometer's y,
    /// despite the Z in the name.
    /// </summary>
    public float touchBaseValueZ;
    /// <summary>
    /// Set when an extra life is granted, so that GetDamage does not offer a second one in the same
    /// run.
    /// </summary>
    public bool savedLife;
    public Color btnInActiveColor = new(0.5f, 0.5f, 0.5f, 1f);
    public bool lastLevel;

    public override void Awake()
    {
        // The first controller keeps the slot; a duplicate removes itself before it touches
        // gravity, time scale or templates.
        if (Instance != null && Instance != this)
        {
            Destroy(gameObject);
            return;
        }
        Instance = this;
        Physics.gravity = new Vector3(0f, -20f, 0f);
        // The time scale outlives a scene change, and a level left from the pause panel may leave
        // it at 0; the start sequence's game-time waits would then not end.
        Time.timeScale = 1f;
        fxDestroyTemplate = Resources.Load<GameObject>("Prefabs/FX/FX_Destroy");
        fxGetCrystalTemplate = Resources.Load<GameObject>("Prefabs/FX/FX_GetCrystal");
        // a pickup shows a sparkle for at most 0.7 s, so three copies cover crystals picked up in quick succession
        crystalEffects = fxGetCrystalTemplate != null ? new EffectPool(fxGetCrystalTemplate, 3) : null;
        FindSettingsWidgets();
    }

    public override void Start()
    {
        lastLevel = false;
        levelNum = LevelRules.LevelNumFromSceneName(SceneManager.GetActiveScene().name);
        // the last course the game ships counts as the last level, so its "next" offers the message
        // about more levels instead of loading a scene that is not there
        if (levelNum + 1 > GameDataControl.gameData.levelDataSaveArray.Length - 1
            || !Application.CanStreamedLevelBeLoaded("Level" + (levelNum + 1).ToString(CultureInfo.InvariantCulture)))
        {
            // Also guards the array: OnPressNextLevel and ShowBtnContinueSet test lastLevel before
            // they read entry levelNum + 1. With 20 entries, level 19 gives 20 > 19 and counts as
            // last.
            lastLevel = true;
        }
        if (MusicCenter.Instance != null)
        {
            MusicCenter.Instance.Play(levelNum % 2 == 0 ? "Level1" : "Level2");
        }
        // One of the saved lives is the ball about to be played, so only the rest are counted.
        life = SavedBallLife() - 1;
        FindInterfaceObjects();
        if (uiCoinSet != null)
        {
            uiCoinSet.SetActive(false);
        }
        if (uiLifeIcon != null && uiLifeIcon.GetComponent<UISprite>() is { } icon)
        {
            icon.spriteName = BallKey() + "_SmallIcon";
        }
        UpdateUILife();
        if (uiSkipPreview != null && uiSkipPreview.GetComponent<UILabel>() is { } skipHint)
        {
            var color = skipHint.color;
            color.a = 0f;
            skipHint.color = color;
        }
        UpdateUIGetCoin();
        UpdateControlType();
        UpdateUIHelpDisplay();
        UpdateUILoadingDisplay();
        UpdateUIMute();
        UpdateUISlideCamera();
        UpdateUIReverseCamera();
        UpdateUICamRotSpeed();
        // a replay watched in the level replaces the run
        if (Replays.ReplayViewer.TakeOver(this))
        {
            // The settings are already applied by now, but no ReplayCenter is attached and no
            // start sequence runs.
            return;
        }
        Replays.ReplayCenter.AttachTo(this);
        StartCoroutine(StartSequence());
    }

    public override void Update()
    {
        if (gameState == GameState.InGame)
        {
            // Scaled time, so the clock also stands still on the calibration panel, which sets the
            // time scale to 0 but leaves gameState at InGame.
            time += Time.deltaTime;
        }
        // while the ball rolls the arrows, Space and the stick steer it; the panels that stop the game
        // (pause, settings, help, the end panels, dialogs) take them for the focus
        Quillmere.Toolkit.Events.UICamera.navigationSuspended = gameState == GameState.Start || (gameState == GameState.InGame && Time.timeScale > 0f);
        if (!canGetDamage)
        {
            // Counts in game time from the 0 that GetDamage sets. The 0.5 s end within the 2 s
            // wait for the next ball, so a new ball can be damaged from the start.
            countGetDamageInterval += Time.deltaTime;
            if (countGetDamageInterval > DamageInterval)
            {
                countGetDamageInterval = 0f;
                canGetDamage = true;
            }
        }
    }

    public override void OnDestroy()
    {
        // A destroyed duplicate does not hold the slot and must not clear the first controller's
        // registration.
        if (Instance == this)
        {
            Instance = null;
            // The flag is static and outlives the level; left true, it would keep the next scene's
            // panels from taking the keys for the focus.
            Quillmere.Toolkit.Events.UICamera.navigationSuspended = false;
        }
    }

    /// <summary>The level's title in the player's language: "LEVEL 1" or "第 1 关".</summary>
    public string GetLevelNameText() => LevelRules.LevelTitle(levelNum, GameDataControl.gameData.settingData.language);

    public void UpdateUILife()
    {
        var fx = uiLife != null ? uiLife.GetComponent<ChangeLabelFX>() : null;
        // The second argument is false for the untouched count: with 3 saved lives, life 2 gives 3
        // != 3, false; after a loss life 1 gives 2 != 3, true.
        fx?.ChangeLabel(LevelRules.LifeText(life), life + 1 != SavedBallLife());
    }

    /// <summary>
    /// Counts for this run only; the crystals reach the save data in StoreWin, so a lost run
    /// credits none of them.
    /// </summary>
    public void AddCoin(int num)
    {
        coinCollect += num;
        UpdateUIGetCoin();
    }

    void UpdateUIGetCoin()
    {
        var fx = uiGetCoinInGame != null ? uiGetCoinInGame.GetComponent<ChangeLabelFX>() : null;
        fx?.ChangeLabel(LevelRules.CrystalText(coinCollect), coinCollect > 0);
    }

    public void SetPanelActiveExclusively(string name)
    {
        if (UIPanelControl.Instance != null)
        {
            UIPanelControl.Instance.SetPanelActiveExclusively(name);
        }
    }

    static int SavedBallLife()
    {
        var data = GameDataControl.gameData;
        return data.ballDataSaveArray[data.userData.ballIndex].life;
    }

    /// <summary>The chosen ball's key: its template's name before the first "_".</summary>
    static string BallKey() => BallDatabase.KeyOf(ChosenBall.Template().name);

    /// <summary>
    /// In Unity, GameObject.Find sees active objects only, so this has to run before Start hides
    /// the coin set and StartSequence switches the panels off.
    /// </summary>
    void FindInterfaceObjects()
    {
        uiCoinSet = GameObject.Find("CoinSet");
        uiLevelSet = GameObject.Find("LevelSet");
        uiSkipPreview = GameObject.Find("SkipPreview");
        uiCountDown = GameObject.Find("CountDown");
        uiLevelSetWin = GameObject.Find("LevelSetWin");
        var stars = GameObject.Find("StarControlGameOver");
        elementControl = stars != null ? stars.GetComponent<ElementControl>() : null;
        uiTime = GameObject.Find("Time");
        uiBest = GameObject.Find("Best");
        uiLifeIcon = GameObject.Find("Life_Icon");
        uiLife = GameObject.Find("Life");
        uiJoyStick_L = GameObject.Find("JoyStick_L");
        uiJoyStick_R = GameObject.Find("JoyStick_R");
        uiBtnBirdView_L = GameObject.Find("BtnBirdView_L");
        uiBtnBirdView_R = GameObject.Find("BtnBirdView_R");
        uiCalibrateButtonInGame = GameObject.Find("ButtonCalibrateInGame");
        uiBtnTurnLeft = GameObject.Find("ButtonTurnLeft");
        uiBtnTurnRight = GameObject.Find("ButtonTurnRight");
        uiGetCoinInGame = GameObject.Find("CoinInGame");
        uiGetCoin = GameObject.Find("GetCoin");
        uiBtnDoubleCoin = GameObject.Find("ButtonDoubleCoin");
        uiBtnContinueSet = GameObject.Find("ButtonContinueSet");
        uiBtnShareSet = GameObject.Find("ButtonShareSet");
        uiShareResultSet = GameObject.Find("ShareResultSet");
        uiButtonNextLevel = GameObject.Find("ButtonNextLevel");
        uiBtnGuideGameOver = GameObject.Find("ButtonGuideGameOver");
        uiPanelMessageLabel = GameObject.Find("PanelMessageLabel");
        uiNewRecordResult = GameObject.Find("UINewRecordResult");
    }

    /// <summary>
    /// Called from Awake, because the UpdateUI calls in Start already need these widgets.
    /// </summary>
    void FindSettingsWidgets()
    {
        uiControlTypeCheckbox = GameObject.Find("ControlTypeCheckbox");
        uiHelpDisplay = GameObject.Find("HelpDisplayCheckbox");
        uiLoadingDisplay = GameObject.Find("LoadingDisplayCheckbox");
        uiMute = GameObject.Find("MuteCheckbox");
        uiSlideCamera = GameObject.Find("SlideCameraCheckbox");
        uiReverseCamera = GameObject.Find("ReverseCameraCheckbox");
        uiCamRotSpeed = GameObject.Find("CamRotSpeedSlider");
    }
}
