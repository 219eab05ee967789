using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Quillmere.Engine.Physics.Simulation;

/// <summary>
/// Jitter's triangle edge filter, plus a correction for spheres: where the filter turns an internal-edge contact
/// into a face contact it keeps the edge's contact points, and a rolling ball then gets kicked upwards at every
/// seam. For a sphere the points are recomputed on the face below its centre, and edge contacts of triangles it
/// is not over are dropped (the triangle it is over has the face contact), which makes rolling over seams flat.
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
            if (!FaceBelow(triangleA, centerB, normal, out var height))
            {
                return false;
            }
            pointB = centerB - normal * radiusB;
            pointA = centerB - normal * height;
            penetration = radiusB - height;
        }
        else if (shapeB is TriangleShape triangleB && IsSphere(shapeA, out var centerA, out var radiusA))
        {
            if (!FaceBelow(triangleB, centerA, -normal, out var height))
            {
                return false;
            }
            pointA = centerA + normal * radiusA;
            pointB = centerA + normal * height;
            penetration = radiusA - height;
        }
        return true;
    }

    /// <summary>
    /// Whether the sphere's centre lies over the triangle along the face normal <paramref name="up"/>, and how high.
    /// A sphere over the neighbouring triangle gets its face contact from that one, so this edge contact is dropped;
    /// over a crease both triangles keep theirs.
    /// </summary>
    private static bool FaceBelow(TriangleShape triangle, JVector center, JVector up, out float height)
    {
        const float Tolerance = 1e-3f;
        triangle.GetWorldVertices(out var a, out var b, out var c);
        height = JVector.Dot(center - a, up);
        var point = center - up * height - a;
        return TriangleTest.Contains(point, b - a, c - a, Tolerance);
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
