namespace Quillmere.Toolkit.Text;

/// <summary>A rasterised glyph: its metrics at one pixel size and where its picture lies on a glyph page.</summary>
public readonly struct GlyphInfo
{
    internal GlyphInfo(GlyphMetrics metrics, UIImage? page, int pageX, int pageY, bool resolved)
    {
        this.metrics = metrics;
        this.page = page;
        this.pageX = pageX;
        this.pageY = pageY;
        this.resolved = resolved;
    }

    /// <summary>Advance and bitmap box in pixels of the rasterised size.</summary>
    public GlyphMetrics metrics { get; }

    /// <summary>The glyph page holding the picture; null for glyphs without ink (spaces).</summary>
    public UIImage? page { get; }

    /// <summary>Left pixel of the picture on its page.</summary>
    public int pageX { get; }

    /// <summary>Top pixel of the picture on its page.</summary>
    public int pageY { get; }

    /// <summary>False when the font has no glyph for the character and draws its missing-glyph box.</summary>
    public bool resolved { get; }
}
