using Quillmere.Engine.Input;
using Raylib_cs;
using EngineVector2 = Quillmere.Engine.Mathematics.Vector2;

namespace Quillmere.Desktop.Input;

/// <summary>The gamepad in the component engine's terms: joystick buttons in the common Xbox numbering, sticks with y up.</summary>
internal static class GamepadMap
{
    public static readonly (GamepadButton Button, int Number)[] Buttons =
    [
        (GamepadButton.RightFaceDown, 0),
        (GamepadButton.RightFaceRight, 1),
        (GamepadButton.RightFaceLeft, 2),
        (GamepadButton.RightFaceUp, 3),
        (GamepadButton.LeftTrigger1, 4),
        (GamepadButton.RightTrigger1, 5),
        (GamepadButton.MiddleLeft, 6),
        (GamepadButton.MiddleRight, 7),
        (GamepadButton.LeftThumb, 8),
        (GamepadButton.RightThumb, 9),
    ];

    /// <summary>
    /// Copies a reading into the engine's devices and returns the right stick (which tilts the virtual phone).
    /// The autopilot steers with the left stick itself, so then the pad leaves it alone.
    /// </summary>
    public static EngineVector2 Apply(in GamepadState pad, InputDevices devices, bool autopilot)
    {
        if (!pad.Connected)
        {
            if (!autopilot)
            {
                devices.leftStick = default;
            }

            devices.rightStick = default;
            return default;
        }

        foreach (var (button, number) in Buttons)
        {
            devices.SetGamepadButton(number, pad.IsHeld(button));
        }

        // raylib's sticks point down for positive y; the engine's point up
        var left = new EngineVector2(pad.LeftStick.X, -pad.LeftStick.Y);
        var right = new EngineVector2(pad.RightStick.X, -pad.RightStick.Y);
        // the d-pad steers like the stick when the stick rests
        if (left.sqrMagnitude < 0.01f)
        {
            left = new EngineVector2(
                (pad.IsHeld(GamepadButton.LeftFaceRight) ? 1 : 0) - (pad.IsHeld(GamepadButton.LeftFaceLeft) ? 1 : 0),
                (pad.IsHeld(GamepadButton.LeftFaceUp) ? 1 : 0) - (pad.IsHeld(GamepadButton.LeftFaceDown) ? 1 : 0));
        }

        if (!autopilot)
        {
            devices.leftStick = left;
        }

        devices.rightStick = right;
        return right;
    }
}
