/*
 * Checks the vector types: handedness, equality, angles, projection, movement, smoothing and
 * conversion. Several tests settle what degenerate input gives, such as zero vectors or zero axes,
 * where plain arithmetic would divide by zero. Tolerant comparisons go through MathAssert, and
 * Assert.Equal is kept for results that must be exact.
 */
namespace Quillmere.Engine.Tests.Mathematics;

public class VectorTests
{
    [Fact]
    public void Cross_of_up_and_forward_is_right_in_the_left_handed_space()
    {
        MathAssert.Near(Vector3.right, Vector3.Cross(Vector3.up, Vector3.forward));
        MathAssert.Near(Vector3.up, Vector3.Cross(Vector3.forward, Vector3.right));
    }

    [Fact]
    public void Equality_tolerates_differences_below_a_hundred_thousandth()
    {
        // The == operator accepts a gap of about 0.000005 but rejects 0.0001, while Equals further
        // down demands exact values.
        Assert.True(new Vector3(1f, 2f, 3f) == new Vector3(1f, 2f, 3.000005f));
        Assert.False(new Vector3(1f, 2f, 3f) == new Vector3(1f, 2f, 3.0001f));
        Assert.True(new Vector2(1f, 2f) == new Vector2(1.000001f, 2f));
        Assert.False(new Vector3(1f, 2f, 3f).Equals(new Vector3(1f, 2f, 3.000005f)));
    }

    [Fact]
    public void Normalizing_a_tiny_vector_gives_zero()
    {
        // Dividing by such a short length would magnify rounding noise, so the result is exactly
        // zero.
        Assert.Equal(Vector3.zero, new Vector3(1e-6f, 0f, 0f).normalized);
        MathAssert.Near(1f, new Vector3(3f, 4f, 12f).normalized.magnitude);
    }

    /// <summary>
    /// The last row turns by half a circle, where the cross product is zero and gives no sign; the
    /// angle must still come out as +180 and not 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 0f, 1f, 0f, 0f, 0f, 1f, 90f)]
    [InlineData(1f, 0f, 0f, 0f, 0f, 1f, 0f, 1f, 0f, -90f)]
    [InlineData(0f, 0f, 1f, 1f, 0f, 0f, 0f, 1f, 0f, 90f)]
    [InlineData(1f, 0f, 0f, -1f, 0f, 0f, 0f, 1f, 0f, 180f)]
    public void Signed_angle_is_positive_when_turning_clockwise_about_the_axis(
        float fx, float fy, float fz, float tx, float ty, float tz, float ax, float ay, float az, float expected)
    {
        var angle = Vector3.SignedAngle(new Vector3(fx, fy, fz), new Vector3(tx, ty, tz), new Vector3(ax, ay, az));

        MathAssert.Near(expected, angle, 1e-3f);
    }

    [Fact]
    public void Angle_with_a_zero_vector_is_zero()
    {
        // A zero vector has no direction; the answer is 0 rather than NaN.
        Assert.Equal(0f, Vector3.Angle(Vector3.zero, Vector3.up));
        MathAssert.Near(45f, Vector3.Angle(Vector3.right, new Vector3(1f, 1f, 0f)), 1e-3f);
    }

    [Fact]
    public void Projection_splits_a_vector_into_along_and_across_parts()
    {
        var v = new Vector3(2f, 3f, -1f);
        // The length of 2 shows that projection depends only on the direction of n. The two parts,
        // (0, 3, 0) and (2, 0, -1), add up to v.
        var n = new Vector3(0f, 2f, 0f);

        MathAssert.Near(new Vector3(0f, 3f, 0f), Vector3.Project(v, n));
        MathAssert.Near(new Vector3(2f, 0f, -1f), Vector3.ProjectOnPlane(v, n));
        Assert.Equal(Vector3.zero, Vector3.Project(v, Vector3.zero));
        MathAssert.Near(new Vector3(1f, 1f, 0f), Vector3.Reflect(new Vector3(1f, -1f, 0f), Vector3.up));
    }

    [Fact]
    public void Move_towards_never_overshoots_and_clamp_magnitude_only_shortens()
    {
        MathAssert.Near(new Vector3(0f, 0f, 1f), Vector3.MoveTowards(Vector3.zero, new Vector3(0f, 0f, 5f), 1f));
        // A step longer than the remaining 5 units ends on the target.
        MathAssert.Near(new Vector3(0f, 0f, 5f), Vector3.MoveTowards(Vector3.zero, new Vector3(0f, 0f, 5f), 10f));
        MathAssert.Near(new Vector3(0f, 3f, 0f), Vector3.ClampMagnitude(new Vector3(0f, 9f, 0f), 3f));
        MathAssert.Near(new Vector3(0f, 1f, 0f), Vector3.ClampMagnitude(new Vector3(0f, 1f, 0f), 3f));
    }

    [Fact]
    public void Smooth_damp_settles_on_the_target_without_overshooting()
    {
        var position = Vector3.zero;
        var velocity = Vector3.zero;
        var target = new Vector3(10f, 0f, 0f);
        // Runs for 5 simulated seconds with no speed limit, checking on each step that x has not
        // passed the target. The velocity has to persist between calls through the ref argument.
        for (var i = 0; i < 300; i++)
        {
            position = Vector3.SmoothDamp(position, target, ref velocity, 0.3f, float.PositiveInfinity, 1f / 60f);
            Assert.True(position.x <= 10f + 1e-4f);
        }

        MathAssert.Near(target, position, 1e-3f);
    }

    [Fact]
    public void Slerp_keeps_the_arc_and_interpolates_the_length()
    {
        // Direction and length blend separately: half of 90 degrees is 45, and halfway between
        // lengths 1 and 3 is 2. A straight Lerp would give (0.5, 0, 1.5), whose length is only
        // about 1.58.
        var half = Vector3.Slerp(Vector3.right, Vector3.forward * 3f, 0.5f);

        MathAssert.Near(2f, half.magnitude);
        MathAssert.Near(45f, Vector3.Angle(Vector3.right, half), 1e-2f);
    }

    [Fact]
    public void Vectors_convert_between_two_three_and_four_components()
    {
        // These implicit conversions drop z on the way down and fill missing components with 0 on
        // the way up.
        Vector2 flat = new Vector3(1f, 2f, 3f);
        Vector3 raised = flat;
        Vector4 wide = new Vector3(1f, 2f, 3f);

        Assert.Equal(new Vector2(1f, 2f), flat);
        Assert.Equal(new Vector3(1f, 2f, 0f), raised);
        Assert.Equal(new Vector4(1f, 2f, 3f, 0f), wide);
        Assert.Equal("(1.00, 2.50, -3.00)", new Vector3(1f, 2.5f, -3f).ToString());
    }

    /// <summary>
    /// There is no axis argument in 2D; turning from right to up counts as positive.
    /// </summary>
    [Fact]
    public void Signed_angle_in_2D_is_counter_clockwise_positive()
    {
        MathAssert.Near(90f, Vector2.SignedAngle(Vector2.right, Vector2.up), 1e-3f);
        MathAssert.Near(-90f, Vector2.SignedAngle(Vector2.up, Vector2.right), 1e-3f);
    }
}
