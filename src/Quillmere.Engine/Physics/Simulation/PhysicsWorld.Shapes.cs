/*
 * Turns a body's colliders into Jitter shapes and sets the Jitter body at their common centre.
 * RebuildShapes first measures each collider in the body's frame and sums up mass; only then is
 * the centre known, so a second pass has Place shift each convex shape by it. FollowTransform
 * calls it when shapesDirty is set, and later compares against the poses, scale and versions
 * recorded here. The lists are scratch shared by all rebuilds, so one rebuild must not start
 * inside another.
 */
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Quillmere.Engine.Physics.Simulation;

internal sealed partial class PhysicsWorld
{
    private readonly List<PlacedShape> placedShapes = new(8);
    private readonly List<Vector3> bodyTriangleCorners = new(64);
    /// <summary>
    /// One owner per three corners: corners 3 to 5 belong to owner 1.
    /// </summary>
    private readonly List<Collider> bodyTriangleOwners = new(16);

    /// <summary>
    /// Offset is measured from the body's origin; Place takes the centre of mass off it.
    /// </summary>
    private readonly record struct PlacedShape(Collider Collider, RigidBodyShape Inner, Vector3 Offset, Quaternion Rotation);

    /// <summary>Rebuilds the shapes of one body from its colliders' current sizes and poses.</summary>
    private void RebuildShapes(PhysicsBody body)
    {
        body.shapesDirty = false;
        var jitter = body.jitter;
        foreach (var collider in body.colliders)
        {
            // RemoveShapes finds the Jitter body through collider.body, so it runs before that
            // link is written.
            RemoveShapes(collider);
            collider.body = body;
        }
        var tf = body.transform;
        var origin = tf.position;
        var turn = tf.rotation;
        var inverse = Quaternion.Inverse(turn);
        body.builtScale = tf.lossyScale;
        var rigidbody = body.rigidbody;
        var dynamic = body.IsDynamic;

        placedShapes.Clear();
        bodyTriangleCorners.Clear();
        bodyTriangleOwners.Clear();
        var massCenter = Vector3.zero;
        var totalMass = 0f;
        foreach (var collider in body.colliders)
        {
            var ct = collider.transform;
            var scale = ct.lossyScale;
            // Only position and rotation are undone, not scale: a child at local x 2 under a body
            // scaled by 3 gets 6 here. ChildCollidersMoved computes its poses the same way.
            collider.builtLocalPosition = inverse * (ct.position - origin);
            collider.builtLocalRotation = inverse * ct.rotation;
            collider.transformVersion = ct.changeVersion;
            if (collider.IsConvex)
            {
                if (CreateShapeOrReport(collider, scale) is not { } inner)
                {
                    // The pose and version are already recorded, so a collider without a shape
                    // does not by itself cause a rebuild each step.
                    continue;
                }
                var offset = collider.builtLocalPosition + collider.builtLocalRotation * collider.ScaledCenter(scale);
                var rotation = collider.builtLocalRotation * collider.ShapeRotation;
                placedShapes.Add(new PlacedShape(collider, inner, offset, rotation));
                inner.CalculateMassInertia(out _, out var innerCenter, out var innerMass);
                // Weighted by mass: masses 1 and 3 at x 0 and 4 sum to 12, which over the total of
                // 4 puts the centre at 3.
                massCenter += (offset + rotation * innerCenter.ToEngine()) * innerMass;
                totalMass += innerMass;
            }
            else if (dynamic)
            {
                Debug.LogError($"The mesh collider on \"{collider.gameObject.GetPath()}\" is not convex, so the moving rigidbody \"{body.transform.gameObject.GetPath()}\" cannot carry it; set convex, or make the rigidbody kinematic.");
            }
            else
            {
                // Corners before this index are already in the body's frame and must not be
                // converted twice.
                var first = bodyTriangleCorners.Count;
                collider.AppendWorldTriangles(bodyTriangleCorners);
                for (var i = first; i < bodyTriangleCorners.Count; i++)
                {
                    bodyTriangleCorners[i] = inverse * (bodyTriangleCorners[i] - origin);
                }
                for (var i = first; i < bodyTriangleCorners.Count; i += 3)
                {
                    bodyTriangleOwners.Add(collider);
                }
            }
        }

        // A centre set by hand is in local units, so it takes the body's scale. Triangles add no
        // mass: a body with nothing else keeps its centre at its origin.
        var center = rigidbody is { centerOfMassSet: true }
            ? Vector3.Scale(rigidbody.centerOfMassValue, body.builtScale)
            : totalMass > 0f ? massCenter / totalMass : Vector3.zero;
        body.centerOffset = center;

        foreach (var placed in placedShapes)
        {
            var shape = Place(placed, center);
            // Preserve skips the mass update for each shape; SetMassInertia below does it once,
            // when all are attached.
            jitter.AddShape(shape, MassInertiaUpdateMode.Preserve);
            placed.Collider.shapes.Add(shape);
            shapes.Add(shape);
        }
        placedShapes.Clear();

        if (bodyTriangleOwners.Count > 0)
        {
            for (var i = 0; i < bodyTriangleCorners.Count; i++)
            {
                bodyTriangleCorners[i] -= center;
            }
            // a static body of its own is one that moves (it left the merged mesh); this layer moves it, see MoveStatic
            shapes.AddTriangleShapes(jitter, bodyTriangleCorners, bodyTriangleOwners, moving: rigidbody is null);
        }

        if (dynamic)
        {
            jitter.SetMassInertia(rigidbody!.mass);
        }
        // Jitter's position is the centre of mass, not the transform's origin; WritePose subtracts
        // the same turned offset on the way back.
        jitter.Position = (origin + turn * center).ToJitter();
        jitter.Orientation = turn.ToJitter();
        body.transformVersion = tf.changeVersion;
    }

    // A collider Jitter cannot shape (a convex mesh without volume) is left out with an error, so the level goes on.
    private static RigidBodyShape? CreateShapeOrReport(Collider collider, Vector3 scale)
    {
        try
        {
            return collider.CreateShape(scale);
        }
        catch (Exception exception) when (exception is ArgumentException or InvalidOperationException or NotSupportedException)
        {
            Debug.LogError($"The {collider.GetType().Name} on \"{collider.gameObject.GetPath()}\" has no usable shape and takes no part in physics: {exception.Message}");
            return null;
        }
    }

    /// <summary>The collider's shape in the body: bare when it sits at the centre of mass unturned, else wrapped with its offset.</summary>
    private static RigidBodyShape Place(PlacedShape placed, Vector3 center)
    {
        var offset = placed.Offset - center;
        // The length is squared, so 1e-12 allows 1e-6 units. A lone sphere is its own centre of
        // mass and passes; two spheres side by side are both wrapped.
        var aligned = offset.sqrMagnitude < 1e-12f && Quaternion.Angle(placed.Rotation, Quaternion.identity) < 1e-3f;
        if (aligned && placed.Inner is SphereShape sphere)
        {
            return new ColliderSphereShape(placed.Collider, sphere.Radius);
        }
        if (aligned && placed.Inner is BoxShape box)
        {
            return new ColliderBoxShape(placed.Collider, box.Size);
        }
        return new ColliderShape(placed.Collider, placed.Inner, offset.ToJitter(), JMatrix.CreateFromQuaternion(placed.Rotation.ToJitter()));
    }
}
