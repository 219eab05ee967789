using Jitter2.LinearMath;

namespace Quillmere.Engine.Physics.Simulation;

internal sealed partial class PhysicsWorld
{
    private int stepIndex;

    /// <summary>One fixed step: bodies follow their transforms, forces act, Jitter steps, poses go back, messages go out.</summary>
    public void Step(float deltaTime)
    {
        if (!(deltaTime > 0f) || disposed)
        {
            return;
        }
        stepIndex++;
        PrepareBodies();
        ApplyRigidbodyInputs(deltaTime);
        AddMissedTouches(deltaTime);
        world.Step(deltaTime, false);
        WriteBackPoses();
        UpdatePairs();
        DeliverMessages();
    }

    /// <summary>Brings the bodies in line with the components and transforms: before each step and each query.</summary>
    internal void PrepareBodies()
    {
        SeparateMovedStatics();
        if (bakeDirty)
        {
            RebuildMergedMesh();
        }
        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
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

    private static void Teleport(PhysicsBody body)
    {
        var tf = body.transform;
        var turn = tf.rotation;
        var jitter = body.jitter;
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
            rigidbody.wakeRequested = false;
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
