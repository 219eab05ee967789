namespace Quillmere.Engine.Hosting;

/// <summary>Settings of a headless host.</summary>
public sealed record HeadlessHostOptions
{
    /// <summary>The seed of the shared random generator.</summary>
    public int Seed { get; init; }

    /// <summary>Real seconds each simulated frame lasts (1/60 by default).</summary>
    public double FrameDeltaTime { get; init; } = 1.0 / 60.0;

    /// <summary>The calendar time (UTC) when the host starts; it advances with the simulated clock.</summary>
    public DateTime StartTimeUtc { get; init; } = DefaultStartTimeUtc;

    /// <summary>The calendar time a headless host starts at unless told otherwise: noon on 1 June 2026, UTC.</summary>
    public static readonly DateTime DefaultStartTimeUtc = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>The simulated screen's width in pixels.</summary>
    public int ScreenWidth { get; init; } = 1280;

    /// <summary>The simulated screen's height in pixels.</summary>
    public int ScreenHeight { get; init; } = 720;

    /// <summary>The data folder; null gives a fresh temporary folder that is deleted with the host.</summary>
    public string? DataFolder { get; init; }

    /// <summary>When true (the default), an exception logged during a frame is rethrown by Step, so tests fail loudly.</summary>
    public bool ThrowOnException { get; init; } = true;

    /// <summary>The installs of the layers above the engine (the toolkit's, then the game's), run in order after the engine's own.</summary>
    public IReadOnlyList<Action<EngineRuntime>> Layers { get; init; } = [];

    /// <summary>Also write the log to the console (off by default: tests read <see cref="HeadlessHost.Log"/>).</summary>
    public bool LogToConsole { get; init; }
}
