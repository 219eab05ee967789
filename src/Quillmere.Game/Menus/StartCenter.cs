/*
 * Runs the start screen, from which the player goes on to the selection scene. Awake claims the
 * shared Instance and sets gravity and time scale; Start finds the buttons, sets which are
 * visible, places a random ball and ends with ShowStartPanel, which opens either the start panel
 * or the permission notice. Questions to the player go through UIPanelControl, which is given this
 * object and a method name to answer to, so Reset and RequestPermission are reached by name rather
 * than by a direct call.
 */
using Quillmere.Game.Data;
using Quillmere.Game.Services;
using Quillmere.Game.UI;
using Quillmere.Game.UI.Panels;
using Quillmere.Toolkit.Widgets;

namespace Quillmere.Game.Menus;

/// <summary>The start screen's controller: the start button, the reset of all progress, the showcase
/// ball on its stand, the social buttons of the build and the permission notice.</summary>
public partial class StartCenter : MonoBehaviour
{
    /// <summary>The scene the start button loads.</summary>
    public const string SelectScene = "Select";

    /// <summary>
    /// Null while no start screen is up; it is stored with the current runtime state, not in this
    /// class.
    /// </summary>
    public static StartCenter? Instance
    {
        get => GameRuntimeState.Current.startCenter;
        set => GameRuntimeState.Current.startCenter = value;
    }

    /// <summary>
    /// The stand is not looked up in Start, so it has to be assigned from outside; without it no
    /// showcase ball is placed.
    /// </summary>
    public GameObject? ballStart;
    public GameObject? uiCoinSet;
    public GameObject? uiButtonLanguage;
    public GameObject? uiButtonQQ;
    public GameObject? uiButtonQQGroup;
    public GameObject? uiButtonGuide;
    public GameObject? uiButtonFacebook;
    public GameObject? uiButtonTwitter;
    public GameObject? uiButtonYoutube;
    public GameObject? uiButtonCloud;
    public GameObject? uiButtonProfile;
    public GameObject? uiBallIcon;
    /// <summary>
    /// Checked and requested in this order. One missing entry is enough to bring up the notice, and
    /// an empty array goes straight to the start panel. Each request is followed by a 0.2 second
    /// wait, so with two missing the start panel comes after 0.4 seconds.
    /// </summary>
    public string[] permissions =
    [
        "android.permission.INTERNET",
        "android.permission.ACCESS_NETWORK_STATE",
        "android.permission.ACCESS_WIFI_STATE",
        "android.permission.READ_PHONE_STATE",
        "android.permission.WRITE_EXTERNAL_STORAGE",
        "android.permission.ACCESS_FINE_LOCATION",
    ];

    /// <summary>The showcase ball placed on the stand.</summary>
    public GameObject? showcaseBall;

    public override void Awake()
    {
        if (Instance != null && Instance != this)
        {
            Destroy(gameObject);
            return;
        }
        Instance = this;
        // Gravity is a global physics setting, so it also holds in the scenes loaded after this
        // one until something else sets it.
        Physics.gravity = new Vector3(0f, -20f, 0f);
        // The waits between permission requests count game time, which would not pass at a scale
        // of 0.
        Time.timeScale = 1f;
    }

    /// <summary>
    /// A destroyed duplicate leaves the first controller's Instance alone.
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
        uiBallIcon = GameObject.Find("IconProfile");
        uiButtonCloud = GameObject.Find("ButtonCloud");
        uiButtonProfile = GameObject.Find("ButtonProfile");
        uiButtonCloud?.SetActive(false);
        uiButtonProfile?.SetActive(true);
        if (MusicCenter.Instance != null)
        {
            MusicCenter.Instance.Play("Intro");
        }
        uiCoinSet = GameObject.Find("CoinSet");
        uiButtonLanguage = GameObject.Find("ButtonLanguage");
        uiButtonQQ = GameObject.Find("ButtonQQ");
        uiButtonQQGroup = GameObject.Find("ButtonQQGroup");
        uiButtonGuide = GameObject.Find("ButtonGuide");
        uiButtonFacebook = GameObject.Find("ButtonFacebook");
        uiButtonTwitter = GameObject.Find("ButtonTwitter");
        uiButtonYoutube = GameObject.Find("ButtonYoutube");
        uiButtonLanguage?.SetActive(true);
        uiCoinSet?.SetActive(false);
        var userData = GameDataControl.gameData.userData;
        // The flag is cleared before the profile opens, so the panel comes up by itself only once
        // for this data.
        if (userData.neverSetID)
        {
            userData.neverSetID = false;
            UIPanelControl.Instance?.OnPressProfile();
        }
        PlaceShowcaseBall();
        // Must follow the lookups above, because a button not yet found would be skipped and keep
        // its state.
        SetInChinaBtnsActive(!SystemData.googlePlay);
        ShowStartPanel();
    }

    public void OnPressStart() => SceneManager.LoadScene(SelectScene);

    /// <summary>
    /// Erases nothing itself: it opens the confirmation, which carries the name of Reset. Using
    /// nameof keeps that link intact through a rename.
    /// </summary>
    public void OnPressReset()
    {
        UIPanelControl.Instance?.ShowPanelConfirm(new PanelConfirmPara("ConfirmReset", gameObject, nameof(Reset)));
    }

    /// <summary>A fresh game in memory, in the device's language; the file follows at the next save.</summary>
    public void Reset()
    {
        GameDataControl.Reset();
        // Set after the reset, on the fresh data, so the profile panel does not open by itself
        // when this scene next starts.
        GameDataControl.gameData.userData.neverSetID = false;
        var localization = FindObjectOfType<LocalizationInit>();
        if (localization != null)
        {
            localization.UpdateLocalizationLanguage();
        }
        UIPanelControl.Instance?.ShowPanelMessage(new PanelMessagePara("ResetDone", "", 3f, "PanelStart"));
    }

    /// <summary>The messenger and guide buttons of the build for China, or the three international ones.</summary>
    public void SetInChinaBtnsActive(bool val)
    {
        uiButtonQQ?.SetActive(val);
        uiButtonQQGroup?.SetActive(val);
        uiButtonGuide?.SetActive(val);
        uiButtonFacebook?.SetActive(!val);
        uiButtonTwitter?.SetActive(!val);
        uiButtonYoutube?.SetActive(!val);
    }

    public void SetPanelActiveExclusively(string? name) => UIPanelControl.Instance?.SetPanelActiveExclusively(name);

    /// <summary>
    /// Does nothing without templates or a stand, which also leaves the profile icon unchanged.
    /// </summary>
    void PlaceShowcaseBall()
    {
        var templates = BallDatabase.Instance != null ? BallDatabase.Instance.ballTemplates : BallDatabase.LoadTemplates();
        if (templates.Length == 0 || ballStart == null)
        {
            return;
        }
        // The upper bound is exclusive for integers: 5 templates give 0 to 4. The same index picks
        // the ball and its icon, so the two match.
        var a = Random.Range(0, templates.Length);
        showcaseBall = Instantiate(templates[a], ballStart.transform.position, Quaternion.identity);
        // the ball stands on its turning stand: the stand carries it, physics leaves it alone
        if (showcaseBall.GetComponent<Rigidbody>() is { } body)
        {
            body.isKinematic = true;
        }
        // Passing true keeps the ball's world position, so it stays where it was placed and then
        // turns with the stand.
        showcaseBall.transform.SetParent(ballStart.transform, true);
        if (uiBallIcon != null && uiBallIcon.GetComponent<UISprite>() is { } icon)
        {
            // The key comes from the template's name, because an instantiated copy has "(Clone)"
            // added to its own.
            icon.spriteName = BallDatabase.KeyOf(templates[a].name) + "_SmallIcon";
            icon.MakePixelPerfect();
        }
    }
}
