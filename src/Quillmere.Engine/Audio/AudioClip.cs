namespace Quillmere.Engine.Audio;

/// <summary>A sound in memory: interleaved float samples with a channel count and a sample rate.</summary>
public sealed class AudioClip : Object
{
    internal float[] data;

    internal AudioClip(string name, float[] interleaved, int channels, int frequency)
    {
        if (channels < 1)
        {
            throw new ArgumentOutOfRangeException(nameof(channels), channels, $"Audio clip \"{name}\" needs at least one channel.");
        }
        if (frequency < 1)
        {
            throw new ArgumentOutOfRangeException(nameof(frequency), frequency, $"Audio clip \"{name}\" needs a positive sample rate.");
        }
        if (interleaved.Length < channels)
        {
            throw new ArgumentException($"Audio clip \"{name}\" has no sample frames.", nameof(interleaved));
        }
        if (interleaved.Length % channels != 0)
        {
            throw new ArgumentException(
                $"Audio clip \"{name}\" has {interleaved.Length} samples, not a whole number of {channels}-channel frames.",
                nameof(interleaved));
        }
        this.name = name;
        data = interleaved;
        this.channels = channels;
        this.frequency = frequency;
    }

    /// <summary>The number of sample frames (samples per channel).</summary>
    public int samples => data.Length / channels;

    /// <summary>The number of channels (1 mono, 2 stereo).</summary>
    public int channels { get; }

    /// <summary>The sample rate in Hz.</summary>
    public int frequency { get; }

    /// <summary>The duration in seconds.</summary>
    public float length => (float)samples / frequency;

    /// <summary>Makes a silent clip of <paramref name="lengthSamples"/> frames to be filled with <see cref="SetData"/>.</summary>
    public static AudioClip Create(string name, int lengthSamples, int channels, int frequency, bool stream)
    {
        if (lengthSamples < 1)
        {
            throw new ArgumentOutOfRangeException(nameof(lengthSamples), lengthSamples, $"Audio clip \"{name}\" needs at least one sample frame.");
        }
        if (channels < 1)
        {
            throw new ArgumentOutOfRangeException(nameof(channels), channels, $"Audio clip \"{name}\" needs at least one channel.");
        }
        // streaming only matters for clips decoded on demand; generated clips are always in memory
        _ = stream;
        return new AudioClip(name, new float[checked(lengthSamples * channels)], channels, frequency);
    }

    /// <summary>Copies interleaved samples out of the clip from frame <paramref name="offsetSamples"/>, wrapping at the end.</summary>
    public bool GetData(float[] data, int offsetSamples)
    {
        ArgumentNullException.ThrowIfNull(data);
        var start = StartIndex(offsetSamples);
        for (var i = 0; i < data.Length;)
        {
            var run = Math.Min(data.Length - i, this.data.Length - start);
            Array.Copy(this.data, start, data, i, run);
            i += run;
            start = 0;
        }
        return true;
    }

    /// <summary>Copies interleaved samples into the clip from frame <paramref name="offsetSamples"/>, wrapping at the end.</summary>
    public bool SetData(float[] data, int offsetSamples)
    {
        ArgumentNullException.ThrowIfNull(data);
        var start = StartIndex(offsetSamples);
        for (var i = 0; i < data.Length;)
        {
            var run = Math.Min(data.Length - i, this.data.Length - start);
            Array.Copy(data, i, this.data, start, run);
            i += run;
            start = 0;
        }
        return true;
    }

    private int StartIndex(int offsetSamples)
    {
        if (offsetSamples < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(offsetSamples), offsetSamples, $"Audio clip \"{name}\": the offset must not be negative.");
        }
        return (int)((long)offsetSamples * channels % data.Length);
    }
}
