/*
 * Turns device state that changes at any moment into a snapshot that stays fixed for a frame.
 * Latch runs at each frame start and takes keys, pointer, wheel, text and touches, then updates
 * the axes, which read the keys, mouse movement and scroll just latched. It also empties what the
 * devices gather between frames, such as key edges, scroll and typed text, so each event is
 * reported in one frame. GetAxis and GetButton only read the result.
 */
namespace Quillmere.Engine.Input;

/// <summary>The input of one frame, latched from the host's devices at the frame's start.</summary>
internal sealed class InputFrame
{
    // a tap that starts this soon and this close after the previous one ended counts as a repeat tap
    private const float MultiTapSeconds = 0.3f;
    private const float MultiTapPixels = 40f;

    public readonly bool[] held = new bool[InputDevices.KeySlots];
    /// <summary>
    /// Edges gathered since the previous latch. A key pressed and released between two latches has
    /// both down and up set while held is false.
    /// </summary>
    public readonly bool[] down = new bool[InputDevices.KeySlots];
    public readonly bool[] up = new bool[InputDevices.KeySlots];
    /// <summary>
    /// Reused every frame; only the first touchCount items belong to the current one.
    /// </summary>
    public readonly Touch[] touches = new Touch[InputDevices.MaxFingers];
    public readonly InputAxisTable axes = new();
    /// <summary>
    /// Values forced by name. They outlast the latch and apply until removed.
    /// </summary>
    public readonly Dictionary<string, float> axisOverrides = new(StringComparer.Ordinal);
    public int touchCount;
    public bool multiTouchEnabled = true;
    public Vector2 mousePosition;
    public Vector2 mouseDelta;
    public Vector2 scrollDelta;
    public Vector3 acceleration;
    public string inputString = "";
    public bool anyKey;
    public bool anyKeyDown;

    /// <summary>
    /// False until the first latch, so the first frame reports no mouse movement instead of a jump
    /// from (0, 0).
    /// </summary>
    private bool hasMouse;
    private float realTime;
    /// <summary>
    /// Minus infinity puts the last tap infinitely far back, so the first touch counts as tap 1.
    /// </summary>
    private float lastTapEndTime = float.NegativeInfinity;
    private Vector2 lastTapEndPosition;
    private int lastTapCount;

    /// <summary>Takes the devices' state as this frame's input and eases the key axes.</summary>
    public void Latch(InputDevices devices, float unscaledDeltaTime)
    {
        realTime += unscaledDeltaTime;
        LatchKeys(devices);
        // Needs the previous frame's mousePosition, so it must run before the next line overwrites
        // it.
        mouseDelta = hasMouse ? devices.mousePosition - mousePosition : default;
        mousePosition = devices.mousePosition;
        hasMouse = true;
        scrollDelta = devices.scroll;
        devices.scroll = default;
        acceleration = devices.acceleration;
        inputString = devices.typed.Length == 0 ? "" : devices.typed.ToString();
        devices.typed.Clear();
        LatchTouches(devices, unscaledDeltaTime);
        UpdateAxes(devices, unscaledDeltaTime);
    }

    /// <summary>The value of a named axis: the override if one is set, else the entry of largest magnitude.</summary>
    public float GetAxis(string name, bool raw)
    {
        // Looked up before the override, so an unknown name throws in either case.
        var entries = axes.Get(name);
        if (axisOverrides.TryGetValue(name, out var forced))
        {
            return forced;
        }
        var best = 0f;
        foreach (var entry in entries)
        {
            var value = raw ? entry.rawValue : entry.value;
            // The comparison is strict, so the earlier entry wins a tie: keys at 1 and stick at -1
            // give 1, while keys at -0.5 and stick at 0.8 give 0.8.
            if (MathF.Abs(value) > MathF.Abs(best))
            {
                best = value;
            }
        }
        return best;
    }

    /// <summary>Whether any key of a named button is held / went down / went up this frame.</summary>
    public bool GetButton(string name, bool[] state)
    {
        // The caller passes held, down or up as the state. Stick, mouse and wheel entries have no
        // keys and so never match.
        foreach (var entry in axes.Get(name))
        {
            if (AnyOf(entry.positiveKeys, state) || AnyOf(entry.negativeKeys, state))
            {
                return true;
            }
        }
        return false;
    }

    private void LatchKeys(InputDevices devices)
    {
        anyKey = false;
        anyKeyDown = false;
        for (var slot = 0; slot < InputDevices.KeySlots; slot++)
        {
            held[slot] = devices.held[slot];
            down[slot] = devices.pressedSinceLatch[slot];
            up[slot] = devices.releasedSinceLatch[slot];
            devices.pressedSinceLatch[slot] = false;
            devices.releasedSinceLatch[slot] = false;
            // joystick buttons do not count for anyKey, as with the component engine's keyboard-and-mouse rule
            if (slot < (int)KeyCode.JoystickButton0)
            {
                anyKey |= held[slot];
                anyKeyDown |= down[slot];
            }
            // Runs after this slot's edges are cleared, so the release is recorded for the next
            // latch: down and held in this frame, up in the next. Done earlier, the up edge would
            // be wiped.
            if (devices.releaseAfterLatch[slot])
            {
                devices.releaseAfterLatch[slot] = false;
                devices.SetKey((KeyCode)slot, false);
            }
        }
    }

    /// <summary>
    /// Builds this frame's touches and compacts the devices' finger list in place, dropping the
    /// fingers whose end has now been reported.
    /// </summary>
    private void LatchTouches(InputDevices devices, float unscaledDeltaTime)
    {
        touchCount = 0;
        var kept = 0;
        for (var i = 0; i < devices.fingerCount; i++)
        {
            var finger = devices.fingers[i];
            var touch = new Touch { fingerId = finger.fingerId, position = finger.position };
            if (finger.isNew)
            {
                touch.phase = TouchPhase.Began;
                // After a first tap that ended at 2.0 s, a touch at 2.2 s and 10 pixels away gets
                // count 2; one at 2.5 s starts again at 1.
                finger.tapCount = realTime - lastTapEndTime <= MultiTapSeconds
                    && (finger.position - lastTapEndPosition).magnitude <= MultiTapPixels ? lastTapCount + 1 : 1;
                finger.isNew = false;
            }
            else
            {
                // Measured from the last latch, so several moves between frames merge into one
                // delta.
                touch.deltaPosition = finger.position - finger.latchedPosition;
                touch.deltaTime = unscaledDeltaTime;
                touch.phase = finger.lift switch
                {
                    InputDevices.FingerLift.Ended => TouchPhase.Ended,
                    InputDevices.FingerLift.Canceled => TouchPhase.Canceled,
                    _ => touch.deltaPosition == Vector2.zero ? TouchPhase.Stationary : TouchPhase.Moved,
                };
            }
            touch.tapCount = finger.tapCount;
            finger.latchedPosition = finger.position;
            // Cancelled touches do not count as taps. A finger that lifts and returns between two
            // frames has its old record first, so the new touch later in this loop already sees
            // this tap end.
            if (touch.phase is TouchPhase.Ended)
            {
                lastTapEndTime = realTime;
                lastTapEndPosition = finger.position;
                lastTapCount = finger.tapCount;
            }
            // With multi-touch off only the first record is reported, but the others are still
            // tracked below.
            if (multiTouchEnabled || touchCount == 0)
            {
                touches[touchCount++] = touch;
            }
            // a finger that lifted before it was ever reported shows as Began now and Ended next frame
            if (touch.phase is not (TouchPhase.Ended or TouchPhase.Canceled))
            {
                // The finger is a struct copy, so its changes must be written back. kept never
                // exceeds i, so no unread record is overwritten.
                devices.fingers[kept++] = finger;
            }
        }
        devices.fingerCount = kept;
    }

    private void UpdateAxes(InputDevices devices, float unscaledDeltaTime)
    {
        foreach (var axis in axes.all)
        {
            switch (axis.source)
            {
                case InputAxisSource.Keys:
                    // Keys held on both sides cancel out to 0.
                    var direction = (AnyOf(axis.positiveKeys, held) ? 1 : 0) - (AnyOf(axis.negativeKeys, held) ? 1 : 0);
                    axis.value = InputAxis.Ease(axis.value, direction, axis.sensitivity, axis.gravity, axis.snap, unscaledDeltaTime);
                    axis.rawValue = direction;
                    // Only the eased value is cut to 0 here; rawValue stays at -1, 0 or 1.
                    if (MathF.Abs(axis.value) < axis.dead)
                    {
                        axis.value = 0f;
                    }
                    break;
                case InputAxisSource.LeftStickX:
                    // Sticks are not eased, so both values agree. With a dead zone of 0.19, a
                    // reading of 0.595 gives 0.405 / 0.81 = 0.5.
                    axis.value = axis.rawValue = InputAxis.ApplyStickDeadZone(devices.leftStick.x, axis.dead);
                    break;
                case InputAxisSource.LeftStickY:
                    axis.value = axis.rawValue = InputAxis.ApplyStickDeadZone(devices.leftStick.y, axis.dead);
                    break;
                case InputAxisSource.RightStickX:
                    axis.value = axis.rawValue = InputAxis.ApplyStickDeadZone(devices.rightStick.x, axis.dead);
                    break;
                case InputAxisSource.RightStickY:
                    axis.value = axis.rawValue = InputAxis.ApplyStickDeadZone(devices.rightStick.y, axis.dead);
                    break;
                case InputAxisSource.MouseX:
                    // Movement is already per frame, so no delta time is applied. It is not
                    // clamped either: 20 pixels at 0.1 give 2.
                    axis.value = axis.rawValue = mouseDelta.x * axis.sensitivity;
                    break;
                case InputAxisSource.MouseY:
                    axis.value = axis.rawValue = mouseDelta.y * axis.sensitivity;
                    break;
                case InputAxisSource.ScrollWheel:
                    axis.value = axis.rawValue = scrollDelta.y * axis.sensitivity;
                    break;
            }
        }
    }

    /// <summary>
    /// An empty key list gives false, which is how entries without negative keys pass through.
    /// </summary>
    private static bool AnyOf(KeyCode[] keys, bool[] state)
    {
        foreach (var key in keys)
        {
            if (state[(int)key])
            {
                return true;
            }
        }
        return false;
    }
}
