using System.Collections.Concurrent;

namespace Quillmere.Engine.Rendering.Textures;

/// <summary>The engine's generated textures, made once on first use and found by resource path ("Textures/Glow").</summary>
public static class BuiltinTextures
{
    private static readonly ConcurrentDictionary<string, Lazy<Texture2D>> Made = new(StringComparer.Ordinal);

    private static readonly Dictionary<string, Func<Texture2D>> Recipes = new(StringComparer.Ordinal)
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
    };

    /// <summary>The resource paths of every built-in texture.</summary>
    public static IEnumerable<string> paths => Recipes.Keys;

    /// <summary>The built-in texture at a resource path, made on first use.</summary>
    public static Texture2D Get(string path)
    {
        if (!Recipes.TryGetValue(path, out var recipe))
        {
            throw new ArgumentException($"There is no built-in texture \"{path}\"; the built-in textures are: {string.Join(", ", Recipes.Keys)}.", nameof(path));
        }

        return Made.GetOrAdd(path, p => new Lazy<Texture2D>(() =>
        {
            var texture = recipe();
            texture.name = p[(p.LastIndexOf('/') + 1)..];
            return texture;
        })).Value;
    }
}
