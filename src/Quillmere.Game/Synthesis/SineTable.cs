using System.Runtime.CompilerServices;

namespace Quillmere.Game.Synthesis;

/// <summary>A table sine for the synthesiser's inner loops, where a library sine per sample is too slow.</summary>
internal static class SineTable
{
    private const int Size = 4096;
    private static readonly float[] Table = Build();

    /// <summary>sin(2π·phase) for a phase in cycles (any real number).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Sin(double phase)
    {
        var whole = (long)phase;
        var cycle = phase - whole;
        if (cycle < 0)
        {
            cycle += 1;
        }
        var scaled = (float)(cycle * Size);
        var index = (int)scaled;
        var fraction = scaled - index;
        var table = Table;
        return table[index] + (table[index + 1] - table[index]) * fraction;
    }

    /// <summary>The per-sample factor of an exponential decay with time constant <paramref name="seconds"/>.</summary>
    public static float DecayFactor(float seconds, int sampleRate) => MathF.Exp(-1f / (seconds * sampleRate));

    private static float[] Build()
    {
        var table = new float[Size + 2];
        for (var i = 0; i < table.Length; i++)
        {
            table[i] = (float)Math.Sin(2 * Math.PI * i / Size);
        }
        return table;
    }
}
