namespace Quillmere.Game.Elements.Platforms;

/// <summary>A platform swinging between its start and <see cref="endOffset"/>, timed by the game clock
/// so that every swinging platform of one speed moves in step.</summary>
public class PlatformMove : MonoBehaviour
{
    public Vector3 endOffset = new(0f, 1f, 0f);
    public float speed = 0.1f;
    public Vector3 startPos;
    public Vector3 endPos;

    public override void Start()
    {
        startPos = transform.position;
        endPos = startPos + endOffset;
    }

    public override void FixedUpdate() =>
        transform.position = Swing.Position(startPos, endPos, speed, Time.time);

    public override void OnCollisionStay(Collision collision) => BallCarrier.Hold(transform, collision);

    public override void OnCollisionExit(Collision collision) => BallCarrier.Release(transform, collision);
}
