using System.Globalization;
using Quillmere.Game.Services.GameServices;

namespace Quillmere.Game.Services;

/// <summary>The way to the platform's game service: it signs the local player in when its scene starts,
/// logs what the service reports, and reports achievements' progress and scores and opens the service's
/// screens while the player is signed in. The game's own leaderboard is the simulated one.</summary>
public partial class GameCenter : MonoBehaviour
{
    public static GameCenter? Instance
    {
        get => GameRuntimeState.Current.gameCenter;
        set => GameRuntimeState.Current.gameCenter = value;
    }

    /// <summary>The score board of level <paramref name="levelIndex"/>: the level's scene name.</summary>
    public static string LevelBoardId(int levelIndex) => "Level" + levelIndex.ToString(CultureInfo.InvariantCulture);

    static IGameService? Service => EngineRuntime.Current.platform.TryGet<IGameService>();

    public override void Awake()
    {
        if (Instance != null && Instance != this)
        {
            Destroy(gameObject);
            return;
        }
        Instance = this;
    }

    public override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    public override void Start() => Service?.Authenticate(HandleAuthenticated);

    public void ReportProgress(string achievementId, double progress)
    {
        if (Service is { isAuthenticated: true } service)
        {
            service.ReportProgress(achievementId, progress, HandleProgressReported);
        }
    }

    public void ShowAchievements()
    {
        if (Service is { isAuthenticated: true } service)
        {
            service.ShowAchievementsUI();
        }
    }

    public void ReportScore(string leaderboardId, long score) => ReportScore(leaderboardId, score, 0);

    /// <summary>Reports a score with the game's note on the run (the ball's index).</summary>
    public void ReportScore(string leaderboardId, long score, long context)
    {
        if (Service is { isAuthenticated: true } service)
        {
            service.ReportScore(score, leaderboardId, context, HandleScoreReported);
        }
    }

    public void ShowLeaderboard()
    {
        Debug.Log("Show Leaderboard!");
        if (Service is { isAuthenticated: true } service)
        {
            // in a level, the service opens on that level's board
            var scene = SceneManager.GetActiveScene().name;
            service.ShowLeaderboardUI(scene.StartsWith("Level", StringComparison.Ordinal) ? scene : null);
        }
    }

    public void ShowSpecificLeaderboard(string id)
    {
    }

    public void HandleAuthenticated(bool success)
    {
        Debug.Log("*** HandleAuthenticated: success = " + success);
        if (!success || Service is not { } service)
        {
            return;
        }
        service.LoadFriends(HandleFriendsLoaded);
        service.LoadAchievements(HandleAchievementsLoaded);
        service.LoadAchievementDescriptions(HandleAchievementDescriptionsLoaded);
    }

    public void HandleFriendsLoaded(bool success)
    {
        Debug.Log("*** HandleFriendsLoaded: success = " + success);
        if (Service is not { } service)
        {
            return;
        }
        foreach (var friend in service.friends)
        {
            Debug.Log("*   friend = " + friend);
        }
    }

    public void HandleAchievementsLoaded(IReadOnlyList<GameAchievement> achievements)
    {
        Debug.Log("*** HandleAchievementsLoaded");
        foreach (var achievement in achievements)
        {
            Debug.Log("*   achievement = " + achievement);
        }
    }

    public void HandleAchievementDescriptionsLoaded(IReadOnlyList<GameAchievementDescription> achievementDescriptions)
    {
        Debug.Log("*** HandleAchievementDescriptionsLoaded");
        foreach (var description in achievementDescriptions)
        {
            Debug.Log("*   achievementDescription = " + description);
        }
    }

    public void HandleProgressReported(bool success) => Debug.Log("*** HandleProgressReported: success = " + success);

    public void HandleScoreReported(bool success) => Debug.Log("*** HandleScoreReported: success = " + success);
}
