using Quillmere.Game.Services;

namespace Quillmere.Game.Elements.Platforms;

/// <summary>A platform that runs once from its start to <see cref="endOffset"/> when the ball lands on
/// it at the start, and stays at the end; a respawn of the ball brings it back to its start.</summary>
public class PlatformMoveOneWay : MonoBehaviour
{
    /// <summary>How near an end point the platform must be to count as standing there.</summary>
    public const float EndTolerance = 0.01f;

    public Vector3 endOffset = new(0f, 1f, 0f);
    public float speed = 0.1f;
    public bool run;
    public Vector3 startPos;
    public Vector3 endPos;
    public float countTime;

    /// <summary>Seconds a run takes at <paramref name="speed"/>: half a swing cycle.</summary>
    public static float RunTime(float speed) => 1f / (2f * speed);

    public override void Start()
    {
        startPos = transform.position;
        endPos = startPos + endOffset;
        // a ball that respawns before this platform would otherwise find it gone for good
        NotificationCenter.DefaultCenter.AddObserver(this, "ResetModule");
    }

    public override void FixedUpdate()
    {
        if (!run)
        {
            return;
        }
        // a fast or long run can step past the narrow window round its end; held at half a cycle it
        // lands on the end instead of swinging on for ever
        countTime = MathF.Min(countTime + Time.deltaTime, RunTime(speed));
        transform.position = Swing.Position(startPos, endPos, speed, countTime);
        if (Vector3.Distance(transform.position, endPos) < EndTolerance)
        {
            run = false;
            countTime = 0f;
        }
    }

    public override void OnCollisionEnter(Collision collision)
    {
        if (collision.gameObject.CompareTag("Player") && Vector3.Distance(transform.position, startPos) < EndTolerance)
        {
            run = true;
        }
    }

    public override void OnCollisionStay(Collision collision) => BallCarrier.Hold(transform, collision);

    public override void OnCollisionExit(Collision collision) => BallCarrier.Release(transform, collision);

    /// <summary>Back at the start, stopped, waiting for the ball.</summary>
    public void Reset()
    {
        transform.position = startPos;
        run = false;
        countTime = 0f;
    }

    public void ResetModule() => Reset();
}
