/*
 * Renders a build-up effect from band-passed noise whose centre and level follow the note's
 * progress; the frequency argument is not used, so the written pitch has no effect.
 */
using System.Runtime.CompilerServices;

namespace Quillmere.Game.Synthesis.Instruments;

/// <summary>A noise sweep that rises in pitch and loudness over the note and stops at its end.</summary>
internal sealed class Riser(float fromHz = 300f, float toHz = 5000f) : Instrument
{
    public override float tail => 0.05f;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void Render(Span<float> output, float frequency, float seconds, float velocity, int sampleRate, ref NoiseSource noise)
    {
        var filter = new Filter();
        for (var i = 0; i < output.Length; i++)
        {
            var t = i / (float)sampleRate;
            var progress = MathF.Min(1f, t / seconds);
            if ((i & 15) == 0)
            {
                // Interpolating by ratio makes the sweep rise evenly in pitch: from 300 to 5000
                // Hz, halfway is about 1225 Hz, not 2650.
                filter.Set(fromHz * MathF.Pow(toHz / fromHz, progress), 0.75f, sampleRate);
            }
            var envelope = progress * progress * Gate(t, seconds, 0.05f, tail);
            output[i] = filter.BandPass(noise.Next()) * envelope * velocity;
        }
    }
}
