using System.Collections;
using Quillmere.Game.Data;
using Quillmere.Toolkit.Tweens;

namespace Quillmere.Game.UI.Panels;

/// <summary>The scene's panel controller: it owns the panels tagged "Panel" and shows exactly one at
/// a time, remembers the one shown before, and offers the stock dialogs, the loading panel, the
/// back-key exit prompt, the profile panel and the way into the leaderboard.</summary>
public partial class UIPanelControl : MonoBehaviour
{
    public static UIPanelControl? Instance
    {
        get => GameRuntimeState.Current.panelControl;
        set => GameRuntimeState.Current.panelControl = value;
    }

    public GameObject[] panels = [];

    readonly List<UITweener> panelTweens = new();
    readonly Dictionary<(string prefix, string name), string> logTexts = new();
    string? numberText;
    int numberTextFor;
    public GameObject? uiPanelConfirmLabel;
    public GameObject? uiPanelConfirmButtonYes;
    public GameObject? uiPanelConfirmButtonNo;
    public GameObject? uiPanelMessageLabel;
    public GameObject? uiPanelNotiLabel;
    public GameObject? uiPanelNotiButton;
    public string? previousPanelName;
    public string? currentPanelName;
    public bool showPanelMessageBusy;
    public GameObject? uiLeaderboardContentMount;
    public GameObject? uiIDInput;
    public GameObject? uiCountryInput;
    public GameObject? uiExitPrompt;
    public GameObject? uiLoadingLabel;
    public GameObject? uiTipLabel;
    public GameObject? uiTipSprite;
    public GameObject? uiLoadingBar;
    public float doubleClickStart;
    public float doubleClickTime = 2f;

    // a press only counts as the second one after a first press has shown the prompt, so a single
    // press early in a run never quits
    bool exitPromptShown;
    /// <summary>
    /// The latest prompt coroutine, kept so that a new first press can stop it.
    /// </summary>
    Coroutine? exitPromptRoutine;

    public override void Awake()
    {
        if (Instance != null && Instance != this)
        {
            Destroy(gameObject);
            return;
        }
        Instance = this;
        panels = GameObject.FindGameObjectsWithTag("Panel");
        uiPanelConfirmLabel = GameObject.Find("LabelConfirm");
        uiPanelConfirmButtonYes = GameObject.Find("ButtonConfirmYes");
        uiPanelConfirmButtonNo = GameObject.Find("ButtonConfirmNo");
        uiPanelMessageLabel = GameObject.Find("PanelMessageLabel");
        uiPanelNotiLabel = GameObject.Find("LabelNoti");
        uiPanelNotiButton = GameObject.Find("ButtonNoti");
        uiLeaderboardContentMount = GameObject.Find("LeaderboardContentMount");
        uiIDInput = GameObject.Find("IDInput");
        uiCountryInput = GameObject.Find("CountryInput");
        uiExitPrompt = GameObject.Find("ExitPrompt");
        uiLoadingLabel = GameObject.Find("LoadingText");
        uiTipLabel = GameObject.Find("Tip_Val");
        uiTipSprite = GameObject.Find("Tip_Sprite");
        uiLoadingBar = GameObject.Find("LoadingBar");
        if (uiExitPrompt != null)
        {
            uiExitPrompt.SetActive(false);
        }
        // a phone's back key is the exit prompt's; the gamepad's B still goes back on both
        Quillmere.Toolkit.Events.UICamera.escapeIsBack = SystemData.debugInEditor;
    }

    public override void OnDestroy()
    {
        // A duplicate being destroyed must not clear the registration of the controller that
        // stays.
        if (Instance == this)
        {
            Instance = null;
        }
    }

    public override void Update()
    {
        // Escape that the interface's focus spent on a screen's back control (a dialog's no, a panel's
        // return) has been answered already
        if (!Input.GetKeyDown(KeyCode.Escape) || Quillmere.Toolkit.Events.UICamera.backHandled)
        {
            return;
        }
        // a desktop player leaves by the pause panel's Quit button or the window's close button; Escape
        // pauses, unpauses and goes back one panel as desktop games do
        if (SystemData.debugInEditor)
        {
            PressBackButton();
        }
        else
        {
            OnPressBackKey();
        }
    }

    /// <summary>Presses the current panel's <see cref="BackKeyButton"/>, if it shows one.</summary>
    void PressBackButton()
    {
        foreach (var panel in panels)
        {
            if (panel == null || panel.name != currentPanelName)
            {
                continue;
            }
            foreach (var button in panel.GetComponentsInChildren<BackKeyButton>())
            {
                if (button.gameObject.activeInHierarchy)
                {
                    button.SendMessage("OnClick", SendMessageOptions.DontRequireReceiver);
                    return;
                }
            }
            return;
        }
    }

    /// <summary>Brings the named panel in and takes the current one out; a name that matches no panel
    /// leaves none shown.</summary>
    public void SetPanelActiveExclusively(string? name)
    {
        if (string.Equals(name, currentPanelName, StringComparison.Ordinal))
        {
            return;
        }
        Debug.Log(LogText("Open Panel ", name));
        Debug.Log(LogText("panels.Length = ", panels.Length));
        foreach (var panel in panels)
        {
            if (panel == null)
            {
                continue;
            }
            if (panel.name == name)
            {
                panel.GetComponents(panelTweens);
                foreach (var tween in panelTweens)
                {
                    tween.PlayForward();
                    Debug.Log(LogText("Tween ", name));
                }
            }
            else if (panel.name == currentPanelName)
            {
                panel.GetComponents(panelTweens);
                foreach (var tween in panelTweens)
                {
                    tween.PlayReverse();
                }
            }
        }
        panelTweens.Clear();
        previousPanelName = currentPanelName;
        currentPanelName = name;
    }

    // panels are switched in play (a help hint, the pause panel), so their log lines are made once per panel
    string LogText(string prefix, string? name)
    {
        var key = (prefix, name ?? "");
        if (!logTexts.TryGetValue(key, out var text))
        {
            text = prefix + name;
            logTexts.Add(key, text);
        }
        return text;
    }

    string LogText(string prefix, int number)
    {
        if (numberText == null || numberTextFor != number)
        {
            numberText = prefix + number.ToString(System.Globalization.CultureInfo.InvariantCulture);
            numberTextFor = number;
        }
        return numberText;
    }

    public void OpenPreviousPanel() => SetPanelActiveExclusively(previousPanelName);

    // Real time: in a paused level game time stands still, and the prompt would never go.
    void OnPressBackKey()
    {
        var now = Time.realtimeSinceStartup;
        if (now - doubleClickStart > doubleClickTime || !exitPromptShown)
        {
            doubleClickStart = now;
            exitPromptShown = true;
            if (exitPromptRoutine != null)
            {
                StopCoroutine(exitPromptRoutine);
            }
            exitPromptRoutine = StartCoroutine(ShowExitPrompt());
        }
        else if (now > doubleClickStart)
        {
            Application.Quit();
        }
    }

    IEnumerator ShowExitPrompt()
    {
        if (uiExitPrompt != null)
        {
            uiExitPrompt.SetActive(true);
        }
        yield return new WaitForSecondsRealtime(doubleClickTime);
        if (uiExitPrompt != null)
        {
            uiExitPrompt.SetActive(false);
        }
    }
}
