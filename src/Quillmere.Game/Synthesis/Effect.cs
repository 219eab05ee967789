using Quillmere.Game.Synthesis.Instruments;

namespace Quillmere.Game.Synthesis;

/// <summary>A mono buffer for one sound effect: instrument notes and hand-written layers placed by time.</summary>
internal sealed class Effect(float seconds, uint seed)
{
    public const int SampleRate = 44100;

    public readonly float[] samples = new float[(int)(seconds * SampleRate)];
    public NoiseSource noise = new(seed);

    /// <summary>Renders a note of an instrument at a time (seconds) into the effect, cut off at the effect's end.</summary>
    public void Note(Instrument instrument, float at, float seconds, float midi, float velocity)
    {
        var start = (int)(at * SampleRate);
        var length = Math.Min((int)((seconds + instrument.tail) * SampleRate), samples.Length - start);
        if (length <= 0)
        {
            return;
        }
        var note = new float[length];
        instrument.Render(note, Instrument.Frequency(midi), seconds, velocity, SampleRate, ref noise);
        for (var i = 0; i < length; i++)
        {
            samples[start + i] += note[i];
        }
    }

    /// <summary>Fades the last milliseconds to silence and scales the loudest sample to <paramref name="peak"/>.</summary>
    public float[] Finish(float peak)
    {
        var fade = Math.Min(samples.Length, SampleRate / 200);
        for (var i = 0; i < fade; i++)
        {
            samples[samples.Length - 1 - i] *= i / (float)fade;
        }
        var loudest = 0f;
        foreach (var sample in samples)
        {
            loudest = MathF.Max(loudest, MathF.Abs(sample));
        }
        var gain = loudest > 0f ? peak / loudest : 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= gain;
        }
        return samples;
    }
}
