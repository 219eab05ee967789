namespace Quillmere.Game.Autopilot;

/// <summary>One point of a level's route: where to roll, the speed to hold on the way there, and the
/// checkpoint standing at this point, if any. A point may sit on a moving object (<see cref="on"/>)
/// and may make the ball wait there (<see cref="wait"/>).</summary>
public readonly record struct AutopilotWaypoint(Vector3 position, float speed, string? checkpoint)
{
    /// <summary>Metres (horizontally) within which the ball counts as at a point, unless the point says otherwise.</summary>
    public const float DefaultArrive = 0.75f;

    /// <summary>The path of the object ("Course/Swing1") in whose local space <see cref="position"/>
    /// lies, so the point moves and turns with it; null for a point fixed in the world.</summary>
    public string? on { get; init; }

    /// <summary>What must hold before the ball goes on from this point; null when it rolls straight on.</summary>
    public AutopilotWait? wait { get; init; }

    /// <summary>How near, horizontally, the ball must be to count as at this point.</summary>
    public float arrive { get; init; } = DefaultArrive;
}
