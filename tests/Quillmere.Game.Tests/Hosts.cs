using Quillmere.Engine.Hosting;
using Quillmere.Toolkit;

namespace Quillmere.Game.Tests;

/// <summary>Headless hosts with the toolkit and the game installed after the engine, as the player starts them.</summary>
static class Hosts
{
    /// <summary>A host with the given settings and the toolkit and the game installed.</summary>
    public static HeadlessHost Start(HeadlessHostOptions? options = null) =>
        new((options ?? new HeadlessHostOptions()) with { Layers = [ToolkitInstall.Install, GameInstall.Install] });

    /// <summary>For tests that read the layers' shared tables (component types, generated resources, the atlas's
    /// pictures) without a host of their own: the first install of each layer fills them.</summary>
    public static void InstallLayers()
    {
        using var host = Start();
    }
}
