using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Quillmere.Engine.Physics.Simulation;

namespace Quillmere.Engine.Physics;

public partial class Rigidbody
{
    // Forces gather between steps and act at the next one, each mode in its own sum.
    private Vector3 forceSum;
    private Vector3 accelerationSum;
    private Vector3 impulseSum;
    private Vector3 velocityChangeSum;
    private Vector3 torqueSum;
    private Vector3 angularAccelerationSum;
    private Vector3 angularImpulseSum;
    private Vector3 angularVelocityChangeSum;
    private Vector3 moveTarget;
    private Quaternion rotationTarget;
    private bool hasMoveTarget;
    private bool hasRotationTarget;

    internal bool hasForces;

    internal bool HasMoveTarget => hasMoveTarget || hasRotationTarget;

    /// <summary>Adds a force (or, by mode, an acceleration, impulse or velocity change) in world axes at the next step.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (isKinematicValue)
        {
            return;
        }
        switch (mode)
        {
            case ForceMode.Acceleration:
                accelerationSum += force;
                break;
            case ForceMode.Impulse:
                impulseSum += force;
                break;
            case ForceMode.VelocityChange:
                velocityChangeSum += force;
                break;
            default:
                forceSum += force;
                break;
        }
        hasForces = true;
    }

    /// <summary>Adds a force given by its components.</summary>
    public void AddForce(float x, float y, float z, ForceMode mode = ForceMode.Force) => AddForce(new Vector3(x, y, z), mode);

    /// <summary>Adds a force in the body's own axes.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) => AddForce(rotation * force, mode);

    /// <summary>Adds a force in the body's own axes, given by its components.</summary>
    public void AddRelativeForce(float x, float y, float z, ForceMode mode = ForceMode.Force) => AddRelativeForce(new Vector3(x, y, z), mode);

    /// <summary>Adds a torque about world axes; Acceleration and VelocityChange ignore the body's inertia.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (isKinematicValue)
        {
            return;
        }
        switch (mode)
        {
            case ForceMode.Acceleration:
                angularAccelerationSum += torque;
                break;
            case ForceMode.Impulse:
                angularImpulseSum += torque;
                break;
            case ForceMode.VelocityChange:
                angularVelocityChangeSum += torque;
                break;
            default:
                torqueSum += torque;
                break;
        }
        hasForces = true;
    }

    /// <summary>Adds a torque given by its components.</summary>
    public void AddTorque(float x, float y, float z, ForceMode mode = ForceMode.Force) => AddTorque(new Vector3(x, y, z), mode);

    /// <summary>Adds a torque about the body's own axes.</summary>
    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => AddTorque(rotation * torque, mode);

    /// <summary>Adds a torque about the body's own axes, given by its components.</summary>
    public void AddRelativeTorque(float x, float y, float z, ForceMode mode = ForceMode.Force) => AddRelativeTorque(new Vector3(x, y, z), mode);

    /// <summary>Adds a force at a world-space point: the force itself, and the torque it makes about the centre of mass.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        AddForce(force, mode);
        AddTorque(Vector3.Cross(position - worldCenterOfMass, force), mode);
    }

    /// <summary>Moves the body to a position over the next step; a kinematic body pushes what lies in its way.</summary>
    public void MovePosition(Vector3 position)
    {
        if (body is null || !isKinematicValue)
        {
            this.position = position;
            return;
        }
        moveTarget = position;
        hasMoveTarget = true;
    }

    /// <summary>Turns the body to a rotation over the next step.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        if (body is null || !isKinematicValue)
        {
            this.rotation = rotation;
            return;
        }
        rotationTarget = rotation;
        hasRotationTarget = true;
    }

    /// <summary>Adds this step's forces to the velocities.</summary>
    internal void AddPendingVelocities(ref Vector3 linear, ref Vector3 angular, in JSymmetricMatrix inverseInertia, float deltaTime)
    {
        if (!hasForces)
        {
            return;
        }
        var inverseMass = 1f / massValue;
        linear += (forceSum * inverseMass + accelerationSum) * deltaTime + impulseSum * inverseMass + velocityChangeSum;
        var angularImpulse = (torqueSum * deltaTime + angularImpulseSum).ToJitter();
        angular += JVector.Transform(angularImpulse, inverseInertia).ToEngine() + angularAccelerationSum * deltaTime + angularVelocityChangeSum;
    }

    internal void ClearForces()
    {
        if (!hasForces)
        {
            return;
        }
        forceSum = accelerationSum = impulseSum = velocityChangeSum = Vector3.zero;
        torqueSum = angularAccelerationSum = angularImpulseSum = angularVelocityChangeSum = Vector3.zero;
        hasForces = false;
    }

    /// <summary>Gives a kinematic body the velocities that bring it to its move targets in one step.</summary>
    internal void SteerKinematicBody(RigidBody jitter, Vector3 centerOffset, float deltaTime)
    {
        if (!HasMoveTarget)
        {
            return;
        }
        var turn = jitter.Orientation.ToEngine();
        var targetTurn = hasRotationTarget ? rotationTarget : turn;
        var targetPosition = hasMoveTarget ? moveTarget : jitter.Position.ToEngine() - turn * centerOffset;
        var targetCenter = targetPosition + targetTurn * centerOffset;
        jitter.Velocity = ((targetCenter - jitter.Position.ToEngine()) / deltaTime).ToJitter();
        var delta = targetTurn * Quaternion.Inverse(turn);
        delta.ToAngleAxis(out var degrees, out var axis);
        if (degrees > 180f)
        {
            degrees -= 360f;
        }
        jitter.AngularVelocity = float.IsFinite(axis.x) && degrees != 0f
            ? (axis * (degrees * Mathf.Deg2Rad / deltaTime)).ToJitter()
            : JVector.Zero;
    }

    /// <summary>Stops a kinematic body that reached its move targets; true when it moved.</summary>
    /// <remarks>Its pose is left as Jitter integrated it: setting it again would discard the contacts just found.</remarks>
    internal bool FinishKinematicMove(RigidBody jitter)
    {
        if (!HasMoveTarget)
        {
            return false;
        }
        jitter.Velocity = JVector.Zero;
        jitter.AngularVelocity = JVector.Zero;
        hasMoveTarget = false;
        hasRotationTarget = false;
        return true;
    }
}
