using Quillmere.Game.Level;

namespace Quillmere.Game.Elements.Fields;

/// <summary>Pulls the level's ball towards the element's centre while it is within <see cref="radius"/>,
/// with an acceleration of <see cref="force"/> per unit of distance; a negative force pushes it away.</summary>
public abstract class PullField : MonoBehaviour
{
    public float radius = 10f;
    public float force = 30f;
    public Transform tf = null!;

    GameObject? pulledBall;
    Rigidbody? pulledBody;

    /// <summary>The acceleration towards the centre for a ball <paramref name="toCenter"/> away from it.</summary>
    public static Vector3 Pull(Vector3 toCenter, float radius, float force) =>
        toCenter.magnitude < radius ? toCenter * force : Vector3.zero;

    public override void Start() => tf = transform;

    public override void FixedUpdate()
    {
        var ball = LevelCenter.Instance != null ? LevelCenter.Instance.player : null;
        if (ball == null)
        {
            return;
        }
        if (ball != pulledBall)
        {
            // looked up once per ball, not every step
            pulledBall = ball;
            pulledBody = ball.GetComponent<Rigidbody>();
        }
        if (pulledBody == null)
        {
            return;
        }
        var pull = Pull(tf.position - ball.transform.position, radius, force);
        if (pull != Vector3.zero)
        {
            pulledBody.AddForce(pull * pulledBody.mass, ForceMode.Force);
        }
    }
}
