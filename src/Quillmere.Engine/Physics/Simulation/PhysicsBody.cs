using Jitter2.Dynamics;

namespace Quillmere.Engine.Physics.Simulation;

/// <summary>One Jitter body and the colliders whose shapes it carries: a rigidbody's, or a static collider that stands alone.</summary>
internal sealed class PhysicsBody
{
    public PhysicsBody(RigidBody jitter, Rigidbody? rigidbody, Transform transform)
    {
        this.jitter = jitter;
        this.rigidbody = rigidbody;
        this.transform = transform;
        jitter.Tag = this;
    }

    public readonly RigidBody jitter;

    /// <summary>The component, or null for a static collider with a body of its own.</summary>
    public readonly Rigidbody? rigidbody;

    /// <summary>The transform the body follows and writes back to.</summary>
    public readonly Transform transform;

    public readonly List<Collider> colliders = new(2);

    /// <summary>The shapes must be rebuilt from the colliders before the next step or query.</summary>
    public bool shapesDirty = true;

    /// <summary>The transform's change version when the body last matched it.</summary>
    public int transformVersion = int.MinValue;

    /// <summary>The transform's scale when the shapes were built.</summary>
    public Vector3 builtScale;

    /// <summary>The centre of mass from the transform's origin, in the body's axes, in world units.</summary>
    public Vector3 centerOffset;

    /// <summary>The linear velocity as the last step began, for the relative velocity of contacts.</summary>
    public Vector3 velocityBeforeStep;

    /// <summary>Forces or a wake reached the body in this step.</summary>
    public bool pushed;

    /// <summary>Position in the world's body list, for removal without a search.</summary>
    public int index = -1;

    public bool IsDynamic => rigidbody is { isKinematic: false };
}
