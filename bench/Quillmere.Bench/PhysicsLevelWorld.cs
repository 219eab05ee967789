namespace Quillmere.Bench;

/// <summary>The layout of a level-sized physics world, shared by the engine and the bare Jitter benchmark.</summary>
/// <remarks>
/// A 15 × 20 floor of 2-unit tiles, each its own box (300 static boxes); 20 kinematic platforms swinging up and
/// down beside the floor; 30 trigger boxes floating over it; one ball pushed round a circle on the tiles.
/// </remarks>
internal static class PhysicsLevelWorld
{
    public const int TileColumns = 15;
    public const int TileRows = 20;
    public const int MoverCount = 20;
    public const int TriggerCount = 30;
    public const float Step = 0.02f;

    public static Vector3 TileCenter(int column, int row) => new(2f * column, -0.5f, 2f * row);

    public static Vector3 TileSize => new(2f, 1f, 2f);

    public static Vector3 MoverPosition(int index, float time) =>
        new(-6f, 2f + MathF.Sin(time + index), 2f * index);

    public static Vector3 MoverSize => new(3f, 0.5f, 1.5f);

    public static Vector3 TriggerCenter(int index) => new(2f * (index % TileColumns) + 0.5f, 3f, 6f * (index / TileColumns) + 4f);

    public static Vector3 TriggerSize => new(1.5f, 1.5f, 1.5f);

    public static Vector3 BallStart => new(14f, 0.5f, 20f);

    /// <summary>The push that keeps the ball circling round the middle of the floor.</summary>
    public static Vector3 Push(Vector3 position, Vector3 velocity)
    {
        var fromMiddle = position - BallStart;
        fromMiddle.y = 0f;
        var tangent = new Vector3(-fromMiddle.z, 0f, fromMiddle.x);
        var wanted = tangent.sqrMagnitude > 1e-4f ? tangent.normalized * 8f : new Vector3(8f, 0f, 0f);
        var pull = -fromMiddle * 0.5f;
        return (wanted - new Vector3(velocity.x, 0f, velocity.z)) * 4f + pull;
    }
}
