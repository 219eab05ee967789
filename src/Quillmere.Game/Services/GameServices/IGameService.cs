namespace Quillmere.Game.Services.GameServices;

/// <summary>The platform's game service as the game uses it: the local player's sign-in and friends,
/// achievements and their descriptions, progress and score reports, and the service's own screens. The
/// completions report whether the service did what was asked.</summary>
public interface IGameService
{
    /// <summary>True while the local player is signed in.</summary>
    bool isAuthenticated { get; }

    /// <summary>The local player's name, empty while signed out.</summary>
    string playerName { get; }

    /// <summary>The local player's friends as loaded last, in their text form.</summary>
    IReadOnlyList<string> friends { get; }

    /// <summary>Signs the local player in; the completion says whether the player is signed in.</summary>
    void Authenticate(Action<bool> completion);

    /// <summary>Loads the local player's friends.</summary>
    void LoadFriends(Action<bool> completion);

    /// <summary>Loads the local player's achievements (those reported at least once).</summary>
    void LoadAchievements(Action<IReadOnlyList<GameAchievement>> completion);

    /// <summary>Loads the descriptions of every achievement of the game.</summary>
    void LoadAchievementDescriptions(Action<IReadOnlyList<GameAchievementDescription>> completion);

    /// <summary>Reports the progress of an achievement, in percent (100: earned).</summary>
    void ReportProgress(string achievementId, double progress, Action<bool> completion);

    /// <summary>Reports a score to a score board; <paramref name="context"/> is the game's note on the run.</summary>
    void ReportScore(long score, string leaderboardId, long context, Action<bool> completion);

    /// <summary>Draws the service's achievement screen over the game.</summary>
    void ShowAchievementsUI();

    /// <summary>Draws the service's score-board screen over the game, on the named board or the first.</summary>
    void ShowLeaderboardUI(string? leaderboardId);
}
