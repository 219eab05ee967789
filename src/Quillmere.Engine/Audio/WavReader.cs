/*
 * Walks the chunks of a RIFF/WAVE byte span and turns the first data chunk into an AudioClip of
 * interleaved floats. Read keeps the sample layout from the fmt chunk, steps over chunks it does
 * not know, and returns as soon as it meets the data chunk, so the layout has to come first.
 * Decode then checks that layout before it sizes or converts anything. Input that is refused
 * raises InvalidDataException with the source name in front.
 */
using System.Buffers.Binary;

namespace Quillmere.Engine.Audio;

/// <summary>Reads RIFF/WAVE files: integer PCM of 8, 16, 24 or 32 bits and 32-bit float, any channel count.</summary>
public static class WavReader
{
    private const ushort FormatPcm = 1;
    private const ushort FormatFloat = 3;
    private const ushort FormatExtensible = 0xFFFE;

    /// <summary>Decodes a whole WAV file into a clip; <paramref name="source"/> names the file in errors.</summary>
    public static AudioClip Read(ReadOnlySpan<byte> bytes, string clipName, string source)
    {
        if (bytes.Length < 12 || !bytes[..4].SequenceEqual("RIFF"u8) || !bytes.Slice(8, 4).SequenceEqual("WAVE"u8))
        {
            throw new InvalidDataException($"{source}: not a WAV file (no RIFF/WAVE header).");
        }
        ushort format = 0, channels = 0, bits = 0;
        var frequency = 0;
        var haveFormat = false;
        // Chunks start after the 12-byte header; the RIFF size at offset 4 is not consulted, the
        // span's own length bounds the walk.
        var position = 12;
        while (position + 8 <= bytes.Length)
        {
            var id = bytes.Slice(position, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(bytes.Slice(position + 4, 4));
            var body = position + 8;
            if (size < 0 || body + size > bytes.Length)
            {
                // writers that stream often leave the data size unset; take what is there
                size = bytes.Length - body;
            }
            if (id.SequenceEqual("fmt "u8))
            {
                if (size < 16)
                {
                    throw new InvalidDataException($"{source}: the fmt chunk is {size} bytes, shorter than 16.");
                }
                var fmt = bytes.Slice(body, size);
                format = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
                frequency = BinaryPrimitives.ReadInt32LittleEndian(fmt[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt[14..]);
                // The sub-format code occupies bytes 24 and 25, hence 26; a shorter extensible
                // chunk keeps 0xFFFE, which Decode refuses.
                if (format == FormatExtensible && size >= 26)
                {
                    // the sub-format GUID starts with the plain format code
                    format = BinaryPrimitives.ReadUInt16LittleEndian(fmt[24..]);
                }
                haveFormat = true;
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (!haveFormat)
                {
                    throw new InvalidDataException($"{source}: the data chunk comes before the fmt chunk.");
                }
                return Decode(bytes.Slice(body, size), format, channels, frequency, bits, clipName, source);
            }
            // Chunks are padded to an even length that their size leaves out: a 5-byte body at 20
            // puts the next header at 26.
            position = body + size + (size & 1);
        }
        throw new InvalidDataException($"{source}: no data chunk found.");
    }

    private static AudioClip Decode(ReadOnlySpan<byte> data, ushort format, ushort channels, int frequency, ushort bits,
        string clipName, string source)
    {
        if (channels == 0 || frequency <= 0)
        {
            throw new InvalidDataException($"{source}: {channels} channels at {frequency} Hz is not a playable format.");
        }
        var bytesPerSample = bits / 8;
        var supported = (format == FormatPcm && bits is 8 or 16 or 24 or 32) || (format == FormatFloat && bits == 32);
        if (!supported)
        {
            throw new InvalidDataException(
                $"{source}: format {format} with {bits} bits per sample is not supported; save it as 16-bit PCM or 32-bit float.");
        }
        // The checks above keep the divisor above zero. Division drops an incomplete last frame:
        // 10 bytes of 16-bit stereo, at 4 bytes a frame, give 2 frames.
        var frames = data.Length / (bytesPerSample * channels);
        if (frames == 0)
        {
            throw new InvalidDataException($"{source}: the data chunk holds no sample frames.");
        }
        var samples = new float[frames * channels];
        for (var i = 0; i < samples.Length; i++)
        {
            var at = data.Slice(i * bytesPerSample, bytesPerSample);
            // Integers are divided by half their range, so they land in −1 up to just under 1;
            // floats pass through unclamped. 8-bit samples are unsigned around 128, so byte 0
            // gives −1. The 24-bit case builds the value in the top three bytes and shifts back to
            // extend the sign: FF FF FF becomes −1, not 16777215.
            samples[i] = (format, bits) switch
            {
                (FormatFloat, _) => BinaryPrimitives.ReadSingleLittleEndian(at),
                (_, 8) => (at[0] - 128) / 128f,
                (_, 16) => BinaryPrimitives.ReadInt16LittleEndian(at) / 32768f,
                (_, 24) => ((at[2] << 24 | at[1] << 16 | at[0] << 8) >> 8) / 8388608f,
                _ => BinaryPrimitives.ReadInt32LittleEndian(at) / 2147483648f,
            };
        }
        return new AudioClip(clipName, samples, channels, frequency);
    }
}
