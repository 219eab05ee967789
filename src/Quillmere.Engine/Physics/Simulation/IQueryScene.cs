namespace Quillmere.Engine.Physics.Simulation;

/// <summary>What the query engine needs of the world it asks: live colliders, and bodies that match the transforms.</summary>
internal interface IQueryScene : ILiveColliders
{
    /// <summary>Brings the bodies in line with the components and transforms; false once the world is gone.</summary>
    bool PrepareForQuery();
}
