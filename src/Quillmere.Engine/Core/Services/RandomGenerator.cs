namespace Quillmere.Engine;

/// <summary>The xorshift128 generator behind <see cref="Random"/>: the same seed gives the same numbers on every machine.</summary>
internal sealed class RandomGenerator
{
    private uint x;
    private uint y;
    private uint z;
    private uint w;

    public RandomGenerator(int seed) => InitState(seed);

    public void InitState(int seed)
    {
        // Spread the seed over the four words (the multiplier of the Mersenne twister's initialisation).
        x = (uint)seed;
        y = x * 1812433253u + 1u;
        z = y * 1812433253u + 1u;
        w = z * 1812433253u + 1u;
    }

    public Random.State State
    {
        get => new(x, y, z, w);
        set => (x, y, z, w) = (value.s0, value.s1, value.s2, value.s3);
    }

    public uint NextUInt()
    {
        var t = x ^ (x << 11);
        x = y;
        y = z;
        z = w;
        w = w ^ (w >> 19) ^ t ^ (t >> 8);
        return w;
    }

    /// <summary>A float in [0, 1], both ends included (23 bits of the draw over 2^23 - 1).</summary>
    public float NextFloatInclusive() => (NextUInt() & 0x7FFFFFu) / 8388607f;

    public float Range(float minInclusive, float maxInclusive) =>
        minInclusive + (maxInclusive - minInclusive) * NextFloatInclusive();

    public int Range(int minInclusive, int maxExclusive)
    {
        if (minInclusive == maxExclusive)
        {
            return minInclusive;
        }
        // A reversed range counts down from min: (max, min], as the engine's users expect.
        var span = (long)maxExclusive - minInclusive;
        var offset = (long)(NextUInt() % (ulong)Math.Abs(span));
        return (int)(span > 0 ? minInclusive + offset : minInclusive - offset);
    }
}
