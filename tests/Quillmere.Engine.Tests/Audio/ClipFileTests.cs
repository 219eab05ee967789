/*
 * Tests the way of sound data from WAV bytes through WavReader into an AudioClip and out again
 * with GetData. One test makes its bytes with WavWriter; the format test uses the Wav helper,
 * which can build headers for other sample formats, and the fault test spells out broken files as
 * text. The last test leaves WAV aside and checks how a clip wraps at its end.
 */
using System.Buffers.Binary;

namespace Quillmere.Engine.Tests.Audio;

public sealed class ClipFileTests
{
    [Fact]
    public void A_clip_written_as_wav_reads_back_with_its_format_and_samples()
    {
        float[] samples = [0f, 0.5f, -0.5f, 1f, -1f, 0.25f];

        var clip = WavReader.Read(WavWriter.Encode(samples, channels: 2, frequency: 22050), "Tone", "Sounds/Tone.wav");

        // Six interleaved values in two channels make three samples per channel, and clip.samples
        // counts the latter.
        Assert.Equal(("Tone", 2, 3, 22050), (clip.name, clip.channels, clip.samples, clip.frequency));
        var read = new float[6];
        clip.GetData(read, 0);
        Assert.All(samples.Zip(read), pair => Assert.Equal(pair.First, pair.Second, 3));
    }

    /// <summary>
    /// 8-bit samples are unsigned around 128, so 255 gives 127 / 128 = 0.9921875. The 24-bit bytes
    /// 0, 0, 0x40 are 0x400000 of 0x800000, or 0.5. Format 3 holds floats as they are.
    /// </summary>
    [Theory]
    [InlineData(1, 8, new byte[] { 0, 128, 255 }, new[] { -1f, 0f, 0.9921875f })]
    [InlineData(1, 24, new byte[] { 0, 0, 0x80, 0, 0, 0x40 }, new[] { -1f, 0.5f })]
    [InlineData(3, 32, new byte[] { 0, 0, 0, 0x3F, 0, 0, 0x80, 0xBE }, new[] { 0.5f, -0.25f })]
    public void Wav_files_of_other_sample_formats_decode_to_the_same_scale(int format, int bits, byte[] data, float[] expected)
    {
        var clip = WavReader.Read(Wav(format, bits, data), "Clip", "Clip.wav");

        var read = new float[expected.Length];
        clip.GetData(read, 0);
        Assert.Equal(expected, read);
    }

    [Theory]
    [InlineData("not a wav file at all", "not a WAV file")]
    [InlineData("RIFF\0\0\0\0WAVEdata\0\0\0\0", "data chunk comes before the fmt chunk")]
    [InlineData("RIFF\0\0\0\0WAVEfmt \u0010\0\0\0\u0001\0\u0001\0\u0044\u00ac\0\0\0\0\0\0\u0002\0\u0010\0data\0\0\0\0", "holds no sample frames")]
    public void A_broken_wav_file_fails_naming_the_file_and_the_fault(string content, string fault)
    {
        // Latin-1 turns each character up to 255 into one byte, so the escapes in the rows become
        // exact header bytes.
        var error = Assert.Throws<InvalidDataException>(() =>
            WavReader.Read(System.Text.Encoding.Latin1.GetBytes(content), "Bad", "Sounds/Bad.wav"));

        Assert.Contains("Sounds/Bad.wav", error.Message);
        Assert.Contains(fault, error.Message);
    }

    [Fact]
    public void Clip_data_wraps_round_the_end_when_read_or_written_past_it()
    {
        var clip = AudioClip.Create("Wrap", 4, 1, 44100, stream: false);
        // Starting at 2 in a clip of four, the values land at 2, 3 and then 0; index 1 is left at
        // 0.
        clip.SetData([1f, 2f, 3f], 2);

        var read = new float[4];
        clip.GetData(read, 0);

        Assert.Equal([3f, 0f, 1f, 2f], read);
    }

    private static byte[] Wav(int format, int bits, byte[] data)
    {
        var bytes = new byte[44 + data.Length];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out its own first 8 bytes: 44 - 8 = 36, plus the data.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + data.Length);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(span[20..], (ushort)format);
        BinaryPrimitives.WriteUInt16LittleEndian(span[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], 44100);
        // Bytes 28 to 33, the byte rate and block size, stay zero, so decoding has to work from
        // the bits and channels.
        BinaryPrimitives.WriteUInt16LittleEndian(span[34..], (ushort)bits);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], data.Length);
        data.CopyTo(span[44..]);
        return bytes;
    }
}
