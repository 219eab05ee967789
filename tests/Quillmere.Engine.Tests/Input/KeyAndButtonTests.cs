/*
 * Pins when keys, buttons and typed text become visible to code that polls Input. Tests script a
 * HeadlessHost, or write to its inputDevices directly, then call Step and query Input. Device
 * changes are picked up by a Step, and the down and up flags describe only the latest frame, so
 * each frame must be read before the next Step.
 */
using Quillmere.Engine.Hosting;

namespace Quillmere.Engine.Tests.Input;

using Input = Quillmere.Engine.Input.Input;

public sealed class KeyAndButtonTests
{
    [Fact]
    public void A_held_key_is_down_for_one_frame_held_while_pressed_and_up_for_one_frame_after_release()
    {
        using var host = new HeadlessHost();
        var seen = new List<(bool down, bool held, bool up)>();
        // Takes all three flags together, so each entry in the list describes one frame.
        void Record() => seen.Add((Input.GetKeyDown(KeyCode.Space), Input.GetKey(KeyCode.Space), Input.GetKeyUp(KeyCode.Space)));

        host.HoldKey(KeyCode.Space);
        host.Step();
        Record();
        host.Step();
        Record();
        host.ReleaseKey(KeyCode.Space);
        host.Step();
        Record();
        host.Step();
        Record();

        // The frames are press, hold, release and idle. In the release frame the key already
        // counts as not held.
        Assert.Equal([(true, true, false), (false, true, false), (false, false, true), (false, false, false)], seen);
    }

    [Fact]
    public void A_press_and_release_between_two_frames_still_shows_down_and_up()
    {
        using var host = new HeadlessHost();
        var devices = host.Runtime.inputDevices;
        // Both changes happen before any Step, so comparing only the key's state at frame ends
        // would miss the press altogether.
        devices.SetKey(KeyCode.R, true);
        devices.SetKey(KeyCode.R, false);
        host.Step();

        Assert.True(Input.GetKeyDown(KeyCode.R));
        Assert.False(Input.GetKey(KeyCode.R));
        Assert.True(Input.GetKeyUp(KeyCode.R));
    }

    [Fact]
    public void A_scripted_key_press_lasts_exactly_one_frame()
    {
        using var host = new HeadlessHost();
        // Unlike HoldKey, this needs no matching release; the host lets go of the key after one
        // frame.
        host.PressKey(KeyCode.Comma);
        var downs = new List<bool>();
        var helds = new List<bool>();
        for (var frame = 0; frame < 3; frame++)
        {
            host.Step();
            downs.Add(Input.GetKeyDown(KeyCode.Comma));
            helds.Add(Input.GetKey(KeyCode.Comma));
        }

        Assert.Equal([true, false, false], downs);
        Assert.Equal([true, false, false], helds);
    }

    [Theory]
    [InlineData("Fire1", KeyCode.Mouse0)]
    [InlineData("Fire1", KeyCode.LeftControl)]
    [InlineData("Jump", KeyCode.Space)]
    [InlineData("Submit", KeyCode.Return)]
    [InlineData("Cancel", KeyCode.Escape)]
    [InlineData("Cancel", KeyCode.JoystickButton1)]
    [InlineData("Horizontal", KeyCode.A)]
    public void Named_buttons_follow_their_keys(string button, KeyCode key)
    {
        using var host = new HeadlessHost();
        host.HoldKey(key).Step();

        Assert.True(Input.GetButtonDown(button));
        Assert.True(Input.GetButton(button));
        // Checks that the key does not set off an unrelated button. Jump is the usual
        // counterexample, except when Jump itself is under test.
        Assert.False(Input.GetButton(button == "Jump" ? "Cancel" : "Jump"));
    }

    [Fact]
    public void Any_key_counts_keyboard_and_mouse_but_not_gamepad_buttons()
    {
        using var host = new HeadlessHost();
        // Gamepad button 0 is also visible as the key JoystickButton0 and drives Fire1, yet it
        // leaves anyKey false.
        host.Runtime.inputDevices.SetGamepadButton(0, true);
        host.Step();
        Assert.False(Input.anyKey);
        Assert.True(Input.GetKey(KeyCode.JoystickButton0));
        Assert.True(Input.GetButton("Fire1"));

        host.HoldMouseButton(1);
        host.Step();
        // The gamepad button is still held, so the mouse button alone accounts for the change.
        Assert.True(Input.anyKey);
        Assert.True(Input.anyKeyDown);
        Assert.True(Input.GetMouseButtonDown(1));
    }

    [Fact]
    public void Typed_text_arrives_in_one_frame_only()
    {
        using var host = new HeadlessHost();
        // The backspace is handed on as a character and does not erase the b before it.
        host.TypeText("ab\b");
        host.Step();
        var first = Input.inputString;
        host.Step();
        var second = Input.inputString;

        Assert.Equal("ab\b", first);
        // With nothing typed since, the next frame gives an empty string, so readers must collect
        // the text every frame.
        Assert.Equal("", second);
    }
}
