/*
 * Converts between PNG bytes and Color32 arrays that start with the bottom row, so both directions
 * flip the rows. Encode lays out unfiltered rows, compresses them and writes each chunk through
 * WriteChunk, which adds the checksum. Decode first walks the chunks to gather header, palette and
 * compressed data, then inflates that data, lets Unfilter restore the bytes and expands them to
 * RGBA. The static arrays are only read once built, so calls share no changing state.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Quillmere.Engine.Rendering.Textures;

/// <summary>Reads and writes PNG pictures (8-bit grey, grey with alpha, RGB, RGBA and palette; no interlacing).</summary>
public static class PngCodec
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];
    private static readonly uint[] CrcTable = BuildCrcTable();

    /// <summary>PNG bytes of pixels given bottom row first (the engine's order); RGBA, or RGB when opaque is asked for.</summary>
    public static byte[] Encode(int width, int height, ReadOnlySpan<Color32> pixels, bool withAlpha = true)
    {
        // A longer span is accepted; only its first width * height pixels are read.
        if (width <= 0 || height <= 0 || pixels.Length < width * height)
        {
            throw new ArgumentException($"A {width}×{height} picture needs {width * height} pixels; got {pixels.Length}.", nameof(pixels));
        }

        var channels = withAlpha ? 4 : 3;
        // Each row has one extra byte in front for its filter type: two RGBA pixels take 2 * 4 + 1
        // = 9 bytes.
        var stride = width * channels + 1;
        var raw = new byte[stride * height];
        for (var row = 0; row < height; row++)
        {
            // PNG stores the top row first
            var source = (height - 1 - row) * width;
            var offset = row * stride;
            // Filter type 0 stores the row's bytes as they are. The byte must be there even so,
            // because readers take the first byte of each row as its filter.
            raw[offset++] = 0;
            for (var x = 0; x < width; x++)
            {
                var p = pixels[source + x];
                raw[offset++] = p.r;
                raw[offset++] = p.g;
                raw[offset++] = p.b;
                if (withAlpha)
                {
                    raw[offset++] = p.a;
                }
            }
        }

        using var output = new MemoryStream();
        output.Write(Signature);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(0), width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8;
        // Colour type 6 is RGBA and 2 is RGB, which must agree with channels above. Header bytes
        // 10 to 12 stay zero: the standard compression and filter methods, and no interlacing.
        header[9] = (byte)(withAlpha ? 6 : 2);
        WriteChunk(output, "IHDR", header);
        using (var compressed = new MemoryStream())
        {
            // This stream must be disposed before ToArray is called, since disposing writes the
            // last compressed block and the zlib checksum. leaveOpen keeps that from closing
            // compressed as well.
            using (var zlib = new ZLibStream(compressed, CompressionLevel.Optimal, leaveOpen: true))
            {
                zlib.Write(raw);
            }

            WriteChunk(output, "IDAT", compressed.ToArray());
        }

        WriteChunk(output, "IEND", []);
        return output.ToArray();
    }

    /// <summary>The pixels of PNG bytes, bottom row first (the engine's order); source names the picture in errors.</summary>
    public static Color32[] Decode(ReadOnlySpan<byte> png, string source, out int width, out int height)
    {
        if (png.Length < 8 || !png[..8].SequenceEqual(Signature))
        {
            throw new InvalidDataException($"{source} is not a PNG picture (its signature is missing).");
        }

        // Without an IHDR chunk these values stay zero, and the bit depth check after the loop
        // rejects the picture.
        width = 0;
        height = 0;
        int bitDepth = 0, colorType = 0;
        byte[]? palette = null;
        byte[]? paletteAlpha = null;
        // One zlib stream may be split over several IDAT chunks, so their bodies are joined here
        // before anything is inflated.
        using var data = new MemoryStream();
        var position = 8;
        while (position + 8 <= png.Length)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(png[position..]);
            var type = System.Text.Encoding.ASCII.GetString(png.Slice(position + 4, 4));
            if (length < 0 || position + 12 + length > png.Length)
            {
                throw new InvalidDataException($"{source}: the {type} chunk runs past the end of the file.");
            }

            var body = png.Slice(position + 8, length);
            switch (type)
            {
                case "IHDR":
                    width = BinaryPrimitives.ReadInt32BigEndian(body);
                    height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                    bitDepth = body[8];
                    colorType = body[9];
                    // Interlaced pictures store their pixels in several passes, which the plain
                    // row-by-row layout read below cannot represent.
                    if (body[12] != 0)
                    {
                        throw new InvalidDataException($"{source}: interlaced PNG pictures are not supported; save it without interlacing.");
                    }

                    break;
                case "PLTE":
                    palette = body.ToArray();
                    break;
                case "tRNS":
                    // Only colour type 3 uses this table; it holds one alpha byte per palette
                    // entry.
                    paletteAlpha = body.ToArray();
                    break;
                case "IDAT":
                    data.Write(body);
                    break;
            }

            // The 12 bytes around a body are its length, type and CRC, four bytes each. The
            // 13-byte IHDR at position 8 therefore ends at 8 + 12 + 13 = 33.
            position += 12 + length;
            // Bytes after the IEND chunk are ignored.
            if (type == "IEND")
            {
                break;
            }
        }

        // At 8 bits per channel this is also the number of bytes per pixel. Palette pictures have
        // one, the index.
        var channels = colorType switch
        {
            0 => 1,
            2 => 3,
            3 => 1,
            4 => 2,
            6 => 4,
            _ => throw new InvalidDataException($"{source}: PNG colour type {colorType} is not supported."),
        };
        // Must come before the buffers are sized from width and height. Its palette test is what
        // allows palette! in the pixel loop.
        if (bitDepth != 8 || width <= 0 || height <= 0 || (colorType == 3 && palette is null))
        {
            throw new InvalidDataException($"{source}: only 8-bit PNG pictures are supported (this one has {bitDepth}-bit channels, {width}×{height}).");
        }

        var stride = width * channels;
        var raw = new byte[(stride + 1) * height];
        // Writing left the position at the end, so it is rewound for the decompressor to read from
        // the start.
        data.Position = 0;
        using (var zlib = new ZLibStream(data, CompressionMode.Decompress))
        {
            var read = 0;
            int n;
            // A single Read may return fewer bytes than asked for, so this repeats until the
            // buffer is full or the stream ends with 0.
            while (read < raw.Length && (n = zlib.Read(raw, read, raw.Length - read)) > 0)
            {
                read += n;
            }

            if (read < raw.Length)
            {
                throw new InvalidDataException($"{source}: the picture data is shorter than its size says.");
            }
        }

        var rows = new byte[stride * height];
        Unfilter(raw, rows, stride, height, channels, source);
        var pixels = new Color32[width * height];
        for (var row = 0; row < height; row++)
        {
            // Flips the rows: in a picture 3 high, file row 0 goes to engine row 2.
            var target = (height - 1 - row) * width;
            var offset = row * stride;
            for (var x = 0; x < width; x++)
            {
                var i = offset + x * channels;
                pixels[target + x] = colorType switch
                {
                    0 => new Color32(rows[i], rows[i], rows[i], 255),
                    2 => new Color32(rows[i], rows[i + 1], rows[i + 2], 255),
                    3 => PaletteColor(palette!, paletteAlpha, rows[i]),
                    4 => new Color32(rows[i], rows[i], rows[i], rows[i + 1]),
                    _ => new Color32(rows[i], rows[i + 1], rows[i + 2], rows[i + 3]),
                };
            }
        }

        return pixels;
    }

    /// <summary>
    /// Entry index takes three bytes from index * 3, so index 2 reads bytes 6 to 8. An index past
    /// the palette gives opaque black, and one past a short or absent alpha table is opaque.
    /// </summary>
    private static Color32 PaletteColor(byte[] palette, byte[]? alpha, byte index)
    {
        var i = index * 3;
        if (i + 2 >= palette.Length)
        {
            return new Color32(0, 0, 0, 255);
        }

        return new Color32(palette[i], palette[i + 1], palette[i + 2], alpha is not null && index < alpha.Length ? alpha[index] : (byte)255);
    }

    /// <summary>
    /// Undoes the filter each row names in its first byte. The sums use neighbours already restored
    /// in rows, so rows must run in file order and bytes from left to right.
    /// </summary>
    private static void Unfilter(byte[] raw, byte[] rows, int stride, int height, int bytesPerPixel, string source)
    {
        for (var row = 0; row < height; row++)
        {
            var filter = raw[row * (stride + 1)];
            var input = row * (stride + 1) + 1;
            var output = row * stride;
            var previous = output - stride;
            for (var i = 0; i < stride; i++)
            {
                // Steps back a whole pixel, so a byte is paired with the same channel of its
                // neighbour. Neighbours outside the picture count as 0.
                int left = i >= bytesPerPixel ? rows[output + i - bytesPerPixel] : 0;
                int up = row > 0 ? rows[previous + i] : 0;
                int upLeft = row > 0 && i >= bytesPerPixel ? rows[previous + i - bytesPerPixel] : 0;
                int value = raw[input + i];
                // The cast keeps the low eight bits, as PNG filters work modulo 256: 200 + 100 =
                // 300 becomes 44.
                rows[output + i] = filter switch
                {
                    0 => (byte)value,
                    1 => (byte)(value + left),
                    2 => (byte)(value + up),
                    3 => (byte)(value + ((left + up) >> 1)),
                    4 => (byte)(value + Paeth(left, up, upLeft)),
                    _ => throw new InvalidDataException($"{source}: row {row} has an unknown PNG filter {filter}."),
                };
            }
        }
    }

    /// <summary>
    /// Picks whichever of left, up and upper left is closest to a + b - c. For 10, 20 and 12 the
    /// estimate is 18, the distances are 8, 2 and 6, and b wins. Ties must go to a, then b, or the
    /// result differs from what the encoder subtracted.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        if (pa <= pb && pa <= pc)
        {
            return a;
        }

        return pb <= pc ? b : c;
    }

    private static void WriteChunk(Stream output, string type, byte[] body)
    {
        Span<byte> number = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(number, body.Length);
        output.Write(number);
        var typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        output.Write(typeBytes);
        output.Write(body);
        // The CRC covers type and body but not the length, so the first call's result feeds the
        // second. It starts from all ones and is inverted once at the end.
        var crc = Crc(Crc(0xFFFFFFFFu, typeBytes), body) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(number, crc);
        output.Write(number);
    }

    /// <summary>
    /// Advances a running CRC without the starting value or final inversion, which are left to the
    /// caller so that calls can be chained.
    /// </summary>
    private static uint Crc(uint crc, ReadOnlySpan<byte> bytes)
    {
        foreach (var b in bytes)
        {
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        }

        return crc;
    }

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++)
            {
                // One step of the reflected CRC-32 division for each bit of n. For n = 128, seven
                // shifts leave 1, and the eighth gives 0xEDB88320.
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            }

            table[n] = c;
        }

        return table;
    }
}
