using System.Runtime.CompilerServices;

namespace Quillmere.Game.Synthesis.Instruments;

/// <summary>Something that renders one note as mono samples: the note itself and its ring-out.</summary>
internal abstract class Instrument
{
    /// <summary>Seconds the sound goes on after the note's end.</summary>
    public abstract float tail { get; }

    /// <summary>Renders a note into <paramref name="output"/> (already cleared, note plus tail long).</summary>
    public abstract void Render(Span<float> output, float frequency, float seconds, float velocity, int sampleRate, ref NoiseSource noise);

    /// <summary>The frequency of a MIDI note number (69 = A 440 Hz).</summary>
    public static float Frequency(float midi) => 440f * MathF.Pow(2f, (midi - 69f) / 12f);

    /// <summary>A band-limited sawtooth step (poly-BLEP), −1…1, for a phase in cycles 0…1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    protected static float Saw(float phase, float increment) => 2f * phase - 1f - PolyBlep(phase, increment);

    /// <summary>A short linear fade-in and a fade-out at the note's end that keep notes free of clicks.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    protected static float Gate(float time, float seconds, float attack, float release)
    {
        var gain = attack > 0f ? MathF.Min(1f, time / attack) : 1f;
        if (time > seconds)
        {
            gain *= MathF.Max(0f, 1f - (time - seconds) / release);
        }
        return gain;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float PolyBlep(float phase, float increment)
    {
        if (phase < increment)
        {
            var t = phase / increment;
            return t + t - t * t - 1f;
        }
        if (phase > 1f - increment)
        {
            var t = (phase - 1f) / increment;
            return t * t + t + t + 1f;
        }
        return 0f;
    }
}
