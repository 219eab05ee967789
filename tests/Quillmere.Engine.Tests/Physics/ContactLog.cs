/*
 * Records the physics messages one object receives, so that a test can assert on them after
 * stepping the simulation. Trigger messages only add an entry, while collision messages go through
 * Keep, which stores their contact data as well. Folded condenses the entries for comparison and
 * leaves the log itself unchanged.
 */
namespace Quillmere.Engine.Tests.Physics;

/// <summary>Writes every physics message its object receives as "Message:other", and keeps the collisions' data.</summary>
public class ContactLog : MonoBehaviour
{
    public readonly List<string> entries = [];
    public readonly List<(Vector3 Normal, Vector3 RelativeVelocity, int Points)> collisions = [];
    public Action<ContactLog, Collider>? onTriggerEnter;

    public override void OnTriggerEnter(Collider other)
    {
        // The entry goes in before the callback runs, so a handler already finds this message in
        // the log.
        entries.Add("TriggerEnter:" + other.name);
        onTriggerEnter?.Invoke(this, other);
    }

    public override void OnTriggerStay(Collider other) => entries.Add("TriggerStay:" + other.name);

    public override void OnTriggerExit(Collider other) => entries.Add("TriggerExit:" + other.name);

    public override void OnCollisionEnter(Collision collision) => Keep("CollisionEnter", collision);

    public override void OnCollisionStay(Collision collision) => Keep("CollisionStay", collision);

    public override void OnCollisionExit(Collision collision) => Keep("CollisionExit", collision);

    /// <summary>The entries with repeats of the same entry folded into one "entry×n".</summary>
    public List<string> Folded()
    {
        var folded = new List<string>();
        var count = 0;
        for (var i = 0; i < entries.Count; i++)
        {
            count++;
            // A run ends at the last entry or where the next one differs: A, A, B, A gives A×2, B,
            // A.
            if (i + 1 == entries.Count || entries[i + 1] != entries[i])
            {
                folded.Add(count == 1 ? entries[i] : $"{entries[i]}×{count}");
                count = 0;
            }
        }
        return folded;
    }

    private void Keep(string message, Collision collision)
    {
        entries.Add(message + ":" + collision.collider.name);
        // GetContact(0) is read only when a contact exists; with none, the normal is kept as zero.
        collisions.Add((collision.contactCount > 0 ? collision.GetContact(0).normal : Vector3.zero, collision.relativeVelocity, collision.contactCount));
    }
}
