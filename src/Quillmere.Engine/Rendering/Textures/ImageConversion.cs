/*
 * Converts between a texture's bottom-up pixel rows and PNG's top-down rows, in both directions.
 * EncodeToPNG reads the texture's present pixels, whether or not Apply has run, and leaves the
 * texture as it is. LoadImage decodes and flips into a separate array first, so a rejected picture
 * leaves size, pixels and version alone.
 */
using StbImageSharp;
using StbImageWriteSharp;

namespace Quillmere.Engine.Rendering.Textures;

/// <summary>Pictures to and from PNG bytes, through StbImageSharp and StbImageWriteSharp.</summary>
public static class ImageConversion
{
    /// <summary>
    /// Compared before decoding because StbImageSharp also reads other formats, such as JPEG, which
    /// LoadImage must turn down.
    /// </summary>
    private static readonly byte[] PngSignature = [137, 80, 78, 71, 13, 10, 26, 10];

    /// <summary>The texture as PNG bytes (RGB for RGB24 textures, else RGBA).</summary>
    public static byte[] EncodeToPNG(this Texture2D texture)
    {
        // Pixels are held as RGBA whatever the format, so only RGB24 drops alpha; Alpha8 and
        // ARGB32 textures are written as RGBA too.
        var withAlpha = texture.format != TextureFormat.RGB24;
        var width = texture.width;
        var height = texture.height;
        var pixels = texture.pixels;
        var channels = withAlpha ? 4 : 3;
        var data = new byte[width * height * channels];
        var offset = 0;
        for (var row = 0; row < height; row++)
        {
            // PNG stores the top row first, the engine the bottom row
            var source = (height - 1 - row) * width;
            for (var x = 0; x < width; x++)
            {
                var p = pixels[source + x];
                data[offset++] = p.r;
                data[offset++] = p.g;
                data[offset++] = p.b;
                if (withAlpha)
                {
                    data[offset++] = p.a;
                }
            }
        }

        using var png = new MemoryStream();
        new ImageWriter().WritePng(data, width, height, withAlpha ? StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha : StbImageWriteSharp.ColorComponents.RedGreenBlue, png);
        return png.ToArray();
    }

    /// <summary>Replaces the texture's size and pixels by a PNG picture and applies them; false when the bytes are no PNG.</summary>
    public static bool LoadImage(this Texture2D texture, byte[] data)
    {
        ImageResult image;
        try
        {
            // A null array becomes an empty span, so null, empty and short data all fail here and
            // end in the warning below.
            if (!data.AsSpan().StartsWith(PngSignature))
            {
                throw new InvalidDataException("its signature is missing");
            }
            // Four channels are requested whatever the file holds, because the copy below steps
            // four bytes per pixel.
            image = ImageResult.FromMemory(data, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception failure) when (failure is InvalidDataException or InvalidOperationException or IndexOutOfRangeException or ArgumentException)
        {
            Debug.LogWarning($"The picture for \"{texture.name}\" is not a readable PNG picture ({failure.Message}); the texture keeps its pixels.");
            return false;
        }

        var width = image.Width;
        var height = image.Height;
        var pixels = new Color32[width * height];
        var bytes = image.Data;
        for (var row = 0; row < height; row++)
        {
            // For a 2×3 picture, row 0 reads from byte 16, the last PNG row, and fills pixels 0
            // and 1.
            var source = (height - 1 - row) * width * 4;
            var target = row * width;
            for (var x = 0; x < width; x++, source += 4)
            {
                pixels[target + x] = new Color32(bytes[source], bytes[source + 1], bytes[source + 2], bytes[source + 3]);
            }
        }

        // Must come before SetPixels32, which throws unless the array matches the texture's
        // current size.
        texture.Reinitialize(width, height);
        texture.SetPixels32(pixels);
        texture.Apply();
        return true;
    }
}
