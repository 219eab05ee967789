using Quillmere.Game.Services;

namespace Quillmere.Game.Elements.Fields;

/// <summary>A speed ramp: the ball rolling through its volume is accelerated along the ramp's forward
/// axis, the same for every mass.</summary>
public class AccelRamp : MonoBehaviour
{
    public float accel = 30f;

    public override void OnTriggerEnter(Collider other)
    {
        if (Ball.Of(other) != null && SoundCenter.Instance != null)
        {
            SoundCenter.Instance.PlayJump();
        }
    }

    public override void OnTriggerStay(Collider other)
    {
        if (Ball.Of(other) is { } ball)
        {
            ball.AddForce(transform.forward * accel, ForceMode.Acceleration);
        }
    }
}
