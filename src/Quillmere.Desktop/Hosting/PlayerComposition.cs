using Quillmere.Engine.Hosting;
using Quillmere.Game;
using Quillmere.Toolkit;

namespace Quillmere.Desktop.Hosting;

/// <summary>How the player is put together: the engine, the toolkit and the game installed into the runtime, in
/// layer order; the desktop's own services follow in <see cref="PlayerSession"/>. See docs/composition.md.</summary>
internal static class PlayerComposition
{
    /// <summary>The installs of the layers above the engine, in order, as the headless host takes them.</summary>
    public static readonly IReadOnlyList<Action<EngineRuntime>> Layers = [ToolkitInstall.Install, GameInstall.Install];

    /// <summary>Installs every layer into a runtime the player made itself (the window's).</summary>
    public static void Install(EngineRuntime runtime)
    {
        EngineInstall.Install(runtime);
        foreach (var install in Layers)
        {
            install(runtime);
        }
    }
}
