using EngineMatrix = Quillmere.Engine.Mathematics.Matrix4x4;
using EngineVector3 = Quillmere.Engine.Mathematics.Vector3;
using Matrix4x4 = System.Numerics.Matrix4x4;
using Vector3 = System.Numerics.Vector3;
using Vector4 = System.Numerics.Vector4;

namespace Quillmere.Desktop.Rendering;

/// <summary>
/// Hands the engine's matrices and vectors to raylib. The engine's left-handed world reaches OpenGL's
/// right-handed space through the camera's world-to-camera matrix, which mirrors z, as the last step
/// before projection; so world positions, model matrices and lighting stay in the engine's own terms.
/// </summary>
internal static class GlSpace
{
    /// <summary>The same matrix in raylib's layout (row by row, translation in M14, M24, M34).</summary>
    public static Matrix4x4 ToRaylib(in EngineMatrix m) => new(
        m.m00, m.m01, m.m02, m.m03,
        m.m10, m.m11, m.m12, m.m13,
        m.m20, m.m21, m.m22, m.m23,
        m.m30, m.m31, m.m32, m.m33);

    public static Vector3 ToNumerics(EngineVector3 v) => new(v.x, v.y, v.z);

    /// <summary>Transforms a point by a matrix in raylib's layout, returning homogeneous clip coordinates.</summary>
    public static Vector4 Transform(in Matrix4x4 m, Vector3 p) => new(
        (m.M11 * p.X) + (m.M12 * p.Y) + (m.M13 * p.Z) + m.M14,
        (m.M21 * p.X) + (m.M22 * p.Y) + (m.M23 * p.Z) + m.M24,
        (m.M31 * p.X) + (m.M32 * p.Y) + (m.M33 * p.Z) + m.M34,
        (m.M41 * p.X) + (m.M42 * p.Y) + (m.M43 * p.Z) + m.M44);
}
