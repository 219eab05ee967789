/*
 * Renders a short, struck note whose brightness and loudness fade separately: the filter closes
 * within a fraction of a second, while the level follows the decay setting until the gate ends the
 * note.
 */
using System.Runtime.CompilerServices;

namespace Quillmere.Game.Synthesis.Instruments;

/// <summary>A plucked string: a sawtooth whose low-pass closes quickly, the way a string loses its highs.</summary>
internal sealed class Pluck(float decay = 0.35f, float brightness = 8f) : Instrument
{
    public override float tail => 0.08f;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void Render(Span<float> output, float frequency, float seconds, float velocity, int sampleRate, ref NoiseSource noise)
    {
        var filter = new Filter();
        var increment = frequency / sampleRate;
        var phase = 0f;
        var decayFactor = SineTable.DecayFactor(decay, sampleRate);
        var level = 1f;
        for (var i = 0; i < output.Length; i++)
        {
            var t = i / (float)sampleRate;
            if ((i & 15) == 0)
            {
                // The cutoff follows the pitch, so high and low notes share a timbre. With
                // brightness 8 it starts at 9.2 times the frequency, is near 4.1 times after 0.07
                // s and settles at 1.2.
                filter.Set(frequency * (1.2f + brightness * MathF.Exp(-t / 0.07f)), 0.2f, sampleRate);
            }
            phase += increment;
            if (phase >= 1f)
            {
                phase -= 1f;
            }
            var envelope = level * Gate(t, seconds, 0.002f, tail);
            level *= decayFactor;
            output[i] = filter.LowPass(Saw(phase, increment)) * envelope * velocity;
        }
    }
}
