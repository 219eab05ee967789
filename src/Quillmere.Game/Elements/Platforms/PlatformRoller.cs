namespace Quillmere.Game.Elements.Platforms;

/// <summary>A conveyor: its rollers (the children of its first child) turn, and a ball touching it is
/// pushed along the platform's forward axis with the same acceleration whatever its mass.</summary>
public class PlatformRoller : MonoBehaviour
{
    public float rotateSpeed = 90f;
    public float force = 10f;
    public List<Transform> rollers = new();

    public override void Start()
    {
        rollers.Clear();
        if (transform.childCount == 0)
        {
            return;
        }
        var holder = transform.GetChild(0);
        for (var i = 0; i < holder.childCount; i++)
        {
            rollers.Add(holder.GetChild(i));
        }
    }

    public override void FixedUpdate()
    {
        var angle = rotateSpeed * Time.deltaTime;
        for (var i = 0; i < rollers.Count; i++)
        {
            if (rollers[i] != null)
            {
                rollers[i].Rotate(angle, 0f, 0f, Space.Self);
            }
        }
    }

    public override void OnCollisionStay(Collision collision)
    {
        if (collision.gameObject.CompareTag("Player") && collision.rigidbody is { } ball)
        {
            ball.AddForce(transform.forward * (force * ball.mass), ForceMode.Force);
        }
    }
}
