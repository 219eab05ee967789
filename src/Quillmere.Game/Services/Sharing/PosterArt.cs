using Quillmere.Engine.Content;
using Quillmere.Game.Presentation.Art;
using static Quillmere.Game.Presentation.Art.Canvas;

namespace Quillmere.Game.Services.Sharing;

/// <summary>The share posters "Pic/Poster_EN" and "Pic/Poster_CH", drawn by code at first load: an
/// evening sky over a tiled course, the striped marble rolling towards the viewer between glowing
/// crystals, the game's name and a line in the poster's language.</summary>
public static class PosterArt
{
    /// <summary>
    /// The positions in Scenery and the text baselines are plain pixel numbers for this size, such
    /// as 600 for the middle column, so a new size means moving them too.
    /// </summary>
    public const int Width = 1200;
    public const int Height = 675;

    /// <summary>
    /// Counted in rows from the top: the sky gradient ends here and the course begins.
    /// </summary>
    const float Horizon = 430f;

    /// <summary>Registers the two posters as generated textures; <see cref="GameInstall"/> calls it.</summary>
    internal static void Register()
    {
        // The keys must match what ShareCenter builds, "Pic/" plus the poster name, or its load
        // finds nothing.
        ResourceRegistry.RegisterGenerated("Pic/Poster_EN", typeof(Texture2D), static () => Draw("Roll the marble. Catch every crystal!", "Poster_EN"));
        ResourceRegistry.RegisterGenerated("Pic/Poster_CH", typeof(Texture2D), static () => Draw("滚动弹珠，收集每一颗水晶！", "Poster_CH"));
    }

    /// <summary>A poster with the given line under the title.</summary>
    public static Texture2D Draw(string tagline, string name)
    {
        // drawn top row first, as one reads a poster; turned into the texture's bottom-up rows at the end
        var canvas = new Canvas(Width, Height);
        canvas.Paint(static (x, y, _) => Scenery(x, y));
        DrawText(canvas, "QUILLMERE", 132, 178f, new Color(1f, 0.97f, 0.86f, 1f), shadow: 6);
        DrawText(canvas, tagline, 44, 252f, new Color(1f, 1f, 0.55f, 1f), shadow: 3);
        return canvas.ToTexture(name);
    }

    /// <summary>
    /// Takes a point in canvas pixels, y growing downwards, and returns its opaque colour.
    /// </summary>
    static Color Scenery(float x, float y)
    {
        var color = Sky(y);
        // The ridge stands 38 times Hills above the horizon, and all below it is filled; the next
        // layer covers that from about row 428 down.
        color = Over(color, new Color(0.30f, 0.24f, 0.48f, 1f), Coverage(y - (Horizon - 38f * Hills(x))));
        color = Over(color, new Color(0.22f, 0.17f, 0.36f, 1f), Coverage(y - Horizon + 2f));
        color = Path(color, x, y);
        // Painted before the marble, whose lowest point is 512 + 96 = 608, so the ball hides the
        // shadow's upper middle and seems to rest on it.
        color = Over(color, new Color(0f, 0f, 0f, 0.38f), Ellipse(x, y, 600f, 604f, 120f, 22f, soft: 18f));
        color = Marble(color, x, y, 600f, 512f, 96f);
        color = Crystal(color, x, y, 330f, 520f, 34f, new Color(1f, 0.88f, 0.25f, 1f));
        color = Crystal(color, x, y, 880f, 505f, 30f, new Color(0.45f, 0.95f, 1f, 1f));
        color = Crystal(color, x, y, 470f, 455f, 16f, new Color(1f, 0.88f, 0.25f, 1f));
        color = Crystal(color, x, y, 745f, 452f, 14f, new Color(1f, 0.88f, 0.25f, 1f));
        return color;
    }

    /// <summary>
    /// The middle colour is reached at 0.55 of the way down, row 236.5; below the horizon the clamp
    /// holds the last colour.
    /// </summary>
    static Color Sky(float y)
    {
        var top = new Color(0.13f, 0.18f, 0.45f, 1f);
        var middle = new Color(0.55f, 0.40f, 0.72f, 1f);
        var horizon = new Color(1f, 0.70f, 0.52f, 1f);
        var t = Math.Clamp(y / Horizon, 0f, 1f);
        return t < 0.55f ? Color.Lerp(top, middle, t / 0.55f) : Color.Lerp(middle, horizon, (t - 0.55f) / 0.45f);
    }

    /// <summary>
    /// The three waves add up to at most 0.5 either way, so the result stays between 0.1 and 1.1, a
    /// ridge of about 4 to 42 pixels.
    /// </summary>
    static float Hills(float x) =>
        0.6f + 0.25f * MathF.Sin(x * 0.011f) + 0.15f * MathF.Sin(x * 0.027f + 1.3f) + 0.1f * MathF.Sin(x * 0.063f + 0.4f);

    // a straight course running to the horizon, tiled so the depth reads, with light bevelled edges
    static Color Path(Color below, float x, float y)
    {
        if (y < Horizon)
        {
            return below;
        }
        // Depth runs from 0 at the horizon to 1 at the bottom edge, and the half width grows with
        // it from 42 to 542 pixels.
        var depth = (y - Horizon) / (Height - Horizon);
        var halfWidth = 42f + 500f * depth;
        var across = (x - Width / 2f) / halfWidth;
        var edge = MathF.Abs(across);
        if (edge > 1.06f)
        {
            return below;
        }
        // The reciprocal squeezes rows together towards the horizon; 0.08 keeps it finite there,
        // at 12.5, against about 0.93 at the bottom.
        var distance = 1f / (depth + 0.08f);
        var tileAlong = Fraction(distance * 1.6f);
        // Maps -1..1 across the course to 0..6, which gives six tiles side by side.
        var tileAcross = Fraction((across + 1f) * 3f);
        var line = tileAlong < 0.07f || tileAcross < 0.03f * (1f + 2f * depth);
        var tile = line ? new Color(0.62f, 0.68f, 0.82f, 1f) : new Color(0.80f, 0.85f, 0.95f, 1f);
        var lit = Color.Lerp(tile * 0.78f, tile, depth);
        lit.a = 1f;
        if (edge > 0.96f)
        {
            lit = new Color(0.97f, 0.93f, 0.80f, 1f);
        }
        // Multiplying by the half width turns the distance to the rim back into pixels, the unit
        // Coverage works in.
        return Over(below, lit, Coverage((1.06f - edge) * halfWidth));
    }

    static Color Marble(Color below, float x, float y, float cx, float cy, float radius)
    {
        var dx = (x - cx) / radius;
        var dy = (y - cy) / radius;
        var r2 = dx * dx + dy * dy;
        var cover = Coverage((1f - MathF.Sqrt(r2)) * radius);
        if (cover <= 0f)
        {
            return below;
        }
        // The height of the sphere's surface towards the viewer, so (dx, dy, nz) serves as its
        // normal; the Max guards the blended rim, where r2 can slightly exceed 1.
        var nz = MathF.Sqrt(MathF.Max(0f, 1f - r2));
        // candy stripes wound round a tilted axis, so the ball reads as rolling
        var stripe = MathF.Sin((dx * 0.8f + dy * 0.45f + nz * 0.4f) * 9f) > 0f;
        var baseColor = stripe ? new Color(0.96f, 0.33f, 0.42f, 1f) : new Color(1f, 0.95f, 0.90f, 1f);
        // Since y grows downwards, the negative x and y put the light at the upper left, in front
        // of the ball.
        var light = new Vector3(-0.45f, -0.6f, 0.66f).normalized;
        var diffuse = MathF.Max(0f, dx * light.x + dy * light.y + nz * light.z);
        var shaded = baseColor * (0.32f + 0.75f * diffuse);
        var half = (light + Vector3.forward).normalized;
        var specular = MathF.Pow(MathF.Max(0f, dx * half.x + dy * half.y + nz * half.z), 60f);
        shaded += new Color(1f, 1f, 1f, 0f) * (0.9f * specular);
        // Scaling the colour scaled its alpha as well, and Over would take that as transparency.
        shaded.a = 1f;
        return Over(below, shaded, cover);
    }

    static Color Crystal(Color below, float x, float y, float cx, float cy, float size, Color tint)
    {
        var dx = MathF.Abs(x - cx);
        var dy = MathF.Abs(y - cy);
        // The glow is added to the colour below and fades with distance without a cut-off: 0.55 of
        // the tint at the centre, about 0.35 at one size away.
        var glow = MathF.Exp(-(dx * dx + dy * dy) / (size * size * 2.2f)) * 0.55f;
        var color = below + tint * glow;
        // a tall diamond: the facet on the lit side brighter
        var diamond = size - (dx * 1.55f + dy * 0.9f);
        // The weights above make the shape size / 1.55 wide and size / 0.9 high to each side: for
        // size 34, about 22 by 38 pixels.
        var facet = x < cx ? Color.Lerp(tint, Color.white, 0.55f) : tint * 0.85f;
        facet.a = 1f;
        color.a = 1f;
        return Over(color, facet, Coverage(diamond));
    }

    static void DrawText(Canvas canvas, string text, int pixelSize, float baseline, Color color, int shadow) =>
        canvas.Text(text, pixelSize, Width / 2f, baseline, color, color, shadow, new Color(0.08f, 0.05f, 0.18f, 0.55f));

    /// <summary>
    /// Full inside and fading to 0 at the rim over soft pixels, measured along rx: for 120 and 18
    /// the fade starts at 0.85 of the radius.
    /// </summary>
    static float Ellipse(float x, float y, float cx, float cy, float rx, float ry, float soft)
    {
        var dx = (x - cx) / rx;
        var dy = (y - cy) / ry;
        var d = MathF.Sqrt(dx * dx + dy * dy);
        return Math.Clamp((1f - d) * rx / soft, 0f, 1f);
    }

    /// <summary>
    /// Floor rather than truncation keeps negative input in 0..1: -0.18 gives 0.82.
    /// </summary>
    static float Fraction(float value) => value - MathF.Floor(value);
}
