using Quillmere.Game.Services;

namespace Quillmere.Game.Player;

// Contacts drive the hit and rolling sounds and the surface's drag: low-friction pipes let the ball
// run at up to five times its normal speed, and leaving any surface restores the normal drag.
public partial class MarbleControl
{
    /// <summary>Name of the physics material of the pipes the ball speeds through.</summary>
    public const string LowFrictionMaterial = "Pipe_LowFriction";

    /// <summary>Share of the normal drag factor in effect on a low-friction pipe.</summary>
    public const float LowFrictionDragShare = 0.2f;

    public override void OnCollisionEnter(Collision collision)
    {
        if (collision.contactCount == 0)
        {
            return;
        }
        if (IsImpact(collision.relativeVelocity, collision.GetContact(0).normal) && SoundCenter.Instance != null)
        {
            SoundCenter.Instance.PlayBallHit();
        }
    }

    public override void OnCollisionStay(Collision collision)
    {
        if (collision.contactCount == 0)
        {
            return;
        }
        var volume = RollVolume(collision.relativeVelocity, collision.GetContact(0).normal);
        if (SoundCenter.Instance != null)
        {
            SoundCenter.Instance.UpdateBallRollVolume(volume);
        }
        if (collision.collider.sharedMaterial is { } material)
        {
            dragFactor = material.name == LowFrictionMaterial ? LowFrictionDragShare * dragFactorNormal : dragFactorNormal;
        }
    }

    public override void OnCollisionExit(Collision collision)
    {
        dragFactor = dragFactorNormal;
        if (SoundCenter.Instance != null)
        {
            SoundCenter.Instance.UpdateBallRollVolume(0f);
        }
    }

    /// <summary>True for a contact that meets the surface more along its normal than along it.</summary>
    public static bool IsImpact(Vector3 relativeVelocity, Vector3 normal)
    {
        var speed = relativeVelocity.magnitude;
        return speed > 0.1f && AlongNormal(relativeVelocity, speed, normal) > 0.5f;
    }

    /// <summary>The rolling sound's volume: the square of the speed along the surface over 100
    /// (full from 10 units per second), silent for motion into or away from the surface.</summary>
    public static float RollVolume(Vector3 relativeVelocity, Vector3 normal)
    {
        var speed = relativeVelocity.magnitude;
        if (speed <= 0.01f || AlongNormal(relativeVelocity, speed, normal) >= 0.2f)
        {
            return 0f;
        }
        return Mathf.Clamp01(relativeVelocity.sqrMagnitude * 0.01f);
    }

    static float AlongNormal(Vector3 velocity, float speed, Vector3 normal)
    {
        var normalLength = normal.magnitude;
        return normalLength == 0f ? 0f : Mathf.Abs(Vector3.Dot(velocity, normal)) / (speed * normalLength);
    }
}
