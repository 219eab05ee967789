/*
 * Pins down the rotation conventions and checks the quaternion operations built on them. The first
 * tests fix the direction of a positive turn about each axis and the order in which Euler angles
 * apply; later ones cover conversion, look and from-to rotations, inversion and interpolation.
 * Results are judged by what they do to a vector or through MathAssert.SameRotation, because one
 * rotation has two quaternions of opposite sign.
 */
namespace Quillmere.Engine.Tests.Mathematics;

public class QuaternionTests
{
    [Fact]
    public void Turning_ninety_degrees_about_y_turns_forward_into_right()
    {
        MathAssert.Near(Vector3.right, Quaternion.Euler(0f, 90f, 0f) * Vector3.forward);
        MathAssert.Near(Vector3.back, Quaternion.Euler(0f, 90f, 0f) * Vector3.right);
    }

    [Fact]
    public void Positive_x_tilts_forward_downward()
    {
        var tilted = Quaternion.Euler(30f, 0f, 0f) * Vector3.forward;

        // sin 30 = 0.5 is the drop in y, and cos 30 = sqrt(3) / 2 is what remains in z.
        MathAssert.Near(new Vector3(0f, -0.5f, MathF.Sqrt(3f) / 2f), tilted);
    }

    [Fact]
    public void Positive_z_rolls_up_towards_the_left()
    {
        MathAssert.Near(Vector3.left, Quaternion.Euler(0f, 0f, 90f) * Vector3.up);
    }

    [Fact]
    public void Euler_applies_z_then_x_then_y()
    {
        // In a product the rightmost rotation acts first, so this turns about z, then x, then y.
        var composed = Quaternion.AngleAxis(40f, Vector3.up) * Quaternion.AngleAxis(25f, Vector3.right) * Quaternion.AngleAxis(-70f, Vector3.forward);

        MathAssert.SameRotation(composed, Quaternion.Euler(25f, 40f, -70f));
    }

    /// <summary>
    /// At an x angle of 90 or -90 the y and z turns share one axis, so many angle triples describe
    /// the same rotation. The test therefore compares rotations and not the angles themselves.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(30f, 0f, 0f)]
    [InlineData(10f, 20f, 30f)]
    [InlineData(-45f, 135f, 60f)]
    [InlineData(80f, -170f, 5f)]
    [InlineData(0f, 270f, 180f)]
    [InlineData(90f, 30f, 0f)]
    [InlineData(-90f, 45f, 20f)]
    public void Euler_angles_round_trip_to_the_same_rotation(float x, float y, float z)
    {
        var rotation = Quaternion.Euler(x, y, z);
        var angles = rotation.eulerAngles;

        MathAssert.SameRotation(rotation, Quaternion.Euler(angles));
        Assert.InRange(angles.x, 0f, 360f);
        Assert.InRange(angles.y, 0f, 360f);
        Assert.InRange(angles.z, 0f, 360f);
    }

    [Fact]
    public void Euler_angles_of_a_simple_rotation_come_back_in_the_positive_range()
    {
        // The angle -10 is reported as 350.
        MathAssert.Near(new Vector3(10f, 350f, 30f), Quaternion.Euler(10f, -10f, 30f).eulerAngles, 1e-3f);
    }

    [Fact]
    public void Look_rotation_points_forward_along_the_view_and_keeps_up_upward()
    {
        var view = new Vector3(1f, -1f, 2f);
        var rotation = Quaternion.LookRotation(view);

        MathAssert.Near(view.normalized, rotation * Vector3.forward);
        Assert.True((rotation * Vector3.up).y > 0f);
        // A level right vector means the view carries no roll.
        Assert.Equal(0f, (rotation * Vector3.right).y, 4);
    }

    [Fact]
    public void Look_rotation_straight_up_or_at_nothing_still_gives_a_rotation()
    {
        // Looking straight up runs parallel to the default up direction, so that pair alone cannot
        // fix the roll; only forward is checked.
        MathAssert.Near(Vector3.up, Quaternion.LookRotation(Vector3.up) * Vector3.forward);
        Assert.Equal(Quaternion.identity, Quaternion.LookRotation(Vector3.zero));
    }

    /// <summary>
    /// The rows include opposite directions, where any perpendicular axis would do, equal
    /// directions, which need no turn, and vectors not of unit length. Only the turned direction is
    /// checked, since the axis is not always unique.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 1f, 0f, 0f)]
    [InlineData(0f, 1f, 0f, 0f, -1f, 0f)]
    [InlineData(1f, 2f, 3f, -2f, 0.5f, 1f)]
    [InlineData(1f, 0f, 0f, 1f, 0f, 0f)]
    public void From_to_rotation_turns_the_first_direction_into_the_second(float fx, float fy, float fz, float tx, float ty, float tz)
    {
        var from = new Vector3(fx, fy, fz);
        var to = new Vector3(tx, ty, tz);

        MathAssert.Near(to.normalized, Quaternion.FromToRotation(from, to) * from.normalized);
    }

    [Fact]
    public void Angle_axis_and_to_angle_axis_agree()
    {
        var axis = new Vector3(1f, 2f, -1f).normalized;
        Quaternion.AngleAxis(75f, axis).ToAngleAxis(out var angle, out var back);

        MathAssert.Near(75f, angle, 1e-3f);
        MathAssert.Near(axis, back);
    }

    [Fact]
    public void Inverse_undoes_a_rotation()
    {
        var rotation = Quaternion.Euler(20f, 130f, -40f);
        var point = new Vector3(1f, 2f, 3f);

        MathAssert.Near(point, Quaternion.Inverse(rotation) * (rotation * point));
        MathAssert.SameRotation(Quaternion.identity, rotation * Quaternion.Inverse(rotation));
    }

    [Fact]
    public void Slerp_goes_the_short_way_at_a_steady_rate()
    {
        // The short way from 10 to 350 is 20 degrees through 0, so halfway is 0 and a quarter of
        // the way is 5. The two quaternions have a negative dot product, so blending them without
        // flipping one sign would take the long way.
        var a = Quaternion.Euler(0f, 10f, 0f);
        var b = Quaternion.Euler(0f, 350f, 0f);

        MathAssert.SameRotation(Quaternion.Euler(0f, 0f, 0f), Quaternion.Slerp(a, b, 0.5f));
        MathAssert.SameRotation(Quaternion.Euler(0f, 5f, 0f), Quaternion.Slerp(a, b, 0.25f));
        // A factor of 3 is clamped to 1 and gives the end rotation.
        MathAssert.SameRotation(b, Quaternion.Slerp(a, b, 3f));
        MathAssert.SameRotation(Quaternion.Euler(0f, 0f, 0f), Quaternion.Lerp(a, b, 0.5f));
    }

    [Fact]
    public void Rotate_towards_turns_by_at_most_the_step_and_never_past_the_target()
    {
        var from = Quaternion.identity;
        var to = Quaternion.Euler(0f, 90f, 0f);

        MathAssert.Near(30f, Quaternion.Angle(from, Quaternion.RotateTowards(from, to, 30f)), 0.01f);
        // A step of 200 exceeds the 90 degrees available and stops at the target.
        MathAssert.SameRotation(to, Quaternion.RotateTowards(from, to, 200f));
    }

    [Fact]
    public void Quaternions_for_the_same_rotation_compare_equal_even_with_opposite_signs()
    {
        var q = Quaternion.Euler(10f, 20f, 30f);
        var negated = new Quaternion(-q.x, -q.y, -q.z, -q.w);

        // The == operator treats q and -q as different although Angle finds no turn between them,
        // so Angle is the one to use when comparing rotations.
        Assert.False(q == negated);
        Assert.Equal(0f, Quaternion.Angle(q, negated));
        Assert.True(q == Quaternion.Euler(10f, 20f, 30.0001f));
        Assert.True(q != Quaternion.Euler(10f, 20f, 31f));
    }
}
