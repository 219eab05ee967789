namespace Quillmere.Toolkit.Tests.Text;

public class TextLayoutTests
{
    // the fallback face: Latin advances 0.55 em, wide characters 1 em, lines 1.15 em
    private static readonly UIFont Font = UIFont.CreateFallback();

    private static TextLayout Lay(string text, float width, float height, TextOverflow overflow = TextOverflow.ClampContent,
        TextAlignment alignment = TextAlignment.Left, int size = 20)
    {
        var layout = new TextLayout();
        layout.Layout(text, Font, size, 1f, width, height, overflow, alignment, true, 0, 0f, 0f, true);
        return layout;
    }

    private static string Lines(TextLayout layout)
    {
        var lines = new List<string>();
        // NaN differs from every number, so the first glyph always opens a line. After that a new
        // baseline value marks a new line, and a layout without glyphs gives an empty string.
        float baseline = float.NaN;
        for (int i = 0; i < layout.glyphCount; i++)
        {
            var g = layout.glyphs[i];
            if (g.baseline != baseline)
            {
                lines.Add("");
                baseline = g.baseline;
            }

            lines[^1] += char.ConvertFromUtf32(g.codepoint);
        }

        return string.Join("|", lines);
    }

    /// <summary>
    /// "one two" needs 7 × 11 = 77 units, so it breaks at 60 and fits in 90. The space at a break
    /// is not kept. A word too long for the box is split: three letters take 33 of 40 units, four
    /// would take 44.
    /// </summary>
    [Theory]
    [InlineData("one two three", 60f, "one|two|three")]
    [InlineData("one two three", 90f, "one two|three")]
    [InlineData("关卡已解锁了", 45f, "关卡|已解|锁了")]
    [InlineData("Level 关卡", 80f, "Level|关卡")]
    [InlineData("first\nsecond", 500f, "first|second")]
    [InlineData("unbreakable", 40f, "unb|rea|kab|le")]
    public void Lines_wrap_at_spaces_and_between_chinese_characters(string text, float width, string expected)
    {
        Assert.Equal(expected, Lines(Lay(text, width, 1000f)));
    }

    [Fact]
    public void Shrinking_reduces_the_size_until_the_text_fits_and_clamping_drops_lines()
    {
        // By the face's metrics size 10 fits: two lines are 23 units high and "a long caption for"
        // is 99 wide. At 11 two lines already need 25.3.
        var shrunk = Lay("a long caption for a button", 100f, 24f, TextOverflow.ShrinkContent);
        // Two lines need 46 units and the box has 30, so only the first remains.
        var clamped = Lay("one two three", 60f, 30f);

        Assert.True(shrunk.finalSize < 20);
        Assert.True(shrunk.printedHeight <= 24f && shrunk.printedWidth <= 100f);
        // it is the largest size that fits: one size more needs more than the 24 units of height
        Assert.True(Lay("a long caption for a button", 100f, 1000f, size: shrunk.finalSize + 1).printedHeight > 24f);
        Assert.Equal("one", Lines(clamped));
    }

    [Theory]
    [InlineData(TextAlignment.Left, 0f)]
    [InlineData(TextAlignment.Center, 39f)]
    [InlineData(TextAlignment.Right, 78f)]
    public void Alignment_places_each_line_in_the_width(TextAlignment alignment, float firstX)
    {
        // "ab" is 2 × 11 = 22 units wide in a box of 100
        var layout = Lay("ab", 100f, 100f, alignment: alignment);

        // The spare width is 100 - 22 = 78: none of it goes before the text on the left, half when
        // centred, all on the right.
        Assert.Equal(firstX, layout.glyphs[0].x, 1);
    }
}
