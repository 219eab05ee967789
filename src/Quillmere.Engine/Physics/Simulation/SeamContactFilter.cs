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
        if (shapeA is TriangleShape triangleA && shapeB is ColliderShape { Sphere: { } sphereB } ballB)
        {
            var center = SphereCenter(ballB);
            triangleA.GetWorldVertices(out var corner, out _, out _);
            var height = JVector.Dot(center - corner, normal);
            pointB = center - normal * sphereB.Radius;
            pointA = center - normal * height;
            penetration = sphereB.Radius - height;
        }
        else if (shapeB is TriangleShape triangleB && shapeA is ColliderShape { Sphere: { } sphereA } ballA)
        {
            var center = SphereCenter(ballA);
            triangleB.GetWorldVertices(out var corner, out _, out _);
            var height = -JVector.Dot(center - corner, normal);
            pointA = center + normal * sphereA.Radius;
            pointB = center + normal * height;
            penetration = sphereA.Radius - height;
        }
        return true;
    }

    private static JVector SphereCenter(ColliderShape shape)
    {
        var body = shape.RigidBody;
        var orientation = body.Orientation;
        return body.Position + JVector.Transform(shape.Translation, orientation);
    }
}
