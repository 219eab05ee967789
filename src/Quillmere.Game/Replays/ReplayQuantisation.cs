namespace Quillmere.Game.Replays;

/// <summary>The grids a recorded pose is rounded to: positions to 1/1024 m, rotation components to
/// 1/32767, the camera heading to 1/100 degree.</summary>
public static class ReplayQuantisation
{
    /// <summary>Position units per metre.</summary>
    public const float PositionScale = 1024f;

    /// <summary>Units of a unit quaternion's component.</summary>
    public const float RotationScale = 32767f;

    /// <summary>Heading units per degree.</summary>
    public const float HeadingScale = 100f;

    /// <summary>Heading units in a full turn.</summary>
    public const int HeadingTurn = 36000;

    /// <summary>The largest distance a played-back position lies from the recorded one, in metres.</summary>
    public const float PositionError = 0.5f / PositionScale;

    /// <summary>The largest error of one played-back rotation component.</summary>
    public const float RotationError = 0.5f / RotationScale;

    public static int Position(float metres) => (int)MathF.Round(Math.Clamp(metres, -2_000_000f, 2_000_000f) * PositionScale);

    public static int Rotation(float component) => (int)MathF.Round(Math.Clamp(component, -1f, 1f) * RotationScale);

    /// <summary>A heading in degrees as units in [0, 36000).</summary>
    public static int Heading(float degrees)
    {
        var units = (int)MathF.Round(degrees * HeadingScale) % HeadingTurn;
        return units < 0 ? units + HeadingTurn : units;
    }

    /// <summary>The shortest way from one heading to another, in units within [−18000, 18000).</summary>
    public static int HeadingDelta(int from, int to)
    {
        var delta = (to - from) % HeadingTurn;
        if (delta >= HeadingTurn / 2)
        {
            delta -= HeadingTurn;
        }
        else if (delta < -HeadingTurn / 2)
        {
            delta += HeadingTurn;
        }
        return delta;
    }
}
