using Raylib_cs;

namespace Quillmere.Desktop.Input;

/// <summary>The gamepad's buttons in the component engine's joystick numbering (the common Xbox layout).</summary>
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
}
