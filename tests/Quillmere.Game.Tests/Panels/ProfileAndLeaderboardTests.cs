/*
 * Checks two panels that hand data on: the profile panel copies the saved name and country into
 * its inputs and writes submissions back to the user data, and the leaderboard panel passes its
 * level and paging to a list component. The tests call the controller's handlers directly, in the
 * order a player would trigger them, and then look at the data, the recorded calls and the panel
 * left open.
 */
using Quillmere.Game.Data;
using Quillmere.Game.UI.Panels;
using Quillmere.Toolkit.Controls;

namespace Quillmere.Game.Tests.Panels;

public sealed class ProfileAndLeaderboardTests
{
    /// <summary>
    /// Stands in for the real list and keeps the calls in one sequence, so their order is tested
    /// too.
    /// </summary>
    sealed class Board : MonoBehaviour, ILeaderboardList
    {
        public readonly List<string> calls = new();

        public void ShowList(int levelNum) => calls.Add("Show " + levelNum);

        public void OnPressPreviousLeaderboard() => calls.Add("Previous");

        public void OnPressNextLeaderboard() => calls.Add("Next");
    }

    [Fact]
    public void The_profile_panel_shows_the_saved_name_and_country_and_stores_what_is_submitted()
    {
        using var game = new GameHost();
        GameDataControl.gameData.userData.id = "Marble";
        // A country that was never saved must appear as empty text in the input, not as null.
        GameDataControl.gameData.userData.country = null;
        var panels = PanelScene.Build("PanelProfile", "PanelStart");

        panels.OnPressProfile();
        // Read before anything is submitted, so these are the values the panel loaded.
        var shown = (GameObject.Find("IDInput")!.GetComponent<UIInput>()!.value, GameObject.Find("CountryInput")!.GetComponent<UIInput>()!.value);
        panels.OnSubmitID("Rolling");
        panels.OnSubmitCountry("Norway");
        panels.OnPressExitProfile();

        Assert.Equal(("Marble", ""), shown);
        Assert.Equal(("Rolling", "Norway"), (GameDataControl.gameData.userData.id, GameDataControl.gameData.userData.country));
        Assert.Equal("PanelStart", panels.currentPanelName);
        Assert.Contains("OnSubmitID", game.Log);
    }

    [Fact]
    public void The_leaderboard_opens_on_the_level_asked_for_and_leaves_to_the_win_panel_in_a_level()
    {
        using var game = new GameHost();
        var panels = PanelScene.Build("PanelLeaderboardFake", "PanelGameOverWin");
        var board = PanelScene.Under(new GameObject("LeaderboardContentMount")).AddComponent<Board>();
        // The controller reaches the list through this mount, so it has to be set before the
        // leaderboard is shown.
        panels.uiLeaderboardContentMount = board.gameObject;
        panels.SetPanelActiveExclusively("PanelGameOverWin");

        panels.ShowLeaderboard(4);
        panels.OnPressNextLeaderboard();
        panels.OnPressPreviousLeaderboard();
        Assert.Equal("PanelLeaderboardFake", panels.currentPanelName);
        panels.OnPressExitLeaderboard();

        Assert.Equal(["Show 4", "Next", "Previous"], board.calls);
        Assert.Contains("ShowLeaderboardFake", game.Log);
        Assert.Equal("PanelGameOverWin", panels.currentPanelName);
    }
}
