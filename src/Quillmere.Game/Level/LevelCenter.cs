using Quillmere.Game.UI;

namespace Quillmere.Game.Level;

/// <summary>The controller of a level scene, on the object "_LevelCenter": the start sequence, the
/// state of the run, its timer, lives and crystals, and the answers to the level's buttons.</summary>
public partial class LevelCenter : MonoBehaviour
{
    public static LevelCenter? Instance;

    public GameObject? fxDestroyTemplate;
    public GameObject? fxGetCrystalTemplate;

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

    public GameState gameState = GameState.Start;
    public GameObject? player;
    public int life = 10;
    public float time;
    public int rank;
    public int coinCollect;
    public int coinBonus;
    public int coinGet;
    public int levelNum;
    public float countGetDamageInterval;
    public bool canGetDamage = true;
    public float touchBaseValueZ;
    public bool savedLife;
    public Color btnInActiveColor = new(0.5f, 0.5f, 0.5f, 1f);
    public bool lastLevel;

    public override void Awake()
    {
        if (Instance != null && Instance != this)
        {
            Destroy(gameObject);
            return;
        }
        Instance = this;
        Physics.gravity = new Vector3(0f, -20f, 0f);
        Time.timeScale = 1f;
        fxDestroyTemplate = Resources.Load<GameObject>("Prefabs/FX/FX_Destroy");
        fxGetCrystalTemplate = Resources.Load<GameObject>("Prefabs/FX/FX_GetCrystal");
        FindSettingsWidgets();
    }

    public override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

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
