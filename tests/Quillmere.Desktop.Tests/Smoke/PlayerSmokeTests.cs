using System.Text.Json;

namespace Quillmere.Desktop.Tests.Smoke;

/// <summary>The real player in a real window: what only a window can show.</summary>
public sealed class PlayerSmokeTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "quillmere-smoke", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_showcase_renders_a_lit_shaded_colourful_frame_at_1280_by_720()
    {
        var screenshot = Path.Combine(folder, "showcase.png");
        var report = Path.Combine(folder, "report.json");

        var run = PlayerProcess.Run(
            ["--scene", "Showcase", "--frames", "120", "--screenshot", screenshot, "--report", report, "--data-dir", Path.Combine(folder, "data")],
            needsDisplay: true,
            TimeSpan.FromSeconds(120));

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.True(File.Exists(screenshot), $"No screenshot was written. {run}");
        using (var json = JsonDocument.Parse(File.ReadAllText(report)))
        {
            Assert.Equal(120, json.RootElement.GetProperty("frames").GetInt32());
            Assert.True(json.RootElement.GetProperty("errors").GetInt32() == 0, $"The run logged errors. {run}");
        }

        // without a sound device (as on the CI machines) the player says so in one line and runs on, with no
        // repeated warnings and none of the sound library's own complaints
        var soundLines = run.Output.Split('\n').Count(line => line.Contains("sound", StringComparison.OrdinalIgnoreCase));
        Assert.True(soundLines <= 1, $"The player spoke of sound {soundLines} times. {run}");
        Assert.DoesNotContain("ALSA", run.Output, StringComparison.Ordinal);

        var picture = PictureStatistics.Of(screenshot);
        Assert.Equal((1280, 720), (picture.Width, picture.Height));
        Assert.True(picture.DistinctColors >= 2000, $"Only {picture.DistinctColors} distinct colours: the frame is nearly flat. {picture}");
        Assert.True(picture.LargestColorShare < 0.35, $"One colour covers {picture.LargestColorShare:P0} of the frame. {picture}");
        // lit and shaded: bright highlights and darker shade both cover a real part of the frame
        Assert.True(picture.BrightShare > 0.02, $"Almost nothing is brightly lit. {picture}");
        Assert.True(picture.ShadedShare > 0.02, $"Almost nothing is in shade. {picture}");
        Assert.True(picture.SaturatedShare > 0.05, $"The frame is nearly grey. {picture}");
        Assert.True(picture.LuminanceSpread >= 60, $"Light and shade span only {picture.LuminanceSpread} of 255 levels. {picture}");
    }

    // on software OpenGL the window shows the last frame's 3D image: the first frame draws its own first, and
    // the second shows the first's, so neither may come out black
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_first_frames_already_show_the_scene(int frames)
    {
        var screenshot = Path.Combine(folder, $"frame-{frames}.png");

        var run = PlayerProcess.Run(
            ["--scene", "Showcase", "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--screenshot", screenshot, "--data-dir", Path.Combine(folder, "data")],
            needsDisplay: true,
            TimeSpan.FromSeconds(120));

        Assert.True(run.ExitCode == 0, run.ToString());
        var picture = PictureStatistics.Of(screenshot);
        Assert.True(picture.DistinctColors >= 2000, $"Frame {frames} shows only {picture.DistinctColors} distinct colours. {picture}");
    }

    [Fact]
    public void An_unknown_scene_is_refused_with_the_list_of_scenes()
    {
        var run = PlayerProcess.Run(["--scene", "NoSuchScene", "--data-dir", Path.Combine(folder, "data")], needsDisplay: false, TimeSpan.FromSeconds(60));

        Assert.True(run.ExitCode == 2, run.ToString());
        Assert.Contains("there is no scene \"NoSuchScene\"", run.Output, StringComparison.Ordinal);
        Assert.Contains("Showcase", run.Output, StringComparison.Ordinal);
    }

    [Fact]
    public void The_headless_autopilot_wins_the_first_level_and_reports_it()
    {
        var report = Path.Combine(folder, "r.json");
        var run = PlayerProcess.Run(
            ["--headless", "--scene", "Level0", "--autopilot", "--report", report, "--data-dir", Path.Combine(folder, "data")],
            needsDisplay: false, TimeSpan.FromSeconds(120));

        Assert.True(run.ExitCode == 0, run.ToString());
        var written = File.ReadAllText(report);
        Assert.Contains(written.Trim(), run.Output, StringComparison.Ordinal);
        using var json = System.Text.Json.JsonDocument.Parse(written);
        Assert.Equal("Level0", json.RootElement.GetProperty("scene").GetString());
        Assert.True(json.RootElement.GetProperty("won").GetBoolean(), written);
        Assert.InRange(json.RootElement.GetProperty("time").GetDouble(), 1, 120);
        Assert.Equal(10, json.RootElement.GetProperty("crystals").GetInt32());
        Assert.True(json.RootElement.GetProperty("lives").GetInt32() >= 0, written);

        // the run let the win sequence play out, and the save holds what the report says
        Assert.Contains("Autopilot: the results have played out; quitting.", run.Output, StringComparison.Ordinal);
        var save = Quillmere.Game.Data.XMLManager.FromText(File.ReadAllText(Path.Combine(folder, "data", "SaveData.xml")));
        Assert.NotNull(save);
        var time = json.RootElement.GetProperty("time").GetDouble();
        var (rank, bonus) = Quillmere.Game.Level.LevelRules.RankByTime((float)time);
        Assert.Equal(rank, save!.levelDataSaveArray[0].rank);
        Assert.Equal(time, save.levelDataSaveArray[0].bestTime, 2);
        Assert.False(save.levelDataSaveArray[1].locked);
        Assert.Equal(json.RootElement.GetProperty("crystals").GetInt32() + bonus, save.userData.coin);
    }

    [Fact]
    public void A_headless_autopilot_run_counted_in_seconds_goes_on_past_the_win_to_its_end()
    {
        var summary = Path.Combine(folder, "run.json");
        var run = PlayerProcess.Run(
            ["--headless", "--scene", "Level0", "--autopilot", "--seconds", "90", "--run-report", summary, "--data-dir", Path.Combine(folder, "data")],
            needsDisplay: false, TimeSpan.FromSeconds(120));

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("\"won\": true", run.Output, StringComparison.Ordinal);
        using var json = JsonDocument.Parse(File.ReadAllText(summary));
        Assert.Equal("time limit", json.RootElement.GetProperty("endReason").GetString());
    }

    [Fact]
    public void The_headless_autopilot_without_a_scene_plays_the_game_through_the_menus_and_the_save_agrees()
    {
        var report = Path.Combine(folder, "campaign.json");
        var data = Path.Combine(folder, "data");
        var run = PlayerProcess.Run(["--headless", "--autopilot", "--report", report, "--data-dir", data], needsDisplay: false, TimeSpan.FromSeconds(300));

        Assert.True(run.ExitCode == 0, run.ToString());
        using var json = System.Text.Json.JsonDocument.Parse(File.ReadAllText(report));
        var root = json.RootElement;
        Assert.True(root.GetProperty("finished").GetBoolean());
        var scenes = root.GetProperty("scenes").EnumerateArray().Select(scene => scene.GetString()).ToArray();
        Assert.Equal(["Splash", "Story", "Start", "Select", "Level0", "Select"], scenes.Take(6));
        var won = root.GetProperty("levelsWon").GetInt32();
        Assert.True(won >= 5, root.ToString());
        var save = System.Xml.Linq.XDocument.Load(Path.Combine(data, "SaveData.xml"));
        Assert.Equal(root.GetProperty("crystals").GetInt32(), (int)save.Descendants("coin").Single());
        var ranks = save.Descendants("LevelDataSave").Select(level => (int)level.Element("rank")!).ToArray();
        Assert.Equal(won, ranks.Count(rank => rank >= 0));
        Assert.Equal(root.GetProperty("stars").GetInt32(), ranks.Where(rank => rank > 0).Sum());
    }

    [Fact]
    public void Bad_arguments_print_the_usage_and_exit_with_status_2()
    {
        var run = PlayerProcess.Run(["--size", "huge"], needsDisplay: false, TimeSpan.FromSeconds(60));

        Assert.True(run.ExitCode == 2, run.ToString());
        Assert.Contains("--size huge", run.Output, StringComparison.Ordinal);
        Assert.Contains("Usage: Quillmere", run.Output, StringComparison.Ordinal);
    }
}
