using Quillmere.Engine.Content;
using Quillmere.Engine.Rendering.Meshes;
using Quillmere.Engine.Rendering.Textures;

namespace Quillmere.Engine.Rendering;

/// <summary>Makes the built-in meshes and textures and the material files under content/ loadable as resources.</summary>
internal static class RenderingResources
{
    /// <summary>Registers the built-in meshes and textures and the two file endings; <see cref="Hosting.EngineInstall"/> calls it.</summary>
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

        ResourceRegistry.RegisterLoader(".png", typeof(Texture2D), file =>
        {
            var pixels = PngCodec.Decode(file.ReadAllBytes(), file.RelativePath, out var width, out var height);
            var texture = new Texture2D(width, height) { name = ResourcePath.Leaf(file.ResourcePath) };
            texture.SetPixels32(pixels);
            texture.Apply();
            return texture;
        });
        ResourceRegistry.RegisterLoader(".material.json", typeof(Material), file =>
            MaterialFile.Parse(file.ReadAllText(), ResourcePath.Leaf(file.ResourcePath), file.RelativePath, path => Resources.Load<Texture>(path)));
    }
}
