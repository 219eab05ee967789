namespace Quillmere.Game.Autopilot;

/// <summary>One point of a level's route: where to roll, the speed to hold on the way there, and the
/// checkpoint standing at this point, if any.</summary>
public readonly record struct AutopilotWaypoint(Vector3 position, float speed, string? checkpoint);
