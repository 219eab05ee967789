namespace Quillmere.Engine.Physics;

/// <summary>One point where two colliders touch, seen from the collider that receives the message.</summary>
public readonly struct ContactPoint
{
    private readonly Collider? thisColliderValue;
    private readonly Collider? otherColliderValue;

    internal ContactPoint(Vector3 point, Vector3 normal, float separation, Collider thisCollider, Collider otherCollider)
    {
        this.point = point;
        this.normal = normal;
        this.separation = separation;
        thisColliderValue = thisCollider;
        otherColliderValue = otherCollider;
    }

    /// <summary>The contact's position in world space.</summary>
    public Vector3 point { get; }

    /// <summary>The surface normal at the contact, pointing from the other collider towards this one.</summary>
    public Vector3 normal { get; }

    /// <summary>The distance between the surfaces along the normal; negative while they overlap.</summary>
    public float separation { get; }

    /// <summary>The collider that receives the message.</summary>
    public Collider thisCollider => thisColliderValue!;

    /// <summary>The collider touched.</summary>
    public Collider otherCollider => otherColliderValue!;
}
