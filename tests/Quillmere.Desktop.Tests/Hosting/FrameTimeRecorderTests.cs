using Quillmere.Desktop.Hosting;

namespace Quillmere.Desktop.Tests.Hosting;

public sealed class FrameTimeRecorderTests
{
    [Fact]
    public void The_summary_skips_the_first_frame_and_reports_nearest_rank_percentiles()
    {
        var recorder = new FrameTimeRecorder();
        recorder.Add(0.5f);
        for (var i = 1; i <= 100; i++)
        {
            recorder.Add(i / 1000f);
        }

        var summary = recorder.Summarize();

        Assert.Equal(100, summary.Frames);
        Assert.Equal(50, summary.MedianMs, 3);
        Assert.Equal(90, summary.P90Ms, 3);
        Assert.Equal(99, summary.P99Ms, 3);
        Assert.Equal(100, summary.MaxMs, 3);
        Assert.Equal(20, summary.MedianFps, 3);
    }

    [Fact]
    public void An_empty_run_summarises_to_zeros()
    {
        Assert.Equal(0, new FrameTimeRecorder().Summarize().Frames);
    }
}
