using Jitter2.Collision.Shapes;

namespace Quillmere.Engine.Physics.Simulation;

/// <summary>One triangle of a mesh body, with the collider (and so the material and layer) it came from.</summary>
internal sealed class ColliderTriangleShape : TriangleShape, IColliderShape
{
    public ColliderTriangleShape(TriangleMesh mesh, int index, Collider collider)
        : base(mesh, index)
    {
        Collider = collider;
    }

    public Collider Collider { get; }
}
