namespace Quillmere.Engine.Physics.Simulation;

/// <summary>The physics messages a behaviour type overrides, found once per type.</summary>
[Flags]
internal enum PhysicsMessages
{
    None = 0,
    TriggerEnter = 1,
    TriggerStay = 2,
    TriggerExit = 4,
    CollisionEnter = 8,
    CollisionStay = 16,
    CollisionExit = 32,
}
