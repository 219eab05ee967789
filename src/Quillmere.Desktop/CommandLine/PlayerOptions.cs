namespace Quillmere.Desktop.CommandLine;

/// <summary>What the command line asked the player to do.</summary>
public sealed record PlayerOptions
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    /// <summary>The scene to start with; null starts the game's first scene.</summary>
    public string? Scene { get; init; }

    public int Width { get; init; } = DefaultWidth;

    public int Height { get; init; } = DefaultHeight;

    public bool Fullscreen { get; init; }

    /// <summary>The persistent data folder; null uses the environment or the default folder.</summary>
    public string? DataDirectory { get; init; }

    public DeviceKind Device { get; init; } = DeviceKind.Desktop;

    /// <summary>With a phone: its game service refuses the sign-in.</summary>
    public bool SignInFails { get; init; }

    /// <summary>Quit after this many frames; null runs until the window closes or the game quits.</summary>
    public int? Frames { get; init; }

    /// <summary>Quit after this many seconds of real time; null has no time limit.</summary>
    public double? Seconds { get; init; }

    /// <summary>A PNG file that receives the last frame when the player quits.</summary>
    public string? ScreenshotPath { get; init; }

    public bool Headless { get; init; }

    /// <summary>A JSON file that receives a summary of the run.</summary>
    public string? ReportPath { get; init; }

    /// <summary>A JSON file that receives the summary of the run (frames, frame times) also when the autopilot's result is the report.</summary>
    public string? RunReportPath { get; init; }

    public bool VSync { get; init; } = true;

    /// <summary>Play the level along its recorded route through the real input; the report is the run's result.</summary>
    public bool Autopilot { get; init; }

    /// <summary>Open the developer overlay (F3) from the first frame.</summary>
    public bool Overlay { get; init; }

    /// <summary>How the phone device's simulated advert providers fill and fail; null keeps their defaults.</summary>
    public Quillmere.Engine.Platform.Adverts.SimulatedAdSettings? Ads { get; init; }

    /// <summary>The device reports no internet connection.</summary>
    public bool Offline { get; init; }

    /// <summary>The seed of the shared random generator; null: 0 for a headless run (repeatable), the clock for a window.</summary>
    public int? Seed { get; init; }

    /// <summary>With <see cref="Autopilot"/>: the seed of the autopilot's imprecision (a hand's noise, a reaction delay, an aim a little off); null flies exactly.</summary>
    public int? AutopilotNoise { get; init; }

    /// <summary>Echo the whole log on the terminal, not only the warnings that need the user.</summary>
    public bool Verbose { get; init; }

    public bool ShowHelp { get; init; }

    /// <summary>With <see cref="Scene"/>: the replay file to watch in that level instead of playing it.</summary>
    public string? ReplayPath { get; init; }

    /// <summary>With <see cref="ReplayPath"/>: the speed the replay starts at (0.5, 1, 2 or 4).</summary>
    public float ReplaySpeed { get; init; } = 1f;
}
