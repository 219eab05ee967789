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
    /// Installs the layers above the engine and then builds the first scene's objects on a worker thread, and loads
    /// the interface font on another, so the window can open meanwhile. Wait for <see cref="StartUp.Layers"/> before
    /// using the runtime, and for <see cref="StartUp.FirstScene"/> before loading <paramref name="firstScene"/>. Log
    /// lines on the workers go to <paramref name="runtime"/>'s log.
    /// </summary>
    public static StartUp PrepareInBackground(EngineRuntime runtime, string firstScene)
    {
        var layers = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var scene = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        Start("Quillmere start-up", () =>
        {
            try
            {
                InstallLayers(runtime);
                layers.SetResult();
            }
            catch (Exception failure)
            {
                layers.SetException(failure);
                scene.SetResult();
                return;
            }

            try
            {
                runtime.PrepareFirstScene(firstScene);
            }
            catch (Exception)
            {
                // the player's thread builds the scene again when it loads it, and reports the failure there
            }
            finally
            {
                scene.SetResult();
            }
        });
        Start("Quillmere font", () => _ = UIFont.Default);
        return new StartUp(layers.Task, scene.Task);

        void Start(string name, Action work)
        {
            var worker = new Thread(() =>
            {
                runtime.MakeCurrent();
                work();
            })
            {
                IsBackground = true,
                Name = name,
            };
            worker.Start();
        }
    }

    /// <summary>The two steps of <see cref="PrepareInBackground"/> the player's thread waits for.</summary>
    /// <param name="Layers">The layers are installed (it fails as their install failed).</param>
    /// <param name="FirstScene">The first scene's objects are built, or their building failed and the load will build them.</param>
    public sealed record StartUp(Task Layers, Task FirstScene);
}
