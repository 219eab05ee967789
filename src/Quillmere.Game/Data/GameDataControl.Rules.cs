namespace Quillmere.Game.Data;

public static partial class GameDataControl
{
    /// <summary>A fresh game for the given numbers of balls and levels: first ball and first level
    /// unlocked, joystick on the left, help and loading panels on, the language of the device.</summary>
    internal static GameData FreshGame(int ballCount, int levelCount, SystemLanguage deviceLanguage)
    {
        var language = LanguageOfDevice(deviceLanguage);
        var fresh = new GameData
        {
            userData = new UserData
            {
                coin = 0,
                ballIndex = 0,
                levelPageIndex = 0,
                maxLife = maxLifeInitial,
                countSign = 0,
                prizeWheelTimes = 0,
                neverSetID = true,
                countLevelRetry = 0,
                id = "Player",
                country = language == 0 ? "China" : "USA",
            },
            ballDataSaveArray = NewRecords<BallDataSave>(ballCount),
            levelDataSaveArray = NewRecords<LevelDataSave>(levelCount),
            settingData = new SettingData
            {
                controlType = 1,
                helpDisplay = true,
                loadingDisplay = true,
                mute = false,
                slideCamera = true,
                reverseCamera = false,
                language = language,
            },
        };
        if (ballCount > 0)
        {
            fresh.ballDataSaveArray[0].locked = false;
        }
        if (levelCount > 0)
        {
            fresh.levelDataSaveArray[0].locked = false;
        }
        return fresh;
    }

    /// <summary>0 (Chinese) only for the general Chinese value; a device that reports simplified or
    /// traditional Chinese separately gets English, as do all other languages.</summary>
    internal static int LanguageOfDevice(SystemLanguage deviceLanguage) =>
        deviceLanguage == SystemLanguage.Chinese ? 0 : 1;

    /// <summary>Adapts a loaded tree to the current build: arrays grown to the current numbers of
    /// balls and levels, and an older file's global life count moved onto the unlocked balls.</summary>
    internal static void BringUpToDate(GameData tree, int ballCount, int levelCount)
    {
        tree.ballDataSaveArray = Extended(tree.ballDataSaveArray, ballCount);
        tree.levelDataSaveArray = Extended(tree.levelDataSaveArray, levelCount);
        MigrateMaxLife(tree.userData, tree.ballDataSaveArray);
    }

    /// <summary>The records grown to <paramref name="count"/> with new records behind the old ones;
    /// an array that is long enough comes back unchanged.</summary>
    internal static T[] Extended<T>(T[] records, int count) where T : new()
    {
        if (records.Length >= count)
        {
            return records;
        }
        var grown = NewRecords<T>(count);
        Array.Copy(records, grown, records.Length);
        return grown;
    }

    /// <summary>Older files kept one life count for all balls in <c>maxLife</c>; it is clamped, handed
    /// to every unlocked ball once, and then set back to the fresh value.</summary>
    internal static void MigrateMaxLife(UserData user, BallDataSave[] balls)
    {
        if (user.maxLife == 0)
        {
            user.maxLife = maxLifeInitial;
        }
        else if (user.maxLife > maxLifeLimit)
        {
            user.maxLife = maxLifeLimit;
        }
        if (user.maxLife <= maxLifeInitial)
        {
            return;
        }
        foreach (var ball in balls)
        {
            if (!ball.locked)
            {
                ball.life = user.maxLife;
            }
        }
        user.maxLife = maxLifeInitial;
    }

    /// <summary>Sum of the ranks of 1 or more; unfinished levels (-1) and finishes without a star add nothing.</summary>
    internal static int TotalRank(LevelDataSave[] levels)
    {
        var total = 0;
        foreach (var level in levels)
        {
            if (level.rank >= 1)
            {
                total += level.rank;
            }
        }
        return total;
    }

    internal static bool AllUnlocked(LevelDataSave[] levels)
    {
        foreach (var level in levels)
        {
            if (level.locked)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Every level needs its predecessor finished, with any rank; the first of every ten
    /// needs stars instead: 28 for the eleventh, 58 for the twenty-first. Once all levels are
    /// unlocked (bought with crystals) the rule no longer runs.</summary>
    internal static void ApplyUnlockRule(LevelDataSave[] levels)
    {
        if (AllUnlocked(levels))
        {
            return;
        }
        var total = TotalRank(levels);
        for (var i = 0; i < levels.Length; i++)
        {
            levels[i].locked = i % 10 == 0
                ? total < i / 10 * 30 - 2
                : levels[i - 1].rank < 0;
        }
    }

    static T[] NewRecords<T>(int count) where T : new()
    {
        var records = new T[count];
        for (var i = 0; i < count; i++)
        {
            records[i] = new T();
        }
        return records;
    }
}
