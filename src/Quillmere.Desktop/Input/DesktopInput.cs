using Quillmere.Desktop.CommandLine;
using Raylib_cs;
using EngineVector2 = Quillmere.Engine.Mathematics.Vector2;
using EngineVector3 = Quillmere.Engine.Mathematics.Vector3;

namespace Quillmere.Desktop.Input;

/// <summary>
/// Copies raylib's keyboard, mouse, gamepad and typed text into the engine's input devices once per frame.
/// In phone mode the left mouse button is the one finger on the touch screen and the arrow keys or the
/// right stick tilt a virtual phone whose accelerometer the game reads. While the autopilot flies, the
/// left stick and the accelerometer are its own: the devices leave them as it sets them.
/// </summary>
internal sealed class DesktopInput(DeviceKind device, bool autopilot = false) : IDisposable
{
    private const int TouchFinger = 0;

    private readonly TiltEmulator tilt = new();
    private readonly ShortClickCatcher clicks = new();
    private readonly X11RawButtons? rawButtons = X11RawButtons.TryOpen();
    private readonly bool[] buttonHeld = new bool[ShortClickCatcher.ButtonCount];
    private bool touching;
    private bool takenHeld;

    /// <summary>Reads the devices; windowHeight turns raylib's top-left pixels into the engine's bottom-left ones.</summary>
    public void Poll(InputDevices devices, int windowHeight, float deltaTime)
    {
        foreach (var (key, code) in KeyboardMap.Keys)
        {
            devices.SetKey(code, Raylib.IsKeyDown(key));
        }

        // a click whose press and release both fall between two polls is still a click
        rawButtons?.Drain(clicks);
        for (var button = 0; button < ShortClickCatcher.ButtonCount; button++)
        {
            buttonHeld[button] = clicks.Held(button, Raylib.IsMouseButtonDown((MouseButton)button));
            devices.SetMouseButton(button, buttonHeld[button]);
        }

        var mouse = Raylib.GetMousePosition();
        var position = new EngineVector2(mouse.X, windowHeight - 1 - mouse.Y);
        devices.mousePosition = position;
        var wheel = Raylib.GetMouseWheelMoveV();
        if (wheel.X != 0 || wheel.Y != 0)
        {
            devices.AddScroll(new EngineVector2(wheel.X, wheel.Y));
        }

        ReadTypedText(devices);
        var rightStick = GamepadMap.Apply(GamepadState.Read(), devices, autopilot);
        if (device == DeviceKind.Phone)
        {
            EmulateTouch(devices, position);
            if (!autopilot)
            {
                EmulateTilt(devices, rightStick, deltaTime);
            }
        }
    }

    public void Dispose() => rawButtons?.Dispose();

    /// <summary>The window lost focus: keys, buttons and the finger all go up, as they would on the device.</summary>
    /// <summary>While the player's own overlay has the input instead of the game: the left button's clicks, each
    /// reported once on its first frame, quick clicks that fall between two frames included; the game sees none.</summary>
    public bool TakeClick()
    {
        rawButtons?.Drain(clicks);
        var held = false;
        for (var button = 0; button < ShortClickCatcher.ButtonCount; button++)
        {
            var down = clicks.Held(button, Raylib.IsMouseButtonDown((MouseButton)button));
            held |= button == (int)MouseButton.Left && down;
        }

        var pressed = held && !takenHeld;
        takenHeld = held;
        return pressed;
    }

    /// <summary>True while any mapped key, mouse button or gamepad button is down.</summary>
    public static bool AnyHeld()
    {
        foreach (var (key, _) in KeyboardMap.Keys)
        {
            if (Raylib.IsKeyDown(key))
            {
                return true;
            }
        }

        for (var button = 0; button < 3; button++)
        {
            if (Raylib.IsMouseButtonDown((MouseButton)button))
            {
                return true;
            }
        }

        return Raylib.IsGamepadAvailable(0)
            && (Raylib.IsGamepadButtonDown(0, GamepadButton.RightFaceDown) || Raylib.IsGamepadButtonDown(0, GamepadButton.RightFaceRight));
    }

    public void ReleaseAll(InputDevices devices)
    {
        devices.ReleaseAll();
        touching = false;
    }

    private static void ReadTypedText(InputDevices devices)
    {
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            if (c <= 0xFFFF)
            {
                devices.AddCharacter((char)c);
            }
            else
            {
                devices.AddText(char.ConvertFromUtf32(c));
            }
        }

        // editing keys arrive as key presses, not characters; input fields read them from the typed text
        if (Raylib.IsKeyPressed(KeyboardKey.Backspace) || Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace))
        {
            devices.AddCharacter('\b');
        }

        if (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter))
        {
            devices.AddCharacter('\n');
        }
    }

    private void EmulateTouch(InputDevices devices, EngineVector2 position)
    {
        if (buttonHeld[(int)MouseButton.Left])
        {
            devices.SetTouch(TouchFinger, position);
            touching = true;
        }
        else if (touching)
        {
            devices.EndTouch(TouchFinger);
            touching = false;
        }
    }

    private void EmulateTilt(InputDevices devices, EngineVector2 rightStick, float deltaTime)
    {
        var forward = (Raylib.IsKeyDown(KeyboardKey.Up) ? 1f : 0f) - (Raylib.IsKeyDown(KeyboardKey.Down) ? 1f : 0f) + rightStick.y;
        var right = (Raylib.IsKeyDown(KeyboardKey.Right) ? 1f : 0f) - (Raylib.IsKeyDown(KeyboardKey.Left) ? 1f : 0f) + rightStick.x;
        var a = tilt.Update(forward, right, deltaTime);
        devices.acceleration = new EngineVector3(a.X, a.Y, a.Z);
    }
}
