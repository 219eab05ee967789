using Quillmere.Game.Player;

namespace Quillmere.Game.Tests.Player;

public sealed class MarbleRulesTests
{
    [Theory]
    [InlineData(3, 26f, 4f, 0.3f)]
    [InlineData(1, 22f, 2f, 0.1f)]
    [InlineData(5, 30f, 6f, 0.5f)]
    public void Grades_set_top_speed_drag_factor_and_linear_drag(int grade, float maxSpeed, float dragFactor, float linearDrag)
    {
        Assert.Equal(maxSpeed, MarbleControl.MaxSpeedOf(grade), 4);
        Assert.Equal(dragFactor, MarbleControl.DragFactorOf(grade), 4);
        Assert.Equal(linearDrag, MarbleControl.LinearDragOf(grade), 4);
    }

    [Theory]
    [InlineData(0.069f, 0f)]
    [InlineData(-0.069f, 0f)]
    [InlineData(0.07f, 0.07f)]
    [InlineData(-0.3f, -0.3f)]
    public void Input_below_the_dead_zone_counts_as_none(float value, float expected) =>
        Assert.Equal(expected, MarbleControl.DeadZone(value, 0.07f));

    [Theory]
    // held as at calibration: no push forward
    [InlineData(0f, -0.5f, -0.5f, 0f, 0f)]
    // half of the remaining way forward and back
    [InlineData(0f, -0.25f, -0.5f, 0f, 0.5f)]
    [InlineData(0f, -0.75f, -0.5f, 0f, -0.5f)]
    // the full way is clamped to the largest input
    [InlineData(0f, 0f, -0.5f, 0f, 0.6f)]
    [InlineData(0f, -1f, -0.5f, 0f, -0.6f)]
    // sideways is 1.5 times the reading, clamped the same
    [InlineData(0.2f, -0.5f, -0.5f, 0.3f, 0f)]
    [InlineData(-0.5f, -0.5f, -0.5f, -0.6f, 0f)]
    // a base at the device's limit still gives a finite push
    [InlineData(0f, -0.9986f, -1f, 0f, 0.4f)]
    public void Tilt_turns_the_accelerometer_into_clamped_input_around_the_calibrated_base(float ax, float ay, float baseValue, float side, float forward)
    {
        var input = MarbleControl.TiltInput(new Vector3(ax, ay, 0f), baseValue, 0.6f);

        Assert.Equal(side, input.x, 3);
        Assert.Equal(forward, input.y, 3);
    }

    [Fact]
    public void A_reading_longer_than_one_g_is_taken_at_unit_length()
    {
        var shaken = MarbleControl.TiltInput(new Vector3(0.6f, 0f, -1.8f), 0f, 1f);

        Assert.Equal(0.6f / new Vector3(0.6f, 0f, -1.8f).magnitude * 1.5f, shaken.x, 4);
    }

    [Theory]
    [InlineData(0f, -5f, 0f, true)]       // straight into the floor
    [InlineData(5f, -1f, 0f, false)]      // rolling along it
    [InlineData(0f, -0.05f, 0f, false)]   // too slow to knock
    public void A_hit_sounds_only_for_impacts_along_the_normal(float vx, float vy, float vz, bool impact) =>
        Assert.Equal(impact, MarbleControl.IsImpact(new Vector3(vx, vy, vz), Vector3.up));

    [Theory]
    [InlineData(5f, 0f, 0.25f)]
    [InlineData(10f, 0f, 1f)]
    [InlineData(20f, 0f, 1f)]
    [InlineData(5f, -3f, 0f)]   // bouncing more than rolling
    [InlineData(0.005f, 0f, 0f)]
    public void The_rolling_volume_grows_with_the_square_of_the_speed_along_the_surface(float along, float into, float volume) =>
        Assert.Equal(volume, MarbleControl.RollVolume(new Vector3(along, into, 0f), Vector3.up), 4);
}
