using System.Runtime.CompilerServices;

namespace Quillmere.Game.Synthesis;

/// <summary>A state-variable filter (Chamberlin, two poles) with low-, band- and high-pass outputs.</summary>
internal struct Filter
{
    private float low;
    private float band;
    private float coefficient;
    private float damping;

    /// <summary>Sets the cutoff in Hz and the resonance (0.5 gentle … 0.95 sharp).</summary>
    public void Set(float cutoff, float resonance, int sampleRate)
    {
        // the simple form is stable only well below a sixth of the sample rate
        cutoff = Math.Clamp(cutoff, 20f, sampleRate / 6.5f);
        coefficient = 2f * MathF.Sin(MathF.PI * cutoff / sampleRate);
        damping = 2f * (1f - Math.Clamp(resonance, 0f, 0.98f));
    }

    /// <summary>Filters one sample and returns the low-pass output.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float LowPass(float input)
    {
        Step(input);
        return low;
    }

    /// <summary>Filters one sample and returns the band-pass output.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float BandPass(float input)
    {
        Step(input);
        return band;
    }

    /// <summary>Filters one sample and returns the high-pass output.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float HighPass(float input)
    {
        Step(input);
        return input - low - damping * band;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Step(float input)
    {
        low += coefficient * band;
        var high = input - low - damping * band;
        band += coefficient * high;
    }
}
