/*
 * Runs FrameCapture.WritePng against the real file system: one test reads a written picture back
 * through Raylib and compares every byte, the other expects short input to throw and leave no
 * file.
 */
using Quillmere.Desktop.Capture;
using Raylib_cs;

namespace Quillmere.Desktop.Tests.Capture;

public sealed class FrameCaptureTests
{
    [Fact]
    public unsafe void A_written_png_keeps_the_size_the_colours_and_the_top_row_first()
    {
        const int width = 3;
        const int height = 2;
        // Six pixels of four bytes, 3 × 2 × 4 = 24, and no two pixels are alike, so swapped
        // channels or flipped rows would fail the comparison.
        byte[] rgba =
        [
            255, 0, 0, 255,   0, 255, 0, 255,   0, 0, 255, 255,
            10, 20, 30, 255,  40, 50, 60, 255,  70, 80, 90, 255,
        ];
        // Nothing here creates this folder, so WritePng has to.
        var path = Path.Combine(Path.GetTempPath(), "quillmere-capture", Guid.NewGuid().ToString("N"), "frame.png");
        try
        {
            FrameCapture.WritePng(path, width, height, rgba);

            var image = Raylib.LoadImage(path);
            try
            {
                Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
                Assert.Equal((width, height), (image.Width, image.Height));
                Assert.Equal(rgba, new ReadOnlySpan<byte>(image.Data, rgba.Length).ToArray());
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);
        }
    }

    [Fact]
    public void Too_few_bytes_for_the_size_are_refused_before_anything_is_written()
    {
        // 4 × 4 pixels need 64 bytes; ten are given.
        var error = Assert.Throws<ArgumentException>(() => FrameCapture.WritePng("never.png", 4, 4, new byte[10]));

        Assert.Contains("4×4", error.Message, StringComparison.Ordinal);
        Assert.False(File.Exists("never.png"));
    }
}
