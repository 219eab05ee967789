/*
 * Renders one drum hit per call, with the kind given at construction choosing the filter setting,
 * the decay rates and the mix of each sample. Sines give the pitched body and the caller's noise
 * source the hiss, while levels that shrink once per sample shape both. The note's seconds are not
 * read, so a hit is as long as the output buffer and fades out at its end.
 */
using System.Runtime.CompilerServices;

namespace Quillmere.Game.Synthesis.Instruments;

/// <summary>Synthesised drums; the note's frequency tunes toms and kicks, the others ignore it.</summary>
internal sealed class DrumKit(DrumKind kind) : Instrument
{
    public override float tail => kind switch
    {
        DrumKind.Kick => 0.5f,
        DrumKind.OpenHat => 0.35f,
        DrumKind.Tom => 0.45f,
        _ => 0.25f,
    };

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void Render(Span<float> output, float frequency, float seconds, float velocity, int sampleRate, ref NoiseSource noise)
    {
        var filter = new Filter();
        // Kick and tom bypass the filter, and the snare takes the last row. Set caps the cutoff at
        // the sample rate / 6.5, so at 44100 Hz the hats get about 6785 Hz, not 7000.
        var (cutoff, resonance) = kind switch
        {
            DrumKind.ClosedHat or DrumKind.OpenHat => (7000f, 0.3f),
            DrumKind.Shaker => (5500f, 0.6f),
            DrumKind.Clap => (1300f, 0.55f),
            DrumKind.Rim => (1700f, 0.85f),
            _ => (1800f, 0.2f),
        };
        filter.Set(cutoff, resonance, sampleRate);
        // each drum is a body and a noise part, each with its own exponential fade
        var (bodyDecay, noiseDecay) = kind switch
        {
            DrumKind.Kick => (0.2f, 0.003f),
            DrumKind.Tom => (0.2f, 0.001f),
            DrumKind.Snare => (0.05f, 0.11f),
            DrumKind.Clap => (0.001f, 0.09f),
            DrumKind.ClosedHat => (0.001f, 0.03f),
            DrumKind.OpenHat => (0.001f, 0.2f),
            DrumKind.Shaker => (0.001f, 0.05f),
            _ => (0.025f, 0.025f),
        };
        var bodyFactor = SineTable.DecayFactor(bodyDecay, sampleRate);
        var noiseFactor = SineTable.DecayFactor(noiseDecay, sampleRate);
        var sweepFactor = SineTable.DecayFactor(kind == DrumKind.Kick ? 0.035f : 0.05f, sampleRate);
        float body = 1f, hiss = 1f, sweep = 1f;
        var phase = 0.0;
        var fadeFrames = 0.01f * sampleRate;
        for (var i = 0; i < output.Length; i++)
        {
            var t = i / (float)sampleRate;
            var fade = MathF.Min(1f, (output.Length - i) / fadeFrames);
            float sample;
            switch (kind)
            {
                case DrumKind.Kick:
                    // The pitch drops as sweep decays: a 50 Hz kick starts at 160 Hz and settles
                    // towards 50. Summing phase step by step keeps the wave continuous while its
                    // frequency moves.
                    phase += (frequency + 110f * sweep) / sampleRate;
                    sample = SineTable.Sin(phase) * body + 0.25f * noise.Next() * hiss;
                    break;
                case DrumKind.Tom:
                    // The drop is proportional here, so a tom starts 1.45 times above its note at
                    // any tuning.
                    phase += frequency * (1f + 0.45f * sweep) / sampleRate;
                    sample = SineTable.Sin(phase) * body;
                    break;
                case DrumKind.Snare:
                    phase += 190.0 / sampleRate;
                    sample = 0.55f * SineTable.Sin(phase) * body + 0.7f * filter.HighPass(noise.Next()) * hiss;
                    break;
                // The remainder restarts the burst at 0, 10 and 20 ms. From 30 ms hiss takes over
                // at 1.4, which is why it must stay at 1 until then and is decayed in this case,
                // not after the switch.
                case DrumKind.Clap:
                    // three quick slaps and a short room
                    var burst = t < 0.03f ? MathF.Exp(-(t % 0.01f) / 0.003f) : hiss * 1.4f;
                    sample = 1.8f * filter.BandPass(noise.Next()) * burst;
                    if (t >= 0.03f)
                    {
                        hiss *= noiseFactor;
                    }
                    break;
                case DrumKind.ClosedHat:
                    sample = 0.6f * filter.HighPass(noise.Next()) * hiss;
                    break;
                case DrumKind.OpenHat:
                    sample = 0.5f * filter.HighPass(noise.Next()) * hiss;
                    break;
                case DrumKind.Shaker:
                    // The noise swells in over 12 ms, reaching half level at 6 ms, which softens
                    // the attack.
                    sample = 0.9f * filter.BandPass(noise.Next()) * MathF.Min(1f, t / 0.012f) * hiss;
                    break;
                // Only the rim lands here; its tone and its noise both follow the body level.
                default:
                    phase += 520.0 / sampleRate;
                    sample = (0.5f * SineTable.Sin(phase) + 1.5f * filter.BandPass(noise.Next())) * body;
                    break;
            }
            output[i] = sample * fade * velocity;
            body *= bodyFactor;
            if (kind != DrumKind.Clap)
            {
                hiss *= noiseFactor;
            }
            sweep *= sweepFactor;
        }
    }
}
