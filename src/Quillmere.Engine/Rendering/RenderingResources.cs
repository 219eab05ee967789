using System.Runtime.CompilerServices;
using Quillmere.Engine.Content;
using Quillmere.Engine.Rendering.Meshes;
using Quillmere.Engine.Rendering.Textures;
using Quillmere.Engine.Rendering.Materials;

namespace Quillmere.Engine.Rendering;

/// <summary>Makes the built-in meshes and textures and the material files under content/ loadable as resources.</summary>
internal static class RenderingResources
{
#pragma warning disable CA2255 // the engine is the program's platform: its subsystems plug themselves in when it loads
    [ModuleInitializer]
#pragma warning restore CA2255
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
