using System.Diagnostics;
using Quillmere.Engine.Hosting;

namespace Quillmere.Desktop.Hosting;

/// <summary>The player without a window (<c>--headless</c>): the engine's headless host, with no drawing, no sound
/// device and a simulated clock, so a run takes only as long as its frames take to compute.</summary>
internal sealed class HeadlessPlayerHost : PlayerHost
{
    private readonly HeadlessHost host;
    private readonly int width;
    private readonly int height;

    /// <summary>Takes over <paramref name="host"/>, which this host disposes.</summary>
    public HeadlessPlayerHost(HeadlessHost host, int width, int height)
        : base(host.Runtime)
    {
        this.host = host;
        this.width = width;
        this.height = height;
        // nothing is drawn between fixed steps, so no step needs to remember the poses to draw
        host.Runtime.rendering.recordsPoses = host.Renderer is not null;
    }

    public override IFrameRenderer? Renderer
    {
        get => host.Renderer;
        set
        {
            host.Renderer = value;
            host.Runtime.rendering.recordsPoses = value is not null;
        }
    }

    public override bool Headless => true;

    public override int Width => width;

    public override int Height => height;

    protected override double Now => host.RealTime;

    // the simulated clock says nothing about speed: a frame lasts as long as it takes to compute
    protected override void RunFrame()
    {
        var start = Stopwatch.GetTimestamp();
        host.Step(1);
        FrameTimes.Add((float)Stopwatch.GetElapsedTime(start).TotalSeconds);
    }

    public override void Dispose() => host.Dispose();
}
