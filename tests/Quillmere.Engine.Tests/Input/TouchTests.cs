/*
 * Drives a headless host with scripted fingers, keys and sensors and checks what the static Input
 * class reports. Each test queues device events on its own host, calls Step to run a frame, and
 * then reads Input. Step also carries a finger on to its next phase, so the number and place of
 * the Step calls decide which phase a test sees.
 */
using Quillmere.Engine.Hosting;

namespace Quillmere.Engine.Tests.Input;

using Input = Quillmere.Engine.Input.Input;

/// <summary>
/// The alias inside the namespace makes Input mean the class; without it the name would resolve to
/// this namespace, whose last part is also Input.
/// </summary>
public sealed class TouchTests
{
    [Fact]
    public void A_finger_goes_through_began_stationary_moved_and_ended_with_its_movement()
    {
        using var host = new HeadlessHost();
        var phases = new List<TouchPhase>();
        var deltas = new List<Vector2>();
        void Record()
        {
            Assert.Equal(1, Input.touchCount);
            var touch = Input.GetTouch(0);
            Assert.Equal(7, touch.fingerId);
            phases.Add(touch.phase);
            deltas.Add(touch.deltaPosition);
        }

        host.BeginTouch(7, new Vector2(10f, 20f)).Step();
        Record();
        host.Step();
        Record();
        host.MoveTouch(7, new Vector2(15f, 18f)).Step();
        Record();
        host.EndTouch(7).Step();
        Record();
        // An ended touch stays readable for one frame, so the count reaches 0 only after this
        // extra Step.
        host.Step();

        Assert.Equal([TouchPhase.Began, TouchPhase.Stationary, TouchPhase.Moved, TouchPhase.Ended], phases);
        // The move from (10, 20) to (15, 18) gives (5, -2).
        Assert.Equal(new Vector2(5f, -2f), deltas[2]);
        Assert.Equal(0, Input.touchCount);
    }

    [Fact]
    public void A_tap_shorter_than_a_frame_shows_as_began_then_ended()
    {
        using var host = new HeadlessHost();
        // Both events arrive before one Step, yet the end must wait a frame, or a game polling
        // once per frame would miss the tap.
        host.BeginTouch(1, new Vector2(5f, 5f)).EndTouch(1);
        host.Step();
        var first = Input.GetTouch(0).phase;
        host.Step();
        var second = Input.GetTouch(0).phase;
        host.Step();

        Assert.Equal(TouchPhase.Began, first);
        Assert.Equal(TouchPhase.Ended, second);
        Assert.Equal(0, Input.touchCount);
    }

    [Fact]
    public void Quick_taps_in_one_place_count_up_and_a_distant_tap_starts_again()
    {
        using var host = new HeadlessHost();
        var counts = new List<int>();
        // The second tap lands 2 units from the first and counts as 2; the third is 298 units away
        // and restarts at 1.
        foreach (var x in new[] { 100f, 102f, 400f })
        {
            host.BeginTouch(0, new Vector2(x, 50f)).Step();
            counts.Add(Input.GetTouch(0).tapCount);
            host.EndTouch(0).Step();
        }

        Assert.Equal([1, 2, 1], counts);
    }

    [Fact]
    public void Without_multi_touch_only_the_first_finger_is_reported()
    {
        using var host = new HeadlessHost();
        host.BeginTouch(0, new Vector2(1f, 1f)).BeginTouch(1, new Vector2(9f, 9f)).Step();
        Assert.Equal(2, Input.touchCount);
        Assert.Equal(2, Input.touches.Length);

        Input.multiTouchEnabled = false;
        host.Step();
        Assert.Equal(1, Input.touchCount);
        Assert.Equal(0, Input.GetTouch(0).fingerId);
        Assert.Throws<ArgumentOutOfRangeException>(() => Input.GetTouch(1));
    }

    [Fact]
    public void Losing_focus_cancels_fingers_and_lets_keys_go()
    {
        using var host = new HeadlessHost();
        host.BeginTouch(3, new Vector2(1f, 1f)).HoldKey(KeyCode.W).Step();
        // Stands for the loss of focus: the finger stays listed for one more frame as Canceled,
        // and the held key reports its release.
        host.Runtime.inputDevices.ReleaseAll();
        host.Step();

        Assert.Equal(TouchPhase.Canceled, Input.GetTouch(0).phase);
        Assert.True(Input.GetKeyUp(KeyCode.W));
    }

    [Fact]
    public void The_accelerometer_and_mouse_position_read_as_the_host_wrote_them()
    {
        using var host = new HeadlessHost();
        host.SetAcceleration(new Vector3(0.1f, -0.5f, -0.8f)).SetMousePosition(new Vector2(640f, 10f)).Step();

        Assert.Equal(new Vector3(0.1f, -0.5f, -0.8f), Input.acceleration);
        Assert.Equal(new Vector3(640f, 10f, 0f), Input.mousePosition);
    }
}
