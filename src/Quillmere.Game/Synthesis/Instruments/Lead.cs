/*
 * Renders one sustained melodic note, sample by sample, into the caller's buffer. A phase counter
 * bent by vibrato drives the square and sine blend through a low-pass, band-passed noise joins
 * after it, and the envelope scales the sum. Filters and phase are local to Render, so Song's
 * parallel slices can share one instance.
 */
using System.Runtime.CompilerServices;

namespace Quillmere.Game.Synthesis.Instruments;

/// <summary>A singing lead: a mix of square and sine with delayed vibrato, or a breathy flute when airy.</summary>
internal sealed class Lead(float squareShare = 0.5f, float cutoff = 2600f, float breath = 0f) : Instrument
{
    public override float tail => 0.12f;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void Render(Span<float> output, float frequency, float seconds, float velocity, int sampleRate, ref NoiseSource noise)
    {
        var filter = new Filter();
        filter.Set(cutoff, 0.2f, sampleRate);
        var air = new Filter();
        air.Set(frequency * 2f, 0.7f, sampleRate);
        var phase = 0.0;
        var bloomFactor = SineTable.DecayFactor(0.12f, sampleRate);
        var bloom = 1f;
        for (var i = 0; i < output.Length; i++)
        {
            var t = i / (float)sampleRate;
            // Vibrato waits 0.18 s, then deepens over 0.25 s to ±0.5 % of the pitch; at 0.305 s it
            // is at half depth.
            var vibrato = 1f + 0.005f * MathF.Min(1f, MathF.Max(0f, t - 0.18f) * 4f) * SineTable.Sin(t * 5.3);
            var increment = frequency * vibrato / sampleRate;
            phase += increment;
            if (phase >= 1.0)
            {
                phase -= 1.0;
            }
            var p = (float)phase;
            // Subtracting a saw half a cycle away leaves a square; the shifted phase is wrapped
            // here to stay below 1.
            var square = Saw(p, increment) - Saw(p + 0.5f >= 1f ? p - 0.5f : p + 0.5f, increment);
            var tone = squareShare * 0.5f * square + (1f - squareShare) * SineTable.Sin(phase);
            var breathy = breath > 0f ? breath * air.BandPass(noise.Next()) * 0.6f : 0f;
            var envelope = (0.75f + 0.25f * bloom) * Gate(t, seconds, 0.025f, tail);
            bloom *= bloomFactor;
            output[i] = (filter.LowPass(tone) + breathy) * envelope * velocity;
        }
    }
}
