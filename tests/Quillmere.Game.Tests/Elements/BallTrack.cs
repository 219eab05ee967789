namespace Quillmere.Game.Tests.Elements;

/// <summary>Writes down the ball's state after every physics step: the time, its world position and
/// velocity, and the object it is a child of.</summary>
sealed class BallTrack : MonoBehaviour
{
    public readonly record struct Sample(float time, Vector3 position, Vector3 velocity, Transform? parent);

    public readonly List<Sample> samples = new();

    Rigidbody body = null!;

    public static BallTrack On(Rigidbody ball)
    {
        var track = ball.gameObject.AddComponent<BallTrack>();
        track.body = ball;
        return track;
    }

    // FixedUpdate comes before the step, so each sample shows the pose the last step left
    public override void FixedUpdate() => samples.Add(new Sample(Time.time, transform.position, body.velocity, transform.parent));
}
