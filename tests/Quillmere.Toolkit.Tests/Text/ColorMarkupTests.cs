/*
 * Checks which characters remain visible once colour tags are parsed, and which colour each of
 * them gets.
 */
namespace Quillmere.Toolkit.Tests.Text;

public class ColorMarkupTests
{
    /// <summary>
    /// Colours are red, green, blue, alpha; six digits imply alpha FF. Tags nest: in the second row
    /// [-] after c returns to the red of b, and the next one to white. With no colour open, [-] is
    /// dropped.
    /// </summary>
    [Theory]
    [InlineData("[FFFF00]12[-]/20", "12/20", new uint[] { 0xFFFF00FF, 0xFFFF00FF, 0xFFFFFFFF, 0xFFFFFFFF, 0xFFFFFFFF })]
    [InlineData("a[FF0000]b[00FF0080]c[-]d[-]e", "abcde", new uint[] { 0xFFFFFFFF, 0xFF0000FF, 0x00FF0080, 0xFF0000FF, 0xFFFFFFFF })]
    [InlineData("[-]x", "x", new uint[] { 0xFFFFFFFF })]
    [InlineData("[GG0000]", "[GG0000]", new uint[] { 0xFFFFFFFF, 0xFFFFFFFF, 0xFFFFFFFF, 0xFFFFFFFF, 0xFFFFFFFF, 0xFFFFFFFF, 0xFFFFFFFF, 0xFFFFFFFF })]
    [InlineData("[ff8800]水晶", "水晶", new uint[] { 0xFF8800FF, 0xFF8800FF })]
    [InlineData("[FFFF00", "[FFFF00", new uint[] { 0xFFFFFFFF, 0xFFFFFFFF, 0xFFFFFFFF, 0xFFFFFFFF, 0xFFFFFFFF, 0xFFFFFFFF, 0xFFFFFFFF })]
    public void Colour_markup_starts_and_ends_colours_and_anything_else_stays_text(string text, string visible, uint[] colors)
    {
        // Shorter than most of the texts on purpose: Parse takes the arrays by reference and has
        // to enlarge them. Only the first count entries are meaningful.
        var codepoints = new int[2];
        var parsedColors = new uint[2];

        int count = ColorMarkup.Parse(text, true, ref codepoints, ref parsedColors);

        Assert.Equal(visible, string.Concat(codepoints.Take(count).Select(char.ConvertFromUtf32)));
        Assert.Equal(colors, parsedColors.Take(count));
        Assert.Equal(visible, ColorMarkup.Strip(text));
    }

    [Fact]
    public void Without_encoding_markup_is_shown_as_typed()
    {
        var codepoints = new int[4];
        var colors = new uint[4];

        int count = ColorMarkup.Parse("[FFFF00]1", false, ref codepoints, ref colors);

        // Eight characters of tag plus the digit.
        Assert.Equal(9, count);
    }
}
