namespace Quillmere.Engine.Audio;

/// <summary>The rules for how loud, and on which side, a source is heard.</summary>
public static class SpatialGain
{
    /// <summary>The distance gain of a 3D source under a roll-off mode (1 at or inside the minimum distance).</summary>
    public static float Attenuation(AudioRolloffMode mode, float distance, float minDistance, float maxDistance)
    {
        minDistance = MathF.Max(minDistance, 0f);
        if (distance <= minDistance)
        {
            return 1f;
        }
        if (mode == AudioRolloffMode.Logarithmic)
        {
            // past the maximum distance the sound stays at the level it had there
            return minDistance / MathF.Min(distance, MathF.Max(maxDistance, minDistance));
        }
        if (maxDistance <= minDistance)
        {
            return 0f;
        }
        return Math.Clamp(1f - (distance - minDistance) / (maxDistance - minDistance), 0f, 1f);
    }

    /// <summary>Balance gains for a pan of −1 (left) … 1 (right): the near side stays at full level.</summary>
    public static (float left, float right) Balance(float pan)
    {
        pan = Math.Clamp(pan, -1f, 1f);
        return (pan > 0f ? 1f - pan : 1f, pan < 0f ? 1f + pan : 1f);
    }

    /// <summary>Keeps a mixed sum within −1…1: linear up to 0.8, then a smooth knee towards 1.</summary>
    public static float SoftLimit(float sample)
    {
        const float knee = 0.8f;
        var magnitude = MathF.Abs(sample);
        if (magnitude <= knee)
        {
            return sample;
        }
        return MathF.CopySign(knee + (1f - knee) * MathF.Tanh((magnitude - knee) / (1f - knee)), sample);
    }
}
