using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Quillmere.Engine.Physics.Simulation;

internal sealed partial class ContactDispatcher
{
    private readonly List<IDynamicTreeProxy> candidates = new(64);
    private readonly List<RigidBodyShape> movingShapes = new(64);
    private readonly List<Collider> triggers = new(32);

    /// <summary>A trigger collider joined the world: its overlaps are tested each step.</summary>
    public void AddTrigger(Collider trigger) => triggers.Add(trigger);

    /// <summary>A trigger collider left the world.</summary>
    public void RemoveTrigger(Collider trigger) => triggers.Remove(trigger);

    /// <summary>
    /// Trigger shapes are kept out of Jitter's contacts by the pair filter; their overlaps are tested here, against
    /// every collider whose bounding box meets theirs, as long as one side has a rigidbody (kinematic ones too).
    /// A static trigger can only meet colliders of rigidbodies, so it is checked against those alone; a trigger
    /// that moves with a rigidbody asks the tree, since static colliders count for it too.
    /// </summary>
    private void FindTriggerOverlaps()
    {
        var tree = world.DynamicTree;
        if (triggers.Count == 0)
        {
            return;
        }
        GatherMovingShapes();
        for (var t = 0; t < triggers.Count; t++)
        {
            var trigger = triggers[t];
            if (!live.IsLive(trigger))
            {
                continue;
            }
            var triggerBody = trigger.attachedRigidbody;
            var shapes = trigger.shapes;
            for (var s = 0; s < shapes.Count; s++)
            {
                var shape = shapes[s];
                var box = shape.WorldBoundingBox;
                candidates.Clear();
                if (triggerBody is null)
                {
                    for (var m = 0; m < movingShapes.Count; m++)
                    {
                        var moving = movingShapes[m];
                        var other = moving.WorldBoundingBox;
                        if (box.Min.X <= other.Max.X && box.Max.X >= other.Min.X
                            && box.Min.Y <= other.Max.Y && box.Max.Y >= other.Min.Y
                            && box.Min.Z <= other.Max.Z && box.Max.Z >= other.Min.Z)
                        {
                            candidates.Add(moving);
                        }
                    }
                }
                else
                {
                    var collector = new ProxyCollector(candidates);
                    tree.Query(ref collector, in box);
                }
                for (var c = 0; c < candidates.Count; c++)
                {
                    if (candidates[c] is not RigidBodyShape other || other is not IColliderShape owned)
                    {
                        continue;
                    }
                    var collider = owned.Collider;
                    if (collider == trigger || (collider.isTrigger && collider.physicsId < trigger.physicsId && live.IsLive(collider)))
                    {
                        // a pair of triggers is tested once, from the trigger with the lower number
                        continue;
                    }
                    var otherBody = collider.attachedRigidbody;
                    if ((triggerBody is null && otherBody is null) || triggerBody == otherBody || !live.IsLive(collider))
                    {
                        continue;
                    }
                    if (Overlaps(shape, other))
                    {
                        Touch(trigger, collider, trigger: true, sleeping: false);
                    }
                }
            }
        }
        candidates.Clear();
        movingShapes.Clear();
    }

    private void GatherMovingShapes()
    {
        movingShapes.Clear();
        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (body.rigidbody is null)
            {
                continue;
            }
            var colliders = body.colliders;
            for (var c = 0; c < colliders.Count; c++)
            {
                movingShapes.AddRange(colliders[c].shapes);
            }
        }
    }

    private static bool Overlaps(RigidBodyShape a, RigidBodyShape b)
    {
        var bodyA = a.RigidBody;
        var bodyB = b.RigidBody;
        var turnA = bodyA.Orientation;
        var turnB = bodyB.Orientation;
        var atA = bodyA.Position;
        var atB = bodyB.Position;
        return NarrowPhase.Overlap(in a, in b, in turnA, in turnB, in atA, in atB);
    }
}
