namespace Quillmere.Toolkit.Text;

/// <summary>Where a glyph's picture sits relative to the pen, in pixels of one rasterised size (y down from the baseline).</summary>
public readonly record struct GlyphMetrics(float advance, int offsetX, int offsetY, int width, int height);
