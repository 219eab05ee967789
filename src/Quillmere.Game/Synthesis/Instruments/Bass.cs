/*
 * Renders one bass note per call, sample by sample: a sawtooth and sine mix is low-passed, then
 * shaped by a decaying punch, the gate and the velocity. Filter, phase and punch are locals, so
 * nothing carries over between notes.
 */
using System.Runtime.CompilerServices;

namespace Quillmere.Game.Synthesis.Instruments;

/// <summary>A bass: sawtooth over a sine at the same pitch, through a low-pass that snaps shut after the attack.</summary>
internal sealed class Bass(float snap = 1f, float sustain = 0.7f) : Instrument
{
    public override float tail => 0.06f;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void Render(Span<float> output, float frequency, float seconds, float velocity, int sampleRate, ref NoiseSource noise)
    {
        var filter = new Filter();
        var increment = frequency / sampleRate;
        var phase = 0f;
        var punchFactor = SineTable.DecayFactor(0.15f, sampleRate);
        var punch = 1f;
        for (var i = 0; i < output.Length; i++)
        {
            var t = i / (float)sampleRate;
            // Refreshing the cutoff every 16 samples spares the others an exponential and a sine;
            // i = 0 counts, so the filter is set before use. At 100 Hz with snap and velocity 1,
            // it falls from 1550 towards 150 Hz.
            if ((i & 15) == 0)
            {
                filter.Set(frequency * 1.5f + 1400f * snap * velocity * MathF.Exp(-t / 0.09f), 0.45f, sampleRate);
            }
            phase += increment;
            if (phase >= 1f)
            {
                phase -= 1f;
            }
            var sub = SineTable.Sin(i * (double)increment);
            var raw = 0.75f * Saw(phase, increment) + 0.45f * sub;
            var envelope = (sustain + (1f - sustain) * punch) * Gate(t, seconds, 0.004f, tail);
            punch *= punchFactor;
            output[i] = filter.LowPass(raw) * envelope * velocity;
        }
    }
}
