/*
 * Checks colour conversions, arithmetic and HTML text against values worked out by hand. Computed
 * HSV parts are compared through MathAssert.Near with a tolerance, while whole colours mostly go
 * through the == operator of Color. The tests share no state.
 */
namespace Quillmere.Engine.Tests.Mathematics;

public class ColorTests
{
    /// <summary>
    /// Rows cover the primaries, a hue between two of them, and a grey, whose hue and saturation
    /// must both be 0. For (0.2, 0.6, 0.4) the spread is 0.4, so hue is (2 + 0.2 / 0.4) / 6 =
    /// 0.41667 and saturation 0.4 / 0.6 = 0.66667.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 0f, 1f, 1f)]
    [InlineData(0f, 1f, 0f, 1f / 3f, 1f, 1f)]
    [InlineData(0f, 0f, 1f, 2f / 3f, 1f, 1f)]
    [InlineData(0.5f, 0.25f, 0.25f, 0f, 0.5f, 0.5f)]
    [InlineData(0.2f, 0.6f, 0.4f, 0.41666f, 0.66667f, 0.6f)]
    [InlineData(0.3f, 0.3f, 0.3f, 0f, 0f, 0.3f)]
    public void HSV_conversions_round_trip(float r, float g, float b, float h, float s, float v)
    {
        Color.RGBToHSV(new Color(r, g, b), out var hue, out var saturation, out var value);

        MathAssert.Near(h, hue, 1e-3f);
        MathAssert.Near(s, saturation, 1e-3f);
        MathAssert.Near(v, value, 1e-3f);
        Assert.True(new Color(r, g, b) == Color.HSVToRGB(hue, saturation, value));
    }

    [Fact]
    public void Byte_colours_round_and_clamp()
    {
        // 0.5 * 255 is 127.5, which rounds to 128; 1.5 and -1 clamp to 255 and 0.
        Color32 bytes = new Color(1.5f, 0.5f, -1f, 1f);

        Assert.Equal(new Color32(255, 128, 0, 255), bytes);
        // The way back gives 128 / 255, not 0.5, because the rounding is not undone.
        Assert.True(new Color(1f, 128f / 255f, 0f, 1f) == bytes);
    }

    [Fact]
    public void Lerp_clamps_and_tinting_multiplies_channels()
    {
        Assert.True(Color.Lerp(Color.black, Color.white, 2f) == Color.white);
        // Alpha is blended like the other channels, from 0 to 0.5.
        Assert.True(new Color(0.5f, 0.5f, 0.5f, 0.5f) == Color.Lerp(Color.clear, Color.white, 0.5f));
        Assert.True(new Color(0.5f, 0f, 0f, 1f) == Color.red * Color.gray);
        Assert.Equal(new Vector4(1f, 0f, 0f, 1f), (Vector4)Color.red);
        Assert.Equal("RGBA(1.000, 0.000, 0.000, 1.000)", Color.red.ToString());
    }

    [Fact]
    public void Linear_and_gamma_leave_alpha_alone()
    {
        var c = new Color(0.5f, 0.2f, 1f, 0.3f);

        Assert.Equal(0.3f, c.linear.a);
        Assert.True(c == c.linear.gamma);
    }

    /// <summary>
    /// The leading # is optional. In the short form each digit is doubled, so the final 8 of #0F08
    /// becomes 0x88 = 136, and 136 / 255 = 0.53333.
    /// </summary>
    [Theory]
    [InlineData("#FFFF00", 1f, 1f, 0f, 1f)]
    [InlineData("FF8000", 1f, 0.50196f, 0f, 1f)]
    [InlineData("#0F08", 0f, 1f, 0f, 0.53333f)]
    [InlineData("#11223344", 0.06667f, 0.13333f, 0.2f, 0.26667f)]
    [InlineData("orange", 1f, 0.64706f, 0f, 1f)]
    public void Html_colour_strings_parse_in_their_short_long_and_named_forms(string text, float r, float g, float b, float a)
    {
        Assert.True(ColorUtility.TryParseHtmlString(text, out var color));

        Assert.True(color == new Color(r, g, b, a), color.ToString());
    }

    [Fact]
    public void Html_colour_strings_come_back_as_upper_case_hex()
    {
        Assert.Equal("FFFF00", ColorUtility.ToHtmlStringRGB(new Color(1f, 1f, 0f)));
        Assert.Equal("FF800080", ColorUtility.ToHtmlStringRGBA(new Color(1f, 0.5f, 0f, 0.5f)));
        // Five digits fit neither the short nor the long forms, so parsing returns false instead
        // of throwing.
        Assert.False(ColorUtility.TryParseHtmlString("#12345", out _));
        Assert.False(ColorUtility.TryParseHtmlString("nope", out _));
    }
}
