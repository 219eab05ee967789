using Quillmere.Engine.Content;

namespace Quillmere.Engine.Rendering.Textures;

/// <summary>The engine's generated textures, made once on first use and found by resource path ("Textures/Glow").</summary>
public static class BuiltinTextures
{
    private static readonly GeneratedAssets<Texture2D> Assets = new("built-in texture", "built-in textures", new(StringComparer.Ordinal)
    {
        ["Textures/White"] = () => TextureGenerators.Solid(4, Color.white),
        ["Textures/Glow"] = () => TextureGenerators.Glow(64, Color.white, 2.2f),
        ["Textures/SoftGlow"] = () => TextureGenerators.Glow(128, Color.white, 1.2f),
        ["Textures/Sparkle"] = () => TextureGenerators.Sparkle(64, Color.white),
        ["Textures/Ring"] = () => TextureGenerators.Ring(128, Color.white),
        ["Textures/BlobShadow"] = () => TextureGenerators.SoftDisc(64, Color.white),
        ["Textures/PathTile"] = () => TextureGenerators.Grid(128, new Color(0.93f, 0.93f, 0.93f), new Color(0.66f, 0.66f, 0.68f), 2, 0.035f, 1),
        ["Textures/PathTileFine"] = () => TextureGenerators.Grid(128, new Color(0.93f, 0.93f, 0.93f), new Color(0.7f, 0.7f, 0.72f), 4, 0.03f, 2),
        ["Textures/Checker"] = () => TextureGenerators.Checker(64, new Color(0.95f, 0.95f, 0.95f), new Color(0.75f, 0.75f, 0.78f), 2),
    });

    /// <summary>The resource paths of every built-in texture.</summary>
    public static IEnumerable<string> paths => Assets.paths;

    /// <summary>The built-in texture at a resource path, made on first use.</summary>
    public static Texture2D Get(string path) => Assets.Get(path);
}
