/*
 * Renders an electric piano note as a sine that modulates its own phase, plus a short, quiet sine
 * at seven times the pitch for the attack. Loudness, brightness and that tine decay separately,
 * and the gate closes the note after its end.
 */
using System.Runtime.CompilerServices;

namespace Quillmere.Game.Synthesis.Instruments;

/// <summary>A soft electric piano: a frequency-modulated sine whose brightness fades, with a tine at the attack.</summary>
internal sealed class ElectricPiano(float brightness = 1f, float decay = 1.6f) : Instrument
{
    public override float tail => 0.35f;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void Render(Span<float> output, float frequency, float seconds, float velocity, int sampleRate, ref NoiseSource noise)
    {
        // higher notes fade sooner, as struck tines do
        var ring = decay * Math.Clamp(260f / frequency, 0.35f, 1.6f);
        // With decay 1.6, a 130 Hz note hits the upper limit and gets 2.56, while a 1040 Hz note
        // hits the lower one and gets 0.56.
        var ringFactor = SineTable.DecayFactor(ring, sampleRate);
        var brightFactor = SineTable.DecayFactor(0.5f, sampleRate);
        var tineFactor = SineTable.DecayFactor(0.03f, sampleRate);
        float level = 1f, bright = 1f, tineLevel = 1f;
        var increment = frequency / (double)sampleRate;
        // Velocity scales this depth as well as the output, so harder notes are brighter, not just
        // louder.
        var depth = 1.3f * brightness * velocity / (2f * MathF.PI);
        for (var i = 0; i < output.Length; i++)
        {
            var t = i / (float)sampleRate;
            var cycles = i * increment;
            var body = SineTable.Sin(cycles + (0.04f + depth * bright) * SineTable.Sin(cycles));
            var tine = 0.12f * brightness * tineLevel * SineTable.Sin(cycles * 7.0);
            output[i] = (body + tine) * level * Gate(t, seconds, 0.003f, tail) * velocity;
            level *= ringFactor;
            bright *= brightFactor;
            tineLevel *= tineFactor;
        }
    }
}
