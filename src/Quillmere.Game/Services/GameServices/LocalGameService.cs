using Quillmere.Game.Data;

namespace Quillmere.Game.Services.GameServices;

/// <summary>The game service of a desktop, where the platform offers none: it signs in the local profile
/// (the save's player name), keeps the achievements of the content file and a score board per level with
/// the player's own best runs, in a file beside the save, and draws its own screens over the game.</summary>
public sealed class LocalGameService : IGameService
{
    /// <summary>Best runs a score board keeps.</summary>
    public const int RunsPerBoard = 10;

    readonly bool signInFails;
    readonly bool keepsFile;
    readonly IReadOnlyList<string> boardIds;
    IReadOnlyList<AchievementDefinition>? definitions;
    GameServiceFile? file;
    GameServiceRecords? records;
    bool signedIn;
    string name = "";

    /// <summary>A service with a score board per id of <paramref name="boardIds"/>; with
    /// <paramref name="signInFails"/> every sign-in is refused, as a phone without an account would; without
    /// <paramref name="keepsFile"/> it keeps everything in memory (a demonstration that must not touch the
    /// player's files).</summary>
    public LocalGameService(IReadOnlyList<string> boardIds, bool signInFails = false, bool keepsFile = true)
    {
        this.boardIds = boardIds;
        this.signInFails = signInFails;
        this.keepsFile = keepsFile;
    }

    /// <summary>A score board per level, "Level0" … "Level19", as the game reports them.</summary>
    public static LocalGameService ForLevels(bool signInFails = false, bool keepsFile = true) =>
        new(Enumerable.Range(0, SystemData.totalLevelNumber).Select(GameCenter.LevelBoardId).ToArray(), signInFails, keepsFile);

    /// <inheritdoc />
    public bool isAuthenticated => signedIn;

    /// <inheritdoc />
    public string playerName => signedIn ? name : "";

    /// <inheritdoc />
    public IReadOnlyList<string> friends => [];

    /// <summary>The score boards' ids, in order.</summary>
    public IReadOnlyList<string> leaderboardIds => boardIds;

    /// <summary>The achievements this service offers.</summary>
    public IReadOnlyList<AchievementDefinition> achievementDefinitions => definitions ??= AchievementDefinitions.LoadOrNone();

    /// <summary>The screen on show, or null.</summary>
    public GameServiceOverlay? openScreen { get; private set; }

    /// <inheritdoc />
    public void Authenticate(Action<bool> completion)
    {
        if (signInFails)
        {
            signedIn = false;
            completion(false);
            return;
        }
        var id = GameDataControl.gameData.userData.id;
        name = string.IsNullOrWhiteSpace(id) ? "Player" : id;
        signedIn = true;
        completion(true);
    }

    /// <inheritdoc />
    public void LoadFriends(Action<bool> completion) => completion(signedIn);

    /// <inheritdoc />
    public void LoadAchievements(Action<IReadOnlyList<GameAchievement>> completion) => completion(signedIn ? Achievements() : []);

    /// <inheritdoc />
    public void LoadAchievementDescriptions(Action<IReadOnlyList<GameAchievementDescription>> completion) =>
        completion(signedIn ? achievementDefinitions.Select(definition => definition.description).ToArray() : []);

    /// <inheritdoc />
    public void ReportProgress(string achievementId, double progress, Action<bool> completion)
    {
        if (!signedIn || !double.IsFinite(progress) || !achievementDefinitions.Any(definition => definition.id == achievementId))
        {
            completion(false);
            return;
        }
        var stored = Records();
        if (!stored.achievements.TryGetValue(achievementId, out var record))
        {
            record = new GameServiceRecords.AchievementRecord();
            stored.achievements[achievementId] = record;
        }
        // progress never goes back, and an earned achievement keeps the moment it was earned
        var percent = Math.Clamp(progress, 0.0, 100.0);
        if (percent > record.percent || record.completedAt == null && percent >= 100.0)
        {
            record.percent = Math.Max(record.percent, percent);
            if (record.percent >= 100.0 && record.completedAt == null)
            {
                record.completedAt = GameClock.Now;
            }
            Store(stored);
        }
        completion(true);
    }

    /// <inheritdoc />
    public void ReportScore(long score, string leaderboardId, long context, Action<bool> completion)
    {
        if (!signedIn || score < 0 || !boardIds.Contains(leaderboardId))
        {
            completion(false);
            return;
        }
        var stored = Records();
        if (!stored.boards.TryGetValue(leaderboardId, out var runs))
        {
            runs = [];
            stored.boards[leaderboardId] = runs;
        }
        var place = runs.FindIndex(run => score < run.score);
        if (place < 0)
        {
            place = runs.Count;
        }
        if (place < RunsPerBoard)
        {
            runs.Insert(place, new GameServiceRecords.ScoreRecord { score = score, date = GameClock.Now, context = context });
            if (runs.Count > RunsPerBoard)
            {
                runs.RemoveRange(RunsPerBoard, runs.Count - RunsPerBoard);
            }
            Store(stored);
        }
        completion(true);
    }

    /// <summary>The best runs of a board, best first.</summary>
    public IReadOnlyList<GameScoreEntry> Scores(string leaderboardId) =>
        Records().boards.TryGetValue(leaderboardId, out var runs)
            ? runs.Select(run => new GameScoreEntry(run.score, run.date, run.context)).ToArray()
            : [];

    /// <summary>The player's achievements that have progress.</summary>
    public IReadOnlyList<GameAchievement> Achievements() =>
        Records().achievements.Select(pair => new GameAchievement(pair.Key, pair.Value.percent, pair.Value.completedAt)).ToArray();

    /// <inheritdoc />
    public void ShowAchievementsUI()
    {
        if (signedIn)
        {
            Open(GameServiceOverlay.ShowAchievements(this));
        }
    }

    /// <inheritdoc />
    public void ShowLeaderboardUI(string? leaderboardId)
    {
        if (signedIn && boardIds.Count > 0)
        {
            var index = leaderboardId == null ? 0 : Math.Max(0, IndexOf(leaderboardId));
            Open(GameServiceOverlay.ShowScoreBoard(this, index));
        }
    }

    void Open(GameServiceOverlay screen)
    {
        // one screen at a time, as a service's own screens are
        if (openScreen != null && openScreen != screen)
        {
            openScreen.Close();
        }
        openScreen = screen;
    }

    internal void Closed(GameServiceOverlay screen)
    {
        if (ReferenceEquals(openScreen, screen))
        {
            openScreen = null;
        }
    }

    int IndexOf(string leaderboardId)
    {
        for (var i = 0; i < boardIds.Count; i++)
        {
            if (boardIds[i] == leaderboardId)
            {
                return i;
            }
        }
        return -1;
    }

    // the save folder belongs to the runtime, which is known once the game runs
    GameServiceFile File() => file ??= new GameServiceFile(XMLManager.fileLocation);

    GameServiceRecords Records() => records ??= keepsFile ? File().Load() : new GameServiceRecords();

    void Store(GameServiceRecords stored)
    {
        if (keepsFile)
        {
            File().Save(stored);
        }
    }
}
