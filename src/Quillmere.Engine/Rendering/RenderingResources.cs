using Quillmere.Engine.Content;
using Quillmere.Engine.Rendering.Materials;
using Quillmere.Engine.Rendering.Meshes;
using Quillmere.Engine.Rendering.Textures;

namespace Quillmere.Engine.Rendering;

/// <summary>Makes the built-in meshes and textures and the material files under content/ loadable as resources.</summary>
internal static class RenderingResources
{
    /// <summary>Registers the built-in meshes and textures and the material file ending; <see cref="Hosting.EngineInstall"/> calls it.</summary>
    internal static void Register()
    {
        foreach (var path in BuiltinMeshes.paths)
        {
            ResourceRegistry.RegisterGenerated(path, typeof(Mesh), () => BuiltinMeshes.Get(path));
        }

        foreach (var path in BuiltinTextures.paths)
        {
            ResourceRegistry.RegisterGenerated(path, typeof(Texture2D), () => BuiltinTextures.Get(path));
        }

        ResourceRegistry.RegisterLoader(".material.json", typeof(Material), file =>
            MaterialFile.Parse(file.ReadAllText(), ResourcePath.Leaf(file.ResourcePath), file.RelativePath, path => Resources.Load<Texture>(path)));
    }
}
