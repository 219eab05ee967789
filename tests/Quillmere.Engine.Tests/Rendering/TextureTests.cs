/*
 * Checks the generated tile and glow pictures, and how a Texture2D answers reads outside its
 * bounds, signals changes, passes through PNG and takes pixels from the screen. Each test builds
 * its textures in code and compares chosen pixels with values worked out by hand; a HeadlessHost
 * is started only for the refused bytes and the screen reading. The sixteen-bit test needs a file
 * of its own making, so Png assembles one from a header, compressed rows and an end mark, and
 * calls Chunk to frame each of them.
 */
using Quillmere.Engine.Rendering.Textures;

namespace Quillmere.Engine.Tests.Rendering;

public class TextureTests
{
    [Fact]
    public void The_path_tile_is_light_with_darker_seams_on_its_cell_edges()
    {
        var tile = BuiltinTextures.Get("Textures/PathTile");

        // The centre of a cell is the reference. Each seam pixel, at x 0 and x 64, is compared
        // with x 32 in its own row, so shading that varies with height cannot decide the result.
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

    /// <summary>
    /// Column i holds red i / 4, so the value read names the column it came from: 0.75 means column
    /// 3. Repeat takes 5 to 1 and -1 to 3; Mirror shows the edge pixel twice, so 4 reads column 3
    /// and -1 reads column 0.
    /// </summary>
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
        // SetPixel alone must leave the version as it was; only Apply raises it.
        Assert.Equal(before, texture.version);

        texture.Apply();

        Assert.True(texture.version > before);
        Assert.Equal(new Color32(255, 0, 0, 255), texture.pixels[0]);
    }

    [Theory]
    [InlineData(TextureFormat.RGBA32)]
    [InlineData(TextureFormat.RGB24)]
    public void A_texture_survives_a_trip_through_png_bytes_keeping_its_bottom_row_at_the_bottom(TextureFormat format)
    {
        // Unequal sides expose swapped axes, and each row has its own green (0, 100, 200), which
        // exposes a flipped picture.
        var original = new Texture2D(5, 3, format, false);
        for (var y = 0; y < 3; y++)
        {
            for (var x = 0; x < 5; x++)
            {
                // RGB24 stores no alpha, so its pixels are given 255 to compare equal after
                // loading.
                original.SetPixel(x, y, new Color32((byte)(x * 50), (byte)(y * 100), 7, format == TextureFormat.RGB24 ? (byte)255 : (byte)(255 - x * 40)));
            }
        }

        var copy = new Texture2D(1, 1);
        Assert.True(copy.LoadImage(original.EncodeToPNG()));

        Assert.Equal(5, copy.width);
        Assert.Equal(3, copy.height);
        Assert.Equal(original.GetPixels32(), copy.GetPixels32());
    }

    [Fact]
    public void Bytes_that_are_no_png_are_refused_and_leave_the_texture_alone()
    {
        using var host = new Quillmere.Engine.Hosting.HeadlessHost(new Quillmere.Engine.Hosting.HeadlessHostOptions { ThrowOnException = false });
        var texture = new Texture2D(2, 2) { name = "Poster" };

        Assert.False(texture.LoadImage([1, 2, 3, 4, 5, 6, 7, 8, 9]));
        Assert.Equal(2, texture.width);
    }

    [Fact]
    public void Reading_the_screen_copies_the_host_frame_and_gives_black_without_one()
    {
        using var host = new Quillmere.Engine.Hosting.HeadlessHost();
        var frame = new Texture2D(4, 4);
        frame.Fill(Color.red);
        var picture = new Texture2D(2, 2, TextureFormat.RGB24, false);

        picture.ReadPixels(new Rect(0f, 0f, 2f, 2f), 0, 0);
        // Index 3 is the last pixel of the 2×2 picture, column 1 of row 1, so it also shows that
        // the copy reached the far corner.
        Assert.Equal(new Color32(0, 0, 0, 255), picture.GetPixels32()[3]);

        host.Runtime.rendering.screenReader = () => frame;
        picture.ReadPixels(new Rect(1f, 1f, 2f, 2f), 0, 0);
        Assert.Equal(new Color32(255, 0, 0, 255), picture.GetPixels32()[3]);
    }

    [Fact]
    public void A_sixteen_bit_png_reads_with_its_high_bytes()
    {
        // 2×1 RGB, 16 bits a channel: red (0xFF80, 0, 0) then blue (0, 0, 0x4000)
        byte[] row = [0, 0xFF, 0x80, 0, 0, 0, 0, 0, 0, 0, 0, 0x40, 0];
        var texture = new Texture2D(1, 1);

        Assert.True(texture.LoadImage(Png(2, 1, bitDepth: 16, colorType: 2, row)));

        Assert.Equal(new Color32(255, 0, 0, 255), texture.GetPixels32()[0]);
        Assert.Equal(new Color32(0, 0, 64, 255), texture.GetPixels32()[1]);
    }

    private static byte[] Png(int width, int height, byte bitDepth, byte colorType, byte[] filteredRows)
    {
        using var file = new MemoryStream();
        file.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        // The last three header bytes stay 0: the standard compression and filter methods, and no
        // interlacing.
        var header = new byte[13];
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(header, width);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = bitDepth;
        header[9] = colorType;
        Chunk(file, "IHDR", header);
        using (var packed = new MemoryStream())
        {
            // The compressor must be disposed before packed is read, because disposal writes the
            // final block and the checksum.
            using (var zlib = new System.IO.Compression.ZLibStream(packed, System.IO.Compression.CompressionLevel.Optimal, leaveOpen: true))
            {
                zlib.Write(filteredRows);
            }
            Chunk(file, "IDAT", packed.ToArray());
        }
        Chunk(file, "IEND", []);
        return file.ToArray();
    }

    private static void Chunk(Stream file, string type, byte[] data)
    {
        // The length counts the data alone, without the four type letters, so IEND is written with
        // length 0. The buffer is used again for the checksum once the length is in the stream.
        var word = new byte[4];
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        file.Write(word);
        byte[] typed = [.. System.Text.Encoding.ASCII.GetBytes(type), .. data];
        file.Write(typed);
        // CRC-32 of type and data, bit by bit
        var crc = 0xFFFFFFFFu;
        foreach (var b in typed)
        {
            crc ^= b;
            for (var bit = 0; bit < 8; bit++)
            {
                crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
            }
        }
        // The register starts with all bits set and is inverted at the end, as PNG's CRC requires.
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(word, ~crc);
        file.Write(word);
    }
}
