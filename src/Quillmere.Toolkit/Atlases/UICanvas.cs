namespace Quillmere.Toolkit.Atlases;

/// <summary>
/// A small painter for generated interface art: anti-aliased shapes from signed distances, composited
/// "over" in premultiplied floating point and written out as an RGBA picture.
/// </summary>
public sealed class UICanvas
{
    private readonly float[] rgba;

    /// <summary>Creates a transparent canvas.</summary>
    public UICanvas(int width, int height)
    {
        this.width = width;
        this.height = height;
        rgba = new float[width * height * 4];
    }

    /// <summary>Width in pixels.</summary>
    public int width { get; }

    /// <summary>Height in pixels.</summary>
    public int height { get; }

    /// <summary>A colour of the canvas (straight alpha).</summary>
    public readonly record struct Paint(float r, float g, float b, float a)
    {
        /// <summary>The colour with another alpha.</summary>
        public Paint WithAlpha(float alpha) => this with { a = alpha };

        /// <summary>A mix between two colours.</summary>
        public static Paint Lerp(Paint from, Paint to, float t) =>
            new(from.r + (to.r - from.r) * t, from.g + (to.g - from.g) * t, from.b + (to.b - from.b) * t, from.a + (to.a - from.a) * t);
    }

    /// <summary>Paints every pixel whose signed distance (negative inside) is below zero, with a one-pixel soft edge.</summary>
    public void Fill(Func<float, float, float> distance, Func<float, float, Paint> paint)
    {
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                float px = x + 0.5f;
                float py = y + 0.5f;
                float coverage = Math.Clamp(0.5f - distance(px, py), 0f, 1f);
                if (coverage > 0f)
                {
                    Blend(x, y, paint(px, py), coverage);
                }
            }
        }
    }

    /// <summary>Paints a shape in one colour.</summary>
    public void Fill(Func<float, float, float> distance, Paint paint) => Fill(distance, (_, _) => paint);

    /// <summary>Paints the outline of a shape, <paramref name="thickness"/> pixels wide, inside its edge.</summary>
    public void Stroke(Func<float, float, float> distance, float thickness, Paint paint) =>
        Fill((x, y) => Shapes.Ring(distance(x, y) + thickness * 0.5f, thickness * 0.5f), paint);

    /// <summary>The finished picture.</summary>
    public UIImage ToImage(string name)
    {
        var image = new UIImage(name, width, height);
        var pixels = image.pixels;
        for (int i = 0; i < width * height; i++)
        {
            float a = rgba[i * 4 + 3];
            float inverse = a > 0f ? 1f / a : 0f;
            pixels[i * 4] = ToByte(rgba[i * 4] * inverse);
            pixels[i * 4 + 1] = ToByte(rgba[i * 4 + 1] * inverse);
            pixels[i * 4 + 2] = ToByte(rgba[i * 4 + 2] * inverse);
            pixels[i * 4 + 3] = ToByte(a);
        }

        image.MarkChanged();
        return image;
    }

    private void Blend(int x, int y, Paint paint, float coverage)
    {
        int i = (y * width + x) * 4;
        float a = paint.a * coverage;
        float keep = 1f - a;
        rgba[i] = paint.r * a + rgba[i] * keep;
        rgba[i + 1] = paint.g * a + rgba[i + 1] * keep;
        rgba[i + 2] = paint.b * a + rgba[i + 2] * keep;
        rgba[i + 3] = a + rgba[i + 3] * keep;
    }

    private static byte ToByte(float value) => (byte)Math.Clamp((int)MathF.Round(value * 255f), 0, 255);
}
