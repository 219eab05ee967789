using Quillmere.Engine.Hosting;

namespace Quillmere.Toolkit.Tests.Fixtures;

/// <summary>Headless hosts with the toolkit installed after the engine, as the player starts them.</summary>
public static class Hosts
{
    /// <summary>A host with the given settings and the toolkit installed.</summary>
    public static HeadlessHost Start(HeadlessHostOptions? options = null) =>
        new((options ?? new HeadlessHostOptions()) with { Layers = [ToolkitInstall.Install] });
}
