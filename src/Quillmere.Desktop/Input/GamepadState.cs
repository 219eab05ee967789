using Raylib_cs;
using Vector2 = System.Numerics.Vector2;

namespace Quillmere.Desktop.Input;

/// <summary>One reading of the first gamepad as raylib reports it: sticks with y pointing down, buttons by raylib's names.</summary>
internal readonly record struct GamepadState(bool Connected, Vector2 LeftStick, Vector2 RightStick, uint HeldButtons)
{
    private const int Gamepad = 0;

    public bool IsHeld(GamepadButton button) => (HeldButtons & (1u << (int)button)) != 0;

    /// <summary>A reading with the given buttons held, as a test or a replay would make it.</summary>
    public static uint Buttons(params GamepadButton[] held)
    {
        var bits = 0u;
        foreach (var button in held)
        {
            bits |= 1u << (int)button;
        }

        return bits;
    }

    /// <summary>Reads the first gamepad from raylib; not connected when there is none.</summary>
    public static GamepadState Read()
    {
        if (!Raylib.IsGamepadAvailable(Gamepad))
        {
            return default;
        }

        var held = 0u;
        for (var button = GamepadButton.LeftFaceUp; button <= GamepadButton.RightThumb; button++)
        {
            if (Raylib.IsGamepadButtonDown(Gamepad, button))
            {
                held |= 1u << (int)button;
            }
        }

        return new GamepadState(
            true,
            new Vector2(Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftY)),
            new Vector2(Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.RightX), Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.RightY)),
            held);
    }
}
