using System.Runtime.CompilerServices;

namespace Quillmere.Game.Synthesis;

/// <summary>
/// A stereo sample buffer that is written circularly: whatever is written past the end lands at the
/// start, so a loop rendered into it joins seamlessly.
/// </summary>
internal sealed class StereoBuffer(int frames)
{
    public readonly float[] left = new float[frames];
    public readonly float[] right = new float[frames];
    public int frames => left.Length;

    /// <summary>Adds another buffer of the same length, scaled.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Mix(StereoBuffer other, float gain)
    {
        for (var i = 0; i < left.Length; i++)
        {
            left[i] += other.left[i] * gain;
            right[i] += other.right[i] * gain;
        }
    }

    /// <summary>The largest absolute sample.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Peak()
    {
        var peak = 0f;
        for (var i = 0; i < left.Length; i++)
        {
            peak = MathF.Max(peak, MathF.Max(MathF.Abs(left[i]), MathF.Abs(right[i])));
        }
        return peak;
    }

    /// <summary>
    /// Interleaves the buffer through a gentle tape-like saturation that rounds off the loudest
    /// transients, scaled so the loudest sample reaches <paramref name="peak"/>.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float[] ToInterleaved(float peak, float drive = 1.4f)
    {
        var loudest = Peak();
        var pre = loudest > 0f ? drive / loudest : 0f;
        var post = peak / MathF.Tanh(drive);
        var interleaved = new float[left.Length * 2];
        for (var i = 0; i < left.Length; i++)
        {
            interleaved[i * 2] = MathF.Tanh(left[i] * pre) * post;
            interleaved[i * 2 + 1] = MathF.Tanh(right[i] * pre) * post;
        }
        return interleaved;
    }
}
