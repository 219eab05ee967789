using Quillmere.Engine.Audio;
using Quillmere.Engine.Content;
using Quillmere.Engine.Physics;
using Quillmere.Engine.Rendering;

namespace Quillmere.Engine.Hosting;

/// <summary>The engine's part of start-up: its resource kinds and the content folder's scenes, installed into a runtime.</summary>
/// <remarks>
/// Every host calls it first, before the toolkit's and the game's installs (docs/composition.md). The file endings
/// and built-in meshes and textures go into the process-wide <see cref="ResourceRegistry"/>, because the assets they
/// make are shared by every runtime; they are registered the first time any runtime installs the engine. The scenes
/// of the content folder are added to this runtime's catalog.
/// </remarks>
public static class EngineInstall
{
    private static readonly Lazy<bool> ResourceKinds = new(RegisterResourceKinds);

    /// <summary>Installs the engine into <paramref name="runtime"/>: the loaders for sound, texture, material and physic material files, the built-in meshes and textures, and the content folder's scenes.</summary>
    public static void Install(EngineRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        _ = ResourceKinds.Value;
        runtime.scenes.AddSource(new ContentSceneSource());
    }

    private static bool RegisterResourceKinds()
    {
        AudioLoaders.Register();
        PhysicMaterialLoader.Register();
        RenderingResources.Register();
        return true;
    }
}
