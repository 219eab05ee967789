using System.Runtime.CompilerServices;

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
    public void Fill(Func<float, float, float> distance, Func<float, float, Paint> paint) =>
        Fill(distance, Shapes.BoundsOf(distance, 0.5f), paint, default);

    /// <summary>Paints a shape in one colour.</summary>
    public void Fill(Func<float, float, float> distance, Paint paint) =>
        Fill(distance, Shapes.BoundsOf(distance, 0.5f), null, paint);

    /// <summary>Paints the outline of a shape, <paramref name="thickness"/> pixels wide, inside its edge.</summary>
    // the ring lies where the shape's distance is below the soft edge too, so the shape's box holds it
    public void Stroke(Func<float, float, float> distance, float thickness, Paint paint) =>
        Fill((x, y) => Shapes.Ring(distance(x, y) + thickness * 0.5f, thickness * 0.5f), Shapes.BoundsOf(distance, 0.5f), null, paint);

    // only the pixels whose centres the box holds can be covered (coverage needs a distance below 0.5),
    // so the others are not looked at; the pixels looked at get exactly what a pass over all would give
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Fill(Func<float, float, float> distance, ShapeBox? bounds, Func<float, float, Paint>? paint, Paint solid)
    {
        int x0 = 0, y0 = 0, x1 = width, y1 = height;
        if (bounds is { } box)
        {
            // a pixel's centre is at +0.5; one more pixel each way keeps rounding out of the question
            x0 = Math.Max(0, (int)MathF.Floor(box.left - 0.5f) - 1);
            y0 = Math.Max(0, (int)MathF.Floor(box.top - 0.5f) - 1);
            x1 = Math.Min(width, (int)MathF.Ceiling(box.right - 0.5f) + 2);
            y1 = Math.Min(height, (int)MathF.Ceiling(box.bottom - 0.5f) + 2);
        }

        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                float px = x + 0.5f;
                float py = y + 0.5f;
                float coverage = Math.Clamp(0.5f - distance(px, py), 0f, 1f);
                if (coverage > 0f)
                {
                    Blend(x, y, paint is null ? solid : paint(px, py), coverage);
                }
            }
        }
    }

    /// <summary>The finished picture.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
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

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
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
