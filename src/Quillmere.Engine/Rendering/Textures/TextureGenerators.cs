namespace Quillmere.Engine.Rendering.Textures;

/// <summary>Procedural textures: path tiles, ball patterns, gradients and glow sprites; all tile seamlessly in u.</summary>
public static partial class TextureGenerators
{
    /// <summary>One colour everywhere.</summary>
    public static Texture2D Solid(int size, Color color)
    {
        var texture = Create(size, size, "Solid");
        texture.Fill(color);
        texture.Apply();
        return texture;
    }

    /// <summary>
    /// A subtle tile grid: cells of baseColor with a gentle per-tile shade variation, soft bevelled seams in
    /// lineColor, so speed and slope read while rolling without the pattern shouting.
    /// </summary>
    public static Texture2D Grid(int size, Color baseColor, Color lineColor, int cells = 2, float lineWidth = 0.04f, int seed = 1)
    {
        var texture = Create(size, size, "Grid");
        var cellSize = size / (float)cells;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var cx = (int)(x / cellSize);
                var cy = (int)(y / cellSize);
                var fx = x / cellSize - cx;
                var fy = y / cellSize - cy;

                // distance to the nearest seam as a fraction of a cell
                var edge = MathF.Min(MathF.Min(fx, 1f - fx), MathF.Min(fy, 1f - fy));
                var tileShade = 1f + (Hash(cx, cy, seed) - 0.5f) * 0.06f;
                var grain = 1f + (Mathf.PerlinNoise(x * 0.09f + seed, y * 0.09f) - 0.5f) * 0.05f;
                var c = baseColor * (tileShade * grain);

                // a light lip just inside the seam reads as a bevel
                var lip = Mathf.SmoothStep(0f, 1f, 1f - Mathf.Clamp01((edge - lineWidth) / (lineWidth * 1.5f)));
                c = Color.Lerp(c, Color.Lerp(baseColor, Color.white, 0.25f), lip * 0.35f);
                var seam = 1f - Mathf.SmoothStep(0f, 1f, Mathf.Clamp01((edge - lineWidth * 0.5f) / (lineWidth * 0.5f)));
                c = Color.Lerp(c, lineColor, seam);
                c.a = 1f;
                texture.SetPixel(x, y, c);
            }
        }

        texture.Apply();
        return texture;
    }

    /// <summary>Two alternating colours in a checkerboard.</summary>
    public static Texture2D Checker(int size, Color a, Color b, int cells = 8)
    {
        var texture = Create(size, size, "Checker");
        var cellSize = size / (float)cells;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var odd = ((int)(x / cellSize) + (int)(y / cellSize)) % 2 == 1;
                texture.SetPixel(x, y, odd ? b : a);
            }
        }

        texture.Apply();
        return texture;
    }

    /// <summary>A vertical gradient from bottom to top.</summary>
    public static Texture2D VerticalGradient(int width, int height, Color bottom, Color top)
    {
        var texture = Create(width, height, "Gradient");
        texture.wrapMode = TextureWrapMode.Clamp;
        for (var y = 0; y < height; y++)
        {
            var c = Color.Lerp(bottom, top, height > 1 ? y / (float)(height - 1) : 0f);
            for (var x = 0; x < width; x++)
            {
                texture.SetPixel(x, y, c);
            }
        }

        texture.Apply();
        return texture;
    }

    /// <summary>A radial glow sprite: colour everywhere, alpha falling from the centre to 0 at the rim.</summary>
    public static Texture2D Glow(int size, Color color, float falloff = 2f)
    {
        var texture = Create(size, size, "Glow");
        texture.wrapMode = TextureWrapMode.Clamp;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var r = RadiusAt(x, y, size);
                var alpha = MathF.Pow(Mathf.Clamp01(1f - r), falloff);
                texture.SetPixel(x, y, new Color(color.r, color.g, color.b, color.a * alpha));
            }
        }

        texture.Apply();
        return texture;
    }

    /// <summary>A soft disc: full alpha over the inner part, easing to nothing at the rim (blob shadows).</summary>
    public static Texture2D SoftDisc(int size, Color color, float solid = 0.45f)
    {
        var texture = Create(size, size, "SoftDisc");
        texture.wrapMode = TextureWrapMode.Clamp;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var alpha = 1f - Mathf.SmoothStep(0f, 1f, Mathf.InverseLerp(solid, 1f, RadiusAt(x, y, size)));
                texture.SetPixel(x, y, new Color(color.r, color.g, color.b, color.a * alpha));
            }
        }

        texture.Apply();
        return texture;
    }

    /// <summary>A four-pointed star sparkle with a soft core, for pickups and spawn effects.</summary>
    public static Texture2D Sparkle(int size, Color color)
    {
        var texture = Create(size, size, "Sparkle");
        texture.wrapMode = TextureWrapMode.Clamp;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var dx = MathF.Abs((x + 0.5f) / size * 2f - 1f);
                var dy = MathF.Abs((y + 0.5f) / size * 2f - 1f);
                var r = MathF.Sqrt(dx * dx + dy * dy);
                var core = MathF.Pow(Mathf.Clamp01(1f - r * 1.6f), 2f);
                var rays = MathF.Pow(Mathf.Clamp01(1f - dx * 14f), 2f) * Mathf.Clamp01(1f - dy) + MathF.Pow(Mathf.Clamp01(1f - dy * 14f), 2f) * Mathf.Clamp01(1f - dx);
                var alpha = Mathf.Clamp01(core + rays * 0.9f);
                texture.SetPixel(x, y, new Color(color.r, color.g, color.b, color.a * alpha));
            }
        }

        texture.Apply();
        return texture;
    }

    /// <summary>A soft ring: alpha peaks at the given radius (0…1 of the half size) and fades both ways.</summary>
    public static Texture2D Ring(int size, Color color, float radius = 0.75f, float thickness = 0.15f)
    {
        var texture = Create(size, size, "Ring");
        texture.wrapMode = TextureWrapMode.Clamp;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var d = MathF.Abs(RadiusAt(x, y, size) - radius) / thickness;
                var alpha = MathF.Exp(-d * d * 2f);
                texture.SetPixel(x, y, new Color(color.r, color.g, color.b, color.a * alpha));
            }
        }

        texture.Apply();
        return texture;
    }

    private static Texture2D Create(int width, int height, string name)
    {
        var texture = new Texture2D(width, height) { name = name };
        return texture;
    }

    private static float RadiusAt(int x, int y, int size)
    {
        var dx = (x + 0.5f) / size * 2f - 1f;
        var dy = (y + 0.5f) / size * 2f - 1f;
        return MathF.Sqrt(dx * dx + dy * dy);
    }

    /// <summary>A repeatable value in [0, 1) for an integer cell and a seed, the same on every machine.</summary>
    public static float Hash(int x, int y, int seed)
    {
        unchecked
        {
            var h = (uint)(x * 374761393 + y * 668265263 + seed * 1442695041);
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / 16777216f;
        }
    }
}
