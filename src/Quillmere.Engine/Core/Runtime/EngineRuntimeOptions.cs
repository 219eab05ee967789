namespace Quillmere.Engine;

/// <summary>Settings of a new runtime.</summary>
public sealed class EngineRuntimeOptions
{
    /// <summary>The seed of the shared random generator.</summary>
    public int Seed { get; init; }

    /// <summary>The persistent data folder; null finds it as <see cref="DataFolder.Resolve(string?)"/> does.</summary>
    public string? DataFolder { get; init; }

    /// <summary>The game's version text.</summary>
    public string Version { get; init; } = "1.0.0";

    /// <summary>Real seconds since start-up; null uses a stopwatch. The headless host passes its simulated clock.</summary>
    public Func<double>? RealClock { get; init; }

    /// <summary>The calendar time (UTC) at start-up; null reads the system clock live. A fixed one makes calendar time follow the real clock, so a headless run is repeatable.</summary>
    public DateTime? StartTimeUtc { get; init; }
}
