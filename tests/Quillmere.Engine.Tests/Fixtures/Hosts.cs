using Quillmere.Engine.Hosting;

namespace Quillmere.Engine.Tests.Fixtures;

/// <summary>Headless hosts set up the way most engine tests want them.</summary>
public static class Hosts
{
    /// <summary>A host whose frames last exactly one fixed step (0.02 s), so every frame runs one FixedUpdate.</summary>
    public static HeadlessHost OneFixedStepPerFrame(int seed = 0) =>
        new(new HeadlessHostOptions { FrameDeltaTime = 0.02, Seed = seed });

    /// <summary>A host that logs exceptions without rethrowing them, for tests about error handling.</summary>
    public static HeadlessHost Tolerant() => new(new HeadlessHostOptions { ThrowOnException = false });
}
