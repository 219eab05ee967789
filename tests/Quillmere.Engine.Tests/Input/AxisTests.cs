/*
 * Pins how axis values are worked out from keys, gamepad stick, mouse and scripted overrides. Most
 * tests set raw state on an InputDevices, latch it into an InputFrame with a chosen frame length
 * and read the axis from that frame, with no host involved. The tests for unknown names and
 * scripted axes go through a HeadlessHost and the static Input class instead.
 */
using Quillmere.Engine.Hosting;

namespace Quillmere.Engine.Tests.Input;

using Input = Quillmere.Engine.Input.Input;

public sealed class AxisTests
{
    [Theory]
    // frames of 0.1 s: sensitivity 3 adds 0.3 per frame while held, gravity 3 takes 0.3 per frame off at rest
    [InlineData(new[] { 1, 1 }, 0.6f)]
    [InlineData(new[] { 1, 1, 1, 1, 1 }, 1f)]
    [InlineData(new[] { 1, 1, 0 }, 0.3f)]
    [InlineData(new[] { 1, 1, 0, 0, 0 }, 0f)]
    [InlineData(new[] { 1, 1, 1, -1 }, -0.3f)] // snap: turning round starts from 0, not from 0.9
    [InlineData(new[] { 1, 2 }, 0f)] // both keys held cancel, so the value falls back by gravity
    public void Keyboard_axes_ease_with_sensitivity_and_gravity_and_snap_on_reversal(int[] directions, float expected)
    {
        var (devices, frame) = NewInput();
        foreach (var direction in directions)
        {
            // A direction of 1 holds right, -1 holds left, 2 holds both and 0 releases both.
            devices.SetKey(KeyCode.RightArrow, direction is 1 or 2);
            devices.SetKey(KeyCode.LeftArrow, direction is -1 or 2);
            frame.Latch(devices, 0.1f);
        }

        // Five held frames would add up to 1.5 but stop at 1. Three released frames take 0.6 down
        // to 0 and must not carry it below.
        Assert.Equal(expected, frame.GetAxis("Horizontal", raw: false), 4);
    }

    [Fact]
    public void Raw_keyboard_axes_jump_straight_to_the_held_direction()
    {
        var (devices, frame) = NewInput();
        devices.SetKey(KeyCode.S, true);
        frame.Latch(devices, 0.01f);

        Assert.Equal(-1f, frame.GetAxis("Vertical", raw: true));
        // The eased value has moved by only 3 × 0.01 s = 0.03 in the same frame.
        Assert.Equal(-0.03f, frame.GetAxis("Vertical", raw: false), 4);
    }

    [Theory]
    [InlineData(0.1f, 0f)]
    [InlineData(0.19f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(-0.595f, -0.5f)]
    public void The_gamepad_stick_has_a_dead_zone_and_reaches_full_travel_at_the_rim(float stick, float expected)
    {
        var (devices, frame) = NewInput();
        devices.leftStick = new Vector2(stick, 0f);
        frame.Latch(devices, 0.016f);

        // Travel beyond the dead zone of 0.19 is stretched to the full range: (0.595 - 0.19) / (1
        // - 0.19) = 0.5, with the sign kept.
        Assert.Equal(expected, frame.GetAxis("Horizontal", raw: false), 3);
    }

    [Fact]
    public void When_keys_and_stick_both_feed_an_axis_the_larger_magnitude_wins()
    {
        var (devices, frame) = NewInput();
        devices.SetKey(KeyCode.W, true);
        devices.leftStick = new Vector2(0f, -0.9f);
        frame.Latch(devices, 0.1f);

        // One frame of W eases to only 0.3, while the stick gives about -0.88 after its dead zone,
        // so the stick decides the sign as well.
        Assert.True(frame.GetAxis("Vertical", raw: false) < -0.8f);
    }

    [Fact]
    public void Mouse_axes_are_the_movement_and_wheel_of_the_frame_scaled_by_a_tenth()
    {
        var (devices, frame) = NewInput();
        devices.mousePosition = new Vector2(100f, 100f);
        // The first latch sets the position that the next one measures movement from.
        frame.Latch(devices, 0.016f);
        devices.mousePosition = new Vector2(130f, 80f);
        devices.AddScroll(new Vector2(0f, -2f));
        frame.Latch(devices, 0.016f);

        // The pointer moved by 30 and -20, giving 3 and -2. The wheel axis is scaled in the same
        // way, but scrollDelta keeps the raw -2.
        Assert.Equal(3f, frame.GetAxis("Mouse X", raw: false), 4);
        Assert.Equal(-2f, frame.GetAxis("Mouse Y", raw: false), 4);
        Assert.Equal(-0.2f, frame.GetAxis("Mouse ScrollWheel", raw: false), 4);
        Assert.Equal(new Vector2(0f, -2f), frame.scrollDelta);
    }

    [Fact]
    public void An_unknown_axis_name_fails_and_lists_the_axes_there_are()
    {
        using var host = new HeadlessHost();

        // The name lacks a letter. The message must quote both the name asked for and the valid
        // ones.
        var error = Assert.Throws<ArgumentException>(() => Input.GetAxis("Horizonal"));

        Assert.Contains("\"Horizonal\"", error.Message);
        Assert.Contains("\"Horizontal\"", error.Message);
    }

    [Fact]
    public void A_scripted_axis_overrides_the_devices_until_it_is_cleared()
    {
        using var host = new HeadlessHost();
        // The held D key pulls the other way, so a negative result proves that the override
        // replaces the device value instead of adding to it.
        host.HoldKey(KeyCode.D).SetAxis("Horizontal", -0.25f);
        host.Step();
        Assert.Equal(-0.25f, Input.GetAxis("Horizontal"));
        Assert.Equal(-0.25f, Input.GetAxisRaw("Horizontal"));

        host.ClearAxis("Horizontal");
        host.Step();
        // D was never released, so it takes over again. The raw value is read because it does not
        // depend on easing.
        Assert.Equal(1f, Input.GetAxisRaw("Horizontal"));
    }

    private static (InputDevices devices, InputFrame frame) NewInput() => (new InputDevices(), new InputFrame());
}
