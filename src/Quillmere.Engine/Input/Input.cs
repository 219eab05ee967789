namespace Quillmere.Engine.Input;

/// <summary>The frame's input: keys, named buttons and axes, mouse, touches and the accelerometer.</summary>
public static class Input
{
    private static InputFrame Frame => EngineRuntime.Current.input;

    /// <summary>Whether the key is held this frame.</summary>
    public static bool GetKey(KeyCode key) => Frame.held[Slot(key)];

    /// <summary>Whether the key went down this frame.</summary>
    public static bool GetKeyDown(KeyCode key) => Frame.down[Slot(key)];

    /// <summary>Whether the key went up this frame.</summary>
    public static bool GetKeyUp(KeyCode key) => Frame.up[Slot(key)];

    /// <summary>Whether any key of the named button is held.</summary>
    public static bool GetButton(string buttonName) => Frame.GetButton(buttonName, Frame.held);

    /// <summary>Whether a key of the named button went down this frame.</summary>
    public static bool GetButtonDown(string buttonName) => Frame.GetButton(buttonName, Frame.down);

    /// <summary>Whether a key of the named button went up this frame.</summary>
    public static bool GetButtonUp(string buttonName) => Frame.GetButton(buttonName, Frame.up);

    /// <summary>The eased value of the named axis, −1…1 for keys and sticks.</summary>
    public static float GetAxis(string axisName) => Frame.GetAxis(axisName, raw: false);

    /// <summary>The value of the named axis without easing.</summary>
    public static float GetAxisRaw(string axisName) => Frame.GetAxis(axisName, raw: true);

    /// <summary>Whether mouse button 0 (left), 1 (right) or 2 (middle) is held.</summary>
    public static bool GetMouseButton(int button) => Frame.held[MouseSlot(button)];

    /// <summary>Whether the mouse button went down this frame.</summary>
    public static bool GetMouseButtonDown(int button) => Frame.down[MouseSlot(button)];

    /// <summary>Whether the mouse button went up this frame.</summary>
    public static bool GetMouseButtonUp(int button) => Frame.up[MouseSlot(button)];

    /// <summary>The pointer in pixels, origin at the bottom-left, z = 0.</summary>
    public static Vector3 mousePosition => new(Frame.mousePosition.x, Frame.mousePosition.y, 0f);

    /// <summary>Wheel notches this frame; y positive away from the user.</summary>
    public static Vector2 mouseScrollDelta => Frame.scrollDelta;

    /// <summary>The number of touches this frame.</summary>
    public static int touchCount => Frame.touchCount;

    /// <summary>Touch <paramref name="index"/> of this frame (0 ≤ index &lt; touchCount).</summary>
    public static Touch GetTouch(int index)
    {
        var frame = Frame;
        if ((uint)index >= (uint)frame.touchCount)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"There are {frame.touchCount} touches this frame.");
        }
        return frame.touches[index];
    }

    /// <summary>A copy of this frame's touches.</summary>
    public static Touch[] touches => Frame.touches.AsSpan(0, Frame.touchCount).ToArray();

    /// <summary>When false only the first finger is reported.</summary>
    public static bool multiTouchEnabled
    {
        get => Frame.multiTouchEnabled;
        set => Frame.multiTouchEnabled = value;
    }

    /// <summary>The accelerometer in g.</summary>
    public static Vector3 acceleration => Frame.acceleration;

    /// <summary>Whether any key or mouse button is held.</summary>
    public static bool anyKey => Frame.anyKey;

    /// <summary>Whether any key or mouse button went down this frame.</summary>
    public static bool anyKeyDown => Frame.anyKeyDown;

    /// <summary>Characters typed this frame ('\b' backspace, '\n' return).</summary>
    public static string inputString => Frame.inputString;

    private static int Slot(KeyCode key)
    {
        var slot = (int)key;
        if (slot is < 0 or >= InputDevices.KeySlots)
        {
            throw new ArgumentOutOfRangeException(nameof(key), key, "Not a key code this engine knows.");
        }
        return slot;
    }

    private static int MouseSlot(int button)
    {
        if (button is < 0 or > 6)
        {
            throw new ArgumentOutOfRangeException(nameof(button), button, "Mouse buttons are numbered 0 to 6.");
        }
        return (int)KeyCode.Mouse0 + button;
    }
}
