using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Quillmere.Engine.Physics.Simulation;

internal sealed partial class PhysicsWorld
{
    private static readonly Comparer<RigidBody> ById = Comparer<RigidBody>.Create(static (a, b) => a.RigidBodyId.CompareTo(b.RigidBodyId));
    private readonly List<RigidBody> wakeList = new(4);
    private bool bodyWoken;

    /// <summary>One fixed step: bodies follow their transforms, forces act, Jitter steps, poses go back, messages go out.</summary>
    public void Step(float deltaTime)
    {
        if (!(deltaTime > 0f) || disposed)
        {
            return;
        }
        PrepareBodies();
        ApplyRigidbodyInputs(deltaTime);
        AddMissedTouches(deltaTime);
        // Jitter decides which islands sleep at the end of one step and puts them to sleep in the next; a body woken
        // in between that is still awake is not woken again, so it and what it touches would sleep all the same.
        // No island sleeps in a step that follows a wake; those due sleep one step later.
        world.AllowDeactivation = !bodyWoken;
        bodyWoken = false;
        world.Step(deltaTime, false);
        WriteBackPoses();
        contacts.Collect();
        contacts.Deliver();
    }

    /// <summary>Brings the bodies in line with the components and transforms: before each step and each query.</summary>
    internal void PrepareBodies()
    {
        baker.Update();
        for (var i = 0; i < bodies.Count; i++)
        {
            FollowTransform(bodies[i]);
        }
    }

    /// <summary>Brings one body in line with its colliders and transform.</summary>
    /// <remarks>
    /// Rigidbodies call it before they read their pose, so a body made at a turned pose, or moved by its transform (or
    /// an ancestor) between steps, turns forces about its own axes from the first step on, not about the last step's.
    /// </remarks>
    internal void FollowTransform(PhysicsBody body)
    {
        var tf = body.transform;
        var moved = tf.changeVersion != body.transformVersion;
        if (!body.shapesDirty)
        {
            body.shapesDirty = ChildCollidersMoved(body) || (moved && tf.lossyScale != body.builtScale);
        }
        if (body.shapesDirty)
        {
            RebuildShapes(body);
        }
        else if (moved)
        {
            Teleport(body);
        }
    }

    // Colliders on child objects are baked into their body's shapes; a child that moved on its own needs new shapes.
    private static bool ChildCollidersMoved(PhysicsBody body)
    {
        var own = body.transform;
        var colliders = body.colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            var tf = collider.cachedTransform!;
            if (ReferenceEquals(tf, own) || tf.changeVersion == collider.transformVersion)
            {
                continue;
            }
            var inverse = Quaternion.Inverse(own.rotation);
            var position = inverse * (tf.position - own.position);
            var rotation = inverse * tf.rotation;
            if ((position - collider.builtLocalPosition).sqrMagnitude > 1e-10f || Quaternion.Angle(rotation, collider.builtLocalRotation) > 1e-3f)
            {
                return true;
            }
            collider.transformVersion = tf.changeVersion;
        }
        return false;
    }

    private void Teleport(PhysicsBody body)
    {
        var tf = body.transform;
        var turn = tf.rotation;
        var jitter = body.jitter;
        if (body.rigidbody is null)
        {
            MoveStatic(body, turn);
            return;
        }
        // each of these setters refreshes the body's bounds and contacts in Jitter: set only what changed
        var orientation = turn.ToJitter();
        var current = jitter.Orientation;
        if (current.X != orientation.X || current.Y != orientation.Y || current.Z != orientation.Z || current.W != orientation.W)
        {
            jitter.Orientation = orientation;
        }
        jitter.Position = (tf.position + turn * body.centerOffset).ToJitter();
        if (body.rigidbody is { isKinematic: true } rigidbody && !rigidbody.HasMoveTarget)
        {
            if (jitter.Velocity.LengthSquared() > 0f)
            {
                jitter.Velocity = JVector.Zero;
            }
            if (jitter.AngularVelocity.LengthSquared() > 0f)
            {
                jitter.AngularVelocity = JVector.Zero;
            }
        }
        RecordVersions(body);
    }

    /// <summary>
    /// Moves a static body as one, doing once what Jitter's pose setters each do again for every shape (a turntable's
    /// mesh, hundreds of triangles, paid that twice a step): the pose is written, the shapes' tree entries refreshed
    /// (a mesh triangle only when it left its grown box) and the bodies touching it woken. Its contacts are kept:
    /// dropping them (<c>ClearContactCache</c>) made a ball resting on a moving mesh leave it and land again, which
    /// the setters never did; the next step's narrow phase refreshes them.
    /// </summary>
    private void MoveStatic(PhysicsBody body, Quaternion turn)
    {
        var jitter = body.jitter;
        ref var data = ref jitter.Data;
        data.Orientation = turn.ToJitter();
        data.Position = (body.transform.position + turn * body.centerOffset).ToJitter();
        var tree = world.DynamicTree;
        var shapes = jitter.Shapes;
        for (var i = 0; i < shapes.Count; i++)
        {
            if (shapes[i] is not ColliderTriangleShape { HasGrownBox: true } triangle || triangle.RefreshTreeBox(in data.Orientation, in data.Position))
            {
                tree.Update(shapes[i]);
            }
        }
        // woken in the order of their ids, so a run does not depend on the order of a hash set
        foreach (var other in jitter.Connections)
        {
            if (other.MotionType != MotionType.Static && !other.IsActive)
            {
                wakeList.Add(other);
            }
        }
        if (wakeList.Count > 1)
        {
            wakeList.Sort(ById);
        }
        foreach (var other in wakeList)
        {
            other.SetActivationState(true);
        }
        wakeList.Clear();
        RecordVersions(body);
    }

    private void ApplyRigidbodyInputs(float deltaTime)
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (body.rigidbody is not { } rigidbody)
            {
                continue;
            }
            var jitter = body.jitter;
            if (rigidbody.isKinematic)
            {
                rigidbody.SteerKinematicBody(jitter, body.centerOffset, deltaTime);
                body.velocityBeforeStep = jitter.Velocity.ToEngine();
                rigidbody.ClearForces();
                continue;
            }
            body.pushed = false;
            if (rigidbody.sleepRequested)
            {
                rigidbody.sleepRequested = false;
                rigidbody.ClearForces();
                jitter.Velocity = JVector.Zero;
                jitter.AngularVelocity = JVector.Zero;
                jitter.SetActivationState(false);
                body.velocityBeforeStep = Vector3.zero;
                continue;
            }
            var pushed = rigidbody.hasForces || rigidbody.wakeRequested;
            bodyWoken |= rigidbody.wakeRequested;
            rigidbody.wakeRequested = false;
            body.pushed = pushed;
            if (!jitter.IsActive && !pushed)
            {
                body.velocityBeforeStep = Vector3.zero;
                continue;
            }
            if (!jitter.IsActive)
            {
                jitter.SetActivationState(true);
            }
            ref var data = ref jitter.Data;
            var velocity = data.Velocity.ToEngine();
            var spin = data.AngularVelocity.ToEngine();
            rigidbody.AddPendingVelocities(ref velocity, ref spin, data.InverseInertiaWorld, deltaTime);
            velocity *= 1f / (1f + rigidbody.drag * deltaTime);
            spin *= 1f / (1f + rigidbody.angularDrag * deltaTime);
            if (jitter.IsActive && rigidbody.constraints == RigidbodyConstraints.None)
            {
                // an awake, free body: its velocities are written in place, without the setters' activation and axis checks
                data.Velocity = velocity.ToJitter();
                data.AngularVelocity = spin.ToJitter();
            }
            else
            {
                jitter.Velocity = velocity.ToJitter();
                jitter.AngularVelocity = spin.ToJitter();
            }
            body.velocityBeforeStep = velocity;
            rigidbody.ClearForces();
        }
    }

    private void WriteBackPoses()
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (body.rigidbody is not { } rigidbody)
            {
                continue;
            }
            var jitter = body.jitter;
            if (rigidbody.isKinematic)
            {
                if (rigidbody.FinishKinematicMove(jitter))
                {
                    WritePose(body);
                }
                continue;
            }
            if (!jitter.IsActive)
            {
                // pushed just as its island fell asleep: it keeps the push and moves on from the next step
                if (body.pushed)
                {
                    jitter.SetActivationState(true);
                }
                continue;
            }
            var spin = jitter.AngularVelocity;
            var limit = rigidbody.maxAngularVelocity;
            if (spin.LengthSquared() > limit * limit)
            {
                jitter.AngularVelocity = spin * (limit / spin.Length());
            }
            WritePose(body);
        }
    }

    private static void WritePose(PhysicsBody body)
    {
        var jitter = body.jitter;
        var turn = jitter.Orientation.ToEngine();
        var position = jitter.Position.ToEngine() - turn * body.centerOffset;
        var tf = body.transform;
        if (tf.parent is { } parent)
        {
            tf.SetLocalPose(parent.InverseTransformPoint(position), Quaternion.Inverse(parent.rotation) * turn, tf.localScale);
        }
        else
        {
            tf.SetLocalPose(position, turn, tf.localScale);
        }
        RecordVersions(body);
    }

    private static void RecordVersions(PhysicsBody body)
    {
        body.transformVersion = body.transform.changeVersion;
        var colliders = body.colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            colliders[i].transformVersion = colliders[i].cachedTransform!.changeVersion;
        }
    }
}
