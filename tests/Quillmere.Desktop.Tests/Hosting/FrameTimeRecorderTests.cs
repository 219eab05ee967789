/*
 * Feeds FrameTimeRecorder frame times in seconds and checks the summary in milliseconds, with the
 * first frame reported apart from the rest.
 */
using Quillmere.Desktop.Hosting;

namespace Quillmere.Desktop.Tests.Hosting;

public sealed class FrameTimeRecorderTests
{
    [Fact]
    public void The_summary_skips_the_first_frame_and_reports_nearest_rank_percentiles()
    {
        var recorder = new FrameTimeRecorder();
        // Counting this 500 ms frame would make Frames 101 and MaxMs 500.
        recorder.Add(0.5f);
        for (var i = 1; i <= 100; i++)
        {
            recorder.Add(i / 1000f);
        }

        var summary = recorder.Summarize();

        Assert.Equal(100, summary.Frames);
        // Nearest rank picks a recorded sample: rank 50 of 1…100 ms is 50, where averaging the
        // middle pair would give 50.5. MedianFps follows as 1000 / 50 = 20.
        Assert.Equal(50, summary.MedianMs, 3);
        Assert.Equal(90, summary.P90Ms, 3);
        Assert.Equal(99, summary.P99Ms, 3);
        Assert.Equal(100, summary.MaxMs, 3);
        Assert.Equal(20, summary.MedianFps, 3);
    }

    /// <summary>
    /// The last row has no frame after the first, so its longest is 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1.2f, 0.3f, 0.02f, 0.06f }, 1200.0, 300.0)]
    [InlineData(new[] { 0.05f, 0.4f }, 50.0, 400.0)]
    [InlineData(new[] { 0.9f }, 900.0, 0.0)]
    public void The_start_figures_are_the_first_frame_and_the_longest_frame_after_it(float[] seconds, double first, double longestAfter)
    {
        var recorder = new FrameTimeRecorder();
        foreach (var s in seconds)
        {
            recorder.Add(s);
        }

        var summary = recorder.Summarize();

        Assert.Equal(first, summary.FirstMs, 3);
        Assert.Equal(longestAfter, summary.LongestAfterFirstMs, 3);
        // Runs shorter than three frames must return just the frames they have.
        Assert.Equal(seconds.Take(3).Select(s => s * 1000.0), recorder.FirstFramesMs(3), (a, b) => Math.Abs(a - b) < 1e-3);
    }

    [Fact]
    public void An_empty_run_summarises_to_zeros()
    {
        Assert.Equal(0, new FrameTimeRecorder().Summarize().Frames);
    }
}
