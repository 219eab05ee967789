/*
 * Follows bad save data from the file to the running game. Most tests take the text of
 * ProgressSave, change single elements with With, write the file before anything reads
 * GameDataControl.gameData, and then check the tree that this first read loads and repairs. Some
 * stop at the tree, the log and the files in the folder; others start a host and run levels or
 * menu scenes on the same data. The live tree is static, so tests that start a host themselves
 * forget it in a finally block.
 */
using System.Text.RegularExpressions;
using Quillmere.Engine.Hosting;
using Quillmere.Game.Autopilot;
using Quillmere.Game.Data;
using Quillmere.Game.Level;
using Quillmere.Toolkit.Notices;

namespace Quillmere.Game.Tests.Data;

/// <summary>Saves that once broke the game for good: values out of range are repaired at load, one
/// log line each, the rest of the save kept; a file that cannot be read is kept beside the fresh one.</summary>
[Collection("Serial")]
public sealed class SaveRepairTests
{
    /// <summary>A save of some progress: crystals, a finished level, a second ball.</summary>
    internal static string ProgressSave()
    {
        // The values set here differ from a fresh game's, so a later check can tell a kept save
        // from one that was replaced.
        var save = GameDataControl.FreshGame(8, SystemData.totalLevelNumber, SystemLanguage.English);
        save.userData.coin = 4321;
        save.ballDataSaveArray[1].locked = false;
        save.levelDataSaveArray[0].rank = 3;
        save.levelDataSaveArray[0].bestTime = 42.5f;
        return XMLManager.ToText(save);
    }

    /// <summary>The save text with the first element <paramref name="field"/> holding <paramref name="value"/>.</summary>
    internal static string With(string text, string field, string value) =>
        new Regex("<" + field + ">[^<]*</" + field + ">").Replace(text, "<" + field + ">" + value + "</" + field + ">", 1);

    /// <summary>
    /// Two kinds of repair appear in the rows. The 57, 500 and 12 come down to 2, 3 and 3, while
    /// the other values are replaced by the fresh game's, such as 55 for camRotY or 3 for life. The
    /// text 1e39 is a valid number but too large for a float.
    /// </summary>
    [Theory]
    [InlineData("ballIndex", "8", "userData.ballIndex", 0f)]
    [InlineData("ballIndex", "-1", "userData.ballIndex", 0f)]
    [InlineData("levelPageIndex", "57", "userData.levelPageIndex", 2f)]
    [InlineData("coin", "-40", "userData.coin", 0f)]
    [InlineData("prizeWheelTimes", "500", "userData.prizeWheelTimes", 3f)]
    [InlineData("countTimeToShare", "NaN", "userData.countTimeToShare", 0f)]
    [InlineData("life", "0", "ballDataSaveArray[0].life", 3f)]
    [InlineData("life", "-2", "ballDataSaveArray[0].life", 3f)]
    [InlineData("rank", "12", "levelDataSaveArray[0].rank", 3f)]
    [InlineData("bestTime", "-INF", "levelDataSaveArray[0].bestTime", 3599.99f)]
    [InlineData("language", "4", "settingData.language", 1f)]
    [InlineData("controlType", "-7", "settingData.controlType", 1f)]
    [InlineData("camRotY", "NaN", "settingData.camRotY", 55f)]
    [InlineData("camRotY", "INF", "settingData.camRotY", 55f)]
    [InlineData("camRotY", "1e39", "settingData.camRotY", 55f)]
    [InlineData("camRotY", "-3", "settingData.camRotY", 55f)]
    [InlineData("camRotSpeedSliderVal", "8", "settingData.camRotSpeedSliderVal", 0.5f)]
    public void A_loaded_value_out_of_range_is_repaired_with_a_log_line_and_the_rest_is_kept(string field, string value, string path, float expected)
    {
        using var game = new GameHost();
        game.Folder.Write(With(ProgressSave(), field, value));

        var tree = GameDataControl.gameData;

        Assert.Equal(expected, Read(tree, path), 3);
        // The space after the path keeps a longer path that begins the same way from matching, and
        // Single demands exactly one line for this value.
        Assert.Single(game.Log, line => line.StartsWith("Save data repaired: " + path + " ", StringComparison.Ordinal));
        // Each of these checks allows for the row that changes the very field it reads; in all
        // other rows the saved progress must survive.
        Assert.Equal(field == "coin" ? 0 : 4321, tree.userData.coin);
        Assert.False(tree.ballDataSaveArray[1].locked);
        Assert.Equal(field == "bestTime" ? 3599.99f : 42.5f, tree.levelDataSaveArray[0].bestTime);
        // A repaired file still counts as readable, so no copy may be put aside.
        Assert.Empty(Directory.GetFiles(game.Folder.Path, XMLManager.UnreadablePrefix + "*"));
    }

    [Fact]
    public void A_prize_wheel_time_in_the_future_is_forgotten_and_one_in_the_past_kept()
    {
        using var game = new GameHost();
        // Both dates are built from the engine's clock, so the test does not depend on the day it
        // runs.
        var now = Time.utcNow;
        var text = ProgressSave();
        game.Folder.Write(With(text, "lastSignTime", System.Xml.XmlConvert.ToString(now.AddDays(30), System.Xml.XmlDateTimeSerializationMode.Utc)));
        // A forgotten time goes back to the default DateTime, which lies in year 1.
        Assert.Equal(1, GameDataControl.gameData.userData.lastSignTime.Year);

        // The first file is already loaded, so the tree has to be dropped before the second one is
        // written and read.
        GameDataControl.ForgetLiveTree();
        game.Folder.Write(With(text, "lastSignTime", System.Xml.XmlConvert.ToString(now.AddDays(-2), System.Xml.XmlDateTimeSerializationMode.Utc)));
        // Compared in UTC and by day only, which leaves the time zone and the time of day out of
        // it.
        Assert.Equal(now.AddDays(-2).Date, GameDataControl.gameData.userData.lastSignTime.ToUniversalTime().Date);
    }

    [Fact]
    public void A_save_with_a_stray_line_is_kept_beside_the_fresh_one_and_the_player_is_told()
    {
        using var game = new GameHost();
        var text = ProgressSave();
        // The added <settingData has no closing bracket before the next <, so the document is no
        // longer well formed and no single value can be repaired.
        var stray = text.Replace("  <settingData>", "  oops <settingData\n  <settingData>", StringComparison.Ordinal);
        game.Folder.Write(stray);

        var tree = GameDataControl.gameData;
        // Saving writes the fresh game to the normal save file; the checks below show that this
        // does not touch the copy kept aside.
        GameDataControl.Save();

        Assert.Equal(0, tree.userData.coin);
        var kept = Assert.Single(Directory.GetFiles(game.Folder.Path, XMLManager.UnreadablePrefix + "*"));
        Assert.Equal(stray, File.ReadAllText(kept));
        Assert.Equal(0, XMLManager.Load()!.userData.coin);
        Assert.Contains(game.Log, line => line.Contains("could not be read", StringComparison.Ordinal) && line.Contains(Path.GetFileName(kept), StringComparison.Ordinal));
        // The notice to the player must name the kept file, as the log line does, so that it can
        // be found.
        Assert.Contains(PlayerNotices.All, notice => notice.Contains(Path.GetFileName(kept), StringComparison.Ordinal));
    }

    [Fact]
    public void Only_the_newest_unreadable_saves_are_kept()
    {
        using var game = new GameHost();
        // Writes two files more than may be kept. Each gets its own second as time stamp, so they
        // differ in age.
        for (var i = 0; i < XMLManager.KeptUnreadableFiles + 2; i++)
        {
            game.Folder.Write("broken " + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            XMLManager.KeepUnreadable(new DateTime(2026, 1, 1, 0, 0, i, DateTimeKind.Utc));
        }

        // Ordinal order of the names is order by time here. With the two oldest, 0 and 1, removed,
        // the first one left is "broken 2".
        var kept = Directory.GetFiles(game.Folder.Path, XMLManager.UnreadablePrefix + "*").Order(StringComparer.Ordinal).ToArray();
        Assert.Equal(XMLManager.KeptUnreadableFiles, kept.Length);
        Assert.Equal("broken 2", File.ReadAllText(kept[0]));
    }

    public static TheoryData<string> Courses() => new(CourseNames());

    static IEnumerable<string> CourseNames()
    {
        // Finds the courses by their route files, counting from Level0 and ending at the first
        // missing number. A gap in the numbering would leave the later courses untested.
        for (var i = 0; File.Exists(Path.Combine(Quillmere.Engine.Content.ContentRoot.Directory, "Levels", $"Level{i}.route.json")); i++)
        {
            yield return $"Level{i}";
        }
    }

    // a ball index past the list threw in every level start, and was written back at quit
    [Theory]
    [MemberData(nameof(Courses))]
    public void A_save_with_ball_index_8_starts_every_course_with_a_ball(string scene)
    {
        using var folder = new SaveFolder();
        // The file has to be in place before the host starts, as the host gets this folder as its
        // data folder.
        folder.Write(With(ProgressSave(), "ballIndex", "8"));
        using var host = Hosts.Start(new HeadlessHostOptions { DataFolder = folder.Path });
        try
        {
            host.LoadScene(scene);
            host.RunUntil(() => LevelCenter.Instance is { gameState: GameState.InGame }, maxFrames: 60 * 40);

            Assert.NotNull(LevelCenter.Instance!.player);
            // The index 8 is one past the last of the eight balls, so the repair sets it back to
            // the first.
            Assert.Equal(0, GameDataControl.gameData.userData.ballIndex);
        }
        finally
        {
            GameDataControl.ForgetLiveTree();
        }
    }

    [Theory]
    [InlineData("Splash")]
    [InlineData("Story")]
    [InlineData("Start")]
    [InlineData("Select")]
    public void A_save_with_ball_index_8_and_page_57_opens_every_menu_scene(string scene)
    {
        using var folder = new SaveFolder();
        // The inner call sets the ball index and the outer one the page, so one file carries both
        // bad values.
        folder.Write(With(With(ProgressSave(), "ballIndex", "8"), "levelPageIndex", "57"));
        using var host = Hosts.Start(new HeadlessHostOptions { DataFolder = folder.Path });
        try
        {
            host.LoadScene(scene);
            // Runs 300 frames, so that code which uses the two indexes after the scene has loaded
            // gets its turn too.
            host.Step(60 * 5);

            Assert.Equal(0, GameDataControl.gameData.userData.ballIndex);
            // The upper limit comes from the repair's own rule for the number of levels, so adding
            // levels does not break this check.
            Assert.InRange(GameDataControl.gameData.userData.levelPageIndex, 0, SaveDataRepair.MaxLevelPage(SystemData.totalLevelNumber));
        }
        finally
        {
            GameDataControl.ForgetLiveTree();
        }
    }

    // a NaN elevation left every level in its preview for ever
    [Theory]
    [InlineData("NaN")]
    [InlineData("-INF")]
    public void A_save_with_a_camera_elevation_that_is_no_number_plays_and_wins_Level0(string value)
    {
        using var folder = new SaveFolder();
        folder.Write(With(ProgressSave(), "camRotY", value));
        using var host = Hosts.Start(new HeadlessHostOptions { DataFolder = folder.Path });
        try
        {
            host.LoadScene("Level0");
            var autopilot = LevelAutopilot.Fly();
            // Allows up to 12000 frames for the autopilot to report a result; until then its
            // result is null.
            host.RunUntil(() => autopilot.result != null, maxFrames: 60 * 200);

            // A lost run prints the whole result as JSON, which shows how the flight ended.
            Assert.True(autopilot.result!.Value.won, autopilot.result.Value.ToJson());
        }
        finally
        {
            GameDataControl.ForgetLiveTree();
        }
    }

    /// <summary>
    /// Follows a path as the repair log writes it through the public fields of the tree. For
    /// levelDataSaveArray[0].bestTime the first part gives the array field and index 0, the second
    /// the field of that record.
    /// </summary>
    static float Read(GameData tree, string path)
    {
        object record = tree;
        foreach (var part in path.Split('.'))
        {
            var name = part;
            // Stays at -1 when the part has no bracket, which marks a plain field.
            var index = -1;
            var bracket = part.IndexOf('[', StringComparison.Ordinal);
            if (bracket > 0)
            {
                name = part[..bracket];
                // Takes the text between the brackets; ^1 leaves out the closing one.
                index = int.Parse(part[(bracket + 1)..^1], System.Globalization.CultureInfo.InvariantCulture);
            }
            record = record.GetType().GetField(name)!.GetValue(record)!;
            if (index >= 0)
            {
                record = ((Array)record).GetValue(index)!;
            }
        }
        // Int and float fields are both turned into a float, so one expected value type serves all
        // rows of the test.
        return Convert.ToSingle(record, System.Globalization.CultureInfo.InvariantCulture);
    }
}
