/*
 * Checks the on-screen joystick through real touch events: how the knob follows a finger, how far
 * it may go, and how it springs back. Each test builds a JoystickScene and sends finger events,
 * then reads the stick's output and the knob's place. The output is the knob's offset divided by
 * its travel of 100 units. The last theory checks the spring formula alone.
 */
using Quillmere.Game.Player;

namespace Quillmere.Game.Tests.Player;

public sealed class UIJoyStickTests
{
    [Fact]
    public void The_knob_follows_the_finger_inside_the_circle()
    {
        using var scene = new JoystickScene();

        scene.Press(30f, -50f);
        var pressed = scene.Output;
        scene.Move(60f, 20f);

        Assert.Equal(0.3f, pressed.x, 3);
        Assert.Equal(-0.5f, pressed.y, 3);
        Assert.Equal(0.6f, scene.Output.x, 3);
        Assert.Equal(0.2f, scene.Output.y, 3);
        // The knob keeps the offset in interface units, while the output is the same offset over
        // 100.
        Assert.Equal(new Vector3(60f, 20f, 0f), scene.Stick.target!.localPosition);
    }

    [Fact]
    public void A_finger_far_outside_keeps_the_knob_on_the_edge_in_its_direction()
    {
        using var scene = new JoystickScene();

        scene.Press(10f, 10f);
        // The finger is about 566 units out. The knob stops at 100 in the same direction, so each
        // axis gives 1 / √2 ≈ 0.7071 and not 1.
        scene.Move(400f, 400f);

        Assert.Equal(0.7071f, scene.Output.x, 3);
        Assert.Equal(0.7071f, scene.Output.y, 3);
        Assert.Equal(100f, scene.Stick.target!.localPosition.magnitude, 2);
    }

    [Fact]
    public void A_moved_press_no_longer_counts_as_a_click()
    {
        using var scene = new JoystickScene();
        // Sits on the stick's own object, because that is where the click of a press arrives.
        var clicks = scene.Stick.gameObject.AddComponent<ClickCounter>();

        scene.Press(0f, 0f);
        scene.Move(80f, 0f);
        scene.Release();
        // The second press does not move and must count, which shows that the move cancels only
        // its own click.
        scene.Press(0f, 0f);
        scene.Release();

        Assert.Equal(1, clicks.count);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void A_released_knob_springs_back_in_about_0_7_seconds_of_real_time_and_snaps_to_rest(float timeScale)
    {
        using var scene = new JoystickScene();
        scene.Press(0f, 0f);
        scene.Move(100f, 0f);
        // With a time scale of 0 the game is paused, and the knob must still return at the same
        // pace.
        Time.timeScale = timeScale;

        scene.Release();
        var afterOneFrame = scene.Output.x;
        // Starts at 1 because Release has already run a frame. The limit of 200 ends the loop if
        // the knob never comes to rest.
        var frames = 1;
        // Closing a share of the gap never reaches zero by itself, so this exact comparison
        // succeeds only through the final snap.
        while (scene.Output.x != 0f && frames < 200)
        {
            scene.Host.Step(1);
            frames++;
        }

        // a frame of 1/60 second closes 1 − 0.99^17 ≈ 16 % of the gap
        Assert.Equal(0.843f, afterOneFrame, 2);
        Assert.InRange(frames / 60f, 0.6f, 0.8f);
        Assert.Equal(Vector3.zero, scene.Stick.target!.localPosition);
        Assert.Equal(Vector2.zero, scene.Output);
    }

    [Fact]
    public void The_first_frame_after_a_long_hold_returns_by_one_frame_only()
    {
        using var scene = new JoystickScene();
        scene.Press(0f, 0f);
        scene.Move(100f, 0f);
        // If the three seconds of holding counted as spring time, the knob would be back at once;
        // one frame leaves 1 − 0.157 ≈ 0.843.
        scene.Host.RunFor(3);

        scene.Release();

        Assert.Equal(0.843f, scene.Output.x, 2);
    }

    [Fact]
    public void A_disabled_stick_and_one_without_a_knob_ignore_touches()
    {
        using var disabled = new JoystickScene();
        disabled.Stick.enabled = false;
        disabled.Press(50f, 50f);
        disabled.Move(90f, 0f);
        using var bare = new JoystickScene(withKnob: false);
        bare.Press(50f, 50f);
        bare.Move(90f, 0f);

        Assert.Equal((Vector2.zero, false), (disabled.Output, disabled.Stick.mPressed));
        Assert.Equal((Vector2.zero, false), (bare.Output, bare.Stick.mPressed));
    }

    [Fact]
    public void A_stick_hidden_while_held_comes_back_released_and_returns_to_rest()
    {
        using var scene = new JoystickScene();
        scene.Press(0f, 0f);
        scene.Move(100f, 0f);

        // Hidden before the finger lifts, so the stick must clear its pressed state without
        // relying on the release event.
        scene.Stick.gameObject.SetActive(false);
        scene.Release();
        scene.Stick.gameObject.SetActive(true);
        scene.Host.RunFor(1.5);

        Assert.False(scene.Stick.mPressed);
        Assert.Equal(Vector2.zero, scene.Output);
    }

    /// <summary>
    /// Time is rounded to whole milliseconds and cut off at one second. 1/60 second gives 17 steps
    /// and 1 − 0.99^17 ≈ 0.1571, 0.0004 gives none, and 5 seconds count as 1000 steps, which leaves
    /// 0.00004 of the gap.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 0.1571f)]
    [InlineData(0.0004f, 0f)]
    [InlineData(5f, 0.99996f)]
    public void Each_millisecond_closes_a_hundredth_of_the_gap(float seconds, float fraction) =>
        Assert.Equal(fraction, UIJoyStick.SpringFraction(10f, seconds), 4);

    sealed class ClickCounter : MonoBehaviour
    {
        public int count;

        public void OnClick() => count++;
    }
}
