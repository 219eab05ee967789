using Quillmere.Engine.Physics.Simulation;

namespace Quillmere.Engine.Physics;

/// <summary>The physics world of the running game: gravity, layer collisions and scene queries.</summary>
public static partial class Physics
{
    /// <summary>The layers ray casts test by default: all but "Ignore Raycast".</summary>
    public const int DefaultRaycastLayers = ~IgnoreRaycastLayer;

    /// <summary>The mask of the "Ignore Raycast" layer.</summary>
    public const int IgnoreRaycastLayer = 1 << 2;

    /// <summary>Every layer.</summary>
    public const int AllLayers = ~0;

    /// <summary>The acceleration of gravity on rigidbodies that use it; (0, −9.81, 0) until a scene sets it.</summary>
    public static Vector3 gravity
    {
        get => World.gravity;
        set => World.gravity = value;
    }

    /// <summary>Whether queries report trigger colliders when they do not say.</summary>
    public static bool queriesHitTriggers
    {
        get => Queries.queriesHitTriggers;
        set => Queries.queriesHitTriggers = value;
    }

    /// <summary>Makes colliders on two layers pass through each other, or collide again.</summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
    {
        CheckLayer(layer1, nameof(layer1));
        CheckLayer(layer2, nameof(layer2));
        World.layers.IgnoreLayerCollision(layer1, layer2, ignore);
    }

    /// <summary>Whether colliders on the two layers pass through each other.</summary>
    public static bool GetIgnoreLayerCollision(int layer1, int layer2)
    {
        CheckLayer(layer1, nameof(layer1));
        CheckLayer(layer2, nameof(layer2));
        return !World.layers.LayersCollide(layer1, layer2);
    }

    /// <summary>Moves the bodies to their transforms now, instead of at the next step.</summary>
    public static void SyncTransforms() => World.PrepareBodies();

    private static PhysicsWorld World => EngineRuntime.Current.physicsWorld;

    private static PhysicsQueries Queries => EngineRuntime.Current.physicsWorld.queries;

    private static void CheckLayer(int layer, string parameter)
    {
        if ((uint)layer >= LayerMask.LayerCount)
        {
            throw new ArgumentOutOfRangeException(parameter, layer, "Layers are numbered 0 to 31.");
        }
    }
}
