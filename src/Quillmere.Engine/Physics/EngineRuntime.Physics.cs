/*
 * Gives the runtime its one PhysicsWorld, which is null until InitPhysics runs, so stepping,
 * disposing and the static Physics calls need that first.
 */
using Quillmere.Engine.Physics.Simulation;

namespace Quillmere.Engine;

public sealed partial class EngineRuntime
{
    /// <summary>The physics world of this runtime.</summary>
    internal PhysicsWorld physicsWorld = null!;

    partial void InitPhysics() => physicsWorld = new PhysicsWorld();

    partial void StepPhysics(float fixedDeltaTime) => physicsWorld.Step(fixedDeltaTime);

    partial void DisposePhysics() => physicsWorld.Dispose();
}
