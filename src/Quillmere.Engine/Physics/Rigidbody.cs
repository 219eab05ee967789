using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Quillmere.Engine.Physics.Simulation;

namespace Quillmere.Engine.Physics;

/// <summary>Puts an object under physics: gravity, forces, collisions; its colliders and its children's move with it.</summary>
public partial class Rigidbody : Component
{
    [SerializeField]
    private float massValue = 1f;
    [SerializeField]
    private float dragValue;
    [SerializeField]
    private float angularDragValue = 0.05f;
    [SerializeField]
    private bool useGravityValue = true;
    [SerializeField]
    private bool isKinematicValue;
    [SerializeField]
    private float maxAngularVelocityValue = 50f;
    [SerializeField]
    private RigidbodyConstraints constraintsValue;
    private Vector3 storedVelocity;
    private Vector3 storedAngularVelocity;

    internal PhysicsWorld? physics;
    internal PhysicsBody? body;
    [SerializeField]
    internal Vector3 centerOfMassValue;
    [SerializeField]
    internal bool centerOfMassSet;

    /// <summary>The mass in kilograms; forces and impulses are divided by it.</summary>
    public float mass
    {
        get => massValue;
        set
        {
            massValue = value > 0f && float.IsFinite(value)
                ? value
                : throw new ArgumentOutOfRangeException(nameof(mass), value, $"The mass of the rigidbody on \"{owner?.GetPath()}\" must be a finite number above 0.");
            physics?.OnRigidbodyChanged(this);
        }
    }

    /// <summary>Linear drag: each step the velocity is multiplied by 1 / (1 + drag × step).</summary>
    public float drag
    {
        get => dragValue;
        set => dragValue = MathF.Max(0f, value);
    }

    /// <summary>Angular drag: each step the spin is multiplied by 1 / (1 + angularDrag × step).</summary>
    public float angularDrag
    {
        get => angularDragValue;
        set => angularDragValue = MathF.Max(0f, value);
    }

    /// <summary>Whether the world's gravity pulls the body.</summary>
    public bool useGravity
    {
        get => useGravityValue;
        set
        {
            useGravityValue = value;
            if (body is not null)
            {
                body.jitter.AffectedByGravity = value;
            }
            if (value)
            {
                WakeUp();
            }
        }
    }

    /// <summary>A kinematic body is moved by its transform or MovePosition, not by forces, and pushes what it meets.</summary>
    public bool isKinematic
    {
        get => isKinematicValue;
        set
        {
            if (isKinematicValue == value)
            {
                return;
            }
            isKinematicValue = value;
            // a body held kinematic stops; released, it starts from rest
            storedVelocity = Vector3.zero;
            storedAngularVelocity = Vector3.zero;
            // a body released under a resting one must fall even when that one is about to sleep
            wakeRequested = !value;
            if (body is not null)
            {
                ApplySettingsToBody();
                if (!value && body.jitter.Shapes.Count > 0)
                {
                    body.jitter.SetMassInertia(massValue);
                }
            }
        }
    }

    /// <summary>The largest spin in radians per second.</summary>
    public float maxAngularVelocity
    {
        get => maxAngularVelocityValue;
        set => maxAngularVelocityValue = MathF.Max(0f, value);
    }

    /// <summary>Axes along and about which the body may not move.</summary>
    public RigidbodyConstraints constraints
    {
        get => constraintsValue;
        set
        {
            constraintsValue = value;
            if (body is not null)
            {
                body.jitter.AllowedMotion = AllowedMotion(value);
            }
        }
    }

    /// <summary>The velocity in world units per second.</summary>
    public Vector3 velocity
    {
        get => body is null ? storedVelocity : body.jitter.Velocity.ToEngine();
        set
        {
            storedVelocity = value;
            if (body is not null && !isKinematicValue)
            {
                body.jitter.Velocity = value.ToJitter();
                if (value != Vector3.zero)
                {
                    body.jitter.SetActivationState(true);
                    wakeRequested = true;
                }
            }
        }
    }

    /// <summary>The spin in radians per second about world axes.</summary>
    public Vector3 angularVelocity
    {
        get => body is null ? storedAngularVelocity : body.jitter.AngularVelocity.ToEngine();
        set
        {
            storedAngularVelocity = value;
            if (body is not null && !isKinematicValue)
            {
                body.jitter.AngularVelocity = value.ToJitter();
                if (value != Vector3.zero)
                {
                    body.jitter.SetActivationState(true);
                    wakeRequested = true;
                }
            }
        }
    }

    /// <summary>The centre of mass in the object's local space; computed from the colliders until set.</summary>
    public Vector3 centerOfMass
    {
        get
        {
            if (centerOfMassSet || body is null)
            {
                return centerOfMassValue;
            }
            physics?.PrepareBodies();
            var scale = body.builtScale;
            return new Vector3(Divide(body.centerOffset.x, scale.x), Divide(body.centerOffset.y, scale.y), Divide(body.centerOffset.z, scale.z));
        }
        set
        {
            centerOfMassValue = value;
            centerOfMassSet = true;
            physics?.OnRigidbodyChanged(this);
        }
    }

    /// <summary>The centre of mass in world space.</summary>
    public Vector3 worldCenterOfMass
    {
        get
        {
            if (body is null)
            {
                return transform.TransformPoint(centerOfMassValue);
            }
            physics?.FollowTransform(body);
            return body.jitter.Position.ToEngine();
        }
    }

    /// <summary>The body's position (its transform's origin) in world space.</summary>
    public Vector3 position
    {
        get
        {
            if (body is null)
            {
                return transform.position;
            }
            physics?.FollowTransform(body);
            return body.jitter.Position.ToEngine() - body.jitter.Orientation.ToEngine() * body.centerOffset;
        }
        set
        {
            transform.position = value;
            if (body is not null)
            {
                physics?.FollowTransform(body);
            }
        }
    }

    /// <summary>The body's rotation in world space.</summary>
    public Quaternion rotation
    {
        get
        {
            if (body is null)
            {
                return transform.rotation;
            }
            physics?.FollowTransform(body);
            return body.jitter.Orientation.ToEngine();
        }
        set
        {
            transform.rotation = value;
            if (body is not null)
            {
                physics?.FollowTransform(body);
            }
        }
    }

    /// <summary>Goes back to the centre of mass computed from the colliders.</summary>
    public void ResetCenterOfMass()
    {
        centerOfMassSet = false;
        centerOfMassValue = Vector3.zero;
        physics?.OnRigidbodyChanged(this);
    }

    /// <summary>Whether the body rests, asleep, until something touches or pushes it.</summary>
    public bool IsSleeping() => body is not null && !isKinematicValue && (sleepRequested || !body.jitter.IsActive);

    /// <summary>Puts the body to sleep at the next step.</summary>
    public void Sleep()
    {
        sleepRequested = true;
        wakeRequested = false;
    }

    /// <summary>Wakes the body at the next step.</summary>
    public void WakeUp()
    {
        sleepRequested = false;
        wakeRequested = true;
        body?.jitter.SetActivationState(true);
    }

    /// <summary>The velocity of a world-space point moving with the body.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) => velocity + Vector3.Cross(angularVelocity, worldPoint - worldCenterOfMass);

    internal bool sleepRequested;
    internal bool wakeRequested;

    internal override void OnEngineEnable() => (owner?.runtime?.physicsWorld
        ?? throw new InvalidOperationException($"The rigidbody on \"{owner?.GetPath()}\" has no runtime; rigidbodies work on objects of a live scene.")).AddRigidbody(this);

    internal override void OnEngineDisable() => physics?.RemoveRigidbody(this);

    /// <summary>Copies the component's settings to its Jitter body.</summary>
    internal void ApplySettingsToBody()
    {
        var jitter = body!.jitter;
        if (isKinematicValue)
        {
            jitter.MotionType = MotionType.Kinematic;
            jitter.Velocity = JVector.Zero;
            jitter.AngularVelocity = JVector.Zero;
            jitter.EnableCcd = false;
        }
        else
        {
            jitter.MotionType = MotionType.Dynamic;
            // small fast balls would pass through the thin triangles of the merged mesh without it
            jitter.EnableCcd = true;
            jitter.Velocity = storedVelocity.ToJitter();
            jitter.AngularVelocity = storedAngularVelocity.ToJitter();
            jitter.SetActivationState(true);
        }
        jitter.AllowedMotion = AllowedMotion(constraintsValue);
        jitter.AffectedByGravity = useGravityValue;
    }

    /// <summary>Keeps the velocities when the body leaves the world, for when it comes back.</summary>
    internal void CaptureStateFromBody()
    {
        if (body is not null)
        {
            storedVelocity = body.jitter.Velocity.ToEngine();
            storedAngularVelocity = body.jitter.AngularVelocity.ToEngine();
        }
    }

    private static MotionAxes AllowedMotion(RigidbodyConstraints frozen)
    {
        var allowed = MotionAxes.All;
        if ((frozen & RigidbodyConstraints.FreezePositionX) != 0) allowed &= ~MotionAxes.LinearX;
        if ((frozen & RigidbodyConstraints.FreezePositionY) != 0) allowed &= ~MotionAxes.LinearY;
        if ((frozen & RigidbodyConstraints.FreezePositionZ) != 0) allowed &= ~MotionAxes.LinearZ;
        if ((frozen & RigidbodyConstraints.FreezeRotationX) != 0) allowed &= ~MotionAxes.AngularX;
        if ((frozen & RigidbodyConstraints.FreezeRotationY) != 0) allowed &= ~MotionAxes.AngularY;
        if ((frozen & RigidbodyConstraints.FreezeRotationZ) != 0) allowed &= ~MotionAxes.AngularZ;
        return allowed;
    }

    private static float Divide(float value, float scale) => scale == 0f ? 0f : value / scale;
}
