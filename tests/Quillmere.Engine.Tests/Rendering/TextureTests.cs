using Quillmere.Engine.Rendering.Textures;

namespace Quillmere.Engine.Tests.Rendering;

public class TextureTests
{
    public static TheoryData<string> BallPatterns => new()
    {
        "Textures/Balls/Wood", "Textures/Balls/Marble", "Textures/Balls/Stripes", "Textures/Balls/Panels",
        "Textures/Balls/Facets", "Textures/Balls/Lava", "Textures/Balls/Ice", "Textures/Balls/Galaxy",
    };

    [Theory]
    [MemberData(nameof(BallPatterns))]
    public void Ball_patterns_join_without_a_seam_where_they_wrap_around_the_ball_and_show_contrast(string path)
    {
        var texture = BuiltinTextures.Get(path);
        var seam = 0f;
        var neighbours = 0f;
        float darkest = 1f, brightest = 0f;
        for (var y = 0; y < texture.height; y++)
        {
            // the step across the wrap should be no bigger than an ordinary step between neighbouring columns
            seam += Difference(texture.GetPixel(texture.width - 1, y), texture.GetPixel(0, y));
            neighbours += Difference(texture.GetPixel(texture.width / 2, y), texture.GetPixel(texture.width / 2 + 1, y));
            for (var x = 0; x < texture.width; x += 7)
            {
                var grey = texture.GetPixel(x, y).grayscale;
                darkest = MathF.Min(darkest, grey);
                brightest = MathF.Max(brightest, grey);
            }
        }

        Assert.True(seam <= neighbours * 3f + texture.height * 0.02f, $"{path}: seam {seam} against neighbours {neighbours}");
        Assert.True(brightest - darkest > 0.15f, $"{path}: too flat to show the ball's rotation");
    }

    [Fact]
    public void The_path_tile_is_light_with_darker_seams_on_its_cell_edges()
    {
        var tile = BuiltinTextures.Get("Textures/PathTile");

        Assert.True(tile.GetPixel(32, 32).grayscale > 0.85f);
        Assert.True(tile.GetPixel(0, 32).grayscale < tile.GetPixel(32, 32).grayscale - 0.15f);
        Assert.True(tile.GetPixel(64, 20).grayscale < tile.GetPixel(32, 20).grayscale - 0.15f);
    }

    [Fact]
    public void A_glow_sprite_fades_to_nothing_at_its_rim()
    {
        var glow = TextureGenerators.Glow(32, Color.white);

        Assert.True(glow.GetPixel(16, 16).a > 0.8f);
        Assert.Equal(0f, glow.GetPixel(0, 0).a, 3);
    }

    [Theory]
    [InlineData(TextureWrapMode.Repeat, 5, 1)]
    [InlineData(TextureWrapMode.Repeat, -1, 3)]
    [InlineData(TextureWrapMode.Clamp, 9, 3)]
    [InlineData(TextureWrapMode.Clamp, -4, 0)]
    [InlineData(TextureWrapMode.Mirror, 4, 3)]
    [InlineData(TextureWrapMode.Mirror, -1, 0)]
    public void Pixels_outside_the_texture_follow_its_wrap_mode(TextureWrapMode mode, int x, int expectedColumn)
    {
        var texture = new Texture2D(4, 1) { wrapMode = mode };
        for (var i = 0; i < 4; i++)
        {
            texture.SetPixel(i, 0, new Color(i / 4f, 0f, 0f, 1f));
        }

        Assert.Equal(expectedColumn / 4f, texture.GetPixel(x, 0).r, 2);
    }

    [Fact]
    public void Apply_tells_the_renderer_to_upload_again()
    {
        var texture = new Texture2D(2, 2);
        var before = texture.version;
        texture.SetPixel(0, 0, Color.red);
        Assert.Equal(before, texture.version);

        texture.Apply();

        Assert.True(texture.version > before);
        Assert.Equal(new Color32(255, 0, 0, 255), texture.pixels[0]);
    }

    private static float Difference(Color a, Color b) => MathF.Abs(a.r - b.r) + MathF.Abs(a.g - b.g) + MathF.Abs(a.b - b.b);
}
