using System.Runtime.CompilerServices;

namespace Quillmere.Game.Synthesis;

/// <summary>Deterministic white noise (xorshift), the same on every machine for a seed.</summary>
internal struct NoiseSource(uint seed)
{
    private uint state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>The next value, uniform in −1…1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) * (2f / 16777216f) - 1f;
    }

    /// <summary>The next value, uniform in 0…1.</summary>
    public float NextUnit() => (Next() + 1f) * 0.5f;
}
