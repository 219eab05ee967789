namespace Quillmere.Game.Elements.Platforms;

/// <summary>A platform turning steadily about its own axes, carrying the ball round with it.</summary>
public class PlatformRotate : MonoBehaviour
{
    public Vector3 rotateSpeed = new(0f, 90f, 0f);

    public override void FixedUpdate() => transform.Rotate(rotateSpeed * Time.deltaTime, Space.Self);

    public override void OnCollisionStay(Collision collision) => BallCarrier.Hold(transform, collision);

    public override void OnCollisionExit(Collision collision) => BallCarrier.Release(transform, collision);
}
