/*
 * Draws the engine's textures in code on demand and shares the results by resource path. Get looks
 * the path up in Recipes, then lets Made hold one Lazy per path, whose first Value runs the recipe
 * and names the picture. Entries stay in Made once added, so callers of a path share one mutable
 * Texture2D: changing its pixels or sampling state shows wherever it is used.
 */
using System.Collections.Concurrent;

namespace Quillmere.Engine.Rendering.Textures;

/// <summary>The engine's generated textures, made once on first use and found by resource path ("Textures/Glow").</summary>
public static class BuiltinTextures
{
    /// <summary>
    /// The values are Lazy because GetOrAdd may run its factory on several threads at once for one
    /// path. Only one Lazy is stored, and its default mode lets a single thread draw the texture
    /// while the others wait.
    /// </summary>
    private static readonly ConcurrentDictionary<string, Lazy<Texture2D>> Made = new(StringComparer.Ordinal);

    /// <summary>
    /// The lambdas put off the drawing, so initializing the class draws nothing. A key added here
    /// also appears in paths and in Get's error message; a repeated key would silently replace the
    /// earlier recipe.
    /// </summary>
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
        ["Textures/Balls/Oak"] = () => TextureGenerators.WoodGrain(256, 128, new Color(0.86f, 0.64f, 0.4f), new Color(0.55f, 0.33f, 0.16f)),
        ["Textures/Balls/Candy"] = () => TextureGenerators.Stripes(256, 128, new Color(0.98f, 0.36f, 0.55f), new Color(1f, 0.96f, 0.97f), 8),
        ["Textures/Balls/Marble"] = () => TextureGenerators.Marble(256, 128, new Color(0.94f, 0.93f, 0.9f), new Color(0.35f, 0.4f, 0.5f)),
        ["Textures/Balls/Football"] = () => TextureGenerators.Panels(256, 128, new Color(0.96f, 0.96f, 0.96f), new Color(0.12f, 0.13f, 0.16f), new Color(0.35f, 0.35f, 0.38f)),
        ["Textures/Balls/Steel"] = () => TextureGenerators.Panels(256, 128, new Color(0.78f, 0.8f, 0.84f), new Color(0.6f, 0.63f, 0.68f), new Color(0.25f, 0.27f, 0.3f), 8, 4),
        ["Textures/Balls/Crystal"] = () => TextureGenerators.Facets(256, 128, new Color(0.45f, 0.8f, 1f), new Color(0.92f, 0.98f, 1f), 12, 4),
        ["Textures/Balls/Lava"] = () => TextureGenerators.Marble(256, 128, new Color(0.25f, 0.06f, 0.04f), new Color(1f, 0.55f, 0.1f), 5f, 9),
        ["Textures/Balls/Stripes"] = () => TextureGenerators.Stripes(256, 128, new Color(0.95f, 0.3f, 0.25f), new Color(0.98f, 0.85f, 0.25f), 6),
        ["Textures/Balls/Wood"] = () => TextureGenerators.WoodGrain(256, 128, new Color(0.8f, 0.55f, 0.32f), new Color(0.45f, 0.26f, 0.12f), 12f, 8),
        ["Textures/Balls/Panels"] = () => TextureGenerators.Panels(256, 128, new Color(0.95f, 0.95f, 0.95f), new Color(0.2f, 0.45f, 0.9f), new Color(0.15f, 0.15f, 0.2f)),
        ["Textures/Balls/Facets"] = () => TextureGenerators.Facets(256, 128, new Color(0.3f, 0.85f, 0.6f), new Color(0.8f, 1f, 0.9f)),
        ["Textures/Balls/Nebula"] = () => TextureGenerators.Marble(256, 128, new Color(0.12f, 0.07f, 0.28f), new Color(0.85f, 0.6f, 1f), 6f, 12),
    };

    /// <summary>The resource paths of every built-in texture.</summary>
    public static IEnumerable<string> paths => Recipes.Keys;

    /// <summary>The built-in texture at a resource path, made on first use.</summary>
    public static Texture2D Get(string path)
    {
        // Runs before Made is touched, so an unknown path leaves no entry there.
        if (!Recipes.TryGetValue(path, out var recipe))
        {
            throw new ArgumentException($"There is no built-in texture \"{path}\"; the built-in textures are: {string.Join(", ", Recipes.Keys)}.", nameof(path));
        }

        return Made.GetOrAdd(path, p => new Lazy<Texture2D>(() =>
        {
            // If the recipe throws, the Lazy keeps the exception and rethrows it on later requests
            // for this path instead of trying again.
            var texture = recipe();
            // Takes the text after the last slash, so "Textures/Balls/Oak" is named "Oak". The
            // name comes from the path because several recipes share a generator, as Oak and Wood
            // do.
            texture.name = p[(p.LastIndexOf('/') + 1)..];
            return texture;
        })).Value;
    }
}
