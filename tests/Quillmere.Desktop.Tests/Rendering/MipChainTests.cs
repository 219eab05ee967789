/*
 * Checks MipChain.Build on pictures of four bytes per pixel: the level count and total length of
 * the chain first, then the averaged values in a chain whose levels lie end to end, largest first.
 */
using Quillmere.Desktop.Rendering;

namespace Quillmere.Desktop.Tests.Rendering;

public class MipChainTests
{
    /// <summary>
    /// Each side halves, rounding down but not below 1: 1×5 gives 1×2 and then 1×1, so 8 pixels or
    /// 32 bytes.
    /// </summary>
    [Theory]
    [InlineData(256, 128, 9, 256 * 128 + 128 * 64 + 64 * 32 + 32 * 16 + 16 * 8 + 8 * 4 + 4 * 2 + 2 * 1 + 1)]
    [InlineData(3, 2, 2, 6 + 1)]
    [InlineData(1, 5, 3, 5 + 2 + 1)]
    [InlineData(1, 1, 1, 1)]
    public void The_chain_runs_down_to_one_pixel_as_the_driver_expects(int width, int height, int levels, int pixels)
    {
        var chain = MipChain.Build(new byte[width * height * 4], width, height);

        Assert.Equal(levels, MipChain.LevelCount(width, height));
        Assert.Equal(pixels * 4, chain.Length);
    }

    [Fact]
    public void Each_level_averages_two_by_two_of_the_one_above_and_keeps_the_top_as_it_is()
    {
        // a 4×2 picture: left half black, right half white, alpha 255 / 0 by rows
        var top = new byte[4 * 2 * 4];
        for (var y = 0; y < 2; y++)
        {
            for (var x = 0; x < 4; x++)
            {
                var i = (y * 4 + x) * 4;
                top[i] = top[i + 1] = top[i + 2] = (byte)(x < 2 ? 0 : 255);
                top[i + 3] = (byte)(y == 0 ? 255 : 0);
            }
        }

        var chain = MipChain.Build(top, 4, 2);

        Assert.Equal(top, chain[..top.Length]);
        // Each 2×2 block has one opaque and one clear row: (255 + 255 + 0 + 0) / 4 = 127.5, which
        // must come out as 128.
        Assert.Equal(new byte[] { 0, 0, 0, 128, 255, 255, 255, 128 }, chain[top.Length..(top.Length + 8)]);
        Assert.Equal(new byte[] { 128, 128, 128, 128 }, chain[^4..]);
    }
}
