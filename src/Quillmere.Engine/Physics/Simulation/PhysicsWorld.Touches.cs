using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Quillmere.Engine.Physics.Simulation;

// Contacts for fast bodies that begin a step exactly touching a static or kinematic shape. Jitter misses them both
// ways: its overlap test needs the shapes to overlap, and its continuous sweep counts a hit within 1e-4 of the
// start as an overlap and drops it. A ball at 60 u/s that ends one step touching a thin platform then passes
// through it in the next, wherever it hits. So before the step this layer measures the distance of each fast
// body's shapes from the shapes ahead of it (from a little behind, where even a touching pair is apart and has a
// clean normal) and adds the contact Jitter would have made.
internal sealed partial class PhysicsWorld
{
    /// <summary>A gap narrower than this at the start of a step counts as touching; Jitter's own sweep handles wider ones.</summary>
    private const float TouchGap = 1e-3f;

    /// <summary>The distance is measured with the shape this far back along its motion, so a touching pair is apart and has a normal.</summary>
    private const float TouchBackoff = 0.02f;

    private readonly List<IDynamicTreeProxy> touchCandidates = new(32);

    private void AddMissedTouches(float deltaTime)
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (!body.IsDynamic || !body.jitter.IsActive)
            {
                continue;
            }
            var jitter = body.jitter;
            var shapes = jitter.Shapes;
            for (var s = 0; s < shapes.Count; s++)
            {
                AddMissedTouches(jitter, shapes[s], deltaTime);
            }
        }
    }

    private void AddMissedTouches(RigidBody jitter, RigidBodyShape shape, float deltaTime)
    {
        ref var data = ref jitter.Data;
        var motion = data.Velocity * deltaTime;
        shape.CalculateBoundingBox(in data.Orientation, in data.Position, out var box);
        var size = box.Max - box.Min;
        // a step shorter than half the shape's thickness cannot carry it through anything: the next overlap test catches it
        var slowest = 0.5f * 0.5f * MathF.Min(size.X, MathF.Min(size.Y, size.Z));
        if (motion.LengthSquared() < slowest * slowest)
        {
            return;
        }
        var reach = new JVector(TouchBackoff + TouchGap);
        var query = new JBoundingBox(JVector.Min(box.Min, box.Min + motion) - reach, JVector.Max(box.Max, box.Max + motion) + reach);
        touchCandidates.Clear();
        var collector = new ProxyCollector(touchCandidates);
        world.DynamicTree.Query(ref collector, in query);
        for (var c = 0; c < touchCandidates.Count; c++)
        {
            if (touchCandidates[c] is RigidBodyShape other && other.RigidBody != jitter && other.RigidBody.MotionType != MotionType.Dynamic
                && pairs.Allows(shape, other) && (other is not ColliderTriangleShape triangle || triangle.TightlyOverlaps(in query)))
            {
                AddTouch(shape, other, deltaTime, slowest);
            }
        }
        touchCandidates.Clear();
    }

    private void AddTouch(RigidBodyShape shape, RigidBodyShape other, float deltaTime, float slowest)
    {
        ref var data = ref shape.RigidBody.Data;
        ref var otherData = ref other.RigidBody.Data;
        var relative = data.Velocity - otherData.Velocity;
        var speed = relative.Length();
        if (speed * deltaTime < slowest)
        {
            return;
        }
        var direction = relative * (1f / speed);
        var start = data.Position - direction * TouchBackoff;
        if (!NarrowPhase.Distance(in shape, in other, in data.Orientation, in otherData.Orientation, in start, in otherData.Position,
                out var pointA, out var pointB, out var normal, out _))
        {
            // overlapping even from behind: Jitter's overlap test finds that itself
            return;
        }
        pointA += direction * TouchBackoff;
        var gap = JVector.Dot(pointB - pointA, normal);
        if (gap > TouchGap || JVector.Dot(relative, normal) <= 0f)
        {
            return;
        }
        // Jitter orders a pair by shape id, with the normal from the first shape towards the second
        var first = shape;
        var second = other;
        if (other.ShapeId < shape.ShapeId)
        {
            (first, second) = (other, shape);
            (pointA, pointB) = (pointB, pointA);
            normal = -normal;
        }
        var penetration = -gap;
        if (world.NarrowPhaseFilter is { } filter && !filter.Filter(first, second, ref pointA, ref pointB, ref normal, ref penetration))
        {
            return;
        }
        world.RegisterContact(first.ShapeId, second.ShapeId, first.RigidBody, second.RigidBody, in pointA, in pointB, in normal);
    }
}
