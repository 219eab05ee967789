/*
 * Renders a bell note as one sine phase-modulated by another, plus a quieter sine at 2.76 times
 * the pitch. Loudness, modulation depth and that partial each shrink by their own factor per
 * sample. The note's seconds are not read: the sound lasts as long as the output buffer.
 */
using System.Runtime.CompilerServices;

namespace Quillmere.Game.Synthesis.Instruments;

/// <summary>A bell or chime: frequency modulation at an inharmonic ratio, ringing long.</summary>
internal sealed class Bell(float ring = 1.6f, float ratio = 3.5f, float modulation = 2.2f) : Instrument
{
    public override float tail => ring * 2.5f;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void Render(Span<float> output, float frequency, float seconds, float velocity, int sampleRate, ref NoiseSource noise)
    {
        var ringFactor = SineTable.DecayFactor(ring, sampleRate);
        var indexFactor = SineTable.DecayFactor(ring * 0.35f, sampleRate);
        var partialFactor = SineTable.DecayFactor(ring * 0.5f, sampleRate);
        // Phases here are in cycles, so the modulation depth is converted from radians: 2.2 / 2π
        // is about 0.35 cycles.
        float level = 1f, index = modulation / (2f * MathF.PI), partial = 0.3f;
        var increment = frequency / (double)sampleRate;
        var attack = 0.0015f * sampleRate;
        // the tail fades to exactly zero so the note can end anywhere
        var fadeFrames = 0.02f * sampleRate;
        for (var i = 0; i < output.Length; i++)
        {
            var cycles = i * increment;
            var tone = SineTable.Sin(cycles + index * SineTable.Sin(cycles * ratio)) + partial * SineTable.Sin(cycles * 2.76);
            var shape = MathF.Min(1f, i / attack) * MathF.Min(1f, (output.Length - i) / fadeFrames);
            output[i] = tone * level * shape * velocity * 0.8f;
            level *= ringFactor;
            index *= indexFactor;
            partial *= partialFactor;
        }
    }
}
