/*
 * Turns the save and the run just won into a percentage: a switch picks the raw value for the
 * achievement's measure, which is then divided by the target. Counted measures climb gradually,
 * while the one-run and time measures jump from 0 to the full target.
 */
using Quillmere.Game.Data;

namespace Quillmere.Game.Services.GameServices;

/// <summary>How far the player has come towards an achievement, in percent, from the save and the run just won.</summary>
public static class AchievementProgress
{
    /// <summary>The progress of <paramref name="definition"/>; the run counts only for what one run earns.</summary>
    public static double Of(AchievementDefinition definition, GameData data, LevelRunReport? run)
    {
        // The crystal case compares the run with its own course's count, not with the target; a
        // null run or a course without crystals gives 0.
        var value = definition.measure switch
        {
            AchievementMeasure.levelsWon => Count(data.levelDataSaveArray, level => level.rank >= 0),
            AchievementMeasure.threeStarLevels => Count(data.levelDataSaveArray, level => level.rank >= 3),
            AchievementMeasure.totalStars => GameDataControl.TotalRank(data.levelDataSaveArray),
            AchievementMeasure.ballsUnlocked => Count(data.ballDataSaveArray, ball => !ball.locked),
            AchievementMeasure.crystalsHeld => data.userData.coin,
            AchievementMeasure.allCrystalsInRun => run is { crystalsInLevel: > 0 } won && won.crystals >= won.crystalsInLevel ? definition.target : 0,
            AchievementMeasure.timeUnder => FastestFinish(data.levelDataSaveArray) <= definition.target ? definition.target : 0,
            _ => 0,
        };
        // 5 courses towards a target of 20 give 25; 30 towards 20 are cut from 150 to 100.
        return Math.Clamp(value / definition.target * 100.0, 0.0, 100.0);
    }

    static double Count<T>(T[] records, Func<T, bool> counts)
    {
        var count = 0;
        foreach (var record in records)
        {
            if (counts(record))
            {
                count++;
            }
        }
        return count;
    }

    /// <summary>
    /// With no finished course the result stays double.MaxValue, which no ordinary target reaches.
    /// </summary>
    static double FastestFinish(LevelDataSave[] levels)
    {
        var fastest = double.MaxValue;
        foreach (var level in levels)
        {
            if (level.rank >= 0)
            {
                fastest = Math.Min(fastest, level.bestTime);
            }
        }
        return fastest;
    }
}
