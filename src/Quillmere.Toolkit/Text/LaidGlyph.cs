namespace Quillmere.Toolkit.Text;

/// <summary>A character placed by <see cref="TextLayout"/>: pen position on its baseline, in units from the block's top-left, y down.</summary>
public struct LaidGlyph
{
    /// <summary>The character.</summary>
    public int codepoint;
    /// <summary>Pen position from the left of the block.</summary>
    public float x;
    /// <summary>Baseline position from the top of the block.</summary>
    public float baseline;
    /// <summary>Colour from markup as 0xRRGGBBAA.</summary>
    public uint color;
    /// <summary>The rasterised glyph.</summary>
    public GlyphInfo glyph;
}
