namespace Quillmere.Desktop.Hosting;

/// <summary>
/// Frame rates and frame-time percentiles of a run (times in milliseconds). The rates and percentiles
/// leave out the first frame, which carries start-up work; <see cref="FirstMs"/> is that frame alone and
/// <see cref="LongestAfterFirstMs"/> the longest frame after it (0 in a run of one frame), so together they
/// show whether a scene starts smoothly.
/// </summary>
internal readonly record struct FrameTimeSummary(
    int Frames,
    double Seconds,
    double MedianFps,
    double AverageFps,
    double MedianMs,
    double P90Ms,
    double P99Ms,
    double MaxMs,
    double FirstMs,
    double LongestAfterFirstMs);
