/*
 * Drives keys, stick and mouse through a headless scene, then reads the outcome from UICamera's
 * static focus state and from the event log on each button. The nested Screen lays out Left,
 * Middle and Right in a row with Below under Middle, and its input helpers step the host
 * themselves, so a test can assert as soon as they return. The dialog test adds a second panel
 * over the same buttons to show that the focus follows what is reachable.
 */
namespace Quillmere.Toolkit.Tests.Events;

/// <summary>The keyboard and gamepad focus: it moves between the controls a pointer could reach, presses
/// through the same events as a click, and Escape or B press the screen's back control.</summary>
public sealed class FocusTests
{
    sealed class Screen : IDisposable
    {
        public readonly InterfaceScene scene = new();
        public readonly Dictionary<string, EventLog> logs = new();

        public Screen()
        {
            Button("Left", -300f, 0f);
            Button("Middle", 0f, 0f).gameObject.AddComponent<UIKeyRole>().startsFocused = true;
            Button("Right", 300f, 0f);
            Button("Below", 0f, -200f).gameObject.AddComponent<UIKeyRole>().isBack = true;
        }

        /// <summary>
        /// Logs are kept by name, so each button in a test needs a name of its own.
        /// </summary>
        public UISprite Button(string name, float x, float y, Component? parent = null, int depth = 1)
        {
            var sprite = scene.Add<UISprite>(name, x, y, 200, 80, parent, depth);
            sprite.spriteName = "Button";
            var button = sprite.gameObject.AddComponent<UIButton>();
            button.playClickSound = false;
            logs[name] = sprite.gameObject.AddComponent<EventLog>();
            return sprite;
        }

        /// <summary>
        /// Two frames let the press run its course: afterwards the release and the click are logged
        /// and backHandled is false again.
        /// </summary>
        public void Press(KeyCode key)
        {
            scene.host.PressKey(key);
            scene.host.Step(2);
        }

        /// <summary>
        /// The stick is centred for a frame afterwards, so one call is one push and the next call
        /// starts from rest.
        /// </summary>
        public void Stick(Vector2 value)
        {
            scene.host.SetLeftStick(value);
            scene.host.Step(1);
            scene.host.SetLeftStick(Vector2.zero);
            scene.host.Step(1);
        }

        public string? Focused => UICamera.focusedObject?.name;

        public int Clicks(string name) => logs[name].calls.Count(call => call == "Click");

        public void Dispose() => scene.Dispose();
    }

    [Fact]
    public void Arrows_first_show_the_focus_on_the_screens_first_control_then_move_it_by_direction()
    {
        using var screen = new Screen();
        Assert.False(UICamera.focusVisible);
        // The first arrow only makes the focus visible: it stays on Middle, the control marked
        // startsFocused, although the key points right.
        screen.Press(KeyCode.RightArrow);
        Assert.Equal(("Middle", true), (screen.Focused, UICamera.focusVisible));
        screen.Press(KeyCode.RightArrow);
        Assert.Equal("Right", screen.Focused);
        // Nothing lies further right, so the focus stays put instead of wrapping round to Left.
        screen.Press(KeyCode.RightArrow);
        Assert.Equal("Right", screen.Focused);
        // Below is at (0, -200), down and to the left of Right at (300, 0), so a control need not
        // be straight below to be reached.
        screen.Press(KeyCode.DownArrow);
        Assert.Equal("Below", screen.Focused);
        // the gamepad's stick moves it the same way, and Tab goes on in reading order
        screen.Stick(new Vector2(0f, 1f));
        Assert.Equal("Middle", screen.Focused);
        screen.Press(KeyCode.Tab);
        Assert.Equal("Right", screen.Focused);
        // Gaining the focus sends the same hover event as a pointer moving onto the control.
        Assert.Contains("Hover True", screen.logs["Right"].calls);
    }

    [Theory]
    [InlineData(KeyCode.Return)]
    [InlineData(KeyCode.Space)]
    [InlineData(KeyCode.JoystickButton0)]
    public void Enter_space_and_the_gamepads_a_press_the_focused_control_with_a_press_and_a_click(KeyCode key)
    {
        using var screen = new Screen();
        // The first press shows the focus on Middle and the second moves it to Left.
        screen.Press(KeyCode.LeftArrow);
        screen.Press(KeyCode.LeftArrow);
        screen.Press(key);
        // The hover from gaining the focus is filtered out, leaving the press, release and click
        // in their order.
        Assert.Equal(["Press True", "Press False", "Click"], screen.logs["Left"].calls.Where(call => call != "Hover True"));
        Assert.Equal(0, screen.Clicks("Middle"));
    }

    [Theory]
    [InlineData(KeyCode.Escape)]
    [InlineData(KeyCode.JoystickButton1)]
    public void Escape_and_b_press_the_back_control_and_say_so_for_that_frame(KeyCode key)
    {
        using var screen = new Screen();
        var handled = false;
        // The flag is sampled inside the press event because it has been cleared by the time Press
        // returns.
        screen.logs["Below"].onPress = _ => handled = UICamera.backHandled;
        screen.Press(key);
        Assert.Equal(1, screen.Clicks("Below"));
        Assert.True(handled);
        Assert.False(UICamera.backHandled);
    }

    [Fact]
    public void A_dialog_over_the_screen_keeps_the_focus_among_its_own_controls()
    {
        using var screen = new Screen();
        // Puts a visible focus on Middle first, so the dialog has to take it away from a control
        // underneath.
        screen.Press(KeyCode.RightArrow);
        var dialog = screen.scene.Panel("Dialog", 10);
        // Covers the whole 1280 by 720 screen and takes pointer hits, which puts the screen's own
        // buttons out of reach; the dialog's buttons sit above it at depth 2.
        var dim = screen.scene.Add<UISprite>("Dim", 0f, 0f, 1280, 720, dialog);
        dim.spriteName = "White";
        dim.raycastTarget = true;
        screen.Button("Yes", -150f, 100f, dialog, 2);
        screen.Button("No", 150f, 100f, dialog, 2).gameObject.AddComponent<UIKeyRole>().isBack = true;
        screen.scene.host.Step(1);

        Assert.Equal(["Yes", "No"], UICamera.FocusCandidates().Select(widget => widget.name));
        Assert.Equal("Yes", screen.Focused);
        // Yes and No are at the same height and Middle is covered, so there is nothing to move
        // down to.
        screen.Press(KeyCode.DownArrow);
        Assert.Equal("Yes", screen.Focused);
        // Both No and Below are back controls, but only the reachable one may be pressed.
        screen.Press(KeyCode.Escape);
        Assert.Equal((1, 0), (screen.Clicks("No"), screen.Clicks("Below")));
    }

    [Fact]
    public void The_mouse_hides_the_ring_and_a_suspended_focus_leaves_the_keys_to_the_game()
    {
        using var screen = new Screen();
        screen.Press(KeyCode.RightArrow);
        // This point is clear of all four buttons, so moving the mouse is enough to hide the ring.
        screen.scene.MouseMove(500f, 300f);
        Assert.False(UICamera.focusVisible);
        UICamera.navigationSuspended = true;
        screen.Press(KeyCode.Return);
        screen.Press(KeyCode.Escape);
        Assert.Equal((0, 0), (screen.Clicks("Middle"), screen.Clicks("Below")));
        Assert.False(UICamera.focusVisible);
    }
}
