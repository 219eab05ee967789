/*
 * Turns a string into positioned glyphs in stages that share the instance's buffers. Layout parses
 * the markup once, then Place fetches glyphs and advances for one size, has BreakLines cut the
 * characters into lines, and writes pen positions; ShrinkContent repeats Place at other sizes
 * until the best one is found. Align runs last, because it shifts lines by their final widths.
 * Results stay in the properties and glyph buffer until the next Layout call overwrites them.
 */
namespace Quillmere.Toolkit.Text;

/// <summary>
/// Lays out a text with colour markup into glyphs: line breaking at spaces (and between any two Chinese
/// characters), alignment, line spacing and the overflow rules. All units are interface units; glyphs are
/// rasterised at size × renderScale pixels so text stays sharp on large windows. Buffers are kept between
/// calls, so laying out again allocates nothing once they have grown.
/// </summary>
public sealed class TextLayout
{
    /// <summary>
    /// Parallel to colors and advances: index i is the same character in all three.
    /// </summary>
    private int[] codepoints = new int[32];
    private uint[] colors = new uint[32];
    private float[] advances = new float[32];
    /// <summary>
    /// A line covers the characters from lineStarts up to, but not including, lineEnds.
    /// </summary>
    private int[] lineStarts = new int[8];
    private int[] lineEnds = new int[8];
    private float[] lineWidths = new float[8];
    /// <summary>
    /// Indexes laid, not codepoints; the two drift apart because newlines and trimmed spaces
    /// produce no placed glyph.
    /// </summary>
    private int[] lineGlyphStarts = new int[8];
    /// <summary>
    /// Used twice by Place: first slot i holds the glyph of character i, then the slots are packed
    /// down to the placed glyphs only.
    /// </summary>
    private LaidGlyph[] laid = new LaidGlyph[32];

    /// <summary>The placed glyphs of the last layout (first <see cref="glyphCount"/> entries).</summary>
    public LaidGlyph[] glyphs => laid;

    /// <summary>Number of placed glyphs.</summary>
    public int glyphCount { get; private set; }

    /// <summary>Number of lines printed.</summary>
    public int lineCount { get; private set; }

    /// <summary>Width of the widest printed line.</summary>
    public float printedWidth { get; private set; }

    /// <summary>Height of the printed lines.</summary>
    public float printedHeight { get; private set; }

    /// <summary>The text size used after shrinking.</summary>
    public int finalSize { get; private set; }

    /// <summary>True when every character has a real glyph in the font.</summary>
    public bool allResolved { get; private set; }

    /// <summary>Lays out <paramref name="text"/> into a box of <paramref name="width"/> × <paramref name="height"/> units.</summary>
    public void Layout(string text, UIFont font, int size, float renderScale, float width, float height,
        TextOverflow overflow, TextAlignment alignment, bool multiLine, int maxLines, float spacingX, float spacingY, bool encoding)
    {
        int count = ColorMarkup.Parse(text, encoding, ref codepoints, ref colors);
        // Parse may have replaced codepoints with a longer array. The old advances can be dropped
        // since Place computes them afresh.
        if (advances.Length < codepoints.Length)
        {
            advances = new float[codepoints.Length];
        }

        bool wrap = overflow != TextOverflow.ResizeFreely && multiLine;
        float maxWidth = overflow == TextOverflow.ResizeFreely ? float.MaxValue : Math.Max(1f, width);
        int currentSize = Math.Max(1, size);
        float clampHeight = overflow == TextOverflow.ClampContent ? height : float.MaxValue;
        // Without wrapping the limit is unreachable, so only newlines end a line.
        float wrapWidth = wrap ? maxWidth : float.MaxValue;
        Place(font, count, currentSize, renderScale, wrapWidth, multiLine, maxLines, spacingX, spacingY, clampHeight);
        if (overflow == TextOverflow.ShrinkContent && !Fits(maxWidth, height) && currentSize > 1)
        {
            // the largest size that fits, found by halving, so only a few sizes are ever rasterised
            int low = 1, high = currentSize - 1;
            while (low < high)
            {
                // Rounds up so the range always shrinks: with low 5 and high 6 it tries 6, whereas
                // rounding down would try 5 again and loop forever.
                int middle = (low + high + 1) / 2;
                Place(font, count, middle, renderScale, wrapWidth, multiLine, maxLines, spacingX, spacingY, clampHeight);
                if (Fits(maxWidth, height))
                {
                    low = middle;
                }
                else
                {
                    high = middle - 1;
                }
            }

            currentSize = low;
            // The last size tried may be one that did not fit, so the buffers are filled again for
            // the chosen size. Size 1 is accepted even if it still overflows.
            Place(font, count, currentSize, renderScale, wrapWidth, multiLine, maxLines, spacingX, spacingY, clampHeight);
        }

        finalSize = currentSize;
        Align(alignment, overflow == TextOverflow.ResizeFreely ? printedWidth : width);
    }

    /// <summary>
    /// The small tolerance keeps float rounding from rejecting text that fits exactly.
    /// </summary>
    private bool Fits(float width, float height) => printedWidth <= width + 0.01f && printedHeight <= height + 0.01f;

    /// <summary>The height of one line at a size (ascent, descent and gap).</summary>
    public static float LineHeight(UIFont font, int size, float renderScale)
    {
        int pixels = PixelSize(size, renderScale);
        font.GetLineMetrics(pixels, out float ascent, out float descent, out float gap);
        // Divides by the scale really used after rounding to whole pixels, not by renderScale.
        // Line spacing is not included.
        return (ascent - descent + gap) / (pixels / (float)size);
    }

    private static int PixelSize(int size, float renderScale) => Math.Max(1, (int)MathF.Round(size * renderScale));

    private void Place(UIFont font, int count, int size, float renderScale, float maxWidth, bool multiLine, int maxLines,
        float spacingX, float spacingY, float maxHeight)
    {
        int pixels = PixelSize(size, renderScale);
        // Converts back to units with the rounded pixel size: size 15 at scale 1.25 rasterises at
        // 19 px, so one pixel is 15/19 unit.
        float toUnits = size / (float)pixels;
        font.GetLineMetrics(pixels, out float ascent, out float descent, out float gap);
        ascent *= toUnits;
        // descent is negative, so subtracting it adds to the height.
        float lineHeight = (ascent - descent * toUnits + gap * toUnits) + spacingY;

        EnsureGlyphs(count);
        bool resolved = true;
        for (int i = 0; i < count; i++)
        {
            int c = codepoints[i];
            if (c == '\n')
            {
                // A newline gets no glyph and no width; on a single-line label it simply vanishes,
                // so "a", newline, "b" prints as "ab".
                advances[i] = 0f;
                continue;
            }

            var glyph = font.GetGlyph(c, pixels);
            resolved &= glyph.resolved;
            laid[i].glyph = glyph;
            float kerning = i + 1 < count ? font.GetKerning(c, codepoints[i + 1], pixels) : 0f;
            // Kerning towards the next character is folded into this advance, so breaking and
            // placing need only one number per character.
            advances[i] = (glyph.metrics.advance + kerning) * toUnits + spacingX;
        }

        allResolved = resolved;
        BreakLines(count, maxWidth, multiLine);

        int lines = lineCount;
        if (maxLines > 0)
        {
            lines = Math.Min(lines, maxLines);
        }

        if (maxHeight < float.MaxValue)
        {
            // n lines take n × lineHeight − spacingY, solved here for n: with lineHeight 30,
            // spacingY 2 and a box of 88, 90.01 / 30 gives 3 lines. At least one line is kept
            // however low the box is.
            lines = Math.Clamp((int)((maxHeight + spacingY + 0.01f) / lineHeight), 1, Math.Max(1, lines));
        }

        lineCount = lines;
        glyphCount = 0;
        printedWidth = 0f;
        for (int line = 0; line < lines; line++)
        {
            float x = 0f;
            float baseline = line * lineHeight + ascent;
            lineGlyphStarts[line] = glyphCount;
            for (int i = lineStarts[line]; i < lineEnds[line]; i++)
            {
                if (codepoints[i] == '\n')
                {
                    continue;
                }

                // Packing in place works because glyphCount never exceeds i: the write cannot
                // reach a glyph that is still to be read.
                ref var g = ref laid[glyphCount];
                g.codepoint = codepoints[i];
                g.x = x;
                g.baseline = baseline;
                g.color = colors[i];
                g.glyph = laid[i].glyph;
                glyphCount++;
                x += advances[i];
            }

            // Each advance includes spacingX, so the one after the last character is taken off; an
            // empty line has none to remove.
            lineWidths[line] = x - (x > 0f ? spacingX : 0f);
            printedWidth = Math.Max(printedWidth, lineWidths[line]);
        }

        printedHeight = lines == 0 ? 0f : lines * lineHeight - spacingY;
    }

    /// <summary>
    /// Fills the line ranges greedily from the advances, so these must be current. Empty text still
    /// gives one empty line, and a newline at the end of the text adds an empty last line.
    /// </summary>
    private void BreakLines(int count, float maxWidth, bool multiLine)
    {
        lineCount = 0;
        int start = 0;
        while (start <= count)
        {
            float x = 0f;
            int end = start;
            int lastBreak = -1;
            bool newline = false;
            while (end < count)
            {
                int c = codepoints[end];
                if (c == '\n' && multiLine)
                {
                    newline = true;
                    break;
                }

                // The first character of a line is accepted even when wider than the limit;
                // otherwise the loop would never advance.
                if (x + advances[end] > maxWidth && end > start)
                {
                    break;
                }

                if (c == ' ' || Codepoints.IsWide(c))
                {
                    // A space stays on the line it ends, so the break lies after it; a wide
                    // character may move down, so the break lies before it.
                    lastBreak = c == ' ' ? end + 1 : end;
                }

                x += advances[end];
                end++;
                if (end < count && Codepoints.IsWide(codepoints[end]))
                {
                    // Recorded ahead of time, because a wide character that overflows leaves the
                    // loop before its own check above.
                    lastBreak = end;
                }
            }

            int next;
            if (newline)
            {
                next = end + 1;
            }
            else if (end < count)
            {
                // wrap at the last space or wide character if there is one on the line, else mid-word
                if (lastBreak > start && lastBreak <= end)
                {
                    // With "hello world" overflowing at the "r", lastBreak is 6: the line ends
                    // there, its trailing space is trimmed below, and "world" starts the next
                    // line.
                    end = lastBreak;
                }

                next = end;
                // Spaces at a wrap are swallowed so the next line does not start indented.
                while (next < count && codepoints[next] == ' ')
                {
                    next++;
                }
            }
            else
            {
                // A start beyond count ends the outer loop.
                next = count + 1;
            }

            int visibleEnd = end;
            // Trailing spaces are trimmed before a wrap or newline, so they do not shift centred
            // or right-aligned lines; those at the very end of the text are kept and count towards
            // the width.
            while (visibleEnd > start && codepoints[visibleEnd - 1] == ' ' && end < count)
            {
                visibleEnd--;
            }

            AddLine(start, visibleEnd);
            start = next;
            if (start > count || (start == count && !newline))
            {
                break;
            }
        }
    }

    private void AddLine(int start, int end)
    {
        // The four line arrays grow together, so checking one length is enough.
        if (lineCount == lineStarts.Length)
        {
            Array.Resize(ref lineStarts, lineCount * 2);
            Array.Resize(ref lineEnds, lineCount * 2);
            Array.Resize(ref lineWidths, lineCount * 2);
            Array.Resize(ref lineGlyphStarts, lineCount * 2);
        }

        lineStarts[lineCount] = start;
        lineEnds[lineCount] = end;
        lineCount++;
    }

    private void Align(TextAlignment alignment, float width)
    {
        // Place already starts lines at x = 0, so left needs no shift; Automatic is treated the
        // same here.
        if (alignment is TextAlignment.Left or TextAlignment.Automatic)
        {
            return;
        }

        float factor = alignment == TextAlignment.Center ? 0.5f : 1f;
        for (int line = 0; line < lineCount; line++)
        {
            // A 60-unit line in a width of 100 moves by 20 when centred and by 40 when
            // right-aligned; a line wider than the box moves left.
            float offset = (width - lineWidths[line]) * factor;
            int end = line + 1 < lineCount ? lineGlyphStarts[line + 1] : glyphCount;
            for (int i = lineGlyphStarts[line]; i < end; i++)
            {
                laid[i].x += offset;
            }
        }
    }

    private void EnsureGlyphs(int count)
    {
        // One slot per character is enough, as placed glyphs never outnumber characters.
        if (laid.Length < count)
        {
            Array.Resize(ref laid, Math.Max(count, laid.Length * 2));
        }
    }
}
