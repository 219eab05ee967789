namespace Quillmere.Engine.Physics;

/// <summary>A contact between two colliders, as one of them sees it: passed to OnCollisionEnter, Stay and Exit.</summary>
/// <remarks>The engine reuses one instance per touching pair and side, so keep the values, not the object, beyond the call.</remarks>
public class Collision
{
    internal readonly List<ContactPoint> points = new(4);
    private ContactPoint[] pointArray = [];
    private Collider? thisColliderValue;
    private Collider? otherColliderValue;

    /// <summary>The velocity of the other collider's body relative to this one's, as they met in the last step.</summary>
    public Vector3 relativeVelocity { get; internal set; }

    /// <summary>The collider touched.</summary>
    public Collider collider => otherColliderValue!;

    /// <summary>The rigidbody of the collider touched, or null when it is static.</summary>
    public Rigidbody? rigidbody => otherColliderValue?.attachedRigidbody;

    /// <summary>The transform of what was touched: its rigidbody's, or the collider's when it is static.</summary>
    public Transform transform => rigidbody is { } body ? body.transform : collider.transform;

    /// <summary>The game object of the collider touched.</summary>
    public GameObject gameObject => collider.gameObject;

    /// <summary>The number of contact points; 0 in OnCollisionExit.</summary>
    public int contactCount => points.Count;

    /// <summary>All contact points; the array is reused while the count stays the same.</summary>
    public ContactPoint[] contacts
    {
        get
        {
            if (pointArray.Length != points.Count)
            {
                pointArray = new ContactPoint[points.Count];
            }
            points.CopyTo(pointArray);
            return pointArray;
        }
    }

    /// <summary>The contact point at the index, 0 to contactCount - 1.</summary>
    public ContactPoint GetContact(int index) => (uint)index < (uint)points.Count
        ? points[index]
        : throw new ArgumentOutOfRangeException(nameof(index), index, $"The collision between \"{thisColliderValue?.name}\" and \"{otherColliderValue?.name}\" has {points.Count} contact points.");

    /// <summary>Copies the contact points into the array, as many as fit; returns how many were copied.</summary>
    public int GetContacts(ContactPoint[] contacts)
    {
        var count = Math.Min(contacts.Length, points.Count);
        points.CopyTo(0, contacts, 0, count);
        return count;
    }

    /// <summary>Replaces the list's contents with the contact points; returns their number.</summary>
    public int GetContacts(List<ContactPoint> contacts)
    {
        contacts.Clear();
        contacts.AddRange(points);
        return points.Count;
    }

    internal void Reset(Collider thisCollider, Collider otherCollider)
    {
        thisColliderValue = thisCollider;
        otherColliderValue = otherCollider;
        points.Clear();
        relativeVelocity = Vector3.zero;
    }
}
