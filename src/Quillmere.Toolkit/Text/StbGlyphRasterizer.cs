/*
 * Keeps one face of a font file loaded and answers metric and bitmap queries from it through
 * stb_truetype. The methods that take a pixel size apply the same factor from Scale, so line
 * metrics, advances, kerning and bitmaps at one size agree with each other. UIFont calls Measure
 * first, then passes the measured width and height to Rasterize with a buffer of that size.
 */
using StbTrueTypeSharp;

namespace Quillmere.Toolkit.Text;

/// <summary>A TrueType/OpenType face (also one face of a .ttc collection) rasterised with stb_truetype.</summary>
internal sealed unsafe class StbGlyphRasterizer : IGlyphRasterizer
{
    private readonly StbTrueType.stbtt_fontinfo font;
    private readonly byte[] data;

    public StbGlyphRasterizer(string path, int faceIndex, string family)
    {
        data = File.ReadAllBytes(path);
        int offset;
        fixed (byte* p = data)
        {
            // Yields the byte offset of the face, or a negative number when the index is out of
            // range: a plain .ttf holds only face 0, so index 1 is refused below.
            offset = StbTrueType.stbtt_GetFontOffsetForIndex(p, faceIndex);
        }

        if (offset < 0)
        {
            throw new InvalidDataException($"Font file '{path}' has no face number {faceIndex}.");
        }

        font = StbTrueType.CreateFont(data, offset)
            ?? throw new InvalidDataException($"Font file '{path}' (face {faceIndex}) is not a TrueType or OpenType font stb_truetype can read.");
        Description = $"{family} ({path}, face {faceIndex})";
    }

    public string Description { get; }

    /// <summary>
    /// Glyph index 0 is the font's missing-glyph entry.
    /// </summary>
    public bool HasGlyph(int codepoint) => StbTrueType.stbtt_FindGlyphIndex(font, codepoint) != 0;

    public void GetLineMetrics(int pixelSize, out float ascent, out float descent, out float lineGap)
    {
        float scale = Scale(pixelSize);
        int a, d, g;
        StbTrueType.stbtt_GetFontVMetrics(font, &a, &d, &g);
        ascent = a * scale;
        descent = d * scale;
        lineGap = g * scale;
    }

    public GlyphMetrics Measure(int codepoint, int pixelSize)
    {
        float scale = Scale(pixelSize);
        int advance, bearing, x0, y0, x1, y1;
        StbTrueType.stbtt_GetCodepointHMetrics(font, codepoint, &advance, &bearing);
        StbTrueType.stbtt_GetCodepointBitmapBox(font, codepoint, scale, scale, &x0, &y0, &x1, &y1);
        // y0 is negative above the baseline. A space has an empty box, so its width and height are
        // 0 while its advance still counts.
        return new GlyphMetrics(advance * scale, x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    public float Kerning(int first, int second, int pixelSize) =>
        StbTrueType.stbtt_GetCodepointKernAdvance(font, first, second) * Scale(pixelSize);

    public void Rasterize(int codepoint, int pixelSize, Span<byte> target, int width, int height)
    {
        if (width == 0 || height == 0)
        {
            return;
        }

        float scale = Scale(pixelSize);
        fixed (byte* output = target)
        {
            // The stride equals width, so rows are packed without padding, the form
            // GlyphPage.Write reads.
            StbTrueType.stbtt_MakeCodepointBitmap(font, output, width, height, width, scale, scale, codepoint);
        }
    }

    // the label size is the em size, so Chinese glyphs fill the size and Latin capitals about 0.7 of it
    private float Scale(int pixelSize) => StbTrueType.stbtt_ScaleForMappingEmToPixels(font, pixelSize);
}
