using Quillmere.Toolkit.Text;

namespace Quillmere.Game.Presentation.Art;

/// <summary>A picture painted pixel by pixel, top row first, as the menus' pictures are drawn: layers of
/// sky, land and objects composed over each other with anti-aliased edges, then turned into a texture.</summary>
sealed class Canvas
{
    public readonly int width;
    public readonly int height;
    public readonly Color[] pixels;

    public Canvas(int width, int height)
    {
        this.width = width;
        this.height = height;
        pixels = new Color[width * height];
    }

    /// <summary>Paints every pixel with <paramref name="paint"/> (x, y at the pixel's centre, the colour below).</summary>
    public void Paint(Func<float, float, Color, Color> paint)
    {
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var i = y * width + x;
                pixels[i] = paint(x + 0.5f, y + 0.5f, pixels[i]);
            }
        }
    }

    /// <summary>Paints only the pixels of a box, for objects much smaller than the picture.</summary>
    public void PaintBox(float left, float top, float right, float bottom, Func<float, float, Color, Color> paint)
    {
        var x0 = Math.Max(0, (int)MathF.Floor(left));
        var y0 = Math.Max(0, (int)MathF.Floor(top));
        var x1 = Math.Min(width, (int)MathF.Ceiling(right));
        var y1 = Math.Min(height, (int)MathF.Ceiling(bottom));
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                var i = y * width + x;
                pixels[i] = paint(x + 0.5f, y + 0.5f, pixels[i]);
            }
        }
    }

    /// <summary>A line of text centred on <paramref name="centreX"/>, its baseline at <paramref name="baseline"/>,
    /// coloured from <paramref name="top"/> to <paramref name="bottom"/> down the letters, with a soft shadow.</summary>
    public void Text(string text, int pixelSize, float centreX, float baseline, Color top, Color bottom, float shadow) =>
        Text(text, pixelSize, centreX, baseline, top, bottom, shadow, new Color(0.03f, 0.02f, 0.1f, 0.6f));

    /// <summary>The same, with the shadow <paramref name="shadow"/> pixels down and right in <paramref name="shadowColor"/>.</summary>
    public void Text(string text, int pixelSize, float centreX, float baseline, Color top, Color bottom, float shadow, Color shadowColor)
    {
        var font = UIFont.Default;
        var advance = 0f;
        for (var i = 0; i < text.Length; i++)
        {
            advance += font.GetGlyph(Codepoint(text, ref i), pixelSize).metrics.advance;
        }
        var left = centreX - advance / 2f;
        if (shadow > 0f)
        {
            Blit(font, text, pixelSize, left + shadow, baseline + shadow, shadowColor, shadowColor, pixelSize);
        }
        Blit(font, text, pixelSize, left, baseline, top, bottom, pixelSize);
    }

    public Texture2D ToTexture(string name)
    {
        var texture = new Texture2D(width, height, TextureFormat.RGB24, false) { name = name, wrapMode = TextureWrapMode.Clamp };
        var rows = new Color[pixels.Length];
        for (var y = 0; y < height; y++)
        {
            Array.Copy(pixels, y * width, rows, (height - 1 - y) * width, width);
        }
        texture.SetPixels(rows);
        texture.Apply();
        return texture;
    }

    void Blit(UIFont font, string text, int pixelSize, float penX, float baseline, Color top, Color bottom, float span)
    {
        for (var i = 0; i < text.Length; i++)
        {
            var glyph = font.GetGlyph(Codepoint(text, ref i), pixelSize);
            var metrics = glyph.metrics;
            if (glyph.page is { } page)
            {
                var gx = (int)MathF.Round(penX) + metrics.offsetX;
                var gy = (int)MathF.Round(baseline) + metrics.offsetY;
                for (var row = 0; row < metrics.height; row++)
                {
                    var y = gy + row;
                    var shade = Color.Lerp(top, bottom, Math.Clamp((y - (baseline - span * 0.75f)) / span, 0f, 1f));
                    for (var column = 0; column < metrics.width; column++)
                    {
                        var x = gx + column;
                        if ((uint)x >= width || (uint)y >= height)
                        {
                            continue;
                        }
                        var coverage = (page.GetPixel(glyph.pageX + column, glyph.pageY + row) & 0xFF) / 255f;
                        var index = y * width + x;
                        pixels[index] = Over(pixels[index], shade, coverage);
                    }
                }
            }
            penX += metrics.advance;
        }
    }

    static int Codepoint(string text, ref int i)
    {
        if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length)
        {
            var codepoint = char.ConvertToUtf32(text[i], text[i + 1]);
            i++;
            return codepoint;
        }
        return text[i];
    }

    /// <summary><paramref name="above"/> laid over <paramref name="below"/> with the given coverage.</summary>
    public static Color Over(Color below, Color above, float coverage)
    {
        var a = Math.Clamp(above.a * coverage, 0f, 1f);
        return new Color(below.r + (above.r - below.r) * a, below.g + (above.g - below.g) * a, below.b + (above.b - below.b) * a, 1f);
    }

    /// <summary>Coverage of a pixel at a signed distance inside an edge (positive inside), over one pixel.</summary>
    public static float Coverage(float inside) => Math.Clamp(inside + 0.5f, 0f, 1f);

    /// <summary>A small hash noise in 0…1 for a whole-number cell.</summary>
    public static float Noise(int x, int y)
    {
        var h = (uint)(x * 374761393 + y * 668265263);
        h = (h ^ (h >> 13)) * 1274126177;
        return ((h ^ (h >> 16)) & 0xFFFF) / 65535f;
    }
}
