using System.Globalization;

namespace Quillmere.Game.Data;

/// <summary>
/// Brings every loaded value that indexes, counts or angles something into the range the game relies
/// on, so no save can break a scene: the chosen ball and the level page, the language and the control
/// scheme, crystals, lives, spins and counters, star ranks and best times, the camera's elevation and
/// the speed slider, non-finite timers, and a prize-wheel time in the future. A value out of range takes
/// the fresh game's value (or the nearest bound where the fresh one would throw progress away); every
/// other value of the player's save is kept. Each repair is one line for the log.
/// </summary>
public static class SaveDataRepair
{
    /// <summary>Level buttons on one page of the level selection.</summary>
    public const int LevelSlotsPerPage = 10;

    /// <summary>Languages of the localization table: 0 Chinese, 1 English.</summary>
    public const int LanguageCount = 2;

    /// <summary>Control schemes: 0 tilt, 1 joystick on the left, 2 joystick on the right.</summary>
    public const int ControlTypeCount = 3;

    /// <summary>The lowest camera elevation a player can set by sliding, in degrees.</summary>
    public const float MinimumCamRotY = 30f;

    /// <summary>The highest camera elevation a player can set by sliding, in degrees.</summary>
    public const float MaximumCamRotY = 70f;

    /// <summary>Most prize-wheel spins one period grants.</summary>
    public const int MaximumPrizeWheelTimes = 3;

    /// <summary>The last page index the level selection may open on: the page after the last levels, which shows the notice of more to come.</summary>
    public static int MaxLevelPage(int levelCount) => (levelCount + LevelSlotsPerPage - 1) / LevelSlotsPerPage;

    /// <summary>Repairs <paramref name="tree"/> in place against <paramref name="fresh"/> (a fresh game of
    /// the same numbers of balls and levels); <paramref name="nowUtc"/> is the calendar time now.
    /// Returns one line per repaired value.</summary>
    public static List<string> Repair(GameData tree, GameData fresh, DateTime nowUtc)
    {
        var repairs = new List<string>();
        var user = tree.userData;
        var freshUser = fresh.userData;
        var balls = tree.ballDataSaveArray;
        var levels = tree.levelDataSaveArray;

        user.ballIndex = Index(user.ballIndex, balls.Length, freshUser.ballIndex, "userData.ballIndex", repairs);
        user.levelPageIndex = Within(user.levelPageIndex, 0, MaxLevelPage(levels.Length), "userData.levelPageIndex", repairs);
        user.coin = AtLeast(user.coin, 0, "userData.coin", repairs);
        user.prizeWheelTimes = Within(user.prizeWheelTimes, 0, MaximumPrizeWheelTimes, "userData.prizeWheelTimes", repairs);
        user.countSign = AtLeast(user.countSign, 0, "userData.countSign", repairs);
        user.countLevelRetry = AtLeast(user.countLevelRetry, 0, "userData.countLevelRetry", repairs);
        if (user.maxLife < 0)
        {
            repairs.Add(Line("userData.maxLife", user.maxLife, freshUser.maxLife));
            user.maxLife = freshUser.maxLife;
        }
        user.countTimeToReview = Timer(user.countTimeToReview, "userData.countTimeToReview", repairs);
        user.countTimeToShare = Timer(user.countTimeToShare, "userData.countTimeToShare", repairs);
        user.countTimeToAddQQ = Timer(user.countTimeToAddQQ, "userData.countTimeToAddQQ", repairs);
        user.countTimeToAddQQGroup = Timer(user.countTimeToAddQQGroup, "userData.countTimeToAddQQGroup", repairs);
        if (user.lastSignTime.Year > 1 && Universal(user.lastSignTime) > nowUtc)
        {
            repairs.Add(Line("userData.lastSignTime", user.lastSignTime, freshUser.lastSignTime) + " (it lay in the future)");
            user.lastSignTime = freshUser.lastSignTime;
        }

        for (var i = 0; i < balls.Length; i++)
        {
            var freshLife = i < fresh.ballDataSaveArray.Length ? fresh.ballDataSaveArray[i].life : new BallDataSave().life;
            if (balls[i].life < 1)
            {
                repairs.Add(Line("ballDataSaveArray[" + Number(i) + "].life", balls[i].life, freshLife));
                balls[i].life = freshLife;
            }
        }

        for (var i = 0; i < levels.Length; i++)
        {
            var path = "levelDataSaveArray[" + Number(i) + "]";
            levels[i].rank = Within(levels[i].rank, -1, 3, path + ".rank", repairs);
            var best = levels[i].bestTime;
            if (!float.IsFinite(best) || best <= 0f || best > LevelDataSave.NoRecordTime)
            {
                repairs.Add(Line(path + ".bestTime", best, LevelDataSave.NoRecordTime));
                levels[i].bestTime = LevelDataSave.NoRecordTime;
            }
        }

        var settings = tree.settingData;
        var freshSettings = fresh.settingData;
        settings.language = Index(settings.language, LanguageCount, freshSettings.language, "settingData.language", repairs);
        settings.controlType = Index(settings.controlType, ControlTypeCount, freshSettings.controlType, "settingData.controlType", repairs);
        if (!(settings.camRotY >= MinimumCamRotY && settings.camRotY <= MaximumCamRotY))
        {
            repairs.Add(Line("settingData.camRotY", settings.camRotY, freshSettings.camRotY));
            settings.camRotY = freshSettings.camRotY;
        }
        if (!(settings.camRotSpeedSliderVal >= 0f && settings.camRotSpeedSliderVal <= 1f))
        {
            repairs.Add(Line("settingData.camRotSpeedSliderVal", settings.camRotSpeedSliderVal, freshSettings.camRotSpeedSliderVal));
            settings.camRotSpeedSliderVal = freshSettings.camRotSpeedSliderVal;
        }
        return repairs;
    }

    static int Index(int value, int count, int freshValue, string path, List<string> repairs)
    {
        if (value >= 0 && value < count)
        {
            return value;
        }
        repairs.Add(Line(path, value, freshValue) + " (there are " + Number(count) + ")");
        return freshValue;
    }

    static int Within(int value, int minimum, int maximum, string path, List<string> repairs)
    {
        var kept = Math.Clamp(value, minimum, maximum);
        if (kept != value)
        {
            repairs.Add(Line(path, value, kept) + " (" + Number(minimum) + " to " + Number(maximum) + ")");
        }
        return kept;
    }

    static int AtLeast(int value, int minimum, string path, List<string> repairs) => Within(value, minimum, int.MaxValue, path, repairs);

    // a reminder timer only counts up from 0
    static float Timer(float value, string path, List<string> repairs)
    {
        if (float.IsFinite(value) && value >= 0f)
        {
            return value;
        }
        repairs.Add(Line(path, value, 0f));
        return 0f;
    }

    static DateTime Universal(DateTime time) => time.Kind == DateTimeKind.Utc ? time : DateTime.SpecifyKind(time, DateTimeKind.Local).ToUniversalTime();

    static string Line(string path, object was, object now) =>
        path + " was " + SaveDataReader.Text(was) + ", out of range; it is now " + SaveDataReader.Text(now);

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
