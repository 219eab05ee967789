using Jitter2.Collision.Shapes;

namespace Quillmere.Engine.Physics.Simulation;

/// <summary>A sphere collider centred on its body, the common ball: no transformed wrapper.</summary>
internal sealed class ColliderSphereShape : SphereShape, IColliderShape
{
    public ColliderSphereShape(Collider collider, float radius)
        : base(radius)
    {
        Collider = collider;
    }

    public Collider Collider { get; }
}
