using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Quillmere.Engine.Physics.Simulation;

/// <summary>
/// Jitter's triangle edge filter, plus a correction for spheres: where the filter turns an internal-edge contact
/// into a face contact it keeps the edge's contact points, and a rolling ball then gets kicked upwards at every
/// seam. For a sphere the points are recomputed on the face, which makes rolling over seams flat.
/// </summary>
internal sealed class SeamContactFilter : INarrowPhaseFilter
{
    private readonly TriangleEdgeCollisionFilter edges = new();

    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        var original = normal;
        if (!edges.Filter(shapeA, shapeB, ref pointA, ref pointB, ref normal, ref penetration))
        {
            return false;
        }
        if (JVector.Dot(original, normal) > 0.9999f)
        {
            return true;
        }
        // the normal pushes shape B along it and shape A against it
        if (shapeA is TriangleShape triangleA && IsSphere(shapeB, out var centerB, out var radiusB))
        {
            triangleA.GetWorldVertices(out var corner, out _, out _);
            var height = JVector.Dot(centerB - corner, normal);
            pointB = centerB - normal * radiusB;
            pointA = centerB - normal * height;
            penetration = radiusB - height;
        }
        else if (shapeB is TriangleShape triangleB && IsSphere(shapeA, out var centerA, out var radiusA))
        {
            triangleB.GetWorldVertices(out var corner, out _, out _);
            var height = -JVector.Dot(centerA - corner, normal);
            pointA = centerA + normal * radiusA;
            pointB = centerA + normal * height;
            penetration = radiusA - height;
        }
        return true;
    }

    private static bool IsSphere(RigidBodyShape shape, out JVector center, out float radius)
    {
        switch (shape)
        {
            case ColliderSphereShape sphere:
                center = sphere.RigidBody.Position;
                radius = sphere.Radius;
                return true;
            case ColliderShape { Sphere: { } inner } placed:
                var body = placed.RigidBody;
                var orientation = body.Orientation;
                center = body.Position + JVector.Transform(placed.Translation, orientation);
                radius = inner.Radius;
                return true;
            default:
                center = JVector.Zero;
                radius = 0f;
                return false;
        }
    }
}
