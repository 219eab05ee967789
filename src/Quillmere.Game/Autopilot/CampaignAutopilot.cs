using Quillmere.Game.Data;
using Quillmere.Game.Level;
using Quillmere.Game.Menus;
using Quillmere.Game.UI.Panels;
using Quillmere.Toolkit.Events;
using Quillmere.Toolkit.Widgets;

namespace Quillmere.Game.Autopilot;

/// <summary>Plays the whole game from its first scene as a player would, through the real interface: it
/// skips the story, presses start, picks the first open level not won yet with the best unlocked ball
/// (buying a ball whenever the crystals suffice), spins the prize wheel while spins wait, lets the level autopilot fly the course, goes back
/// to the selection screen from the win panel, and stops once every course the game ships is won.
/// Every press is a finger laid on the button and lifted, so it goes through the interface's hit test
/// and events; a button covered by a dialog or not shown yet cannot be pressed.</summary>
public sealed partial class CampaignAutopilot : MonoBehaviour
{
    /// <summary>The finger the campaign presses buttons with (the stick finger and the mouse's are others).</summary>
    public const int PressFinger = 7;

    /// <summary>Seconds of real time between two presses, so every panel has come in before the next.</summary>
    public const float PressInterval = 0.4f;

    /// <summary>Lost runs of one level after which the campaign gives up.</summary>
    public const int MaxLostRuns = 3;

    public static CampaignAutopilot? Instance
    {
        get => GameRuntimeState.Current.campaign;
        set => GameRuntimeState.Current.campaign = value;
    }

    /// <summary>The scenes in the order they were visited.</summary>
    public readonly List<string> scenes = new();

    /// <summary>The levels' runs in the order they were flown.</summary>
    public readonly List<AutopilotResult> runs = new();

    /// <summary>The result once the campaign is over; null while it goes on.</summary>
    public CampaignResult? result;

    Action<CampaignResult>? finished;
    bool fingerDown;
    float nextPress;
    int lostInARow;

    /// <summary>Starts the campaign for the scenes loaded from now on; <paramref name="onFinished"/> hears
    /// the result when every built course is won or a course could not be won.</summary>
    public static CampaignAutopilot Play(Action<CampaignResult>? onFinished = null)
    {
        if (Instance == null)
        {
            var holder = new GameObject("_Campaign");
            DontDestroyOnLoad(holder);
            Instance = holder.AddComponent<CampaignAutopilot>();
        }
        Instance.finished = onFinished;
        LevelAutopilot.Fly(Instance.LevelFinished);
        return Instance;
    }

    public override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    public override void Update()
    {
        var scene = SceneManager.GetActiveScene().name;
        if (scenes.Count == 0 || scenes[^1] != scene)
        {
            scenes.Add(scene);
        }
        if (result != null)
        {
            return;
        }
        if (fingerDown)
        {
            Engine.EngineRuntime.Current.inputDevices.EndTouch(PressFinger);
            fingerDown = false;
            nextPress = Time.realtimeSinceStartup + PressInterval;
            return;
        }
        if (Time.realtimeSinceStartup < nextPress || UIPanelControl.Instance is not { } panels)
        {
            return;
        }
        switch (scene)
        {
            case "Story":
                Press(GameObject.Find("ButtonSkipStory"));
                break;
            case "Start":
                OnStartScreen(panels.currentPanelName);
                break;
            case "Select":
                OnSelectScreen(panels.currentPanelName);
                break;
            default:
                if (LevelCenter.Instance != null)
                {
                    OnLevelEnd(panels);
                }
                break;
        }
    }

    void OnStartScreen(string? panel)
    {
        switch (panel)
        {
            case "PanelNoti":
                Press(GameObject.Find("ButtonNoti"));
                break;
            case "PanelProfile":
                Press(GameObject.Find("ButtonExitProfile"));
                break;
            case "PanelStart":
                Press(GameObject.Find("ButtonStart"));
                break;
        }
    }

    void OnLevelEnd(UIPanelControl panels)
    {
        if (LevelCenter.Instance!.gameState != GameState.Over)
        {
            return;
        }
        var won = panels.currentPanelName == "PanelGameOverWin";
        var lost = panels.currentPanelName == "PanelGameOverLose";
        if (!won && !lost)
        {
            return;
        }
        var endPanel = PanelNamed(panels, panels.currentPanelName!);
        if (endPanel == null)
        {
            return;
        }
        // the offer to share the result is declined first; a lost run is tried again from the lose
        // panel a few times before the campaign gives up
        if (won && Press(MyTools.FindInChildren(endPanel, "ButtonShareNo")))
        {
            return;
        }
        var again = lost && lostInARow < MaxLostRuns;
        Press(MyTools.FindInChildren(endPanel, again ? "ButtonRetry" : "ButtonSelect"));
    }

    void LevelFinished(AutopilotResult run)
    {
        runs.Add(run);
        lostInARow = run.won ? 0 : lostInARow + 1;
        if (!run.won && lostInARow > MaxLostRuns)
        {
            Finish(false);
        }
    }

    void Finish(bool allWon)
    {
        var data = GameDataControl.gameData;
        var won = 0;
        foreach (var level in data.levelDataSaveArray)
        {
            if (level.rank >= 0)
            {
                won++;
            }
        }
        result = new CampaignResult(allWon, won, GameDataControl.GetTotalRank(), data.userData.coin, wheelSpins, wheelCrystals, [.. scenes], [.. runs]);
        Debug.Log("Campaign: " + result.ToJson());
        finished?.Invoke(result);
    }

    /// <summary>Lays the finger on the middle of the button, once it can be reached and its panel has come in.</summary>
    bool Press(GameObject? button)
    {
        if (button == null || !button.activeInHierarchy || button.GetComponent<UIWidget>() is not { } widget || widget.finalAlpha < 0.99f)
        {
            return false;
        }
        var point = UICamera.ScreenCentre(widget);
        if (!ReferenceEquals(UICamera.Raycast(point), button))
        {
            return false;
        }
        Engine.EngineRuntime.Current.inputDevices.SetTouch(PressFinger, point);
        fingerDown = true;
        return true;
    }

    static GameObject? PanelNamed(UIPanelControl panels, string name)
    {
        foreach (var panel in panels.panels)
        {
            if (panel != null && panel.name == name)
            {
                return panel;
            }
        }
        return null;
    }
}
