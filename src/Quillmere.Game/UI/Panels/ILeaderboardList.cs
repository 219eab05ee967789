namespace Quillmere.Game.UI.Panels;

/// <summary>The leaderboard's content on "LeaderboardContentMount", as the panel controller drives
/// it: show one level's list and page to the neighbouring levels.</summary>
public interface ILeaderboardList
{
    /// <summary>Shows the list of the level of zero-based index <paramref name="levelNum"/>.</summary>
    void ShowList(int levelNum);

    void OnPressPreviousLeaderboard();

    void OnPressNextLeaderboard();
}
