namespace Quillmere.Game.Replays;

/// <summary>The ball's pose and the camera's heading at one fixed step, as recorded.</summary>
public readonly record struct ReplayPose(Vector3 position, Quaternion rotation, float heading);
