using System.Text;

namespace Quillmere.Engine.Input;

/// <summary>
/// The state of the input devices as the host last saw it. A host writes it whenever a device
/// changes; the runtime latches it into the frame's snapshot at the start of every frame.
/// </summary>
public sealed class InputDevices
{
    internal const int KeySlots = (int)KeyCode.Joystick8Button19 + 1;
    internal const int MaxFingers = 16;

    internal readonly bool[] held = new bool[KeySlots];
    internal readonly bool[] pressedSinceLatch = new bool[KeySlots];
    internal readonly bool[] releasedSinceLatch = new bool[KeySlots];
    internal readonly bool[] releaseAfterLatch = new bool[KeySlots];
    internal readonly Finger[] fingers = new Finger[MaxFingers];
    internal int fingerCount;
    internal readonly StringBuilder typed = new();
    internal Vector2 scroll;

    /// <summary>The pointer in pixels, origin at the bottom-left of the window.</summary>
    public Vector2 mousePosition { get; set; }

    /// <summary>The gamepad's left stick, each axis −1…1, y up.</summary>
    public Vector2 leftStick { get; set; }

    /// <summary>The gamepad's right stick, each axis −1…1, y up.</summary>
    public Vector2 rightStick { get; set; }

    /// <summary>The accelerometer in g; a device lying flat, screen up, reads (0, 0, −1).</summary>
    public Vector3 acceleration { get; set; }

    /// <summary>Sets whether a key, mouse button or gamepad button is held.</summary>
    public void SetKey(KeyCode key, bool isHeld)
    {
        var slot = Slot(key);
        if (held[slot] == isHeld)
        {
            return;
        }
        held[slot] = isHeld;
        if (isHeld)
        {
            pressedSinceLatch[slot] = true;
        }
        else
        {
            releasedSinceLatch[slot] = true;
        }
    }

    /// <summary>Whether the host currently reports the key as held.</summary>
    public bool IsHeld(KeyCode key) => held[Slot(key)];

    /// <summary>Sets whether mouse button 0 (left), 1 (right), 2 (middle) … 6 is held.</summary>
    public void SetMouseButton(int button, bool isHeld)
    {
        if (button is < 0 or > 6)
        {
            throw new ArgumentOutOfRangeException(nameof(button), button, "Mouse buttons are numbered 0 to 6.");
        }
        SetKey(KeyCode.Mouse0 + button, isHeld);
    }

    /// <summary>Sets whether gamepad button 0…19 is held (as JoystickButtonN and Joystick1ButtonN).</summary>
    public void SetGamepadButton(int button, bool isHeld)
    {
        if (button is < 0 or > 19)
        {
            throw new ArgumentOutOfRangeException(nameof(button), button, "Gamepad buttons are numbered 0 to 19.");
        }
        SetKey(KeyCode.JoystickButton0 + button, isHeld);
        SetKey(KeyCode.Joystick1Button0 + button, isHeld);
    }

    /// <summary>Adds wheel movement in notches (y positive away from the user) since the last frame.</summary>
    public void AddScroll(Vector2 notches) => scroll += notches;

    /// <summary>Adds a character typed since the last frame ('\b' for backspace, '\n' for return).</summary>
    public void AddCharacter(char character) => typed.Append(character);

    /// <summary>Adds characters typed since the last frame.</summary>
    public void AddText(string text) => typed.Append(text);

    /// <summary>Reports a finger down at a position in pixels: a new touch, or a move of a known one.</summary>
    public void SetTouch(int fingerId, Vector2 position)
    {
        var index = FindFinger(fingerId);
        if (index >= 0 && fingers[index].lift == FingerLift.None)
        {
            fingers[index].position = position;
            return;
        }
        if (fingerCount == MaxFingers)
        {
            throw new InvalidOperationException(
                $"Touch {fingerId} cannot be added: {MaxFingers} fingers are already down; end one first.");
        }
        fingers[fingerCount++] = new Finger { fingerId = fingerId, position = position, isNew = true };
    }

    /// <summary>Reports that a finger lifted; the touch shows as Ended in the next frame.</summary>
    public void EndTouch(int fingerId) => Lift(fingerId, FingerLift.Ended);

    /// <summary>Reports that the system took a finger away; the touch shows as Canceled in the next frame.</summary>
    public void CancelTouch(int fingerId) => Lift(fingerId, FingerLift.Canceled);

    /// <summary>Lets go of every key, button and finger, as when the window loses focus.</summary>
    public void ReleaseAll()
    {
        for (var slot = 0; slot < KeySlots; slot++)
        {
            SetKey((KeyCode)slot, false);
            releaseAfterLatch[slot] = false;
        }
        for (var i = 0; i < fingerCount; i++)
        {
            if (fingers[i].lift == FingerLift.None)
            {
                fingers[i].lift = FingerLift.Canceled;
            }
        }
        leftStick = default;
        rightStick = default;
    }

    internal void PressForOneFrame(KeyCode key)
    {
        SetKey(key, true);
        releaseAfterLatch[Slot(key)] = true;
    }

    private void Lift(int fingerId, FingerLift lift)
    {
        var index = FindFinger(fingerId);
        if (index < 0)
        {
            throw new ArgumentException($"Touch {fingerId} cannot end: no finger with that id is down.", nameof(fingerId));
        }
        if (fingers[index].lift == FingerLift.None)
        {
            fingers[index].lift = lift;
        }
    }

    private int FindFinger(int fingerId)
    {
        // the newest record wins, so a finger that lifted and came down again before a frame is the new touch
        for (var i = fingerCount - 1; i >= 0; i--)
        {
            if (fingers[i].fingerId == fingerId)
            {
                return i;
            }
        }
        return -1;
    }

    private static int Slot(KeyCode key)
    {
        var slot = (int)key;
        if (slot is < 0 or >= KeySlots)
        {
            throw new ArgumentOutOfRangeException(nameof(key), key, "Not a key code this engine knows.");
        }
        return slot;
    }

    internal enum FingerLift : byte
    {
        None,
        Ended,
        Canceled,
    }

    internal struct Finger
    {
        public int fingerId;
        public Vector2 position;
        public Vector2 latchedPosition;
        public bool isNew;
        public FingerLift lift;
        public int tapCount;
    }
}
