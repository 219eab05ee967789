namespace Quillmere.Toolkit.Text;

/// <summary>Turns codepoints into coverage bitmaps at a pixel size; a real font file or the built-in fallback.</summary>
internal interface IGlyphRasterizer
{
    /// <summary>Describes the face for logs ("Noto Sans CJK SC (/usr/share/…)").</summary>
    string Description { get; }

    /// <summary>True when the face has a real glyph for the codepoint (not the missing-glyph box).</summary>
    bool HasGlyph(int codepoint);

    /// <summary>Ascent, descent (negative) and line gap at a pixel size.</summary>
    void GetLineMetrics(int pixelSize, out float ascent, out float descent, out float lineGap);

    /// <summary>Advance and bitmap box of a codepoint at a pixel size.</summary>
    GlyphMetrics Measure(int codepoint, int pixelSize);

    /// <summary>Extra advance between two codepoints at a pixel size.</summary>
    float Kerning(int first, int second, int pixelSize);

    /// <summary>Writes the coverage (0…255) of the glyph into <paramref name="target"/>, a box of the measured size.</summary>
    void Rasterize(int codepoint, int pixelSize, Span<byte> target, int width, int height);
}
