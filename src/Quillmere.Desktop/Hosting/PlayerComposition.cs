using Quillmere.Engine.Hosting;
using Quillmere.Game;
using Quillmere.Toolkit;
using Quillmere.Toolkit.Text;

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
        InstallLayers(runtime);
    }

    /// <summary>Installs the layers above the engine, once <see cref="EngineInstall"/> has installed the engine.</summary>
    public static void InstallLayers(EngineRuntime runtime)
    {
        foreach (var install in Layers)
        {
            install(runtime);
        }
    }

    /// <summary>
    /// Starts making what the layers share across runtimes (component types, the interface's pictures, the generated
    /// resources' entries) and the interface font on a worker thread, so the window can open meanwhile; the installs
    /// that follow wait for whatever is not finished yet. Log lines on the worker go to <paramref name="runtime"/>'s log.
    /// </summary>
    public static void PrepareInBackground(EngineRuntime runtime)
    {
        var worker = new Thread(() =>
        {
            runtime.MakeCurrent();
            try
            {
                ToolkitInstall.Prepare();
                GameInstall.Prepare();
                _ = UIFont.Default;
            }
            catch (Exception)
            {
                // the installs on the player's thread meet the same failure and report it there
            }
        })
        {
            IsBackground = true,
            Name = "Quillmere start-up",
        };
        worker.Start();
    }
}
