/*
 * Feeds hand-made pad readings through GamepadMap.Apply and checks what arrives in the engine's
 * input. A GamepadState holds a first flag that is true for a pad that is present, the two sticks
 * and a bit set built by GamepadState.Buttons. Apply writes into the inputDevices of a
 * HeadlessHost, and the tests read sticks straight from there. Button queries go through the
 * engine's Input class instead, so those tests call host.Step() between Apply and the assertion.
 */
using Quillmere.Desktop.Input;
using Quillmere.Engine.Hosting;
using Quillmere.Engine.Input;
using EngineInput = Quillmere.Engine.Input.Input;
using Raylib_cs;
using Vector2 = System.Numerics.Vector2;

namespace Quillmere.Desktop.Tests.Input;

// The pad itself was never tried on a real device here; these pin what the player makes of raylib's reading.
public sealed class GamepadMapTests
{
    [Theory]
    [InlineData(GamepadButton.RightFaceDown, "Submit")]
    [InlineData(GamepadButton.RightFaceDown, "Fire1")]
    [InlineData(GamepadButton.RightFaceRight, "Cancel")]
    [InlineData(GamepadButton.RightFaceLeft, "Fire3")]
    [InlineData(GamepadButton.RightFaceUp, "Jump")]
    public void Face_buttons_reach_the_game_as_its_named_buttons(GamepadButton pressed, string gameButton)
    {
        // The host is created before Apply because its runtime owns the devices being written, and
        // it is disposed at the end of the case so that one row's pressed button does not carry
        // into the next.
        using var host = new HeadlessHost();
        GamepadMap.Apply(new GamepadState(true, Vector2.Zero, Vector2.Zero, GamepadState.Buttons(pressed)), host.Runtime.inputDevices, autopilot: false);
        host.Step();

        Assert.True(EngineInput.GetButton(gameButton));
    }

    [Fact]
    public void Start_and_back_are_joystick_buttons_7_and_6_and_letting_go_releases_them()
    {
        using var host = new HeadlessHost();
        var devices = host.Runtime.inputDevices;
        // MiddleRight is expected as button 7 and MiddleLeft as button 6. The assertions mix the
        // any-pad codes (JoystickButton) with the first-pad codes (Joystick1Button), so one press
        // has to show under both families.
        GamepadMap.Apply(new GamepadState(true, Vector2.Zero, Vector2.Zero, GamepadState.Buttons(GamepadButton.MiddleRight, GamepadButton.MiddleLeft)), devices, false);
        host.Step();
        Assert.True(EngineInput.GetKey(KeyCode.JoystickButton7));
        Assert.True(EngineInput.GetKey(KeyCode.Joystick1Button6));

        // An empty button set on a pad that is still present is the release. GetKeyUp compares
        // with the frame before, so it needs the earlier step with the button held and exactly one
        // step after letting go.
        GamepadMap.Apply(new GamepadState(true, Vector2.Zero, Vector2.Zero, 0), devices, false);
        host.Step();
        Assert.False(EngineInput.GetKey(KeyCode.JoystickButton7));
        Assert.True(EngineInput.GetKeyUp(KeyCode.JoystickButton6));
    }

    /// <summary>
    /// Columns are the raw stick, the held buttons, then the expected x and y. The row with the
    /// stick at (0.02, 0.05) shows a small drift being ignored: the d-pad's down still gives
    /// exactly (0, −1).
    /// </summary>
    public static TheoryData<Vector2, GamepadButton[], float, float> Steering => new()
    {
        // raylib's y points down: pushing the stick away from you is −1 there and forward (+1) in the game
        { new Vector2(0.5f, -1), [], 0.5f, 1 },
        { new Vector2(0, 0.8f), [], 0, -0.8f },
        // the d-pad steers while the stick rests, and gives way to the stick when it moves
        { Vector2.Zero, [GamepadButton.LeftFaceUp, GamepadButton.LeftFaceLeft], -1, 1 },
        { new Vector2(0.02f, 0.05f), [GamepadButton.LeftFaceDown], 0, -1 },
        { new Vector2(0.6f, 0), [GamepadButton.LeftFaceLeft], 0.6f, 0 },
    };

    [Theory]
    [MemberData(nameof(Steering))]
    public void The_left_stick_or_the_d_pad_steers_with_y_up(Vector2 stick, GamepadButton[] held, float x, float y)
    {
        using var host = new HeadlessHost();
        var devices = host.Runtime.inputDevices;

        GamepadMap.Apply(new GamepadState(true, stick, Vector2.Zero, GamepadState.Buttons(held)), devices, autopilot: false);

        Assert.Equal(x, devices.leftStick.x, 3);
        Assert.Equal(y, devices.leftStick.y, 3);
    }

    [Fact]
    public void Under_the_autopilot_the_pad_keeps_off_the_left_stick_but_still_tilts_and_presses()
    {
        using var host = new HeadlessHost();
        var devices = host.Runtime.inputDevices;
        // This value plays the part of the autopilot's steering. The pad then pushes its left
        // stick to (−1, 0), so any write by Apply would show in the assertions below.
        devices.leftStick = new Quillmere.Engine.Mathematics.Vector2(0.3f, 0.9f);

        // Apply also returns the right stick after the flip of y: a raw −0.5 comes back as +0.5,
        // the same value that lands in devices.rightStick.
        var right = GamepadMap.Apply(new GamepadState(true, new Vector2(-1, 0), new Vector2(0, -0.5f), GamepadState.Buttons(GamepadButton.RightFaceDown)), devices, autopilot: true);
        host.Step();

        Assert.Equal(0.3f, devices.leftStick.x, 3);
        Assert.Equal(0.9f, devices.leftStick.y, 3);
        Assert.Equal(0.5f, right.y, 3);
        Assert.Equal(0.5f, devices.rightStick.y, 3);
        Assert.True(EngineInput.GetButton("Submit"));
    }

    [Fact]
    public void A_pad_that_goes_away_lets_both_sticks_rest()
    {
        using var host = new HeadlessHost();
        var devices = host.Runtime.inputDevices;
        GamepadMap.Apply(new GamepadState(true, new Vector2(1, -1), new Vector2(1, 1), 0), devices, false);

        // Both sticks were pushed just before, so this call has to write zeros actively; simply
        // skipping an absent pad would leave the old deflection steering the game.
        var right = GamepadMap.Apply(default, devices, false);

        Assert.Equal(0, devices.leftStick.sqrMagnitude);
        Assert.Equal(0, devices.rightStick.sqrMagnitude);
        Assert.Equal(0, right.sqrMagnitude);
    }
}
