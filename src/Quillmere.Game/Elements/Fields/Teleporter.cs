using System.Collections;

namespace Quillmere.Game.Elements.Fields;

/// <summary>Sends the ball to one unit above its partner; the partner then refuses the ball for two
/// seconds, so a ball arriving in its volume is not sent straight back.</summary>
public class Teleporter : MonoBehaviour
{
    /// <summary>Seconds a teleporter refuses the ball after receiving it.</summary>
    public const float RefusalTime = 2f;

    /// <summary>Where the ball arrives, relative to the partner, in world axes.</summary>
    public static readonly Vector3 ArrivalOffset = new(0f, 1f, 0f);

    public Teleporter? relativeTeleporter;
    public bool available = true;
    public float countInactiveTime;

    public override void Update()
    {
        if (available)
        {
            return;
        }
        countInactiveTime += Time.deltaTime;
        if (countInactiveTime > RefusalTime)
        {
            countInactiveTime = 0f;
            available = true;
        }
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (available && relativeTeleporter != null && Ball.Of(other) is { } ball)
        {
            StartCoroutine(Teleport(ball, relativeTeleporter));
        }
    }

    static IEnumerator Teleport(Rigidbody ball, Teleporter partner)
    {
        partner.available = false;
        ball.position = partner.transform.position + ArrivalOffset;
        ball.isKinematic = true;
        yield return null;
        // the ball may have been lost in the frame it was held
        if (ball != null)
        {
            ball.isKinematic = false;
            ball.WakeUp();
        }
    }
}
