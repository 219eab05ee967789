/*
 * Decodes a complete Ogg Vorbis file in memory, block by block, into one AudioClip, and reports
 * failures as InvalidDataException.
 */
using NVorbis;

namespace Quillmere.Engine.Audio;

/// <summary>Decodes Ogg Vorbis files into clips.</summary>
public static class OggReader
{
    /// <summary>Decodes a whole Ogg Vorbis file; <paramref name="source"/> names the file in errors.</summary>
    public static AudioClip Read(byte[] bytes, string clipName, string source)
    {
        try
        {
            using var reader = new VorbisReader(new MemoryStream(bytes, writable: false), closeOnDispose: true);
            var channels = reader.Channels;
            // TotalSamples counts frames, hence the factor of channels. It sets only the initial
            // capacity; the read loop decides the real length.
            var samples = new List<float>(checked((int)Math.Max(0, reader.TotalSamples * channels)));
            var block = new float[4096 * channels];
            int read;
            while ((read = reader.ReadSamples(block, 0, block.Length)) > 0)
            {
                samples.AddRange(block.AsSpan(0, read));
            }
            if (samples.Count == 0)
            {
                // The filter below lets this exception through, so its message is not wrapped a
                // second time.
                throw new InvalidDataException($"{source}: the Ogg Vorbis stream holds no samples.");
            }
            return new AudioClip(clipName, samples.ToArray(), channels, reader.SampleRate);
        }
        catch (Exception error) when (error is not InvalidDataException)
        {
            // Also reached by an overflow in the checked size above.
            throw new InvalidDataException($"{source}: not a readable Ogg Vorbis file ({error.Message}).", error);
        }
    }
}
