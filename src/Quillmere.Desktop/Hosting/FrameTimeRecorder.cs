namespace Quillmere.Desktop.Hosting;

/// <summary>Keeps every frame's duration of a run and summarises them as rates and percentiles.</summary>
internal sealed class FrameTimeRecorder
{
    // twenty seconds at 3000 frames per second fit before the list first grows
    private readonly List<float> frameSeconds = new(65536);

    public int Count => frameSeconds.Count;

    public void Add(float seconds) => frameSeconds.Add(seconds);

    /// <summary>The durations of the first <paramref name="count"/> frames (fewer in a shorter run), in milliseconds.</summary>
    public double[] FirstFramesMs(int count)
    {
        var first = new double[Math.Min(count, frameSeconds.Count)];
        for (var i = 0; i < first.Length; i++)
        {
            first[i] = frameSeconds[i] * 1000.0;
        }

        return first;
    }

    /// <summary>The summary of all frames so far; the first frame is left out when there are others, as it carries start-up work.</summary>
    public FrameTimeSummary Summarize()
    {
        var skip = frameSeconds.Count > 1 ? 1 : 0;
        var sorted = new float[frameSeconds.Count - skip];
        frameSeconds.CopyTo(skip, sorted, 0, sorted.Length);
        Array.Sort(sorted);
        if (sorted.Length == 0)
        {
            return new FrameTimeSummary(0, 0, 0, 0, 0, 0, 0, 0, 0, 0);
        }

        var total = 0.0;
        foreach (var s in sorted)
        {
            total += s;
        }

        var median = Percentile(sorted, 0.5);
        return new FrameTimeSummary(
            sorted.Length,
            total,
            median > 0 ? 1 / median : 0,
            total > 0 ? sorted.Length / total : 0,
            median * 1000,
            Percentile(sorted, 0.9) * 1000,
            Percentile(sorted, 0.99) * 1000,
            sorted[^1] * 1000,
            frameSeconds[0] * 1000,
            skip == 1 ? sorted[^1] * 1000 : 0);
    }

    // nearest rank on a sorted array: the smallest value with at least that share of values at or below it
    internal static double Percentile(float[] sorted, double share)
    {
        var rank = (int)Math.Ceiling(share * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }
}
