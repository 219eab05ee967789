namespace Quillmere.Game.Elements.Platforms;

/// <summary>A tilting body under a constant torque towards negative angles about its own x axis; the
/// ball's weight tips it the other way.</summary>
public class Seesaw : MonoBehaviour
{
    /// <summary>The torque that holds the seesaw down on one side, in its own axes.</summary>
    public static readonly Vector3 RestoringTorque = new(-20f, 0f, 0f);

    public Transform? centerOfMass;
    public Transform tf = null!;
    public Rigidbody? rb;

    public override void Start()
    {
        tf = transform;
        rb = GetComponent<Rigidbody>();
        if (rb != null && centerOfMass != null)
        {
            rb.centerOfMass = centerOfMass.localPosition;
        }
    }

    public override void FixedUpdate() => rb?.AddRelativeTorque(RestoringTorque, ForceMode.Force);
}
