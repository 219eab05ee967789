namespace Quillmere.Game.Services.GameServices;

/// <summary>What the local game service keeps for the player: each achievement's progress and each score
/// board's best runs. The file beside the save holds this, as JSON.</summary>
public sealed class GameServiceRecords
{
    /// <summary>The format's version.</summary>
    public int version { get; set; } = 1;

    /// <summary>Progress by achievement id.</summary>
    public Dictionary<string, AchievementRecord> achievements { get; set; } = new(StringComparer.Ordinal);

    /// <summary>Best runs by score-board id, best first.</summary>
    public Dictionary<string, List<ScoreRecord>> boards { get; set; } = new(StringComparer.Ordinal);

    /// <summary>One achievement's stored progress.</summary>
    public sealed class AchievementRecord
    {
        /// <summary>Percent, 0 to 100.</summary>
        public double percent { get; set; }

        /// <summary>When it reached 100 percent.</summary>
        public DateTime? completedAt { get; set; }
    }

    /// <summary>One stored run.</summary>
    public sealed class ScoreRecord
    {
        /// <summary>The score, lower is better.</summary>
        public long score { get; set; }

        /// <summary>When it was played, local time.</summary>
        public DateTime date { get; set; }

        /// <summary>The game's note on the run (the ball).</summary>
        public long context { get; set; }
    }
}
