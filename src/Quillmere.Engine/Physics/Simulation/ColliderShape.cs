using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Quillmere.Engine.Physics.Simulation;

/// <summary>A convex collider's shape placed in its body: offset and turned from the body's centre of mass.</summary>
internal sealed class ColliderShape : TransformedShape, IColliderShape
{
    public ColliderShape(Collider collider, RigidBodyShape shape, JVector translation, JMatrix rotation)
        : base(shape, translation, rotation)
    {
        Collider = collider;
        Sphere = shape as SphereShape;
    }

    private BoundsCache bounds;

    public Collider Collider { get; }

    /// <summary>The inner sphere when the collider is one; spheres get their contacts on mesh seams re-projected.</summary>
    public SphereShape? Sphere { get; }

    public override void CalculateBoundingBox(in JQuaternion orientation, in JVector position, out JBoundingBox box)
    {
        if (bounds.TryGet(in orientation, in position, out box))
        {
            return;
        }
        base.CalculateBoundingBox(in orientation, in position, out box);
        bounds.Store(in orientation, in position, in box);
    }
}
