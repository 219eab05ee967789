namespace Quillmere.Game.Elements.Platforms;

/// <summary>A platform held in place until one second after the ball last landed on it, when it falls.</summary>
public class PlatformUnstable : MonoBehaviour
{
    /// <summary>Seconds of game time from the last landing to the fall.</summary>
    public const float FallDelay = 1f;

    public bool hasBall;
    public float countTimeToFall;

    // Physics puts a resting ball and the platform it sits on to sleep together once the ball has
    // rested about a second, the fall delay: a platform released in that step would sleep at once.
    const int WakeSteps = 5;

    Rigidbody? body;
    int wakeStepsLeft;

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
                body.isKinematic = false;
                body.WakeUp();
                wakeStepsLeft = WakeSteps;
            }
        }
    }

    public override void FixedUpdate()
    {
        if (wakeStepsLeft == 0 || body == null)
        {
            return;
        }
        wakeStepsLeft--;
        if (!body.isKinematic && body.IsSleeping())
        {
            body.WakeUp();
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
