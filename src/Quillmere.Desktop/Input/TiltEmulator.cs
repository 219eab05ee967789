using Vector3 = System.Numerics.Vector3;

namespace Quillmere.Desktop.Input;

/// <summary>
/// A virtual phone held in landscape that the arrow keys or the right stick tilt; it reports what its
/// accelerometer would read, in g, in the phone's axes (x right, y towards the top edge, z out of the screen).
/// </summary>
internal sealed class TiltEmulator
{
    /// <summary>How far the top edge is raised from lying flat when nothing is pressed: a phone held comfortably.</summary>
    public const float RestPitchDegrees = 40;

    /// <summary>The largest tilt a key or a full stick adds, each way.</summary>
    public const float MaxTiltDegrees = 30;

    // the virtual hand follows the keys with this time constant, so a tap nudges and a hold leans
    private const float ResponseSeconds = 0.15f;

    private float pitch = RestPitchDegrees;
    private float roll;

    public Vector3 Acceleration => ToAcceleration(pitch, roll);

    /// <summary>Moves the device towards the tilt asked for; forward and right are −1…1 (keys or stick).</summary>
    public Vector3 Update(float forward, float right, float deltaTime)
    {
        forward = Math.Clamp(forward, -1, 1);
        right = Math.Clamp(right, -1, 1);
        // leaning forward lowers the top edge: the pitch from flat gets smaller
        var targetPitch = RestPitchDegrees - (forward * MaxTiltDegrees);
        var targetRoll = right * MaxTiltDegrees;
        var follow = 1 - MathF.Exp(-Math.Max(deltaTime, 0) / ResponseSeconds);
        pitch += (targetPitch - pitch) * follow;
        roll += (targetRoll - roll) * follow;
        return Acceleration;
    }

    /// <summary>Gravity in the phone's axes for a top edge raised by pitch and a right edge lowered by roll (degrees).</summary>
    public static Vector3 ToAcceleration(float pitchDegrees, float rollDegrees)
    {
        var p = pitchDegrees * (MathF.PI / 180);
        var r = rollDegrees * (MathF.PI / 180);
        return new Vector3(MathF.Sin(r), -MathF.Sin(p) * MathF.Cos(r), -MathF.Cos(p) * MathF.Cos(r));
    }
}
