namespace Quillmere.Game.Elements.Platforms;

/// <summary>A platform held in place until one second after the ball last landed on it, when it falls.</summary>
public class PlatformUnstable : MonoBehaviour
{
    /// <summary>Seconds of game time from the last landing to the fall.</summary>
    public const float FallDelay = 1f;

    public bool hasBall;
    public float countTimeToFall;

    Rigidbody? body;

    public override void Start()
    {
        body = GetComponent<Rigidbody>();
        if (body != null)
        {
            body.isKinematic = true;
            body.useGravity = true;
        }
    }

    public override void Update()
    {
        if (!hasBall)
        {
            return;
        }
        countTimeToFall += Time.deltaTime;
        if (countTimeToFall > FallDelay)
        {
            countTimeToFall = 0f;
            hasBall = false;
            if (body != null)
            {
                // waking holds for the next step even when the ball resting on it was about to sleep
                body.isKinematic = false;
                body.WakeUp();
            }
        }
    }

    public override void OnCollisionEnter(Collision collision)
    {
        if (collision.gameObject.CompareTag("Player"))
        {
            hasBall = true;
            countTimeToFall = 0f;
        }
    }
}
