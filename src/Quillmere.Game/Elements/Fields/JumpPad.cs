using Quillmere.Game.Services;

namespace Quillmere.Game.Elements.Fields;

/// <summary>Throws the ball up to <see cref="jumpHeight"/> above the pad, whatever speed it came in with.</summary>
public class JumpPad : MonoBehaviour
{
    public float jumpHeight = 10f;
    public float startVel;

    /// <summary>The upward speed that rises <paramref name="height"/> under gravity of vertical
    /// component <paramref name="gravityY"/>.</summary>
    public static float TakeOffSpeed(float gravityY, float height) => MathF.Sqrt(2f * MathF.Abs(gravityY) * height);

    /// <summary>The change that turns a vertical speed <paramref name="verticalSpeed"/> into
    /// <paramref name="takeOffSpeed"/> along <paramref name="up"/>.</summary>
    public static Vector3 Kick(Vector3 up, float takeOffSpeed, float verticalSpeed) => up * (takeOffSpeed - verticalSpeed);

    public override void Start() => startVel = TakeOffSpeed(Physics.gravity.y, jumpHeight);

    public override void OnTriggerEnter(Collider other)
    {
        if (Ball.Of(other) is not { } ball)
        {
            return;
        }
        var kick = Kick(transform.up, startVel, ball.velocity.y);
        ball.AddForce(kick, ForceMode.VelocityChange);
        Debug.Log("JumpPad Force = " + kick.ToString("F1"));
        if (SoundCenter.Instance != null)
        {
            SoundCenter.Instance.PlayJump();
        }
    }
}
