using Quillmere.Game.Elements.Hazards;

namespace Quillmere.Game.Level.Triggers;

/// <summary>The volume below the level: the ball falling into it loses a life; a resettable module
/// falling into it is parked far away until the next respawn puts it back.</summary>
public class DeathPlane : MonoBehaviour
{
    /// <summary>Where fallen modules wait for the next reset.</summary>
    public static readonly Vector3 ParkingPosition = new(2000f, 0f, 0f);

    public override void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.CompareTag("Player"))
        {
            if (LevelCenter.Instance is { } level)
            {
                level.TakeDamage();
            }
            return;
        }
        var parent = other.transform.parent;
        if (parent == null || parent.GetComponent<ModuleNeedReset>() == null)
        {
            return;
        }
        parent.position = ParkingPosition;
        if ((parent.GetComponent<Rigidbody>() ?? other.attachedRigidbody) is { } body)
        {
            body.isKinematic = true;
        }
    }
}
