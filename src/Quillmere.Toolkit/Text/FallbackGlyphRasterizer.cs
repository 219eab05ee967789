namespace Quillmere.Toolkit.Text;

/// <summary>
/// A built-in face used when no system font is found: every codepoint becomes a deterministic pattern of
/// bars, half an em wide for Latin and a full em for wide scripts, so layout and drawing still work.
/// </summary>
internal sealed class FallbackGlyphRasterizer : IGlyphRasterizer
{
    public string Description => "built-in fallback face";

    public bool HasGlyph(int codepoint) => codepoint >= 32;

    public void GetLineMetrics(int pixelSize, out float ascent, out float descent, out float lineGap)
    {
        ascent = pixelSize * 0.9f;
        descent = -pixelSize * 0.25f;
        lineGap = 0f;
    }

    public GlyphMetrics Measure(int codepoint, int pixelSize)
    {
        float advance = IsWide(codepoint) ? pixelSize : pixelSize * 0.55f;
        if (codepoint == ' ' || codepoint == 0x3000)
        {
            return new GlyphMetrics(advance, 0, 0, 0, 0);
        }

        int width = Math.Max(1, (int)(advance * 0.8f));
        int height = Math.Max(1, (int)(pixelSize * 0.7f));
        return new GlyphMetrics(advance, Math.Max(0, (int)(advance * 0.1f)), -height, width, height);
    }

    public float Kerning(int first, int second, int pixelSize) => 0f;

    public void Rasterize(int codepoint, int pixelSize, Span<byte> target, int width, int height)
    {
        // a frame with bars chosen by the codepoint's bits: different characters look different
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                bool frame = x == 0 || y == 0 || x == width - 1 || y == height - 1;
                int bar = height > 4 ? y * 4 / height : 0;
                bool filled = ((codepoint >> bar) & 1) != 0 && x > width / 4 && x < width * 3 / 4;
                target[y * width + x] = frame || filled ? (byte)255 : (byte)0;
            }
        }
    }

    private static bool IsWide(int codepoint) => Codepoints.IsWide(codepoint);
}
