namespace Quillmere.Engine.Physics;

/// <summary>What a ray (or swept sphere) hit.</summary>
public struct RaycastHit
{
    private Collider? colliderValue;

    internal RaycastHit(Collider collider, Vector3 point, Vector3 normal, float distance)
    {
        colliderValue = collider;
        this.point = point;
        this.normal = normal;
        this.distance = distance;
    }

    /// <summary>The collider hit; null for an empty hit.</summary>
    public readonly Collider collider => colliderValue!;

    /// <summary>The point of impact in world space.</summary>
    public Vector3 point { readonly get; set; }

    /// <summary>The surface normal at the point of impact.</summary>
    public Vector3 normal { readonly get; set; }

    /// <summary>The distance from the ray's origin to the point of impact.</summary>
    public float distance { readonly get; set; }

    /// <summary>The transform of the collider hit.</summary>
    public readonly Transform transform => colliderValue is null ? null! : colliderValue.transform;

    /// <summary>The rigidbody of the collider hit, or null when it is static.</summary>
    public readonly Rigidbody? rigidbody => colliderValue?.attachedRigidbody;
}
