namespace Quillmere.Game.Replays;

/// <summary>Signed integers in the pose stream: zig-zag, then seven bits a byte, low first.</summary>
static class VarInt
{
    /// <summary>The most bytes one value takes.</summary>
    public const int MaxBytes = 5;

    public static int Write(Span<byte> target, int value)
    {
        var bits = (uint)((value << 1) ^ (value >> 31));
        var count = 0;
        while (bits >= 0x80)
        {
            target[count++] = (byte)(bits | 0x80);
            bits >>= 7;
        }
        target[count++] = (byte)bits;
        return count;
    }

    /// <summary>Reads a value at <paramref name="offset"/>; false when the bytes end first or run too long.</summary>
    public static bool TryRead(ReadOnlySpan<byte> source, ref int offset, out int value)
    {
        uint bits = 0;
        for (var shift = 0; shift < 35; shift += 7)
        {
            if (offset >= source.Length)
            {
                break;
            }
            var b = source[offset++];
            bits |= (uint)(b & 0x7F) << shift;
            if (b < 0x80)
            {
                value = (int)(bits >> 1) ^ -(int)(bits & 1);
                return true;
            }
        }
        value = 0;
        return false;
    }
}
