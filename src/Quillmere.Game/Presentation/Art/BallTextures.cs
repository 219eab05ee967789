using Quillmere.Engine.Content;
using Quillmere.Engine.Rendering.Textures;

namespace Quillmere.Game.Presentation.Art;

/// <summary>The balls' textures ("Textures/Balls/Oak", …), made once on first use and loadable by resource path.</summary>
public static class BallTextures
{
    private static readonly Dictionary<string, Func<Texture2D>> Recipes = new(StringComparer.Ordinal)
    {
        ["Textures/Balls/Oak"] = () => BallPatterns.WoodGrain(256, 128, new Color(0.86f, 0.64f, 0.4f), new Color(0.55f, 0.33f, 0.16f)),
        ["Textures/Balls/Candy"] = () => BallPatterns.Stripes(256, 128, new Color(0.98f, 0.36f, 0.55f), new Color(1f, 0.96f, 0.97f), 8),
        ["Textures/Balls/Marble"] = () => BallPatterns.Marble(256, 128, new Color(0.94f, 0.93f, 0.9f), new Color(0.35f, 0.4f, 0.5f)),
        ["Textures/Balls/Football"] = () => BallPatterns.Panels(256, 128, new Color(0.96f, 0.96f, 0.96f), new Color(0.12f, 0.13f, 0.16f), new Color(0.35f, 0.35f, 0.38f)),
        ["Textures/Balls/Steel"] = () => BallPatterns.Panels(256, 128, new Color(0.78f, 0.8f, 0.84f), new Color(0.6f, 0.63f, 0.68f), new Color(0.25f, 0.27f, 0.3f), 8, 4),
        ["Textures/Balls/Crystal"] = () => BallPatterns.Facets(256, 128, new Color(0.45f, 0.8f, 1f), new Color(0.92f, 0.98f, 1f), 12, 4),
        ["Textures/Balls/Lava"] = () => BallPatterns.Marble(256, 128, new Color(0.25f, 0.06f, 0.04f), new Color(1f, 0.55f, 0.1f), 5f, 9),
        ["Textures/Balls/Stripes"] = () => BallPatterns.Stripes(256, 128, new Color(0.95f, 0.3f, 0.25f), new Color(0.98f, 0.85f, 0.25f), 6),
        ["Textures/Balls/Wood"] = () => BallPatterns.WoodGrain(256, 128, new Color(0.8f, 0.55f, 0.32f), new Color(0.45f, 0.26f, 0.12f), 12f, 8),
        ["Textures/Balls/Panels"] = () => BallPatterns.Panels(256, 128, new Color(0.95f, 0.95f, 0.95f), new Color(0.2f, 0.45f, 0.9f), new Color(0.15f, 0.15f, 0.2f)),
        ["Textures/Balls/Facets"] = () => BallPatterns.Facets(256, 128, new Color(0.3f, 0.85f, 0.6f), new Color(0.8f, 1f, 0.9f)),
        ["Textures/Balls/Nebula"] = () => BallPatterns.Marble(256, 128, new Color(0.12f, 0.07f, 0.28f), new Color(0.85f, 0.6f, 1f), 6f, 12),
    };

    // each texture is read from the generated-asset cache when a run before this one made it
    private static readonly GeneratedAssets<Texture2D> Assets = new("ball texture", "ball textures", Recipes.ToDictionary(
        recipe => recipe.Key,
        recipe => (Func<Texture2D>)(() => CachedTextures.GetOrMake(typeof(BallPatterns), recipe.Key[(recipe.Key.LastIndexOf('/') + 1)..], recipe.Value)),
        StringComparer.Ordinal));

    /// <summary>The resource paths of every ball texture.</summary>
    public static IEnumerable<string> paths => Assets.paths;

    /// <summary>The ball texture at a resource path, made on first use.</summary>
    public static Texture2D Get(string path) => Assets.Get(path);

    /// <summary>Makes the ball textures loadable as resources, as the engine's built-in textures are.</summary>
    internal static void Register() => Assets.Register();
}
