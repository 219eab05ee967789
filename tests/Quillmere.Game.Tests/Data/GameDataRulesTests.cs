/*
 * Tests the rules on save data as plain functions over trees and arrays, with no host and no file.
 * They cover what a fresh game holds, how short arrays grow, how an old global life count moves
 * onto the balls, and how ranks decide stars and locks. A rank of -1 means not finished, 0
 * finished without a star, and 1 to 3 the stars earned; the unlock tests depend on that difference
 * between -1 and 0.
 */
using Quillmere.Game.Data;

namespace Quillmere.Game.Tests.Data;

public sealed class GameDataRulesTests
{
    /// <summary>
    /// Makes 20 levels from the leading ranks given and fills the rest with -1, so Levels(0, 2) has
    /// two finished levels and 18 unfinished.
    /// </summary>
    static LevelDataSave[] Levels(params int[] ranks)
    {
        var levels = new LevelDataSave[20];
        for (var i = 0; i < levels.Length; i++)
        {
            levels[i] = new LevelDataSave { rank = i < ranks.Length ? ranks[i] : -1 };
        }
        return levels;
    }

    [Fact]
    public void A_fresh_game_opens_the_first_ball_and_level_with_joystick_help_and_loading_panel()
    {
        var fresh = GameDataControl.FreshGame(8, 20, SystemLanguage.English);

        Assert.Equal("Player", fresh.userData.id);
        Assert.Equal("USA", fresh.userData.country);
        Assert.Equal(0, fresh.userData.coin);
        Assert.Equal(3, fresh.userData.maxLife);
        Assert.True(fresh.userData.neverSetID);
        // Equals DateTime.MinValue, the default of a date that was not set.
        Assert.Equal(new DateTime(1, 1, 1), fresh.userData.lastSignTime);
        Assert.Equal([false, true, true, true, true, true, true, true], fresh.ballDataSaveArray.Select(b => b.locked));
        Assert.All(fresh.ballDataSaveArray, b => Assert.Equal(3, b.life));
        Assert.Equal(20, fresh.levelDataSaveArray.Length);
        Assert.False(fresh.levelDataSaveArray[0].locked);
        Assert.All(fresh.levelDataSaveArray.Skip(1), l => Assert.True(l.locked));
        Assert.All(fresh.levelDataSaveArray, l => Assert.Equal((-1, 3599.99f), (l.rank, l.bestTime)));
        var settings = fresh.settingData;
        Assert.Equal((1, 1, true, true, false, true, false, 55f, 0.5f),
            (settings.controlType, settings.language, settings.helpDisplay, settings.loadingDisplay, settings.mute,
             settings.slideCamera, settings.reverseCamera, settings.camRotY, settings.camRotSpeedSliderVal));
    }

    [Theory]
    [InlineData(SystemLanguage.Chinese, 0, "China")]
    [InlineData(SystemLanguage.ChineseSimplified, 1, "USA")]
    [InlineData(SystemLanguage.ChineseTraditional, 1, "USA")]
    [InlineData(SystemLanguage.English, 1, "USA")]
    [InlineData(SystemLanguage.German, 1, "USA")]
    public void A_fresh_game_speaks_chinese_only_on_a_device_that_reports_chinese(SystemLanguage device, int language, string country)
    {
        // Language 0 goes with Chinese and 1 with English. The simplified and traditional values
        // do not count as Chinese here and get 1.
        var fresh = GameDataControl.FreshGame(1, 1, device);

        Assert.Equal((language, country), (fresh.settingData.language, fresh.userData.country));
    }

    [Fact]
    public void Growing_the_arrays_keeps_the_old_records_in_their_places_and_adds_new_locked_ones()
    {
        var tree = GameDataControl.FreshGame(2, 5, SystemLanguage.English);
        tree.ballDataSaveArray[1] = new BallDataSave { locked = false, life = 7 };
        tree.levelDataSaveArray[4].rank = 2;
        // Kept to prove that the record object itself is carried into the longer array, not a copy
        // with default values.
        var oldBall = tree.ballDataSaveArray[1];

        GameDataControl.BringUpToDate(tree, 8, 20);

        Assert.Equal(8, tree.ballDataSaveArray.Length);
        Assert.Same(oldBall, tree.ballDataSaveArray[1]);
        Assert.All(tree.ballDataSaveArray.Skip(2), b => Assert.Equal((true, 3), (b.locked, b.life)));
        Assert.Equal(20, tree.levelDataSaveArray.Length);
        Assert.Equal(2, tree.levelDataSaveArray[4].rank);
        Assert.All(tree.levelDataSaveArray.Skip(5), l => Assert.Equal((true, -1, 3599.99f), (l.locked, l.rank, l.bestTime)));
    }

    [Fact]
    public void Longer_arrays_than_the_build_needs_stay_as_they_are()
    {
        var tree = GameDataControl.FreshGame(10, 25, SystemLanguage.English);
        var balls = tree.ballDataSaveArray;

        GameDataControl.BringUpToDate(tree, 8, 20);

        // The same array instance must remain: it is neither cut to 8 nor rebuilt.
        Assert.Same(balls, tree.ballDataSaveArray);
        Assert.Equal(25, tree.levelDataSaveArray.Length);
    }

    /// <summary>
    /// A count above 3 is given to the unlocked ball, at most 9, and then drops to 3. So 5 gives 5
    /// lives and 12 gives 9, while 0 is only raised to 3 and 2 stays 2, both leaving the ball its 4
    /// lives.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 4)]
    [InlineData(2, 2, 4)]
    [InlineData(3, 3, 4)]
    [InlineData(5, 3, 5)]
    [InlineData(9, 3, 9)]
    [InlineData(12, 3, 9)]
    public void An_older_global_life_count_moves_onto_the_unlocked_balls_once(int maxLife, int storedMaxLife, int unlockedLife)
    {
        var user = new UserData { maxLife = maxLife };
        var balls = new[]
        {
            new BallDataSave { locked = false, life = 4 },
            new BallDataSave { locked = true, life = 6 },
        };

        GameDataControl.MigrateMaxLife(user, balls);
        // a second start finds nothing left to move
        GameDataControl.MigrateMaxLife(user, balls);

        Assert.Equal(storedMaxLife, user.maxLife);
        Assert.Equal(unlockedLife, balls[0].life);
        // The locked ball keeps its own 6 lives in each case.
        Assert.Equal(6, balls[1].life);
    }

    [Fact]
    public void Total_stars_count_only_finishes_with_stars()
    {
        // Twenty unfinished levels must give 0; adding their ranks as they stand would give -20.
        Assert.Equal(0, GameDataControl.TotalRank(Levels()));
        Assert.Equal(0, GameDataControl.TotalRank(Levels(0, 0, -1)));
        // 3 + 0 + 2 + 1 makes 6, with the -1 left out.
        Assert.Equal(6, GameDataControl.TotalRank(Levels(3, 0, 2, -1, 1)));
        Assert.Equal(60, GameDataControl.TotalRank(Levels(Enumerable.Repeat(3, 20).ToArray())));
    }

    [Fact]
    public void Each_level_opens_when_the_one_before_is_finished_even_without_a_star()
    {
        var levels = Levels(0, 2);

        GameDataControl.ApplyUnlockRule(levels);

        // Level 0 has rank 0, which is enough to open level 1. Level 1 is finished too and opens
        // level 2, which is unfinished, so level 3 stays locked.
        Assert.Equal([false, false, false, true], levels.Take(4).Select(l => l.locked));
        Assert.Equal(2, GameDataControl.TotalRank(levels));
    }

    /// <summary>
    /// The second and third rows finish the tenth level but hold 27 stars, so the eleventh stays
    /// shut. The last row leaves the tenth unfinished, yet its 28 stars open the eleventh.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 3, 3, 3, 3, 3, 3, 3, 3 }, 27, true)]
    [InlineData(new[] { 3, 3, 3, 3, 3, 3, 3, 3, 2, 1 }, 27, true)]
    [InlineData(new[] { 3, 3, 3, 3, 3, 3, 3, 3, 3, 0 }, 27, true)]
    [InlineData(new[] { 3, 3, 3, 3, 3, 3, 3, 3, 3, 1 }, 28, false)]
    [InlineData(new[] { 3, 3, 3, 3, 3, 3, 3, 3, 3, -1, 1 }, 28, false)]
    public void The_eleventh_level_needs_28_stars_whatever_the_tenth_level_did(int[] ranks, int total, bool eleventhLocked)
    {
        var levels = Levels(ranks);

        GameDataControl.ApplyUnlockRule(levels);

        Assert.Equal(total, GameDataControl.TotalRank(levels));
        // Index 10 is the eleventh level, since the array counts from 0.
        Assert.Equal(eleventhLocked, levels[10].locked);
        Assert.False(levels[0].locked);
    }

    [Fact]
    public void The_first_level_is_always_open()
    {
        var levels = Levels();
        // Locked on purpose, so the rule has to open it and cannot just leave it as it was.
        levels[0].locked = true;

        GameDataControl.ApplyUnlockRule(levels);

        Assert.False(levels[0].locked);
        Assert.All(levels.Skip(1), l => Assert.True(l.locked));
    }

    [Fact]
    public void Once_every_level_is_unlocked_the_rule_changes_no_lock()
    {
        // Only the first level is finished, so the ranks alone would lock the third and later
        // levels. That none closes shows that the rule stops once it finds them all open.
        var levels = Levels(1);
        foreach (var level in levels)
        {
            level.locked = false;
        }

        GameDataControl.ApplyUnlockRule(levels);
        // A changed rank between two runs must not bring locks back either.
        levels[5].rank = 3;
        GameDataControl.ApplyUnlockRule(levels);

        Assert.True(GameDataControl.AllUnlocked(levels));
    }
}
