/*
 * Checks the camera's static calculations on plain numbers, with no scene or host.
 */
using Quillmere.Game.Player;

namespace Quillmere.Game.Tests.Player;

public sealed class CameraRulesTests
{
    /// <summary>
    /// The factor runs in a straight line from 0.2 to 1.8: 8 × 0.2 = 1.6, 8 × 1 = 8 and 8 × 1.8 =
    /// 14.4.
    /// </summary>
    [Theory]
    [InlineData(0f, 1.6f)]
    [InlineData(0.5f, 8f)]
    [InlineData(1f, 14.4f)]
    public void The_slider_scales_the_turning_speed_from_a_fifth_to_almost_twice(float slider, float speed) =>
        Assert.Equal(speed, CameraFollow.SlideSpeed(8f, slider), 4);

    /// <summary>
    /// The turn comes first and the limits second: −370 becomes −10 and then 30, while 400 becomes
    /// 40 and is already inside.
    /// </summary>
    [Theory]
    [InlineData(50f, 50f)]
    [InlineData(10f, 30f)]
    [InlineData(95f, 70f)]
    [InlineData(-370f, 30f)]
    [InlineData(400f, 40f)]
    public void Angles_come_back_by_a_turn_and_into_the_limits(float angle, float expected) =>
        Assert.Equal(expected, CameraFollow.ClampAngle(angle, 30f, 70f));

    /// <summary>
    /// Progress is seconds / 10, held at 1 once the flight is over.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(5f, 0.5f)]
    [InlineData(25f, 1f)]
    public void The_preview_flight_takes_ten_seconds(float seconds, float progress) =>
        Assert.Equal(progress, CameraFollow.PreviewProgress(seconds), 5);

    [Fact]
    public void Levelling_the_horizon_keeps_the_view_direction()
    {
        var tilted = Quaternion.Euler(35f, 60f, 12f);

        var level = CameraFollow.WithoutRoll(tilted);

        Assert.True((level * Vector3.forward - tilted * Vector3.forward).magnitude < 1e-4f);
        Assert.Equal(0f, Quaternion.Angle(level, Quaternion.Euler(35f, 60f, 0f)), 2);
    }
}
