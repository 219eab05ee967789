/*
 * Checks why and when a player host ends its run, and which frames its allocation count covers.
 * Each test builds a host, sets up what should happen during play, calls Run, then reads the
 * results from the host. Small behaviours act from Update while frames run: one quits the game
 * after a number of updates, the other allocates an array each time. ClosedWindowHost replaces the
 * headless host where an end reason must come from the host itself.
 */
using Quillmere.Desktop.Hosting;
using Quillmere.Engine.Hosting;

namespace Quillmere.Desktop.Tests.Hosting;

public sealed class PlayerHostTests
{
    /// <summary>
    /// The 0.11 second row fits steps of 1/60 second: six frames reach 0.100, the seventh 0.117.
    /// The quit row counts the frame in which the game quit, and a limit of 0 ends the run before
    /// any frame.
    /// </summary>
    [Theory]
    [InlineData(5, null, 0, false, "frame limit", 5)]
    [InlineData(null, 0.11, 0, false, "time limit", 7)]
    [InlineData(100, 10.0, 3, false, "game quit", 3)]
    [InlineData(100, null, 0, true, "stopped by a signal", 0)]
    [InlineData(0, null, 0, false, "frame limit", 0)]
    public void The_run_ends_at_the_first_limit_reached_and_says_why(int? frames, double? seconds, int quitAfter, bool stopFirst, string reason, int framesRun)
    {
        using var host = new HeadlessPlayerHost(new HeadlessHost(), 1280, 720);
        if (quitAfter > 0)
        {
            new GameObject("Quitter").AddComponent<QuitAfter>().updates = quitAfter;
        }
        if (stopFirst)
        {
            host.RequestStop();
        }

        host.Run(frames, seconds);

        // The frame count is expected twice because FrameTimes must hold one entry per frame run.
        Assert.Equal((reason, framesRun, framesRun), (host.EndReason, host.FrameCount, host.FrameTimes.Count));
    }

    [Fact]
    public void What_ends_the_run_on_the_host_comes_before_the_game_quit_and_the_limits()
    {
        // Every cause is present at once: closed window, game quit, requested stop and both limits
        // at 0. The reason therefore shows precedence alone.
        using var host = new ClosedWindowHost(new HeadlessHost());
        Application.Quit();
        host.RequestStop();

        host.Run(0, 0);

        Assert.Equal(("window closed", 0), (host.EndReason, host.FrameCount));
    }

    // Allocation is counted headless too, from the first frame after a second of play (50 frames of 20 ms here).
    [Fact]
    public void Allocation_is_counted_headless_after_the_first_second_of_play_and_the_report_gives_the_game_seconds()
    {
        using var host = new HeadlessPlayerHost(new HeadlessHost(new HeadlessHostOptions { FrameDeltaTime = 0.02 }), 1280, 720);
        new GameObject("Garbage").AddComponent<MakesGarbage>();

        Assert.Equal(-1, host.AllocatedBytesPerFrame);
        host.Run(150, null);

        Assert.Equal(3.0, host.ClockSeconds, 2);
        Assert.True(host.AllocatedBytesPerFrame >= 64, $"{host.AllocatedBytesPerFrame} bytes per frame");
        // 150 frames less the 50 of the first second leave 100, with one frame of leeway either
        // way.
        Assert.InRange(host.AllocatingFrames, 99, 101);
    }

    // In a level the count follows its play: a second after the count-down hands the ball over, to the level's end,
    // so the results and the save after it stay out (here 50 frames before play, 100 of play, then the end).
    [Fact]
    public void In_a_level_allocation_is_counted_from_a_second_into_play_to_the_level_s_end()
    {
        using var host = new HeadlessPlayerHost(new HeadlessHost(new HeadlessHostOptions { FrameDeltaTime = 0.02 }), 1280, 720);
        // Play starts at frame 50 and its first second takes 50 more, so about frames 100 to 149
        // are counted.
        host.Phase = () => host.FrameCount < 50 ? PlayPhase.BeforePlay : host.FrameCount < 150 ? PlayPhase.Playing : PlayPhase.Ended;
        // One 100,000-byte frame let in after the end would add some 2,000 bytes per frame over 50
        // frames, far above the limit of 200 below.
        new GameObject("Garbage").AddComponent<MakesGarbage>().size = () => host.FrameCount < 150 ? 64 : 100_000;

        host.Run(200, null);

        Assert.InRange(host.AllocatingFrames, 49, 51);
        Assert.InRange(host.AllocatedBytesPerFrame, 64, 200);
    }

    private sealed class MakesGarbage : MonoBehaviour
    {
        /// <summary>
        /// Storing the array in a field lets it outlive Update, so the allocation can't be
        /// optimised away.
        /// </summary>
        public object? kept;
        public Func<int> size = () => 64;

        public override void Update() => kept = new byte[size()];
    }

    private sealed class QuitAfter : MonoBehaviour
    {
        /// <summary>
        /// Must be set above 0 before the first Update; from 3 it counts 2, 1, 0 and quits in the
        /// third.
        /// </summary>
        public int updates;

        public override void Update()
        {
            if (--updates == 0)
            {
                Application.Quit();
            }
        }
    }

    // a window whose close button was pressed before the run started
    private sealed class ClosedWindowHost(HeadlessHost host) : PlayerHost(host.Runtime)
    {
        public override IFrameRenderer? Renderer { get; set; }

        public override bool Headless => false;

        public override int Width => 1;

        public override int Height => 1;

        protected override double Now => host.RealTime;

        /// <summary>
        /// Never null, so the host has a reason to end before the first frame.
        /// </summary>
        protected override string? HostEndReason => "window closed";

        protected override void RunFrame() => host.Step(1);

        /// <summary>
        /// Disposes the host passed to the constructor, so the caller must not dispose it
        /// separately.
        /// </summary>
        public override void Dispose() => host.Dispose();
    }
}
