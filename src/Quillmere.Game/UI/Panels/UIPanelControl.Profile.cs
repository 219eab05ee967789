using Quillmere.Game.Data;
using Quillmere.Toolkit.Controls;

namespace Quillmere.Game.UI.Panels;

// The player's name and country on the profile panel, and the way into the leaderboard panel.
public partial class UIPanelControl
{
    // the end panel the leaderboard was opened from in a level: leaving it goes back there, so a lost
    // level's leaderboard never leads to the win panel
    string? leaderboardReturnPanel;

    public void ShowLeaderboard(int levelNum)
    {
        Debug.Log("ShowLeaderboardFake");
        if (currentPanelName is "PanelGameOverWin" or "PanelGameOverLose")
        {
            leaderboardReturnPanel = currentPanelName;
        }
        SetPanelActiveExclusively("PanelLeaderboardFake");
        Leaderboard()?.ShowList(levelNum);
    }

    public void OnPressLeaderboard() => ShowLeaderboard(0);

    public void OnPressExitLeaderboard() =>
        SetPanelActiveExclusively(SceneManager.GetActiveScene().name == "Start" ? "PanelStart" : leaderboardReturnPanel ?? "PanelGameOverWin");

    public void OnPressPreviousLeaderboard() => Leaderboard()?.OnPressPreviousLeaderboard();

    public void OnPressNextLeaderboard() => Leaderboard()?.OnPressNextLeaderboard();

    public void OnPressProfile()
    {
        SetPanelActiveExclusively("PanelProfile");
        var user = GameDataControl.gameData.userData;
        SetInput(uiIDInput, user.id);
        SetInput(uiCountryInput, user.country);
    }

    public void OnSubmitID(string text)
    {
        Debug.Log("OnSubmitID");
        GameDataControl.gameData.userData.id = text;
    }

    public void OnSubmitCountry(string text)
    {
        Debug.Log("OnSubmitCountry");
        GameDataControl.gameData.userData.country = text;
    }

    public void OnPressExitProfile() => SetPanelActiveExclusively("PanelStart");

    /// <summary>
    /// Null when the mount or its component is missing; callers then skip the list work but still
    /// switch panels.
    /// </summary>
    ILeaderboardList? Leaderboard() =>
        uiLeaderboardContentMount != null ? uiLeaderboardContentMount.GetComponent<ILeaderboardList>() : null;

    static void SetInput(GameObject? field, string? text)
    {
        if (field != null && field.GetComponent<UIInput>() is { } input)
        {
            input.value = text ?? "";
        }
    }
}
