/*
 * Turns a screenshot into numbers that a test can hold against limits. Of decodes the file, walks
 * the pixels once to count colours, light, shade and saturation, and builds a histogram of
 * luminance. Level then reads percentiles from that histogram for the spread.
 */
using Raylib_cs;

namespace Quillmere.Desktop.Tests.Smoke;

/// <summary>What a screenshot shows, in numbers: size, colour variety, light and shade.</summary>
internal sealed record PictureStatistics(int Width, int Height, int DistinctColors, double LargestColorShare, double BrightShare, double ShadedShare, double SaturatedShare, int LuminanceSpread)
{
    public static unsafe PictureStatistics Of(string pngPath)
    {
        // decoding a PNG is plain CPU work in raylib; no window is needed
        var image = Raylib.LoadImage(pngPath);
        Assert.True(image.Width > 0, $"{pngPath} is not a readable PNG.");
        try
        {
            // The conversion fixes the layout at four bytes per pixel, which the span's length and
            // the i * 4 offsets below rely on. It changes the image in place, hence the ref.
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var pixels = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4);
            var counts = new Dictionary<int, int>();
            int bright = 0, shaded = 0, saturated = 0;
            var levels = new int[256];
            var total = image.Width * image.Height;
            for (var i = 0; i < total; i++)
            {
                int r = pixels[i * 4], g = pixels[(i * 4) + 1], b = pixels[(i * 4) + 2];
                // Packs the colour into one integer and leaves alpha out: (255, 128, 0) becomes
                // 0xFF8000.
                var key = (r << 16) | (g << 8) | b;
                counts[key] = counts.GetValueOrDefault(key) + 1;
                var luminance = (0.3 * r) + (0.59 * g) + (0.11 * b);
                // The weights add up to 1, so the truncated luminance stays within the 256 slots.
                levels[(int)luminance]++;
                if (luminance > 190)
                {
                    bright++;
                }
                else if (luminance < 130)
                {
                    // Luminance from 130 to 190 counts as neither, so the bright and shaded shares
                    // need not add up to 1.
                    shaded++;
                }

                // The distance between the strongest and weakest channel: (200, 150, 130) gives 70
                // and counts, while a grey gives 0.
                if (Math.Max(r, Math.Max(g, b)) - Math.Min(r, Math.Min(g, b)) > 60)
                {
                    saturated++;
                }
            }

            var largest = counts.Values.Max();
            // Taking the 5 % and 95 % points keeps a few stray black or white pixels from
            // stretching the spread.
            var spread = Level(levels, total, 0.95) - Level(levels, total, 0.05);
            return new PictureStatistics(image.Width, image.Height, counts.Count, (double)largest / total, (double)bright / total, (double)shaded / total, (double)saturated / total, spread);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    // the luminance below which the given share of the pixels lies
    private static int Level(int[] levels, int total, double share)
    {
        var seen = 0;
        for (var level = 0; level < levels.Length; level++)
        {
            seen += levels[level];
            // Adds up the histogram from the dark end. For 921,600 pixels and a share of 0.05 it
            // stops at the first level where at least 46,080 have been seen.
            if (seen >= share * total)
            {
                return level;
            }
        }

        return levels.Length - 1;
    }
}
