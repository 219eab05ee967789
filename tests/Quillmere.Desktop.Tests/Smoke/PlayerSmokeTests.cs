/*
 * Runs the built player as a child process and judges it from outside, by its exit code, console
 * output, screenshot, JSON reports, Player.log and save file. Most tests go through
 * PlayerProcess.Run, which waits for the end and returns the exit code with both output streams
 * joined. The locale and signal tests start the process themselves, because they must remove
 * inherited variables or reach the player while it runs. Every test case has a temporary folder of
 * its own, passed on through --data-dir where the game is to run, so each begins without a save
 * and cannot disturb another.
 */
using System.Text.Json;

namespace Quillmere.Desktop.Tests.Smoke;

/// <summary>The real player in a real window: what only a window can show.</summary>
public sealed class PlayerSmokeTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the GUID gives every row of a theory its
    /// own folder. This is only a path: the player or the test has to create it.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "quillmere-smoke", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // A run refused at its arguments may leave no folder behind, and Directory.Delete throws
        // on a missing path.
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_showcase_renders_a_lit_shaded_colourful_frame_at_1280_by_720()
    {
        var screenshot = Path.Combine(folder, "showcase.png");
        // The test creates no folder for these two files, so the run itself has to see to it
        // before it writes them.
        var report = Path.Combine(folder, "report.json");

        var run = PlayerProcess.Run(
            ["--scene", "Showcase", "--frames", "120", "--screenshot", screenshot, "--report", report, "--data-dir", Path.Combine(folder, "data")],
            needsDisplay: true,
            TimeSpan.FromSeconds(120));

        // Assert.True with the run as its message, rather than Assert.Equal, so that a failure
        // shows everything the player said and not just two numbers.
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.True(File.Exists(screenshot), $"No screenshot was written. {run}");
        using (var json = JsonDocument.Parse(File.ReadAllText(report)))
        {
            // The report must count exactly the frames asked for, so a run that stopped early
            // fails even with exit code 0.
            Assert.Equal(120, json.RootElement.GetProperty("frames").GetInt32());
            Assert.True(json.RootElement.GetProperty("errors").GetInt32() == 0, $"The run logged errors. {run}");
        }

        // without a sound device (as on the CI machines) the player says so in one line and runs on, with no
        // repeated warnings and none of the sound library's own complaints
        var soundLines = run.Output.Split('\n').Count(line => line.Contains("sound", StringComparison.OrdinalIgnoreCase));
        // No line at all passes too, as a machine with a working sound device has nothing to
        // announce.
        Assert.True(soundLines <= 1, $"The player spoke of sound {soundLines} times. {run}");
        Assert.DoesNotContain("ALSA", run.Output, StringComparison.Ordinal);

        var picture = PictureStatistics.Of(screenshot);
        // The size comes first because the shares below are fractions of the whole frame and mean
        // little for a picture of another size.
        Assert.Equal((1280, 720), (picture.Width, picture.Height));
        // These limits are loose bounds and not a comparison with a stored picture, so the scene
        // may change in detail as long as it stays varied, lit and coloured.
        Assert.True(picture.DistinctColors >= 2000, $"Only {picture.DistinctColors} distinct colours: the frame is nearly flat. {picture}");
        Assert.True(picture.LargestColorShare < 0.35, $"One colour covers {picture.LargestColorShare:P0} of the frame. {picture}");
        // lit and shaded: bright highlights and darker shade both cover a real part of the frame
        Assert.True(picture.BrightShare > 0.02, $"Almost nothing is brightly lit. {picture}");
        Assert.True(picture.ShadedShare > 0.02, $"Almost nothing is in shade. {picture}");
        Assert.True(picture.SaturatedShare > 0.05, $"The frame is nearly grey. {picture}");
        // The bright and shaded shares could both pass with tones close together, so the distance
        // between light and dark is checked as well.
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
        // The same floor as for the showcase after 120 frames: a black or merely cleared frame has
        // far too few colours to reach it.
        Assert.True(picture.DistinctColors >= 2000, $"Frame {frames} shows only {picture.DistinctColors} distinct colours. {picture}");
    }

    [Fact]
    public void An_unknown_scene_is_refused_with_the_list_of_scenes()
    {
        // There is no --headless, yet no display is requested: the name has to be refused before a
        // window is needed.
        var run = PlayerProcess.Run(["--scene", "NoSuchScene", "--data-dir", Path.Combine(folder, "data")], needsDisplay: false, TimeSpan.FromSeconds(60));

        // Status 2 stands for a command line the player refuses, as with bad arguments below;
        // status 1 is for a run that fails on its content or its save.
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
        // The report goes both to the file and to the console. Trim drops the file's last line
        // break, which the collected output may end differently.
        Assert.Contains(written.Trim(), run.Output, StringComparison.Ordinal);
        using var json = System.Text.Json.JsonDocument.Parse(written);
        Assert.Equal("Level0", json.RootElement.GetProperty("scene").GetString());
        Assert.True(json.RootElement.GetProperty("won").GetBoolean(), written);
        // Both ends are allowed. The lower bound catches a clock that never ran, the upper one a
        // win that took implausibly long.
        Assert.InRange(json.RootElement.GetProperty("time").GetDouble(), 1, 120);
        Assert.Equal(10, json.RootElement.GetProperty("crystals").GetInt32());
        Assert.True(json.RootElement.GetProperty("lives").GetInt32() >= 0, written);

        // the run let the win sequence play out, and the save holds what the report says
        Assert.Contains("Autopilot: the results have played out; quitting.", File.ReadAllText(Path.Combine(folder, "data", "Player.log")), StringComparison.Ordinal);
        // The save is read with the game's own XMLManager, so this also shows that the game could
        // load what it has just written.
        var save = Quillmere.Game.Data.XMLManager.FromText(File.ReadAllText(Path.Combine(folder, "data", "SaveData.xml")));
        Assert.NotNull(save);
        var time = json.RootElement.GetProperty("time").GetDouble();
        // The expected rank and bonus come from the game's own rule applied to the reported time,
        // so new rank limits need no change here.
        var (rank, bonus) = Quillmere.Game.Level.LevelRules.RankByTime((float)time);
        Assert.Equal(rank, save!.levelDataSaveArray[0].rank);
        // Equal to two decimals only, since the time passes through the save and the report as
        // text, and the rule above takes it as a float.
        Assert.Equal(time, save.levelDataSaveArray[0].bestTime, 2);
        // Winning the level at index 0 must unlock the one at index 1.
        Assert.False(save.levelDataSaveArray[1].locked);
        // This sum holds because the data folder is new and the player starts without coins: with
        // 10 crystals and a bonus of 5, say, the save must hold 15.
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
        // The two checks belong together: the level was won, and still it was the time limit that
        // ended the run. For that the 90 seconds must be longer than the autopilot needs to win.
        Assert.Contains("\"won\": true", run.Output, StringComparison.Ordinal);
        using var json = JsonDocument.Parse(File.ReadAllText(summary));
        Assert.Equal("time limit", json.RootElement.GetProperty("endReason").GetString());
    }

    /// <summary>
    /// Each row pairs the network state with the one log line that proves it: a provider that
    /// became ready, or one that failed for lack of a connection.
    /// </summary>
    [Theory]
    [InlineData(false, "SimulatedVideoAds: Ad's playable state has been changed! placementID rewardedVideo. Now: True")]
    [InlineData(true, "SimulatedVideoAds: Log: Placement rewardedVideo failed to load: Network Error: the device has no internet connection")]
    public void A_phone_run_has_the_simulated_advert_providers_and_offline_they_load_nothing(bool offline, string logLine)
    {
        var data = Path.Combine(folder, "data");
        string[] arguments = ["--headless", "--device", "phone", "--scene", "Level0", "--autopilot", "--ads", "fill=1,delay=0.5", "--data-dir", data];
        // Both rows share every argument but --offline, so a difference in the log comes from that
        // switch alone.
        var run = PlayerProcess.Run(offline ? [.. arguments, "--offline"] : arguments, needsDisplay: false, TimeSpan.FromSeconds(120));

        Assert.True(run.ExitCode == 0, run.ToString());
        // Checked in both rows, since missing adverts must not keep the level from being won.
        Assert.Contains("\"won\": true", run.Output, StringComparison.Ordinal);
        var log = File.ReadAllText(Path.Combine(data, "Player.log"));
        Assert.Contains(logLine, log, StringComparison.Ordinal);
        // Comparing with the flag tests both directions: the offline run must log this message and
        // the online run must not.
        Assert.Equal(offline, log.Contains("No Internet Connection!!", StringComparison.Ordinal));
    }

    // each process seeds its hash codes afresh; a flight that depended on them came out a few hundredths apart.
    // Level3 meets the most contacts at once (pipes, teleporters), and the noisy hand adds its own draws.
    [Theory]
    [InlineData("Level3", null)]
    [InlineData("Level2", "3")]
    public void The_same_headless_autopilot_command_gives_the_same_report_in_every_process(string scene, string? noise)
    {
        var reports = new List<string>();
        // Three separate processes are needed, because hash seeds differ between processes and
        // stay the same within one.
        for (var i = 0; i < 3; i++)
        {
            // Each run has its own data folder; with a shared one the second run would start from
            // the first one's save and could differ for that reason.
            var arguments = new List<string> { "--headless", "--scene", scene, "--autopilot", "--data-dir", Path.Combine(folder, "data" + i.ToString(System.Globalization.CultureInfo.InvariantCulture)) };
            if (noise != null)
            {
                arguments.AddRange(["--autopilot-noise", noise]);
            }
            var run = PlayerProcess.Run(arguments, needsDisplay: false, TimeSpan.FromSeconds(180));
            Assert.True(run.ExitCode == 0, run.ToString());
            // Takes the last output line that starts like the report and compares its whole text,
            // so any field that differs counts. Last throws when no such line was printed, which
            // fails the test too.
            reports.Add(run.Output.Split('\n').Last(line => line.StartsWith("{ \"scene\"", StringComparison.Ordinal)).Trim());
        }

        Assert.True(reports.Distinct().Count() == 1, "The reports differ:\n" + string.Join("\n", reports));
    }

    [Theory]
    [InlineData("zh_CN.UTF-8")]
    [InlineData("zh_TW.UTF-8")]
    [InlineData("zh_HK.UTF-8")]
    public async Task A_Chinese_desktop_starts_a_fresh_game_in_Chinese(string locale)
    {
        var data = Path.Combine(folder, "data-" + locale);
        // Started directly because PlayerProcess.Run can set variables for the player but not
        // remove inherited ones.
        var start = new System.Diagnostics.ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var argument in (string[])[Path.Combine(AppContext.BaseDirectory, "Quillmere.dll"), "--headless", "--scene", "Level0", "--frames", "10", "--data-dir", data])
        {
            start.ArgumentList.Add(argument);
        }
        // These three take precedence over LANG when the message language is chosen, so a value
        // inherited from the developer's shell would hide the locale under test.
        start.Environment.Remove("LANGUAGE");
        start.Environment.Remove("LC_ALL");
        start.Environment.Remove("LC_MESSAGES");
        start.Environment["LANG"] = locale;
        using var player = System.Diagnostics.Process.Start(start)!;
        // Both reads start before the wait: a player that fills an unread pipe blocks on its next
        // write and would never exit.
        var output = player.StandardOutput.ReadToEndAsync();
        var errors = player.StandardError.ReadToEndAsync();
        Assert.True(player.WaitForExit(60_000), "the player did not finish");
        var said = await output + await errors;
        Assert.True(player.ExitCode == 0, said);

        var save = System.Xml.Linq.XDocument.Load(Path.Combine(data, "SaveData.xml"));
        // All three locales share one expectation: language 0 and country China in the save of a
        // game that has never been started before.
        Assert.Equal("0", save.Root!.Element("settingData")!.Element("language")!.Value);
        Assert.Equal("China", save.Root!.Element("userData")!.Element("country")!.Value);
    }

    [Fact]
    public void A_first_start_tells_where_the_save_lives_and_keeps_the_log_in_Player_log_unless_verbose()
    {
        var data = Path.Combine(folder, "data");
        // The two runs use separate folders so that both are first starts; after the quiet run a
        // save would exist, and the verbose one would not report it missing.
        var quiet = PlayerProcess.Run(["--headless", "--scene", "Level0", "--frames", "60", "--data-dir", data], needsDisplay: false, TimeSpan.FromSeconds(60));
        var verbose = PlayerProcess.Run(["--headless", "--scene", "Level0", "--frames", "60", "--verbose", "--data-dir", Path.Combine(folder, "verbose")], needsDisplay: false, TimeSpan.FromSeconds(60));

        Assert.True(quiet.ExitCode == 0, quiet.ToString());
        Assert.Contains("the save and Player.log are in " + data, quiet.Output, StringComparison.Ordinal);
        // Each phrase is checked three ways: absent from the quiet console, present in the quiet
        // run's log, and on the console with --verbose. The second check keeps the first from
        // passing merely because the message is gone.
        foreach (var chatter in (string[])["File Doesn't exist!!!", "Load Error!! Reset all data!!", "Tween ", "panels.Length"])
        {
            Assert.DoesNotContain(chatter, quiet.Output, StringComparison.Ordinal);
            Assert.Contains(chatter, File.ReadAllText(Path.Combine(data, "Player.log")), StringComparison.Ordinal);
            Assert.Contains(chatter, verbose.Output, StringComparison.Ordinal);
        }
    }

    // each fault once let the game run on (an unplayable level, an exception line); a broken scene file already stopped cleanly
    [Theory]
    [InlineData("Prefabs/Balls/Ball01_Oak.prefab.json", "field \"Rigidbody.mass\"")]
    [InlineData("Localization/Localization.json", "not valid JSON")]
    [InlineData("Levels/Level0.route.json", "not a route")]
    public void A_broken_content_file_stops_the_player_with_one_line_naming_it(string file, string says)
    {
        var content = Path.Combine(folder, "content");
        // The damage is done to a copy, since other tests read the same content folder.
        CopyFolder(Quillmere.Engine.Content.ContentRoot.Directory, content);
        var path = Path.Combine(content, file);
        var text = File.ReadAllText(path);
        // Two kinds of damage: the prefab stays valid JSON but has text where a number belongs, so
        // "mass": 2.5 becomes "mass": "heavy", while the other files lose their second half and no
        // longer parse.
        File.WriteAllText(path, file.EndsWith("prefab.json", StringComparison.Ordinal)
            ? System.Text.RegularExpressions.Regex.Replace(text, "\"mass\": *[0-9.]+", "\"mass\": \"heavy\"")
            : text[..(text.Length / 2)]);

        var run = PlayerProcess.Run(
            ["--headless", "--scene", "Level0", "--autopilot", "--frames", "900", "--data-dir", Path.Combine(folder, "data")],
            needsDisplay: false, TimeSpan.FromSeconds(90), new Dictionary<string, string> { ["QUILLMERE_CONTENT_DIR"] = content });

        Assert.True(run.ExitCode == 1, run.ToString());
        // Assert.Single demands exactly one such line and returns it, so the file and the fault
        // must both be named in that same line.
        var stopped = Assert.Single(run.Output.Split('\n'), line => line.StartsWith("Quillmere stopped: ", StringComparison.Ordinal));
        Assert.Contains(file, stopped, StringComparison.Ordinal);
        Assert.Contains(says, stopped, StringComparison.Ordinal);
        // Output holds standard error as well, so a stack trace printed there would be caught
        // here.
        Assert.DoesNotContain("Exception", run.Output, StringComparison.Ordinal);
    }

    /// <summary>
    /// Copies a whole tree by swapping the leading path of each entry. File.Copy neither creates
    /// folders nor overwrites, so the folders come first and the target must not hold the files
    /// yet.
    /// </summary>
    private static void CopyFolder(string from, string to)
    {
        foreach (var directory in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
        {
            Directory.CreateDirectory(directory.Replace(from, to, StringComparison.Ordinal));
        }

        // The loop above makes the target only as the parent of a subfolder; a source without
        // subfolders still needs it.
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            File.Copy(file, file.Replace(from, to, StringComparison.Ordinal));
        }
    }

    // without a Chinese-capable font every label was boxes, English included, though DejaVu was installed
    [Fact]
    public void Without_a_Chinese_font_the_interface_takes_an_installed_Latin_font_and_says_which_package_is_missing()
    {
        var dejaVu = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo("fc-match", ["-f", "%{file}", "DejaVu Sans"]) { RedirectStandardOutput = true })!;
        var latinFont = dejaVu.StandardOutput.ReadToEnd().Trim();
        dejaVu.WaitForExit();
        // fc-match answers with the nearest font when the requested one is missing, so the file
        // name has to be checked before it is relied on.
        Assert.True(latinFont.Contains("DejaVuSans", StringComparison.Ordinal), "this test needs DejaVu Sans (Debian: fonts-dejavu-core); fc-match gave " + latinFont);
        var config = Path.Combine(folder, "fonts.conf");
        Directory.CreateDirectory(folder);
        // This configuration lists only the folder that holds DejaVu, so Chinese fonts installed
        // elsewhere are invisible to the player. The font cache goes into the test folder as well.
        File.WriteAllText(config, $"<?xml version=\"1.0\"?><fontconfig><dir>{Path.GetDirectoryName(latinFont)}</dir><cachedir>{Path.Combine(folder, "fc-cache")}</cachedir></fontconfig>");
        var data = Path.Combine(folder, "data");

        var run = PlayerProcess.Run(["--scene", "Level0", "--frames", "30", "--data-dir", data], needsDisplay: true, TimeSpan.FromSeconds(120),
            new Dictionary<string, string> { ["FONTCONFIG_FILE"] = config });

        Assert.True(run.ExitCode == 0, run.ToString());
        // Exactly one line may name the package: the hint must appear, but not be repeated for
        // every label.
        Assert.Single(run.Output.Split('\n'), line => line.Contains("fonts-noto-cjk", StringComparison.Ordinal));
        Assert.Contains("The interface uses the Latin font DejaVu Sans", File.ReadAllText(Path.Combine(data, "Player.log")), StringComparison.Ordinal);
    }

    [Fact]
    public void A_counted_run_whose_final_save_fails_says_so_and_exits_with_status_1()
    {
        var data = Path.Combine(folder, "data");
        // a folder where the save file belongs: every save fails, as on a full disk
        Directory.CreateDirectory(Path.Combine(data, "SaveData.xml"));

        var run = PlayerProcess.Run(["--headless", "--scene", "Level0", "--frames", "30", "--data-dir", data], needsDisplay: false, TimeSpan.FromSeconds(60));

        // All 30 frames can run, and still the status has to be 1, so that a script notices the
        // lost progress.
        Assert.True(run.ExitCode == 1, run.ToString());
        Assert.Contains("the progress of this run could not be saved", run.Output, StringComparison.Ordinal);
        // A failed save must not leave its temporary file beside the target.
        Assert.False(File.Exists(Path.Combine(data, "SaveData.xml.tmp")), run.ToString());
    }

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    public void A_headless_run_stopped_by_a_signal_saves_and_exits_cleanly(string signal)
    {
        // The row then passes without starting a player, as the signal could not reach it.
        if (signal == "INT" && InterruptIsIgnored())
        {
            // a shell without job control starts background jobs with SIGINT ignored, and a child
            // inherits that: the player then never sees the signal, which is the shell's intent
            return;
        }

        var data = Path.Combine(folder, "data");
        // Started directly because PlayerProcess.Run returns only after the player has ended, and
        // this test needs the process id while it runs.
        var start = new System.Diagnostics.ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // Neither --frames nor --autopilot is given, so nothing but the signal is meant to end
        // this run.
        foreach (var argument in (string[])[Path.Combine(AppContext.BaseDirectory, "Quillmere.dll"), "--headless", "--scene", "Level0", "--data-dir", data])
        {
            start.ArgumentList.Add(argument);
        }
        using var player = System.Diagnostics.Process.Start(start)!;
        // The handlers discard the text, but they must be there with the two reads below to keep
        // the pipes from filling up and blocking the player.
        player.OutputDataReceived += (_, _) => { };
        player.ErrorDataReceived += (_, _) => { };
        player.BeginOutputReadLine();
        player.BeginErrorReadLine();
        var log = Path.Combine(data, "Player.log");
        var deadline = DateTime.UtcNow.AddSeconds(30);
        // Waits for a log line from the level's start, so the signal meets a running game and not
        // a starting runtime. After 30 seconds the loop gives up and the signal is sent anyway;
        // the checks below then decide.
        while (DateTime.UtcNow < deadline && !(File.Exists(log) && File.ReadAllText(log).Contains("Tween PanelPrepare", StringComparison.Ordinal)))
        {
            Thread.Sleep(100);
        }

        // Process.Kill would send SIGKILL on Linux, which no program can handle, so the kill
        // command sends the signal by name.
        using (var kill = System.Diagnostics.Process.Start("kill", ["-" + signal, player.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
        {
            kill.WaitForExit();
        }

        Assert.True(player.WaitForExit(30_000), "the player did not stop on SIG" + signal);
        // A process that a signal simply ends reports a status other than 0, so 0 shows that the
        // player handled it and left in order.
        Assert.Equal(0, player.ExitCode);
        Assert.True(File.Exists(Path.Combine(data, "SaveData.xml")), "the run was not saved on SIG" + signal);
    }

    /// <summary>
    /// Reads the test process's own signal state from Linux's /proc, because a child inherits
    /// ignored signals from its parent.
    /// </summary>
    private static bool InterruptIsIgnored()
    {
        const string prefix = "SigIgn:";
        foreach (var line in File.ReadLines("/proc/self/status"))
        {
            if (line.StartsWith(prefix, StringComparison.Ordinal))
            {
                var mask = ulong.Parse(line[prefix.Length..].Trim(), System.Globalization.NumberStyles.HexNumber, System.Globalization.CultureInfo.InvariantCulture);
                // Bit n - 1 stands for signal n, and SIGINT is 2: a mask of 0000000000000002 means
                // ignored, while 0000000000001000 is signal 13 only and gives false.
                return (mask & (1UL << 1)) != 0;
            }
        }

        // Without a SigIgn line the signal counts as not ignored, so the test runs rather than
        // being passed over.
        return false;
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
        // Only the opening is fixed: the way through the menus, the first level, and back to the
        // selection. What follows depends on how the autopilot fares.
        Assert.Equal(["Splash", "Story", "Start", "Select", "Level0", "Select"], scenes.Take(6));
        var won = root.GetProperty("levelsWon").GetInt32();
        // A lower bound, so the autopilot need not win every level; the checks below compare the
        // save with the number it really reached.
        Assert.True(won >= 5, root.ToString());
        var save = System.Xml.Linq.XDocument.Load(Path.Combine(data, "SaveData.xml"));
        // With a new data folder, the coins in the save must be just what the campaign collected.
        // Single also fails if the save holds more than one coin element.
        Assert.Equal(root.GetProperty("crystals").GetInt32(), (int)save.Descendants("coin").Single());
        var ranks = save.Descendants("LevelDataSave").Select(level => (int)level.Element("rank")!).ToArray();
        // A level not yet won has a negative rank, and rank 0 is a win without stars: ranks 3, 0
        // and -1 mean two wins and three stars.
        Assert.Equal(won, ranks.Count(rank => rank >= 0));
        // The filter keeps the negative ranks of unwon levels from lowering the sum.
        Assert.Equal(root.GetProperty("stars").GetInt32(), ranks.Where(rank => rank > 0).Sum());
    }

    [Fact]
    public void Bad_arguments_print_the_usage_and_exit_with_status_2()
    {
        // The size is refused while the arguments are read, so no display, scene or data folder is
        // needed.
        var run = PlayerProcess.Run(["--size", "huge"], needsDisplay: false, TimeSpan.FromSeconds(60));

        Assert.True(run.ExitCode == 2, run.ToString());
        Assert.Contains("--size huge", run.Output, StringComparison.Ordinal);
        Assert.Contains("Usage: Quillmere", run.Output, StringComparison.Ordinal);
    }
}
