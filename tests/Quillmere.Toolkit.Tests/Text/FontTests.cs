/*
 * Checks how a font file is chosen from a listing and how a font fills its glyph pages. The
 * locator tests work on made-up listings, and the page test uses the fallback font, so neither
 * needs particular fonts installed. Only the last test depends on the machine, and it takes a
 * shorter path where the default font is the fallback.
 */
namespace Quillmere.Toolkit.Tests.Text;

public class FontTests
{
    [Fact]
    public void Fontconfig_listings_prefer_the_simplified_chinese_sans_face()
    {
        // The listing needs a path that exists, since entries for missing files are dropped; the
        // test's own assembly is sure to be there.
        string existing = typeof(FontTests).Assembly.Location;
        string listing = $"{existing}|0|Noto Serif CJK SC\n{existing}|2|Noto Sans CJK SC,Noto Sans CJK SC Regular\n/missing.ttf|0|Droid Sans Fallback\n";

        var faces = FontLocator.ParseListing(listing);

        // Three lines go in and two faces come out, because /missing.ttf does not exist.
        Assert.Equal(2, faces.Count);
        Assert.Contains(faces, f => f.faceIndex == 2 && f.family.StartsWith("Noto Sans CJK SC"));
    }

    [Fact]
    public void Without_a_chinese_face_the_regular_dejavu_sans_face_is_the_latin_choice()
    {
        // The wanted face is last and the bold one first, so taking the first DejaVu entry would
        // fail.
        var faces = new List<FontLocation>
        {
            new("/f/DejaVuSans-Bold.ttf", 0, "DejaVu Sans"),
            new("/f/DejaVuSansMono.ttf", 0, "DejaVu Sans Mono"),
            new("/f/DejaVuSerif.ttf", 0, "DejaVu Serif"),
            new("/f/LiberationSans-Regular.ttf", 0, "Liberation Sans"),
            new("/f/DejaVuSans.ttf", 0, "DejaVu Sans,DejaVu Sans Book"),
        };

        Assert.Equal("/f/DejaVuSans.ttf", FontLocator.Choose(faces, FontLocator.LatinFamilies)!.path);
        // With the regular face gone, another family is preferred to DejaVu's bold, mono or serif
        // faces.
        Assert.Equal("/f/LiberationSans-Regular.ttf", FontLocator.Choose(faces.Where(f => !f.path.Contains("DejaVuSans.ttf")).ToList(), FontLocator.LatinFamilies)!.path);
        Assert.Null(FontLocator.Choose([], FontLocator.LatinFamilies));
    }

    [Fact]
    public void Preparing_characters_fills_the_glyph_page_which_grows_and_reports_its_size()
    {
        var font = UIFont.CreateFallback();
        Assert.Equal((1024, 256), (font.texture.width, font.texture.height));
        var characters = new System.Text.StringBuilder();
        // If each of the 2000 glyphs took a 24-pixel square, 42 would fit across 1024 and 48 rows
        // would need 1152 pixels, far more than the starting height of 256.
        for (int c = 0x4E00; c < 0x4E00 + 2000; c++)
        {
            characters.Append((char)c);
        }

        font.RequestCharactersInTexture(characters.ToString(), 24);

        Assert.Equal(1024, font.texture.width);
        Assert.True(font.texture.height > 256);
        var glyph = font.GetGlyph(0x4E01, 24);
        Assert.Same(glyph.page, font.GetGlyph(0x4E01, 24).page);
        Assert.True(glyph.resolved);
    }

    [Fact]
    public void The_system_font_when_installed_has_latin_and_chinese_glyphs()
    {
        var font = UIFont.Default;
        if (font.isFallback)
        {
            // a machine without fonts-noto-cjk: the fallback face and its logged message are the behaviour
            Assert.Contains("fonts-noto-cjk", FontLocator.MissingFontMessage);
            return;
        }

        foreach (char c in "Aa0!水晶关卡，")
        {
            Assert.True(font.HasCharacter(c), $"{font.description} has no glyph for '{c}'");
        }

        var glyph = font.GetGlyph('水', 24);
        Assert.InRange(glyph.metrics.width, 16, 26);
        Assert.True(glyph.resolved);
        // This code point is in a private use plane, so the font is expected to have no glyph and
        // to report it as unresolved.
        Assert.False(font.GetGlyph(0x10FFFD, 24).resolved);
    }
}
