using Quillmere.Game.Synthesis.Instruments;

namespace Quillmere.Game.Synthesis;

/// <summary>The game's sound effects, each a short mono clip at 44.1 kHz.</summary>
internal static class SoundRecipes
{
    private const int Rate = Effect.SampleRate;

    /// <summary>A wooden knock: a few quickly damped inharmonic modes and a tap of noise.</summary>
    public static float[] Hit()
    {
        var effect = new Effect(0.25f, seed: 101);
        Modes(effect, [380f, 1040f, 1730f, 2650f], [1f, 0.45f, 0.22f, 0.1f], [0.045f, 0.022f, 0.014f, 0.009f]);
        Tap(effect, 2200f, 0.003f, 0.5f);
        return effect.Finish(0.7f);
    }

    /// <summary>A low rumble that loops without a seam: noise filtered as a circle, swaying a whole number of times per turn.</summary>
    public static float[] RollLoop()
    {
        const float seconds = 2f;
        var frames = (int)(seconds * Rate);
        var noise = new NoiseSource(202);
        var white = new float[frames];
        for (var i = 0; i < frames; i++)
        {
            white[i] = noise.Next();
        }
        var low = new Filter();
        low.Set(170f, 0.35f, Rate);
        var grit = new Filter();
        grit.Set(620f, 0.5f, Rate);
        var soften = new Filter();
        soften.Set(900f, 0.1f, Rate);
        var samples = new float[frames];
        // the loop's last half second first, so the filters are settled when the first frame comes round
        for (var pass = 0; pass < 2; pass++)
        {
            for (var i = pass == 0 ? frames - Rate / 2 : 0; i < frames; i++)
            {
                var rumble = low.LowPass(white[i]);
                var texture = soften.LowPass(grit.BandPass(white[i]));
                if (pass == 1)
                {
                    var t = i / (double)frames;
                    var sway = 1f + 0.22f * SineTable.Sin(3 * t) + 0.1f * SineTable.Sin(7 * t + 0.3);
                    samples[i] = (rumble * 1.0f + texture * 0.12f) * sway;
                }
            }
        }
        return Normalise(samples, 0.5f);
    }

    /// <summary>A bright chime: two bell notes a fifth apart and a high sparkle.</summary>
    public static float[] Crystal()
    {
        var effect = new Effect(1.1f, seed: 303);
        var chime = new Bell(ring: 0.3f, ratio: 2f, modulation: 1.4f);
        effect.Note(chime, 0f, 0.1f, 88, 0.8f);
        effect.Note(chime, 0.07f, 0.1f, 95, 0.7f);
        effect.Note(new Bell(ring: 0.18f, ratio: 2f, modulation: 0.8f), 0.07f, 0.05f, 100, 0.25f);
        return effect.Finish(0.6f);
    }

    /// <summary>A springy whoosh: a rising wobbling tone over a sweep of air.</summary>
    public static float[] Jump()
    {
        var effect = new Effect(0.5f, seed: 404);
        var phase = 0.0;
        for (var i = 0; i < effect.samples.Length; i++)
        {
            var t = i / (float)Rate;
            var spring = 1f + 0.06f * MathF.Exp(-t / 0.12f) * SineTable.Sin(t * 19.0);
            phase += 180f * MathF.Pow(3.4f, MathF.Min(1f, t / 0.22f)) * spring / Rate;
            effect.samples[i] += SineTable.Sin(phase) * MathF.Min(1f, t / 0.006f) * MathF.Exp(-t / 0.14f) * 0.8f;
        }
        effect.Note(new Riser(400f, 2400f), 0f, 0.18f, 60, 0.3f);
        return effect.Finish(0.6f);
    }

    /// <summary>A rising shimmer: a climbing bell arpeggio over rising noise.</summary>
    public static float[] Respawn()
    {
        var effect = new Effect(1.6f, seed: 505);
        var bell = new Bell(ring: 0.45f, ratio: 2f, modulation: 1.2f);
        int[] notes = [72, 76, 79, 84, 88, 91];
        for (var i = 0; i < notes.Length; i++)
        {
            effect.Note(bell, i * 0.07f, 0.1f, notes[i], 0.35f + i * 0.05f);
        }
        effect.Note(new Riser(1200f, 5000f), 0f, 0.5f, 60, 0.15f);
        return effect.Finish(0.6f);
    }

    /// <summary>A low pop: a falling thump with a puff of noise.</summary>
    public static float[] Death()
    {
        var effect = new Effect(0.6f, seed: 606);
        var puff = new Filter();
        puff.Set(900f, 0.2f, Rate);
        var phase = 0.0;
        for (var i = 0; i < effect.samples.Length; i++)
        {
            var t = i / (float)Rate;
            phase += (45f + 220f * MathF.Exp(-t / 0.05f)) / Rate;
            var thump = SineTable.Sin(phase) * MathF.Min(1f, t / 0.002f) * MathF.Exp(-t / 0.16f);
            var air = puff.LowPass(effect.noise.Next()) * MathF.Exp(-t / 0.04f) * 1.5f;
            effect.samples[i] += thump + air;
        }
        return effect.Finish(0.7f);
    }

    /// <summary>A short fanfare: a brassy arpeggio up to a held major chord with a sparkle.</summary>
    public static float[] NewRecord()
    {
        var effect = new Effect(2f, seed: 707);
        var brass = new Lead(squareShare: 0.8f, cutoff: 2400f);
        effect.Note(brass, 0f, 0.11f, 72, 0.5f);
        effect.Note(brass, 0.12f, 0.11f, 76, 0.5f);
        effect.Note(brass, 0.24f, 0.11f, 79, 0.5f);
        foreach (var note in (int[])[72, 76, 79, 84])
        {
            effect.Note(brass, 0.36f, 0.9f, note, 0.35f);
        }
        var sparkle = new Bell(ring: 0.4f, ratio: 2f, modulation: 1f);
        effect.Note(sparkle, 0.36f, 0.1f, 96, 0.3f);
        effect.Note(sparkle, 0.46f, 0.1f, 100, 0.25f);
        return effect.Finish(0.7f);
    }

    /// <summary>A cascade of chimes for crystals granted, ending on a chord.</summary>
    public static float[] CrystalPack()
    {
        var effect = new Effect(1.5f, seed: 808);
        var chime = new Bell(ring: 0.25f, ratio: 2f, modulation: 1.3f);
        int[] scale = [84, 86, 88, 91, 93, 96, 98, 100];
        for (var i = 0; i < scale.Length; i++)
        {
            effect.Note(chime, i * 0.055f, 0.05f, scale[i], 0.45f);
        }
        foreach (var note in (int[])[88, 91, 96])
        {
            effect.Note(new Bell(ring: 0.5f, ratio: 2f, modulation: 1f), 0.5f, 0.2f, note, 0.4f);
        }
        return effect.Finish(0.6f);
    }

    /// <summary>A tiny bright tick for counting numbers.</summary>
    public static float[] CounterTick()
    {
        var effect = new Effect(0.04f, seed: 909);
        Modes(effect, [2400f, 5100f], [1f, 0.3f], [0.006f, 0.003f]);
        return effect.Finish(0.4f);
    }

    /// <summary>A woody tick of the prize wheel's needle.</summary>
    public static float[] NeedleTick()
    {
        var effect = new Effect(0.06f, seed: 1010);
        Modes(effect, [1350f, 3100f], [1f, 0.35f], [0.01f, 0.005f]);
        Tap(effect, 3000f, 0.002f, 0.3f);
        return effect.Finish(0.45f);
    }

    /// <summary>A soft interface click.</summary>
    public static float[] Click()
    {
        var effect = new Effect(0.08f, seed: 1111);
        var phase = 0.0;
        for (var i = 0; i < effect.samples.Length; i++)
        {
            var t = i / (float)Rate;
            phase += (600f + 500f * MathF.Exp(-t / 0.01f)) / Rate;
            effect.samples[i] += SineTable.Sin(phase) * MathF.Min(1f, t / 0.0008f) * MathF.Exp(-t / 0.014f);
        }
        Tap(effect, 4000f, 0.0015f, 0.25f);
        return effect.Finish(0.5f);
    }

    private static void Modes(Effect effect, float[] frequencies, float[] levels, float[] decays)
    {
        for (var i = 0; i < effect.samples.Length; i++)
        {
            var t = i / (float)Rate;
            var sum = 0f;
            for (var mode = 0; mode < frequencies.Length; mode++)
            {
                sum += levels[mode] * MathF.Exp(-t / decays[mode]) * SineTable.Sin(frequencies[mode] * (double)t);
            }
            effect.samples[i] += sum * MathF.Min(1f, t / 0.0005f);
        }
    }

    private static void Tap(Effect effect, float centre, float decay, float level)
    {
        var filter = new Filter();
        filter.Set(centre, 0.6f, Rate);
        var length = Math.Min(effect.samples.Length, (int)(decay * 8 * Rate));
        for (var i = 0; i < length; i++)
        {
            var t = i / (float)Rate;
            effect.samples[i] += filter.BandPass(effect.noise.Next()) * MathF.Min(1f, t / 0.0004f) * MathF.Exp(-t / decay) * level * 3f;
        }
    }

    private static float[] Normalise(float[] samples, float peak)
    {
        var loudest = 0f;
        foreach (var sample in samples)
        {
            loudest = MathF.Max(loudest, MathF.Abs(sample));
        }
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= peak / loudest;
        }
        return samples;
    }
}
