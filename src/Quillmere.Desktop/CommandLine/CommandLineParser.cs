/*
 * Turns the player's arguments into one PlayerOptions value, or throws a CommandLineException
 * whose message can be shown to the player. Parse walks the list once, splits off an inline value,
 * and lets a switch copy the options record with one property changed; the small Parse helpers
 * turn a value's text into its type and reject what they can't read. Only when all arguments are
 * read does it check which options go together, so their order on the command line doesn't matter.
 * No state outlives a call.
 */
using System.Globalization;

namespace Quillmere.Desktop.CommandLine;

/// <summary>Reads the player's command line; every fault is a <see cref="CommandLineException"/> naming the argument.</summary>
public static class CommandLineParser
{
    /// <summary>
    /// Plain text that the parser never reads: a new option needs a case in the switch as well as
    /// an entry here, and a default changed elsewhere must be changed here by hand. The closing
    /// quotes' indentation is cut from each line, so keep the text at least that far in.
    /// </summary>
    public const string Usage = """
        Usage: Quillmere [options]

          --scene NAME          start with the scene NAME instead of the game's first scene
          --size WxH            window size in pixels (default 1280x720)
          --fullscreen          start in fullscreen (F11 switches at any time)
          --data-dir DIR        folder for the save file and Player.log
                                (default $QUILLMERE_DATA_DIR, else $XDG_DATA_HOME/Quillmere)
          --device desktop|phone
                                phone: the game sees an Android phone; the mouse stands in for
                                the touch screen and the arrow keys or the right stick tilt it
          --sign-in ok|fail     with --device phone: whether the phone's game service signs the
                                player in (default ok); fail plays as a phone without an account
          --ads fill=F,fail=F,delay=S
                                with --device phone: the simulated advert providers fill a share F
                                of their requests (default 1), fail a share F with an error
                                (default 0) and answer after S seconds (default 1.5)
          --offline             the device reports no internet connection: no adverts are offered
          --frames N            quit after N frames
          --seconds S           quit after S seconds of real time
          --screenshot FILE     write the last frame to FILE (PNG) when the player quits
          --headless            no window: run the same scenes on the headless host
          --report FILE         write a JSON summary of the run to FILE
          --autopilot           play the level along its recorded route; prints the result
                                and writes it as the report, then quits
          --autopilot-noise SEED
                                with --autopilot: fly like a hand, not a machine — steering noise,
                                a reaction delay and an aim a little off, the same for the same SEED
          --seed N              seed of the game's random numbers (default: 0 headless, so the
                                same headless command gives the same run; the clock with a window)
          --replay FILE         with --scene LevelN: watch the replay FILE of that level (a file from
                                the data folder's Replays folder) instead of playing; Space plays or
                                pauses, + and - change the speed (0.5x to 4x), C switches between
                                the follow and the free camera, Escape goes back
          --replay-speed X      with --replay: start at speed X (0.5, 1, 2 or 4; default 1)
          --run-report FILE     write the JSON summary of the run to FILE, also with --autopilot
          --vsync on|off        wait for the display's refresh (default on)
          --overlay             open the developer overlay (F3) from the first frame
          --verbose             echo the whole log (Player.log) on the terminal
          --help                show this text
        """;

    // below this a window cannot show the interface; above it no display exists
    private const int MinimumSide = 160;
    private const int MaximumSide = 16384;

    /// <summary>
    /// Expects the arguments without the program's name, since the first entry is parsed like the
    /// rest. An empty list gives the default options. When an option is repeated, the last one
    /// wins, because each copy overwrites the property.
    /// </summary>
    public static PlayerOptions Parse(IReadOnlyList<string> args)
    {
        var options = new PlayerOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var argument = args[i];
            string name;
            string? inlineValue = null;
            var equals = argument.IndexOf('=', StringComparison.Ordinal);
            // Only the first equals sign splits, so "--ads=fill=0.5,fail=0" gives the name "--ads"
            // and the value "fill=0.5,fail=0". Arguments without a double dash stay whole: "-h=1"
            // is looked up as it stands and ends as an unknown option.
            if (argument.StartsWith("--", StringComparison.Ordinal) && equals > 0)
            {
                name = argument[..equals];
                inlineValue = argument[(equals + 1)..];
            }
            else
            {
                name = argument;
            }

            // Fetches the current option's value, from behind the equals sign or from the next
            // argument. The second way moves the loop's own index on, so call it exactly once per
            // option; a second call would swallow another argument. The name passed in only serves
            // the error message.
            string Value(string valueName)
            {
                if (inlineValue != null)
                {
                    return inlineValue.Length > 0 ? inlineValue : throw new CommandLineException($"{name} needs a value ({valueName})");
                }

                // A following "--" argument is taken as the next option, so "--scene --headless"
                // reports a missing scene name. A single dash is let through, which is what makes
                // "--seed -5" work. A value that itself begins with two dashes can be given with
                // an equals sign.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    throw new CommandLineException($"{name} needs a value ({valueName})");
                }

                // The loop's increment then steps past the value, which would otherwise be read as
                // an argument of its own.
                i++;
                return args[i];
            }

            // Guards the plain switches against "--fullscreen=yes". In "--fullscreen yes" the
            // second word is left for the next turn of the loop, which reports it as an unexpected
            // argument.
            void NoValue()
            {
                if (inlineValue != null)
                {
                    throw new CommandLineException($"{name} takes no value");
                }
            }

            switch (name)
            {
                case "--scene":
                    options = options with { Scene = Value("NAME") };
                    break;
                case "--size":
                    var (width, height) = ParseSize(Value("WxH"));
                    options = options with { Width = width, Height = height };
                    break;
                case "--fullscreen":
                    NoValue();
                    options = options with { Fullscreen = true };
                    break;
                case "--data-dir":
                    options = options with { DataDirectory = Value("DIR") };
                    break;
                case "--device":
                    options = options with { Device = ParseDevice(Value("desktop|phone")) };
                    break;
                case "--sign-in":
                    // The option is stored the other way round, as whether signing in fails, so
                    // "ok" sets false.
                    options = options with { SignInFails = ParseSignIn(Value("ok|fail")) };
                    break;
                case "--ads":
                    var adsText = Value("fill=F,fail=F,delay=S");
                    try
                    {
                        // Each --ads starts again from fresh settings, so a second one replaces
                        // the first and doesn't add to it. The settings class reads the text
                        // itself; its FormatException is turned into the parser's own exception so
                        // that callers have one type to catch.
                        options = options with { Ads = new Quillmere.Engine.Platform.Adverts.SimulatedAdSettings().With(adsText) };
                    }
                    catch (FormatException failure)
                    {
                        throw new CommandLineException($"--ads {adsText}: {failure.Message}");
                    }

                    break;
                case "--offline":
                    NoValue();
                    options = options with { Offline = true };
                    break;
                case "--frames":
                    options = options with { Frames = ParsePositiveInteger(name, Value("N")) };
                    break;
                case "--seconds":
                    options = options with { Seconds = ParsePositiveSeconds(name, Value("S")) };
                    break;
                case "--screenshot":
                    options = options with { ScreenshotPath = Value("FILE") };
                    break;
                case "--headless":
                    NoValue();
                    options = options with { Headless = true };
                    break;
                case "--autopilot":
                    NoValue();
                    options = options with { Autopilot = true };
                    break;
                case "--autopilot-noise":
                    options = options with { AutopilotNoise = ParseSeed(name, Value("SEED")) };
                    break;
                case "--seed":
                    options = options with { Seed = ParseSeed(name, Value("N")) };
                    break;
                case "--replay":
                    options = options with { ReplayPath = Value("FILE") };
                    break;
                case "--replay-speed":
                    options = options with { ReplaySpeed = ParseReplaySpeed(Value("X")) };
                    break;
                case "--report":
                    options = options with { ReportPath = Value("FILE") };
                    break;
                case "--run-report":
                    options = options with { RunReportPath = Value("FILE") };
                    break;
                case "--vsync":
                    options = options with { VSync = ParseSwitch(name, Value("on|off")) };
                    break;
                case "--overlay":
                    NoValue();
                    options = options with { Overlay = true };
                    break;
                case "--verbose":
                    NoValue();
                    options = options with { Verbose = true };
                    break;
                case "--help" or "-h":
                    NoValue();
                    // Parsing goes on after this, so a faulty argument later in the line still
                    // throws, help or not. Acting on the flag is left to the caller.
                    options = options with { ShowHelp = true };
                    break;
                default:
                    // Anything with a leading dash is treated as a mistyped option and reported
                    // without its inline value; anything else is a stray word and is quoted whole.
                    throw argument.StartsWith('-')
                        ? new CommandLineException($"unknown option {name}")
                        : new CommandLineException($"unexpected argument \"{argument}\"");
            }
        }

        // From here on the finished options are checked against each other. The first conflict
        // found is the one reported, so a command line with two conflicts shows the second only
        // once the first is gone.
        if (options.Headless && options.ScreenshotPath != null)
        {
            throw new CommandLineException("--screenshot needs a window and cannot be combined with --headless");
        }

        if (options.Headless && options.Fullscreen)
        {
            throw new CommandLineException("--fullscreen needs a window and cannot be combined with --headless");
        }

        // Only "fail" is refused on the desktop; "--sign-in ok" leaves the flag false and passes
        // there as well.
        if (options.SignInFails && options.Device != DeviceKind.Phone)
        {
            throw new CommandLineException("--sign-in fail stands for a phone without a game-service account; add --device phone (the desktop's local service always signs its profile in)");
        }

        // Null means the option was not given, so any --ads on the desktop is refused, even one
        // that repeats the default values.
        if (options.Ads != null && options.Device != DeviceKind.Phone)
        {
            throw new CommandLineException("--ads sets the simulated advert providers, which only run with --device phone (the desktop shows no adverts)");
        }

        // Tested against null and not zero, because 0 is a valid seed and must count as given.
        if (options.AutopilotNoise != null && (!options.Autopilot || options.Scene == null))
        {
            throw new CommandLineException("--autopilot-noise changes how the autopilot flies one level and needs --autopilot and --scene");
        }

        // A replay needs its level named and can't share the run with the autopilot. The scene's
        // name is not checked here for being a level.
        if (options.ReplayPath != null && (options.Scene == null || options.Autopilot))
        {
            throw new CommandLineException("--replay shows a replay in its level and needs --scene LevelN, without --autopilot");
        }

        // The exact comparison is sound because ParseReplaySpeed returns one of four constants
        // that a float holds exactly. "--replay-speed 1" without a replay can't be told from the
        // default and passes.
        if (options.ReplaySpeed != 1f && options.ReplayPath == null)
        {
            throw new CommandLineException("--replay-speed sets the speed of a watched replay and needs --replay");
        }

        // Checked before the game starts, so a wrong file type doesn't come to light only after a
        // long run. Case doesn't matter: "shot.PNG" is accepted.
        if (options.ScreenshotPath != null && !options.ScreenshotPath.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
        {
            throw new CommandLineException($"--screenshot writes PNG files; \"{options.ScreenshotPath}\" does not end in .png");
        }

        return options;
    }

    /// <summary>
    /// Compares the text itself and not a parsed number, so other spellings of the same speed, such
    /// as "2.0" or ".5", are refused.
    /// </summary>
    private static float ParseReplaySpeed(string text) => text switch
    {
        "0.5" => 0.5f,
        "1" => 1f,
        "2" => 2f,
        "4" => 4f,
        _ => throw new CommandLineException($"--replay-speed takes 0.5, 1, 2 or 4, not \"{text}\""),
    };

    /// <summary>
    /// Accepts digits, an x in either case, and digits. Signs and spaces fail, as do "1280x", whose
    /// second part is empty, and "1x2x3", which has three parts. A number too large for an int also
    /// fails to parse, and so gets the format message and not the one about limits.
    /// </summary>
    private static (int Width, int Height) ParseSize(string text)
    {
        var parts = text.Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height))
        {
            // Both limits are inclusive: 160x160 and 16384x16384 pass, 159x720 does not.
            if (width < MinimumSide || height < MinimumSide || width > MaximumSide || height > MaximumSide)
            {
                throw new CommandLineException($"--size {text}: each side must be between {MinimumSide} and {MaximumSide} pixels");
            }

            return (width, height);
        }

        throw new CommandLineException($"--size {text}: expected WIDTHxHEIGHT, for example 1280x720");
    }

    /// <summary>
    /// Returns true for "fail", to match the SignInFails property it fills.
    /// </summary>
    private static bool ParseSignIn(string text) => text switch
    {
        "ok" => false,
        "fail" => true,
        _ => throw new CommandLineException($"--sign-in {text}: expected ok or fail"),
    };

    /// <summary>
    /// Matches the lower-case words only, so "Phone" is refused; the other word options behave the
    /// same way.
    /// </summary>
    private static DeviceKind ParseDevice(string text) => text switch
    {
        "desktop" => DeviceKind.Desktop,
        "phone" => DeviceKind.Phone,
        _ => throw new CommandLineException($"--device {text}: expected desktop or phone"),
    };

    /// <summary>
    /// Takes the option's name only for the error message, so other on/off options can share it.
    /// </summary>
    private static bool ParseSwitch(string name, string text) => text switch
    {
        "on" => true,
        "off" => false,
        _ => throw new CommandLineException($"{name} {text}: expected on or off"),
    };

    /// <summary>
    /// Bare digits only, so "+5", "-5" and "1.0" are refused. So are 0 and anything above
    /// 2147483647, all with the same message.
    /// </summary>
    private static int ParsePositiveInteger(string name, string text)
    {
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) && value > 0)
        {
            return value;
        }

        throw new CommandLineException($"{name} {text}: expected a whole number of at least 1");
    }

    /// <summary>
    /// A sign is allowed here, and zero and negative seeds are valid; the result covers the whole
    /// int range.
    /// </summary>
    private static int ParseSeed(string name, string text)
    {
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
        {
            return value;
        }

        throw new CommandLineException($"{name} {text}: expected a whole number (a seed)");
    }

    /// <summary>
    /// Digits with an optional decimal point, always a point whatever the system's language: "1.5"
    /// and ".5" work, while "1,5", "1e3" and "-1" are refused. The test for above zero also turns
    /// away 0 and "NaN", which compares false.
    /// </summary>
    private static double ParsePositiveSeconds(string name, string text)
    {
        if (double.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var value) && value > 0)
        {
            return value;
        }

        throw new CommandLineException($"{name} {text}: expected a number of seconds above 0");
    }
}
