/*
 * Covers how the game service's records reach the disk and come back: after a killed write, with
 * broken contents, and with a folder that cannot be written. These tests save or plant a file,
 * call Load, and check both the records returned and what is left in the folder or the log. The
 * last test is about the achievement definitions, their number and texts and the message for a
 * faulty entry.
 */
using Quillmere.Game.Services.GameServices;
using Quillmere.Game.Tests.Data;

namespace Quillmere.Game.Tests.GameService;

public sealed class GameServiceFileTests
{
    /// <summary>
    /// The caller picks the score so that it can recognise the run after a load; the dates are
    /// fixed, so the records are the same at each run.
    /// </summary>
    static GameServiceRecords OneRun(long score)
    {
        var records = new GameServiceRecords();
        records.boards["Level0"] = [new GameServiceRecords.ScoreRecord { score = score, date = new DateTime(2027, 1, 2, 10, 0, 0), context = 1 }];
        records.achievements["first_finish"] = new GameServiceRecords.AchievementRecord { percent = 100, completedAt = new DateTime(2027, 1, 2, 10, 0, 0) };
        return records;
    }

    [Fact]
    public void A_write_killed_before_its_move_leaves_the_last_complete_file_and_the_next_load_clears_the_rest()
    {
        using var host = Hosts.Start();
        using var folder = new SaveFolder();
        var file = new GameServiceFile(folder.Path);
        Assert.True(file.Save(OneRun(9550)));
        // what a kill during the next write leaves: its temporary file, half written
        File.WriteAllText(file.path + ".tmp", "{ \"version\": 1, \"boards\": { \"Level0\": [ { \"sco");

        var loaded = file.Load();

        // The score comes from the complete file: the half-written text beside it is neither read
        // nor set aside as broken, only deleted.
        Assert.Equal(9550, loaded.boards["Level0"].Single().score);
        Assert.False(File.Exists(file.path + ".tmp"));
    }

    /// <summary>
    /// Two texts fail as JSON, one cut off and one not JSON at all. The other two parse but hold
    /// values out of range, a percent of 250 and a score of -5, so Load has to check values as well
    /// as syntax.
    /// </summary>
    [Theory]
    [InlineData("{ \"version\": 1, \"boards\": { \"Level0\": [ { \"score\": 95")]
    [InlineData("not json at all")]
    [InlineData("{ \"version\": 1, \"achievements\": { \"first_finish\": { \"percent\": 250 } }, \"boards\": {} }")]
    [InlineData("{ \"version\": 1, \"achievements\": {}, \"boards\": { \"Level0\": [ { \"score\": -5 } ] } }")]
    public void A_broken_file_is_kept_aside_and_a_fresh_one_begins_without_a_crash(string broken)
    {
        using var host = Hosts.Start();
        using var folder = new SaveFolder();
        var file = new GameServiceFile(folder.Path);
        File.WriteAllText(file.path, broken);

        var loaded = file.Load();

        Assert.Empty(loaded.boards);
        Assert.Empty(loaded.achievements);
        // The name has a part that varies, hence the pattern; Assert.Single also demands that just
        // one copy was kept.
        var aside = Directory.GetFiles(folder.Path, "GameService.broken-*.json");
        Assert.Equal(broken, File.ReadAllText(Assert.Single(aside)));
        // Nothing here calls Save: Load itself has put a new, readable file in the broken one's
        // place.
        Assert.NotNull(GameServiceFile.Parse(File.ReadAllText(file.path)));
        Assert.Contains(host.Log.Messages, line => line.Contains("is broken; it is kept as", StringComparison.Ordinal));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_is_logged_and_the_service_goes_on_in_memory()
    {
        using var host = Hosts.Start();
        using var folder = new SaveFolder();
        var blocked = Path.Combine(folder.Path, "blocked");
        // a file where the folder should be: nothing can be written below it
        File.WriteAllText(blocked, "");
        var file = new GameServiceFile(blocked);

        // Failure comes back as false and the load as empty records; neither call may throw, or
        // the game would stop over its records.
        Assert.False(file.Save(OneRun(9550)));
        Assert.Empty(file.Load().boards);
        Assert.Contains(host.Log.Messages, line => line.Contains("The game service cannot write", StringComparison.Ordinal));
    }

    [Fact]
    public void The_achievements_file_holds_a_dozen_with_both_languages_and_a_faulty_entry_names_itself()
    {
        using var host = Hosts.Start();

        var definitions = AchievementDefinitions.Load();

        Assert.Equal(12, definitions.Count);
        // Records are kept by achievement id, so two definitions with one id would share their
        // progress.
        Assert.Equal(12, definitions.Select(definition => definition.id).Distinct().Count());
        Assert.All(definitions, definition => Assert.False(string.IsNullOrEmpty(definition.description.titleChinese)));
        // The first entry is complete, so the message must point at index 1. The second also lacks
        // points, title and description, yet the unknown measure is what gets reported.
        var fault = Assert.Throws<InvalidDataException>(() => AchievementDefinitions.Parse(
            "{ \"achievements\": [ { \"id\": \"a\", \"measure\": \"levelsWon\", \"target\": 1, \"points\": 1, \"title\": { \"Chinese\": \"甲\", \"English\": \"A\" }, \"description\": { \"Chinese\": \"甲\", \"English\": \"A\" } }, { \"id\": \"b\", \"measure\": \"coins\", \"target\": 1 } ] }",
            "Achievements.json"));
        Assert.Contains("Achievements.json, achievements[1]: the measure \"coins\"", fault.Message);
    }
}
