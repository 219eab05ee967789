/*
 * Pins down what CommandLineParser.Parse makes of an argument list and how it refuses one it can't
 * accept. Accepted lists are checked through the returned options, either whole, which relies on
 * PlayerOptions comparing by value, or property by property. Refused lists must throw
 * CommandLineException with a message that begins with the given text, so the wording is part of
 * the contract. The usage text is checked separately against a list of option names. The tests
 * share no state and can run in any order.
 */
using Quillmere.Desktop.CommandLine;

namespace Quillmere.Desktop.Tests.CommandLine;

public sealed class CommandLineParserTests
{
    [Fact]
    public void No_arguments_open_a_1280_by_720_window_with_vsync_on_the_first_scene()
    {
        var options = CommandLineParser.Parse([]);

        // Properties left out of the expected value keep the defaults of PlayerOptions, so this
        // also shows that the parser changes nothing else. A default is the same on both sides of
        // that comparison, which is why scene and device are checked by value below.
        Assert.Equal(new PlayerOptions { Width = 1280, Height = 720, VSync = true }, options);
        Assert.Null(options.Scene);
        Assert.Equal(DeviceKind.Desktop, options.Device);
    }

    [Fact]
    public void Every_option_is_read_in_both_spellings()
    {
        // The value -12 begins with a dash and must still be taken as the seed, whereas "--scene"
        // followed by "--fullscreen" is refused as a missing value. The list must also keep the
        // rules between options: --ads needs --device phone, and --autopilot-noise needs both
        // --autopilot and --scene.
        var spaced = CommandLineParser.Parse([
            "--scene", "Showcase", "--size", "800x600", "--fullscreen", "--data-dir", "/tmp/q", "--device", "phone",
            "--frames", "120", "--seconds", "2.5", "--screenshot", "out/shot.png", "--report", "r.json", "--vsync", "off",
            "--run-report", "run.json", "--autopilot", "--autopilot-noise", "4", "--seed", "-12", "--ads", "fill=0.7,fail=0.2", "--offline",
        ]);
        // Only the first equals sign parts name from value: "--ads=fill=0.7,fail=0.2" has to yield
        // the value "fill=0.7,fail=0.2". Flags such as --offline look the same in both lists
        // because they take no value.
        var joined = CommandLineParser.Parse([
            "--scene=Showcase", "--size=800x600", "--fullscreen", "--data-dir=/tmp/q", "--device=phone",
            "--frames=120", "--seconds=2.5", "--screenshot=out/shot.png", "--report=r.json", "--vsync=off",
            "--run-report=run.json", "--autopilot", "--autopilot-noise=4", "--seed=-12", "--ads=fill=0.7,fail=0.2", "--offline",
        ]);

        // One expected value serves both spellings, so they can't drift apart. VSync is set to
        // false here because the default is true; "--vsync off" would otherwise go unproved.
        var expected = new PlayerOptions
        {
            Scene = "Showcase", Width = 800, Height = 600, Fullscreen = true, DataDirectory = "/tmp/q",
            Device = DeviceKind.Phone, Frames = 120, Seconds = 2.5, ScreenshotPath = "out/shot.png",
            ReportPath = "r.json", RunReportPath = "run.json", VSync = false, Autopilot = true, AutopilotNoise = 4, Seed = -12,
            Ads = new Quillmere.Engine.Platform.Adverts.SimulatedAdSettings { Fill = 0.7, Fail = 0.2 }, Offline = true,
        };
        Assert.Equal(expected, spaced);
        Assert.Equal(expected, joined);
    }

    [Fact]
    public void A_replay_is_watched_in_its_level_at_the_speed_asked_for()
    {
        // Mixes the spaced and the joined spelling in one call. The scene is required, since
        // --replay without it is refused, and --replay-speed in turn needs --replay.
        var options = CommandLineParser.Parse(["--scene", "Level2", "--replay", "Replays/Level2.best.qmreplay", "--replay-speed=0.5"]);

        Assert.Equal(("Level2", "Replays/Level2.best.qmreplay", 0.5f), (options.Scene, options.ReplayPath, options.ReplaySpeed));
    }

    [Fact]
    public void Headless_and_help_are_flags()
    {
        Assert.True(CommandLineParser.Parse(["--headless", "--frames", "5"]).Headless);
        Assert.True(CommandLineParser.Parse(["--autopilot"]).Autopilot);
        // Failing the sign-in is accepted only together with --device phone, while "ok" on the
        // next line passes without a device.
        Assert.True(CommandLineParser.Parse(["--device", "phone", "--sign-in", "fail"]).SignInFails);
        Assert.False(CommandLineParser.Parse(["--sign-in=ok"]).SignInFails);
        Assert.True(CommandLineParser.Parse(["--verbose"]).Verbose);
        Assert.True(CommandLineParser.Parse(["--help"]).ShowHelp);
        Assert.True(CommandLineParser.Parse(["-h"]).ShowHelp);
    }

    /// <summary>
    /// Each row pairs arguments with the start of the expected message; some rows give only its
    /// first words. Rows about a single value keep the other rules satisfied, so "fill=2" comes
    /// with --device phone and is refused for its range, not for the device. Likewise "-5x100"
    /// fails on its form, but "100x100" is well formed and fails because 100 is below 160.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--bogus" }, "unknown option --bogus")]
    [InlineData(new[] { "--device", "phone", "--ads", "fill=2" }, "--ads fill=2: \"fill=2\": a share between 0 and 1 is expected")]
    [InlineData(new[] { "--ads", "fill=1" }, "--ads sets the simulated advert providers, which only run with --device phone")]
    [InlineData(new[] { "--offline=yes" }, "--offline takes no value")]
    [InlineData(new[] { "Showcase" }, "unexpected argument \"Showcase\"")]
    [InlineData(new[] { "--scene" }, "--scene needs a value (NAME)")]
    [InlineData(new[] { "--scene", "--fullscreen" }, "--scene needs a value (NAME)")]
    [InlineData(new[] { "--scene=" }, "--scene needs a value (NAME)")]
    [InlineData(new[] { "--size", "1280" }, "--size 1280: expected WIDTHxHEIGHT")]
    [InlineData(new[] { "--size", "-5x100" }, "--size -5x100: expected WIDTHxHEIGHT")]
    [InlineData(new[] { "--size", "100x100" }, "--size 100x100: each side must be between 160 and 16384 pixels")]
    [InlineData(new[] { "--device", "tablet" }, "--device tablet: expected desktop or phone")]
    [InlineData(new[] { "--frames", "0" }, "--frames 0: expected a whole number of at least 1")]
    [InlineData(new[] { "--frames", "ten" }, "--frames ten: expected a whole number")]
    [InlineData(new[] { "--seconds", "-1" }, "--seconds -1: expected a number of seconds above 0")]
    [InlineData(new[] { "--vsync", "maybe" }, "--vsync maybe: expected on or off")]
    [InlineData(new[] { "--sign-in", "later" }, "--sign-in later: expected ok or fail")]
    [InlineData(new[] { "--sign-in", "fail" }, "--sign-in fail stands for a phone without a game-service account")]
    [InlineData(new[] { "--fullscreen=yes" }, "--fullscreen takes no value")]
    [InlineData(new[] { "--seed", "clock" }, "--seed clock: expected a whole number (a seed)")]
    [InlineData(new[] { "--autopilot-noise", "3" }, "--autopilot-noise changes how the autopilot flies one level and needs --autopilot and --scene")]
    [InlineData(new[] { "--autopilot", "--autopilot-noise", "3" }, "--autopilot-noise changes how the autopilot flies one level")]
    [InlineData(new[] { "--replay", "run.qmreplay" }, "--replay shows a replay in its level and needs --scene LevelN, without --autopilot")]
    [InlineData(new[] { "--scene", "Level2", "--autopilot", "--replay", "run.qmreplay" }, "--replay shows a replay in its level")]
    [InlineData(new[] { "--scene", "Level2", "--replay", "run.qmreplay", "--replay-speed", "3" }, "--replay-speed takes 0.5, 1, 2 or 4, not \"3\"")]
    [InlineData(new[] { "--scene", "Level2", "--replay-speed", "2" }, "--replay-speed sets the speed of a watched replay and needs --replay")]
    [InlineData(new[] { "--screenshot", "shot.jpg" }, "--screenshot writes PNG files")]
    [InlineData(new[] { "--headless", "--screenshot", "a.png" }, "--screenshot needs a window")]
    [InlineData(new[] { "--headless", "--fullscreen" }, "--fullscreen needs a window")]
    public void Bad_arguments_are_refused_with_a_message_naming_them(string[] args, string message)
    {
        // Assert.Throws accepts exactly this exception type, not a derived one, so a stray
        // FormatException from number parsing would fail the row.
        var error = Assert.Throws<CommandLineException>(() => CommandLineParser.Parse(args));

        Assert.StartsWith(message, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_usage_lists_every_option()
    {
        // This list is written by hand and not taken from the parser, so a new option has to be
        // added here before its place in the usage text is checked.
        foreach (var option in (string[])["--scene", "--size", "--fullscreen", "--data-dir", "--device", "--frames",
                     "--seconds", "--screenshot", "--headless", "--report", "--run-report", "--vsync", "--seed", "--autopilot-noise", "--verbose", "--ads", "--offline",
                     "--sign-in", "--replay", "--replay-speed", "--help"])
        {
            Assert.Contains(option, CommandLineParser.Usage, StringComparison.Ordinal);
        }
    }
}
