using Quillmere.Engine.Hosting;

namespace Quillmere.Desktop.Hosting;

/// <summary>
/// A host the player runs its scenes on: the outer loop with its frame and time limits, the reason it stopped,
/// the frame count and the frame times, written once for the window and the headless host. The two differ only
/// in what they override: their clock, how one frame runs (input, drawing, sound), and what else ends a run.
/// </summary>
internal abstract class PlayerHost : IHost
{
    /// <summary>Allocation is counted once this many seconds of play (on the host's clock) are behind: start-up, first uploads and JIT.</summary>
    public const double AllocationWarmUpSeconds = 1.0;

    private volatile bool stopRequested;
    private long allocatedAtWarmUp = -1;
    private long processAllocatedAtWarmUp = -1;
    private int framesAtWarmUp;
    private double playSince = -1;
    private bool countingLevel;
    private bool countClosed;
    private long allocatedAtClose;
    private long processAllocatedAtClose;
    private int framesAtClose;

    protected PlayerHost(EngineRuntime runtime) => Runtime = runtime;

    public EngineRuntime Runtime { get; }

    public abstract IFrameRenderer? Renderer { get; set; }

    /// <summary>The durations of the frames run, as this host measures them.</summary>
    public FrameTimeRecorder FrameTimes { get; } = new();

    /// <summary>The number of frames run.</summary>
    public int FrameCount { get; private set; }

    /// <summary>Why the last <see cref="Run"/> ended.</summary>
    public string EndReason { get; private set; } = "";

    /// <summary>True for the host without a window.</summary>
    public abstract bool Headless { get; }

    /// <summary>The screen's size in pixels, as the run report gives it.</summary>
    public abstract int Width { get; }

    /// <inheritdoc cref="Width"/>
    public abstract int Height { get; }

    /// <summary>True when frames wait for the display's refresh.</summary>
    public virtual bool VSync => false;

    /// <summary>Where a level's play is, for the allocation count; null (or <see cref="PlayPhase.NoLevel"/>) counts the whole run as play.</summary>
    public Func<PlayPhase>? Phase { get; set; }

    /// <summary>
    /// Managed bytes the frame loop's thread allocated per frame, from the first frame after
    /// <see cref="AllocationWarmUpSeconds"/> of play to the end of play (a level won or lost) or of the run,
    /// or −1 when the run ended before that.
    /// </summary>
    public double AllocatedBytesPerFrame =>
        PerFrameSinceWarmUp((countClosed ? allocatedAtClose : GC.GetAllocatedBytesForCurrentThread()) - allocatedAtWarmUp);

    /// <summary>The same for the whole process: also what worker threads allocate (art and sound made in the background).</summary>
    public double ProcessAllocatedBytesPerFrame =>
        PerFrameSinceWarmUp((countClosed ? processAllocatedAtClose : GC.GetTotalAllocatedBytes()) - processAllocatedAtWarmUp);

    /// <summary>Milliseconds from the process's start to the end of its first frame (in the window: the first picture shown), or −1 before it.</summary>
    public double ProcessStartToFirstFrameMs { get; private set; } = -1;

    /// <summary>The frames after the warm-up in which the frame loop's thread allocated anything at all.</summary>
    public int AllocatingFrames { get; private set; }

    /// <summary>Seconds the last <see cref="Run"/> lasted on the host's clock: game seconds headless, real ones in the window.</summary>
    public double ClockSeconds { get; private set; }

    /// <summary>True once a frame asked for with <see cref="CaptureFrame"/> has been read back.</summary>
    public virtual bool HasCapture => false;

    /// <summary>Seconds on the host's clock: the real clock in the window, the simulated one headless.</summary>
    protected abstract double Now { get; }

    /// <summary>Something of the host's own that ends the run (the window was closed), or null.</summary>
    protected virtual string? HostEndReason => null;

    /// <summary>Asks the loop to end after the current frame; safe from a signal handler's thread.</summary>
    public void RequestStop() => stopRequested = true;

    /// <summary>Runs <paramref name="frames"/> frames.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            // the whole process is read without the precise walk of every thread, which would cost every frame
            var processBefore = countingLevel && !countClosed ? GC.GetTotalAllocatedBytes() : 0;
            RunFrame();
            FrameCount++;
            CloseCountAtLevelEnd(before, processBefore);
            if (ProcessStartToFirstFrameMs < 0)
            {
                ProcessStartToFirstFrameMs = StartTimeline.Now;
                StartTimeline.Mark("first frame");
            }
            if (allocatedAtWarmUp >= 0 && !countClosed && GC.GetAllocatedBytesForCurrentThread() != before)
            {
                AllocatingFrames++;
            }
            PlayerSession.StopOnContentFault(Runtime);
        }
    }

    private double PerFrameSinceWarmUp(long bytes)
    {
        var frames = (countClosed ? framesAtClose : FrameCount) - framesAtWarmUp;
        return allocatedAtWarmUp < 0 || frames <= 0 ? -1 : (double)bytes / frames;
    }

    // in a level, play is the time the ball is the player's (the count-down and the results are not); the count
    // starts a second into it and closes when the level is won or lost, so the results screen and the save,
    // made once at the end, stay out of the figure of play
    private void FollowAllocationCount()
    {
        var phase = Phase?.Invoke() ?? PlayPhase.NoLevel;
        if (allocatedAtWarmUp < 0)
        {
            if (playSince < 0 && phase is PlayPhase.Playing or PlayPhase.NoLevel)
            {
                playSince = ClockSeconds;
                countingLevel = phase == PlayPhase.Playing;
            }
            if (playSince >= 0 && ClockSeconds - playSince >= AllocationWarmUpSeconds)
            {
                framesAtWarmUp = FrameCount;
                processAllocatedAtWarmUp = GC.GetTotalAllocatedBytes();
                allocatedAtWarmUp = GC.GetAllocatedBytesForCurrentThread();
            }
        }
    }

    // the frame in which the level ends (the goal reached: the results worked out, the save written) is not play
    private void CloseCountAtLevelEnd(long allocatedBefore, long processAllocatedBefore)
    {
        if (countingLevel && !countClosed && allocatedAtWarmUp >= 0 && Phase?.Invoke() == PlayPhase.Ended)
        {
            countClosed = true;
            framesAtClose = FrameCount - 1;
            allocatedAtClose = allocatedBefore;
            processAllocatedAtClose = processAllocatedBefore;
        }
    }

    /// <summary>Runs frames until the host ends the run, the game quits, a stop is requested, or the frame or time limit is reached.</summary>
    public void Run(int? frameLimit, double? secondsLimit)
    {
        var start = Now;
        while (true)
        {
            ClockSeconds = Now - start;
            FollowAllocationCount();
            var reason = HostEndReason
                ?? (Runtime.application.quitRequested ? "game quit"
                : stopRequested ? "stopped by a signal"
                : FrameCount >= frameLimit ? "frame limit"
                : Now - start >= secondsLimit ? "time limit"
                : null);
            if (reason != null)
            {
                EndReason = reason;
                return;
            }

            Step();
        }
    }

    /// <summary>Keeps the picture of the given frame (counted from 1) when it is drawn.</summary>
    public virtual void CaptureFrame(int frameNumber) =>
        throw new NotSupportedException("Only the window draws frames; the headless host has nothing to capture.");

    /// <summary>Writes the kept frame as a PNG file.</summary>
    public virtual void WriteCapture(string path) =>
        throw new NotSupportedException($"Only the window draws frames; the headless host cannot write {path}.");

    /// <summary>Runs one frame and records its duration in <see cref="FrameTimes"/>.</summary>
    protected abstract void RunFrame();

    public abstract void Dispose();
}
