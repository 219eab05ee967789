using System.Globalization;
using Quillmere.Game.Data;
using Quillmere.Game.Services.Adverts;
using Quillmere.Game.UI.Panels;

namespace Quillmere.Game.Level;

// The buttons of the running level: pause and continue, the settings and about panels, the help
// hint's button, and the scene changes (retry, back to the selection screen, next level). A retry or
// a way out from the pause panel asks first; from the end panels it acts at once.
public partial class LevelCenter
{
    public void OnPressPause() => EnterState(GameState.Pause, "PanelPause", 0f);

    public void OnPressContinue() => EnterState(GameState.InGame, "PanelInGame", 1f);

    public void HelpOK() => EnterState(GameState.InGame, "PanelInGame", 1f);

    public void OnPressSettings() => SetPanelActiveExclusively("PanelSettings");

    public void OnPressExitSettings() => SetPanelActiveExclusively("PanelPause");

    public void OnPressAbout() => SetPanelActiveExclusively("PanelAbout");

    public void OnPressExitAbout() => SetPanelActiveExclusively("PanelPause");

    /// <summary>The pause panel's Quit button: leaving the game is asked first.</summary>
    public void OnPressQuit()
    {
        if (UIPanelControl.Instance != null)
        {
            UIPanelControl.Instance.ShowPanelConfirm(new PanelConfirmPara("ConfirmQuit", gameObject, nameof(QuitGame)));
            return;
        }
        QuitGame();
    }

    public void QuitGame() => Application.Quit();

    public void OnPressLeaderBoard()
    {
        if (UIPanelControl.Instance != null)
        {
            UIPanelControl.Instance.ShowLeaderboard(levelNum);
        }
    }

    public void OnPressRetry()
    {
        if (gameState == GameState.Pause && UIPanelControl.Instance != null)
        {
            UIPanelControl.Instance.ShowPanelConfirm(new PanelConfirmPara("ConfirmRetry", gameObject, nameof(Retry)));
            return;
        }
        Retry();
    }

    public void Retry()
    {
        GameDataControl.gameData.userData.countLevelRetry += 1;
        LoadLevelScene(SceneManager.GetActiveScene().name);
    }

    public void OnPressSelect()
    {
        if (gameState == GameState.Pause && UIPanelControl.Instance != null)
        {
            UIPanelControl.Instance.ShowPanelConfirm(new PanelConfirmPara("ConfirmSelect", gameObject, nameof(GoToSelect)));
            return;
        }
        GoToSelect();
    }

    public void GoToSelect()
    {
        ShowPageAD();
        SceneManager.LoadScene("Select");
    }

    public void OnPressNextLevel()
    {
        if (lastLevel)
        {
            ShowMessage("MoreLevels", 3f, "PanelGameOverWin");
            return;
        }
        if (!GameDataControl.gameData.levelDataSaveArray[levelNum + 1].locked)
        {
            GameDataControl.gameData.userData.countLevelRetry = 0;
            LoadLevelScene("Level" + (levelNum + 1).ToString(CultureInfo.InvariantCulture));
            return;
        }
        // the level after the first ten is the first that needs stars as well as its predecessor
        ShowMessage(levelNum == 9 ? "NeedStars_1_InGame" : "MoreLevels", 5f, "PanelGameOverWin");
    }

    public void ShowPageAD()
    {
        Debug.Log("Ready to Show Interstitial AD.");
        if (ADCenter.Instance != null)
        {
            ADCenter.Instance.ShowInters();
        }
    }

    void EnterState(GameState state, string panel, float timeScale)
    {
        gameState = state;
        SetPanelActiveExclusively(panel);
        Time.timeScale = timeScale;
    }

    void LoadLevelScene(string sceneName)
    {
        if (UIPanelControl.Instance != null)
        {
            StartCoroutine(UIPanelControl.Instance.LoadScene(sceneName));
        }
        else
        {
            SceneManager.LoadScene(sceneName);
        }
    }

    static void ShowMessage(string key, float duration, string nextPanel)
    {
        if (UIPanelControl.Instance != null)
        {
            UIPanelControl.Instance.ShowPanelMessage(new PanelMessagePara(key, "", duration, nextPanel));
        }
    }
}
