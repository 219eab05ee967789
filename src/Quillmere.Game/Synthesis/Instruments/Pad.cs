/*
 * Renders a slow, sustained chord voice in which two oscillators 0.8 % apart beat against each
 * other, at 220 Hz about 1.8 times a second. Their sum passes the moving low-pass, then a linear
 * attack and a release that runs on for the tail.
 */
using System.Runtime.CompilerServices;

namespace Quillmere.Game.Synthesis.Instruments;

/// <summary>A warm pad: two slightly detuned sawtooths under a slowly breathing low-pass.</summary>
internal sealed class Pad(float cutoff = 900f, float attack = 0.5f, float release = 1.2f) : Instrument
{
    public override float tail => release;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void Render(Span<float> output, float frequency, float seconds, float velocity, int sampleRate, ref NoiseSource noise)
    {
        var filter = new Filter();
        var increment1 = frequency * 1.004f / sampleRate;
        var increment2 = frequency * 0.996f / sampleRate;
        // Start phases come from the note's own seeded noise, so chord notes differ yet render
        // identically each time.
        var phase1 = noise.NextUnit();
        var phase2 = noise.NextUnit();
        for (var i = 0; i < output.Length; i++)
        {
            var t = i / (float)sampleRate;
            if ((i & 31) == 0)
            {
                filter.Set(cutoff * (1f + 0.25f * SineTable.Sin(t * 0.15)), 0.3f, sampleRate);
            }
            phase1 += increment1;
            if (phase1 >= 1f)
            {
                phase1 -= 1f;
            }
            phase2 += increment2;
            if (phase2 >= 1f)
            {
                phase2 -= 1f;
            }
            var raw = 0.5f * (Saw(phase1, increment1) + Saw(phase2, increment2));
            var envelope = MathF.Min(1f, t / attack);
            if (t > seconds)
            {
                // The exponential alone would end at e^-5, so the linear factor brings it to
                // exactly zero; halfway through the release about 4 % is left.
                envelope *= MathF.Exp(-(t - seconds) * 5f / release) * MathF.Max(0f, 1f - (t - seconds) / release);
            }
            output[i] = filter.LowPass(raw) * envelope * velocity;
        }
    }
}
