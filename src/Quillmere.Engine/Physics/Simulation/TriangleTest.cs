using Jitter2.LinearMath;

namespace Quillmere.Engine.Physics.Simulation;

/// <summary>Whether a point in a triangle's plane lies inside the triangle.</summary>
internal static class TriangleTest
{
    /// <summary>
    /// Whether <paramref name="point"/> (from corner a, in the triangle's plane) lies inside the triangle with edges
    /// <paramref name="ab"/> and <paramref name="ac"/>, its edges widened by <paramref name="tolerance"/> in
    /// barycentric units; false for a triangle without area.
    /// </summary>
    public static bool Contains(JVector point, JVector ab, JVector ac, float tolerance)
    {
        var d00 = JVector.Dot(ab, ab);
        var d01 = JVector.Dot(ab, ac);
        var d11 = JVector.Dot(ac, ac);
        var d20 = JVector.Dot(point, ab);
        var d21 = JVector.Dot(point, ac);
        var denominator = d00 * d11 - d01 * d01;
        if (denominator <= 0f)
        {
            return false;
        }
        var v = (d11 * d20 - d01 * d21) / denominator;
        var w = (d00 * d21 - d01 * d20) / denominator;
        return v >= -tolerance && w >= -tolerance && v + w <= 1f + tolerance;
    }
}
