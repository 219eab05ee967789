/*
 * Checks the scalar helpers of Mathf: angle wrapping, interpolation, stepping, rounding,
 * smoothing, noise and colour-space curves. Most tests compare single calls with hand-worked
 * values, while the smoothing and noise tests run long loops and check a rule at each step as well
 * as the end result.
 */
namespace Quillmere.Engine.Tests.Mathematics;

public class MathfTests
{
    /// <summary>
    /// The result is the signed turn with whole circles removed: 350 to 10 is +20, not -340, and
    /// -190 to 170 is a full circle, so 0. A half turn comes out as +180.
    /// </summary>
    [Theory]
    [InlineData(10f, 30f, 20f)]
    [InlineData(350f, 10f, 20f)]
    [InlineData(10f, 350f, -20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(720f, 90f, 90f)]
    [InlineData(-190f, 170f, 0f)]
    public void Delta_angle_takes_the_short_way_round(float current, float target, float expected)
    {
        MathAssert.Near(expected, Mathf.DeltaAngle(current, target), 1e-3f);
    }

    /// <summary>
    /// Negative input wraps upward, so -0.5 becomes 1.5, and a whole multiple of the length gives
    /// 0, never the length itself.
    /// </summary>
    [Theory]
    [InlineData(3.5f, 2f, 1.5f)]
    [InlineData(-0.5f, 2f, 1.5f)]
    [InlineData(4f, 2f, 0f)]
    public void Repeat_wraps_into_zero_to_length(float t, float length, float expected)
    {
        MathAssert.Near(expected, Mathf.Repeat(t, length));
    }

    /// <summary>
    /// The pattern repeats every 2 units: 3.25 wraps to 1.25, which is 0.25 past the turn, giving
    /// 0.75.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(1.5f, 0.5f)]
    [InlineData(2f, 0f)]
    [InlineData(3.25f, 0.75f)]
    public void Ping_pong_bounces_between_zero_and_length(float t, float expected)
    {
        MathAssert.Near(expected, Mathf.PingPong(t, 1f));
    }

    [Fact]
    public void Lerp_clamps_and_inverse_lerp_undoes_it()
    {
        Assert.Equal(15f, Mathf.Lerp(10f, 20f, 0.5f));
        Assert.Equal(20f, Mathf.Lerp(10f, 20f, 2f));
        Assert.Equal(30f, Mathf.LerpUnclamped(10f, 20f, 2f));
        Assert.Equal(0.25f, Mathf.InverseLerp(10f, 20f, 12.5f));
        // Equal ends would divide by zero; the answer is defined as 0.
        Assert.Equal(0f, Mathf.InverseLerp(5f, 5f, 5f));
        MathAssert.Near(355f, Mathf.LerpAngle(350f, 360f + 0f, 0.5f));
        MathAssert.Near(0f, Mathf.LerpAngle(350f, 10f, 0.5f) % 360f);
    }

    [Fact]
    public void Move_towards_stops_at_the_target_and_the_angle_form_goes_the_short_way()
    {
        Assert.Equal(3f, Mathf.MoveTowards(2f, 3f, 5f));
        Assert.Equal(2.5f, Mathf.MoveTowards(2f, 3f, 0.5f));
        // The short way from 0 to 350 is backwards, so the result is -5, not wrapped; adding 360
        // makes it comparable.
        MathAssert.Near(355f, Mathf.MoveTowardsAngle(0f, 350f, 5f) + 360f);
        // The step of 10 exceeds the 5 degrees left, so the exact target comes back.
        Assert.Equal(350f, Mathf.MoveTowardsAngle(355f, 350f, 10f));
    }

    [Fact]
    public void Approximately_allows_a_relative_error()
    {
        Assert.True(Mathf.Approximately(1f, 1.0000001f));
        // Neighbouring floats near one million are 0.0625 apart, so a fixed tiny tolerance would
        // fail here.
        Assert.True(Mathf.Approximately(1000000f, 1000000.06f));
        Assert.False(Mathf.Approximately(1f, 1.001f));
        Assert.True(Mathf.Approximately(0f, 0f));
    }

    [Fact]
    public void Sign_of_zero_is_one_and_round_goes_to_even()
    {
        Assert.Equal(1f, Mathf.Sign(0f));
        Assert.Equal(-1f, Mathf.Sign(-0.1f));
        Assert.Equal(2, Mathf.RoundToInt(2.5f));
        Assert.Equal(4, Mathf.RoundToInt(3.5f));
    }

    [Fact]
    public void Smooth_damp_reaches_the_target_and_respects_the_speed_limit()
    {
        var value = 0f;
        var velocity = 0f;
        // The loop covers 10 seconds; at a limit of 5 per second the distance of 10 needs at least
        // 2. The velocity must be carried from call to call through the ref argument.
        for (var i = 0; i < 600; i++)
        {
            value = Mathf.SmoothDamp(value, 10f, ref velocity, 0.2f, 5f, 1f / 60f);
            Assert.True(velocity <= 5f + 1e-3f, $"speed {velocity} above the limit");
        }

        MathAssert.Near(10f, value, 1e-3f);
    }

    [Fact]
    public void Perlin_noise_is_smooth_stays_in_range_and_repeats_for_the_same_input()
    {
        var previous = Mathf.PerlinNoise(0.05f, 0.3f);
        // Starting at the opposite ends of the range lets the first sample set both values.
        float lowest = 1f, highest = 0f;
        for (var i = 1; i < 2000; i++)
        {
            var value = Mathf.PerlinNoise(i * 0.05f, 0.3f + i * 0.01f);
            Assert.InRange(value, 0f, 1f);
            Assert.True(MathF.Abs(value - previous) < 0.2f, "noise jumps between neighbouring samples");
            lowest = MathF.Min(lowest, value);
            highest = MathF.Max(highest, value);
            previous = value;
        }

        // Without this check a constant function would pass the range and smoothness tests.
        Assert.True(highest - lowest > 0.5f, "noise barely varies");
        Assert.Equal(Mathf.PerlinNoise(12.3f, 4.56f), Mathf.PerlinNoise(12.3f, 4.56f));
    }

    [Fact]
    public void Gamma_and_linear_conversions_invert_each_other()
    {
        foreach (var value in new[] { 0f, 0.02f, 0.2f, 0.5f, 0.9f, 1f })
        {
            MathAssert.Near(value, Mathf.LinearToGammaSpace(Mathf.GammaToLinearSpace(value)));
        }

        // The sRGB curve gives 0.214; a plain power of 2.2 would give about 0.218 and fall outside
        // the tolerance.
        MathAssert.Near(0.214f, Mathf.GammaToLinearSpace(0.5f), 1e-3f);
    }
}
