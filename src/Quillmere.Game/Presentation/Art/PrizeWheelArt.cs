using Quillmere.Engine.Content;
using Quillmere.Game.Menus.Wheel;

namespace Quillmere.Game.Presentation.Art;

/// <summary>The prize wheel's disc "Pic/PrizeWheel": eight cells in alternating warm and cool colours, the
/// rarest prize in gold, a rim of lights and a hub. Cell i lies between the needle angles 45 × i and
/// 45 × i + 45 degrees, counted anticlockwise from straight up as the needle's z rotation turns.</summary>
public static class PrizeWheelArt
{
    /// <summary>The picture's width and height in pixels.</summary>
    public const int Size = 512;

    static readonly Color[] CellColors =
    [
        new(1f, 0.78f, 0.18f, 1f),
        new(0.27f, 0.55f, 0.95f, 1f),
        new(0.93f, 0.36f, 0.42f, 1f),
        new(0.30f, 0.76f, 0.55f, 1f),
        new(0.62f, 0.40f, 0.90f, 1f),
        new(0.20f, 0.70f, 0.86f, 1f),
        new(0.96f, 0.55f, 0.22f, 1f),
        new(0.38f, 0.45f, 0.88f, 1f),
    ];

    /// <summary>Registers the picture as a generated resource; the game's install calls it once per process.</summary>
    internal static void Register() =>
        ResourceRegistry.RegisterGenerated("Pic/PrizeWheel", typeof(Texture2D), static () => CachedTextures.GetOrMake(typeof(PrizeWheelArt), "PrizeWheel", Disc));

    /// <summary>The cell a point of the disc belongs to, from its offset to the centre (x right, y up).</summary>
    public static int CellOf(float dx, float dy)
    {
        var degrees = MathF.Atan2(-dx, dy) * (180f / MathF.PI);
        return PrizeWheelRules.CellAt(degrees < 0f ? degrees + 360f : degrees);
    }

    /// <summary>The disc, transparent outside its rim.</summary>
    public static Texture2D Disc()
    {
        const float centre = Size / 2f;
        const float rim = Size / 2f - 4f;
        const float face = rim - 26f;
        var pixels = new Color[Size * Size];
        for (var row = 0; row < Size; row++)
        {
            for (var column = 0; column < Size; column++)
            {
                // textures are stored bottom row first, so the row number counts upward
                var dx = column + 0.5f - centre;
                var dy = row + 0.5f - centre;
                var distance = MathF.Sqrt(dx * dx + dy * dy);
                pixels[row * Size + column] = Shade(dx, dy, distance, rim, face);
            }
        }
        var texture = new Texture2D(Size, Size, TextureFormat.RGBA32, false) { name = "PrizeWheel", wrapMode = TextureWrapMode.Clamp };
        texture.SetPixels(pixels);
        texture.Apply();
        return texture;
    }

    static Color Shade(float dx, float dy, float distance, float rim, float face)
    {
        var outside = Math.Clamp(distance - rim + 0.5f, 0f, 1f);
        if (outside >= 1f)
        {
            return new Color(0f, 0f, 0f, 0f);
        }
        Color color;
        if (distance > face)
        {
            // the rim: a dark gold band with a light every 15 degrees
            color = new Color(0.42f, 0.26f, 0.08f, 1f);
            var angle = MathF.Atan2(dy, dx);
            var step = MathF.PI / 12f;
            var nearest = MathF.Round(angle / step) * step;
            var bulb = new Vector2(MathF.Cos(nearest), MathF.Sin(nearest)) * ((rim + face) / 2f);
            var toBulb = new Vector2(dx - bulb.x, dy - bulb.y).magnitude;
            var glow = Math.Clamp(1f - toBulb / 7f, 0f, 1f);
            color = Color.Lerp(color, new Color(1f, 0.95f, 0.7f, 1f), glow);
            var band = Math.Clamp(1f - MathF.Abs(distance - (face + 1.5f)) / 2f, 0f, 1f);
            color = Color.Lerp(color, new Color(1f, 0.85f, 0.4f, 1f), band);
        }
        else
        {
            var cell = CellOf(dx, dy);
            var shade = CellColors[cell];
            // light from the top left and darker towards the rim
            var light = 0.85f + 0.25f * (1f - distance / face) + 0.08f * (-dx + dy) / face;
            color = new Color(shade.r * light, shade.g * light, shade.b * light, 1f);
            // thin white spokes on the cell borders
            var degrees = MathF.Atan2(-dx, dy) * (180f / MathF.PI);
            var offBorder = MathF.Abs(Mathf.Repeat(degrees + 22.5f, 45f) - 22.5f);
            var spoke = Math.Clamp(2.2f - offBorder * distance * (MathF.PI / 180f), 0f, 1f);
            color = Color.Lerp(color, new Color(1f, 0.97f, 0.9f, 1f), spoke * 0.9f);
            if (distance < 40f)
            {
                var hub = Math.Clamp(40f - distance, 0f, 1f);
                color = Color.Lerp(color, Color.Lerp(new Color(0.98f, 0.9f, 0.6f, 1f), new Color(0.7f, 0.5f, 0.2f, 1f), distance / 40f), hub);
            }
        }
        color.a = 1f - outside;
        return color;
    }
}
