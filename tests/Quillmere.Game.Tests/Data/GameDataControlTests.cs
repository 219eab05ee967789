/*
 * Checks how saved progress is loaded, repaired, written and reported through GameDataControl and
 * XMLManager. A test opens a GameHost, puts a file in its folder where one is needed, and only
 * then reads gameData, because that first read loads the file. SavedFile makes such files from a
 * fresh tree with chosen changes. Later tests cover saves passed as text, the SaveWhenQuit
 * component, the single ball registry and the rule that unlocks levels.
 */
using Quillmere.Toolkit.Notices;
using Quillmere.Game.Data;

namespace Quillmere.Game.Tests.Data;

public sealed class GameDataControlTests
{
    /// <summary>
    /// Gives the text of a fresh game after change has edited it; smaller counts of balls or levels
    /// imitate a file from an older build.
    /// </summary>
    static string SavedFile(Action<GameData> change, int balls = 8, int levels = 20)
    {
        var tree = GameDataControl.FreshGame(balls, levels, SystemLanguage.English);
        change(tree);
        return XMLManager.ToText(tree);
    }

    [Fact]
    public void Without_a_save_file_the_game_starts_fresh_and_says_why()
    {
        using var game = new GameHost();

        var data = GameDataControl.gameData;

        Assert.Equal(8, data.ballDataSaveArray.Length);
        Assert.Equal(20, data.levelDataSaveArray.Length);
        Assert.Equal(("Player", 0, 1), (data.userData.id, data.userData.coin, data.settingData.controlType));
        Assert.True(data.settingData.helpDisplay && data.settingData.loadingDisplay);
        // Keeps the lines that end in exclamation marks, so other log output cannot disturb the
        // comparison of the load messages and their order.
        var lines = game.Log.Where(line => line.EndsWith("!!", StringComparison.Ordinal) || line.EndsWith("!!!", StringComparison.Ordinal)).ToArray();
        Assert.Equal(["Load Data!!", "File Doesn't exist!!!", "Load Error!! Reset all data!!", "Reset All Data!!!"], lines);
        // Starting fresh happens in memory; no file appears until something saves.
        Assert.False(File.Exists(game.Folder.SaveFile));
    }

    [Fact]
    public void A_broken_file_starts_a_fresh_game_and_the_next_save_replaces_it()
    {
        using var game = new GameHost();
        // The first 300 characters are an XML document without its end, so it cannot be parsed.
        // The 50 coins tell a fresh game, which has 0, from one read out of this file.
        game.Folder.Write(SavedFile(t => t.userData.coin = 50)[..300]);

        Assert.Equal(0, GameDataControl.gameData.userData.coin);
        Assert.Contains("Load Error!! Reset all data!!", game.Log);
        // The file is there but unreadable, so the log must not call it missing.
        Assert.DoesNotContain("File Doesn't exist!!!", game.Log);

        GameDataControl.Save();
        Assert.NotNull(XMLManager.Load());
    }

    [Fact]
    public void A_saved_mute_is_cleared_at_start()
    {
        using var game = new GameHost();
        game.Folder.Write(SavedFile(t => t.settingData.mute = true));

        Assert.False(GameDataControl.gameData.settingData.mute);
    }

    [Fact]
    public void A_file_from_a_build_with_fewer_balls_and_levels_keeps_its_records_and_gains_locked_ones()
    {
        // The registry has 8 balls and the file only 5. Indexes 0 to 4 must keep what was saved,
        // while 5 to 7 are added locked with 3 lives.
        using var game = new GameHost(balls: 8);
        game.Folder.Write(SavedFile(t =>
        {
            t.ballDataSaveArray[2].locked = false;
            t.ballDataSaveArray[2].life = 6;
            t.levelDataSaveArray[4].rank = 3;
        }, balls: 5, levels: 12));

        var data = GameDataControl.gameData;

        Assert.Equal(8, data.ballDataSaveArray.Length);
        Assert.Equal((false, 6), (data.ballDataSaveArray[2].locked, data.ballDataSaveArray[2].life));
        Assert.All(data.ballDataSaveArray[5..], b => Assert.Equal((true, 3), (b.locked, b.life)));
        Assert.Equal(20, data.levelDataSaveArray.Length);
        Assert.Equal(3, data.levelDataSaveArray[4].rank);
    }

    [Fact]
    public void An_old_global_life_count_of_12_gives_every_unlocked_ball_9_lives_and_is_saved_as_3()
    {
        using var game = new GameHost();
        game.Folder.Write(SavedFile(t =>
        {
            t.userData.maxLife = 12;
            t.ballDataSaveArray[3].locked = false;
        }));

        // This read loads the old file and converts the count, so it has to come before the save
        // that writes the result.
        var data = GameDataControl.gameData;
        GameDataControl.Save();

        // Only index 3 was unlocked by the test; index 0 also gets 9 because a fresh game starts
        // with the first ball unlocked. Locked balls stay at 3.
        Assert.Equal([9, 3, 3, 9, 3, 3, 3, 3], data.ballDataSaveArray.Select(b => b.life));
        Assert.Equal(3, XMLManager.Load()!.userData.maxLife);
    }

    [Fact]
    public void Text_that_is_not_a_save_changes_neither_the_live_tree_nor_the_file()
    {
        using var game = new GameHost();
        GameDataControl.gameData.userData.coin = 77;
        GameDataControl.Save();
        var before = File.ReadAllText(game.Folder.SaveFile);
        var live = GameDataControl.gameData;

        // The XML is well formed, but "lots" is no number, so the refusal must come from reading
        // the values.
        Assert.False(GameDataControl.WriteReadTimeSave("<GameData><userData><coin>lots</coin></userData></GameData>"));

        // The same object must remain, since callers may hold on to the tree they were given.
        Assert.Same(live, GameDataControl.gameData);
        Assert.Equal(before, File.ReadAllText(game.Folder.SaveFile));
    }

    [Fact]
    public void A_save_handed_in_as_text_becomes_the_live_tree_and_the_file_brought_up_to_date()
    {
        using var game = new GameHost();
        var text = SavedFile(t => t.userData.coin = 1234, balls: 3, levels: 5);

        Assert.True(GameDataControl.WriteReadTimeSave(text));

        Assert.Equal(1234, GameDataControl.gameData.userData.coin);
        Assert.Equal(8, GameDataControl.gameData.ballDataSaveArray.Length);
        Assert.Equal(20, GameDataControl.gameData.levelDataSaveArray.Length);
        // ReadString still returns the text as handed in, with 3 balls and 5 levels; the growth to
        // 8 and 20 shows in the live tree.
        Assert.Equal(text, XMLManager.ReadString());
    }

    [Fact]
    public void The_live_tree_read_as_text_is_the_file_just_saved()
    {
        using var game = new GameHost();
        GameDataControl.gameData.userData.coin = 9;

        var text = GameDataControl.ReadRealTimeSave();

        // The log line below shows that the call saves before it returns the text.
        Assert.Equal(XMLManager.ToText(GameDataControl.gameData), text);
        Assert.Contains("Save Data!!", game.Log);
    }

    [Fact]
    public void Pausing_resuming_and_quitting_each_write_the_save_file()
    {
        using var game = new GameHost();
        new GameObject("Saver").AddComponent<SaveWhenQuit>();
        game.Host.Step();

        // Each event gets a new coin value, so a file left by the event before it cannot satisfy
        // the check.
        GameDataControl.gameData.userData.coin = 1;
        game.Host.Pause();
        Assert.Equal(1, XMLManager.Load()!.userData.coin);

        GameDataControl.gameData.userData.coin = 2;
        game.Host.Resume();
        Assert.Equal(2, XMLManager.Load()!.userData.coin);

        GameDataControl.gameData.userData.coin = 3;
        game.Host.Quit();
        Assert.Equal(3, XMLManager.Load()!.userData.coin);
    }

    // a folder where the save file belongs makes every save fail, as a full disk does
    [Fact]
    public void A_save_point_that_cannot_write_tells_the_player_once_cleans_up_and_the_next_one_tries_again()
    {
        using var game = new GameHost();
        new GameObject("Saver").AddComponent<SaveWhenQuit>();
        game.Host.Step();
        Directory.CreateDirectory(game.Folder.SaveFile);

        GameDataControl.gameData.userData.coin = 9;
        // Pause and resume each try to save, which gives two failed attempts: both are logged, but
        // the player sees one notice.
        game.Host.Pause();
        game.Host.Resume();

        Assert.True(GameDataControl.lastSaveFailed);
        Assert.False(File.Exists(game.Folder.TemporaryFile));
        Assert.Equal(2, game.Log.Count(line => line.StartsWith("Progress could not be saved to " + XMLManager.FilePath, StringComparison.Ordinal)));
        Assert.Single(PlayerNotices.All, notice => notice.StartsWith("Progress could not be saved", StringComparison.Ordinal));

        // Directory.Delete without the recursive flag throws if the folder holds anything, so this
        // also shows that the failed saves left nothing inside.
        Directory.Delete(game.Folder.SaveFile);
        game.Host.Quit();

        // A successful save clears the failure flag, and the coins set before the failures reach
        // the file.
        Assert.False(GameDataControl.lastSaveFailed);
        Assert.Equal(9, XMLManager.Load()!.userData.coin);
    }

    [Fact]
    public void A_second_ball_registry_destroys_itself_and_the_first_keeps_serving()
    {
        using var game = new GameHost(balls: 4);

        var second = new GameObject("Another registry").AddComponent<BallDatabase>();
        game.Host.Step();

        Assert.Same(game.Registry, BallDatabase.Instance);
        // A destroyed component compares equal to null through the engine's own operator, although
        // the variable still holds a reference; Assert.Null would test the reference.
        Assert.True(second == null);
        Assert.Contains("CarDatabase: Find another Instance! Destroy myself!", game.Log);
    }

    [Fact]
    public void The_live_locks_follow_the_ranks_when_the_rule_runs()
    {
        using var game = new GameHost();
        var levels = GameDataControl.gameData.levelDataSaveArray;
        // Rank 0 is enough to open the next level, yet it adds nothing to the total. Level 1 is
        // given no rank here, so level 2 stays locked.
        levels[0].rank = 0;

        GameDataControl.UpdateLevelLocked();

        Assert.False(levels[1].locked);
        Assert.True(levels[2].locked);
        Assert.Equal(0, GameDataControl.GetTotalRank());
        Assert.False(GameDataControl.CheckAllLevelUnlocked());
    }
}
