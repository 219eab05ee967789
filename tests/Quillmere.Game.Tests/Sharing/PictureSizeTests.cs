/*
 * Covers how ShareCenter shrinks a screenshot: the target size, the properties of the copy and the
 * sampling rule. CompressedSize is plain arithmetic and needs no host, while the texture tests
 * start one first.
 */
using Quillmere.Engine.Hosting;
using Quillmere.Game.Services.Sharing;

namespace Quillmere.Game.Tests.Sharing;

public sealed class PictureSizeTests
{
    /// <summary>
    /// The longer side sets the scale and fractions are dropped: 1366 by 768 gives 768 * 1200 /
    /// 1366 = 674.7, so 674. A side never falls below one pixel: 5000 by 3 would give 0.72 and
    /// becomes 1.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1200, 675)]
    [InlineData(2400, 1080, 1200, 540)]
    [InlineData(800, 480, 800, 480)]
    [InlineData(1200, 1200, 1200, 1200)]
    [InlineData(1200, 720, 1200, 720)]
    [InlineData(1201, 720, 1200, 719)]
    [InlineData(1080, 2400, 540, 1200)]
    [InlineData(1366, 768, 1200, 674)]
    [InlineData(5000, 3, 1200, 1)]
    [InlineData(1, 1, 1, 1)]
    public void The_longer_side_is_brought_down_to_1200_pixels_and_never_up(int width, int height, int expectedWidth, int expectedHeight)
    {
        Assert.Equal((expectedWidth, expectedHeight), ShareCenter.CompressedSize(width, height));
    }

    [Fact]
    public void The_shrunk_copy_keeps_the_pixel_format_gets_mipmaps_and_keeps_the_colours()
    {
        using var host = Hosts.Start();
        // The source has no mipmaps, so those found on the copy must have been made for it.
        var screen = new Texture2D(2400, 1350, TextureFormat.RGB24, false);
        screen.Fill(new Color(0.2f, 0.6f, 0.8f, 1f));

        var shrunk = ShareCenter.CompressTexture(screen);

        Assert.Equal((1200, 675), (shrunk.width, shrunk.height));
        Assert.Equal(TextureFormat.RGB24, shrunk.format);
        Assert.True(shrunk.mipmapCount > 1);
        Assert.Equal((Color32)screen.GetPixel(0, 0), (Color32)shrunk.GetPixel(600, 300));
    }

    [Fact]
    public void Each_target_pixel_samples_the_source_at_its_corner_not_its_centre()
    {
        using var host = Hosts.Start();
        // At u = 0 the filter reaches half a texel past the edge. Clamping repeats the first texel
        // there; wrapping would mix in the last one, 240, and give about 120.
        var source = new Texture2D(4, 1) { wrapMode = TextureWrapMode.Clamp };
        source.SetPixels32([new Color32(0, 0, 0, 255), new Color32(80, 0, 0, 255), new Color32(160, 0, 0, 255), new Color32(240, 0, 0, 255)]);

        var scaled = ShareCenter.ScaleTexture(source, 2, 1);

        // corners at u = 0 and 0.5: the first texel, then halfway between the second and third
        Assert.Equal(0, ((Color32)scaled.GetPixel(0, 0)).r);
        // Halfway between 80 and 160 is 120. Sampling at the pixel's centre, u = 0.75, would give
        // 200 instead.
        Assert.InRange(((Color32)scaled.GetPixel(1, 0)).r, 119, 121);
    }
}
