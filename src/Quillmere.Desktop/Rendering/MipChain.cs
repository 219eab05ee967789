namespace Quillmere.Desktop.Rendering;

/// <summary>
/// A texture's mipmap levels made on the CPU, each the 2×2 box average of the one above, down to 1×1, laid one
/// after another as raylib uploads an image with mipmaps. Software OpenGL's own mipmap generation took a fifth of
/// a course's first frame; this takes a few milliseconds.
/// </summary>
internal static class MipChain
{
    /// <summary>How many levels a full chain of a texture this size has.</summary>
    public static int LevelCount(int width, int height) => 1 + (int)Math.Log2(Math.Max(width, height));

    /// <summary>The RGBA pixels of every level, the top level first (a copy of <paramref name="top"/>).</summary>
    public static byte[] Build(ReadOnlySpan<byte> top, int width, int height)
    {
        var total = 0;
        for (int w = width, h = height, level = 0; level < LevelCount(width, height); level++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
        {
            total += w * h * 4;
        }

        var chain = new byte[total];
        top[..(width * height * 4)].CopyTo(chain);
        var source = 0;
        var target = width * height * 4;
        while (width > 1 || height > 1)
        {
            var nextWidth = Math.Max(1, width / 2);
            var nextHeight = Math.Max(1, height / 2);
            Halve(chain.AsSpan(source, width * height * 4), width, height, chain.AsSpan(target, nextWidth * nextHeight * 4), nextWidth, nextHeight);
            source = target;
            target += nextWidth * nextHeight * 4;
            width = nextWidth;
            height = nextHeight;
        }

        return chain;
    }

    private static void Halve(ReadOnlySpan<byte> above, int width, int height, Span<byte> below, int nextWidth, int nextHeight)
    {
        for (var y = 0; y < nextHeight; y++)
        {
            var y0 = Math.Min(2 * y, height - 1);
            var y1 = Math.Min(2 * y + 1, height - 1);
            for (var x = 0; x < nextWidth; x++)
            {
                var x0 = Math.Min(2 * x, width - 1);
                var x1 = Math.Min(2 * x + 1, width - 1);
                int a = (y0 * width + x0) * 4, b = (y0 * width + x1) * 4, c = (y1 * width + x0) * 4, d = (y1 * width + x1) * 4;
                var o = (y * nextWidth + x) * 4;
                for (var channel = 0; channel < 4; channel++)
                {
                    below[o + channel] = (byte)((above[a + channel] + above[b + channel] + above[c + channel] + above[d + channel] + 2) >> 2);
                }
            }
        }
    }
}
