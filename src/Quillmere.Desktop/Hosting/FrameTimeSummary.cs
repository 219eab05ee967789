namespace Quillmere.Desktop.Hosting;

/// <summary>Frame rates and frame-time percentiles of a run (times in milliseconds).</summary>
internal readonly record struct FrameTimeSummary(
    int Frames,
    double Seconds,
    double MedianFps,
    double AverageFps,
    double MedianMs,
    double P90Ms,
    double P99Ms,
    double MaxMs);
