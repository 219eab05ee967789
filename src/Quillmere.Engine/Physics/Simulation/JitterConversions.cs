using Jitter2.LinearMath;

namespace Quillmere.Engine.Physics.Simulation;

/// <summary>Converts between the engine's vectors and Jitter2's; both use the same axes, so nothing is mirrored.</summary>
internal static class JitterConversions
{
    public static JVector ToJitter(this Vector3 value) => new(value.x, value.y, value.z);

    public static Vector3 ToEngine(this JVector value) => new(value.X, value.Y, value.Z);

    public static JQuaternion ToJitter(this Quaternion value) => new(value.x, value.y, value.z, value.w);

    public static Quaternion ToEngine(this JQuaternion value) => new(value.X, value.Y, value.Z, value.W);
}
