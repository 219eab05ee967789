/*
 * Gives the maths tests assertions with a tolerance, since float results seldom match to the last
 * bit. The checks pass when the error is at most the tolerance, so a NaN result fails: comparing
 * NaN with <= gives false.
 */
namespace Quillmere.Engine.Tests.Mathematics;

internal static class MathAssert
{
    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
    {
        Assert.True(
            (expected - actual).magnitude <= tolerance,
            $"expected {expected.ToString("F5")} but was {actual.ToString("F5")}");
    }

    public static void Near(float expected, float actual, float tolerance = 1e-4f)
    {
        Assert.True(MathF.Abs(expected - actual) <= tolerance, $"expected {expected} but was {actual}");
    }

    /// <summary>
    /// Compares by the angle between the rotations, not by component, so q and -q, which turn
    /// things the same way, both pass.
    /// </summary>
    public static void SameRotation(Quaternion expected, Quaternion actual, float degrees = 0.05f)
    {
        Assert.True(
            Quaternion.Angle(expected, actual) <= degrees,
            $"expected {expected} but was {actual} ({Quaternion.Angle(expected, actual)} degrees apart)");
    }

    public static void Near(Matrix4x4 expected, Matrix4x4 actual, float tolerance = 1e-4f)
    {
        for (var i = 0; i < 16; i++)
        {
            Assert.True(MathF.Abs(expected[i] - actual[i]) <= tolerance, $"element {i}: expected\n{expected}but was\n{actual}");
        }
    }
}
