namespace Quillmere.Game.Services.GameServices;

/// <summary>What an achievement counts, as its content entry names it.</summary>
public enum AchievementMeasure
{
    /// <summary>Courses finished with any rank.</summary>
    levelsWon,
    /// <summary>Courses finished with three stars.</summary>
    threeStarLevels,
    /// <summary>Stars of all courses together.</summary>
    totalStars,
    /// <summary>Balls unlocked.</summary>
    ballsUnlocked,
    /// <summary>Crystals held at once.</summary>
    crystalsHeld,
    /// <summary>Every crystal of a course collected in one run (the target is the course's count).</summary>
    allCrystalsInRun,
    /// <summary>A course finished in at most the target's seconds.</summary>
    timeUnder,
}
