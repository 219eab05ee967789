using System.Text.Json;
using Quillmere.Desktop.CommandLine;

namespace Quillmere.Desktop.Hosting;

/// <summary>The JSON summary of a run that <c>--report FILE</c> writes: scenes, frames, frame times, errors.</summary>
internal sealed record RunReport
{
    /// <summary>How many of the first frames the report lists one by one.</summary>
    public const int StartFrameCount = 12;

    public required string StartScene { get; init; }

    public required string FinalScene { get; init; }

    public required bool Headless { get; init; }

    public required string Device { get; init; }

    public required int Width { get; init; }

    public required int Height { get; init; }

    public required bool VSync { get; init; }

    public required int Frames { get; init; }

    public required string EndReason { get; init; }

    public required FrameTimeSummary FrameTimes { get; init; }

    /// <summary>The durations of the run's first frames in milliseconds, to show how a scene starts.</summary>
    public IReadOnlyList<double> StartFramesMs { get; init; } = [];

    public required int Errors { get; init; }

    /// <summary>Seconds of the run on the host's clock: simulated game seconds headless, real seconds in the window.</summary>
    public double GameSeconds { get; init; }

    /// <summary>Managed bytes the frame loop allocated per frame from the first second of play to its end (in a level: a second after the count-down to the level won or lost), or −1 when the run was too short to tell.</summary>
    public double AllocatedBytesPerFrame { get; init; } = -1;

    /// <summary>Milliseconds from the process's start to the end of the first frame, or −1 when no frame ran.</summary>
    public double ProcessStartToFirstFrameMs { get; init; } = -1;

    /// <summary>The same for the whole process, worker threads included.</summary>
    public double ProcessAllocatedBytesPerFrame { get; init; } = -1;

    /// <summary>The frames of that stretch of play in which the frame loop allocated anything.</summary>
    public int AllocatingFrames { get; init; }

    /// <summary>When each step of the start-up ended, in milliseconds from the process's start.</summary>
    public IReadOnlyList<KeyValuePair<string, double>> StartPhasesMs { get; init; } = [];

    public string? Screenshot { get; init; }

    public required int ExitCode { get; init; }

    /// <summary>The summary of the run <paramref name="host"/> has just finished, from <paramref name="startScene"/>.</summary>
    public static RunReport Of(PlayerHost host, string startScene, DeviceKind device, string? screenshot, int exitCode) => new()
    {
        StartScene = startScene,
        FinalScene = host.Runtime.ActiveScene.name,
        Headless = host.Headless,
        Device = device == DeviceKind.Phone ? "phone" : "desktop",
        Width = host.Width,
        Height = host.Height,
        VSync = host.VSync,
        Frames = host.FrameCount,
        EndReason = host.EndReason,
        FrameTimes = host.FrameTimes.Summarize(),
        StartFramesMs = host.FrameTimes.FirstFramesMs(StartFrameCount),
        Errors = host.Runtime.log.ErrorCount,
        GameSeconds = host.ClockSeconds,
        AllocatedBytesPerFrame = host.AllocatedBytesPerFrame,
        ProcessAllocatedBytesPerFrame = host.ProcessAllocatedBytesPerFrame,
        ProcessStartToFirstFrameMs = host.ProcessStartToFirstFrameMs,
        AllocatingFrames = host.AllocatingFrames,
        StartPhasesMs = StartTimeline.Phases,
        Screenshot = screenshot,
        ExitCode = exitCode,
    };

    public void Write(string path)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        using var stream = File.Create(full);
        using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        json.WriteString("startScene", StartScene);
        json.WriteString("finalScene", FinalScene);
        json.WriteBoolean("headless", Headless);
        json.WriteString("device", Device);
        json.WriteNumber("width", Width);
        json.WriteNumber("height", Height);
        json.WriteBoolean("vsync", VSync);
        json.WriteNumber("frames", Frames);
        json.WriteString("endReason", EndReason);
        json.WriteNumber("seconds", Math.Round(FrameTimes.Seconds, 3));
        json.WriteNumber("gameSeconds", Math.Round(GameSeconds, 3));
        json.WriteNumber("medianFps", Math.Round(FrameTimes.MedianFps, 1));
        json.WriteNumber("averageFps", Math.Round(FrameTimes.AverageFps, 1));
        json.WriteNumber("medianFrameMs", Math.Round(FrameTimes.MedianMs, 3));
        json.WriteNumber("p90FrameMs", Math.Round(FrameTimes.P90Ms, 3));
        json.WriteNumber("p99FrameMs", Math.Round(FrameTimes.P99Ms, 3));
        json.WriteNumber("maxFrameMs", Math.Round(FrameTimes.MaxMs, 3));
        json.WriteNumber("firstFrameMs", Math.Round(FrameTimes.FirstMs, 3));
        json.WriteNumber("processStartToFirstFrameMs", Math.Round(ProcessStartToFirstFrameMs, 1));
        json.WriteNumber("longestFrameAfterFirstMs", Math.Round(FrameTimes.LongestAfterFirstMs, 3));
        json.WriteStartArray("startFramesMs");
        foreach (var ms in StartFramesMs)
        {
            json.WriteNumberValue(Math.Round(ms, 3));
        }

        json.WriteEndArray();
        json.WriteStartObject("startPhasesMs");
        foreach (var phase in StartPhasesMs)
        {
            json.WriteNumber(phase.Key, Math.Round(phase.Value, 1));
        }

        json.WriteEndObject();
        json.WriteNumber("errors", Errors);
        json.WriteNumber("allocatedBytesPerFrame", Math.Round(AllocatedBytesPerFrame, 1));
        json.WriteNumber("processAllocatedBytesPerFrame", Math.Round(ProcessAllocatedBytesPerFrame, 1));
        json.WriteNumber("allocatingFrames", AllocatingFrames);
        if (Screenshot != null)
        {
            json.WriteString("screenshot", Screenshot);
        }
        else
        {
            json.WriteNull("screenshot");
        }

        json.WriteNumber("exitCode", ExitCode);
        json.WriteEndObject();
    }
}
