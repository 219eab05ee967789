namespace Quillmere.Game.Elements.Platforms;

/// <summary>The cosine swing that platforms move along between their two end points.</summary>
public static class Swing
{
    /// <summary>The weight of the start point after <paramref name="seconds"/>: 1 at 0, 0 after half a
    /// cycle of <paramref name="cyclesPerSecond"/>, 1 again after a whole one.</summary>
    public static float StartWeight(float cyclesPerSecond, float seconds) =>
        0.5f * MathF.Cos(2f * MathF.PI * cyclesPerSecond * seconds) + 0.5f;

    /// <summary>The point on the way from <paramref name="start"/> to <paramref name="end"/> at that time.</summary>
    public static Vector3 Position(Vector3 start, Vector3 end, float cyclesPerSecond, float seconds)
    {
        var a = StartWeight(cyclesPerSecond, seconds);
        return start * a + end * (1f - a);
    }
}
