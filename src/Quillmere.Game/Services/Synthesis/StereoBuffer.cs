namespace Quillmere.Game.Services.Synthesis;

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
    public void Mix(StereoBuffer other, float gain)
    {
        for (var i = 0; i < left.Length; i++)
        {
            left[i] += other.left[i] * gain;
            right[i] += other.right[i] * gain;
        }
    }

    /// <summary>The largest absolute sample.</summary>
    public float Peak()
    {
        var peak = 0f;
        for (var i = 0; i < left.Length; i++)
        {
            peak = MathF.Max(peak, MathF.Max(MathF.Abs(left[i]), MathF.Abs(right[i])));
        }
        return peak;
    }

    /// <summary>Interleaves the buffer, scaled so the loudest sample reaches <paramref name="peak"/>.</summary>
    public float[] ToInterleaved(float peak)
    {
        var loudest = Peak();
        var gain = loudest > 0f ? peak / loudest : 0f;
        var interleaved = new float[left.Length * 2];
        for (var i = 0; i < left.Length; i++)
        {
            interleaved[i * 2] = left[i] * gain;
            interleaved[i * 2 + 1] = right[i] * gain;
        }
        return interleaved;
    }
}
