namespace Quillmere.Engine.Physics.Simulation;

/// <summary>Tells whether a collider still takes part in the world's physics.</summary>
internal interface ILiveColliders
{
    /// <summary>Whether the collider still takes part: live in this world, and neither it nor an object above it is about to be destroyed.</summary>
    bool IsLive(Collider collider);
}
