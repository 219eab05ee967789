using Quillmere.Engine.Hosting;

namespace Quillmere.Engine.Input;

/// <summary>Scripted input for the headless host: it writes the same device state a real host writes.</summary>
public static class InputScripting
{
    /// <summary>Holds a key (or mouse or gamepad button) down from the next frame on.</summary>
    public static HeadlessHost HoldKey(this HeadlessHost host, KeyCode key)
    {
        host.Runtime.inputDevices.SetKey(key, true);
        return host;
    }

    /// <summary>Lets a held key go in the next frame.</summary>
    public static HeadlessHost ReleaseKey(this HeadlessHost host, KeyCode key)
    {
        host.Runtime.inputDevices.SetKey(key, false);
        return host;
    }

    /// <summary>Presses a key for one frame: down in the next frame, up in the one after.</summary>
    public static HeadlessHost PressKey(this HeadlessHost host, KeyCode key)
    {
        host.Runtime.inputDevices.PressForOneFrame(key);
        return host;
    }

    /// <summary>Forces a named axis (GetAxis and GetAxisRaw) to a value until <see cref="ClearAxis"/>.</summary>
    public static HeadlessHost SetAxis(this HeadlessHost host, string axisName, float value)
    {
        var frame = host.Runtime.input;
        frame.axes.Get(axisName);
        frame.axisOverrides[axisName] = value;
        return host;
    }

    /// <summary>Gives a named axis back to its devices.</summary>
    public static HeadlessHost ClearAxis(this HeadlessHost host, string axisName)
    {
        host.Runtime.input.axisOverrides.Remove(axisName);
        return host;
    }

    /// <summary>Puts a finger down at a position in pixels (origin bottom-left).</summary>
    public static HeadlessHost BeginTouch(this HeadlessHost host, int fingerId, Vector2 position)
    {
        host.Runtime.inputDevices.SetTouch(fingerId, position);
        return host;
    }

    /// <summary>Moves a finger that is down.</summary>
    public static HeadlessHost MoveTouch(this HeadlessHost host, int fingerId, Vector2 position)
    {
        host.Runtime.inputDevices.SetTouch(fingerId, position);
        return host;
    }

    /// <summary>Lifts a finger.</summary>
    public static HeadlessHost EndTouch(this HeadlessHost host, int fingerId)
    {
        host.Runtime.inputDevices.EndTouch(fingerId);
        return host;
    }

    /// <summary>Sets the accelerometer reading in g.</summary>
    public static HeadlessHost SetAcceleration(this HeadlessHost host, Vector3 acceleration)
    {
        host.Runtime.inputDevices.acceleration = acceleration;
        return host;
    }

    /// <summary>Moves the pointer to a position in pixels (origin bottom-left).</summary>
    public static HeadlessHost SetMousePosition(this HeadlessHost host, Vector2 position)
    {
        host.Runtime.inputDevices.mousePosition = position;
        return host;
    }

    /// <summary>Holds mouse button 0 (left), 1 (right) or 2 (middle).</summary>
    public static HeadlessHost HoldMouseButton(this HeadlessHost host, int button)
    {
        host.Runtime.inputDevices.SetMouseButton(button, true);
        return host;
    }

    /// <summary>Lets a mouse button go.</summary>
    public static HeadlessHost ReleaseMouseButton(this HeadlessHost host, int button)
    {
        host.Runtime.inputDevices.SetMouseButton(button, false);
        return host;
    }

    /// <summary>Clicks a mouse button: down in the next frame, up in the one after.</summary>
    public static HeadlessHost ClickMouseButton(this HeadlessHost host, int button)
    {
        host.Runtime.inputDevices.SetMouseButton(button, false);
        host.Runtime.inputDevices.PressForOneFrame(KeyCode.Mouse0 + button);
        return host;
    }

    /// <summary>Turns the wheel by a number of notches in the next frame (positive away from the user).</summary>
    public static HeadlessHost Scroll(this HeadlessHost host, float notches)
    {
        host.Runtime.inputDevices.AddScroll(new Vector2(0f, notches));
        return host;
    }

    /// <summary>Sets the gamepad's left stick (each axis −1…1, y up).</summary>
    public static HeadlessHost SetLeftStick(this HeadlessHost host, Vector2 stick)
    {
        host.Runtime.inputDevices.leftStick = stick;
        return host;
    }

    /// <summary>Holds the gamepad's right stick at a position (x right, y up, each −1…1).</summary>
    public static HeadlessHost SetRightStick(this HeadlessHost host, Vector2 stick)
    {
        host.Runtime.inputDevices.rightStick = stick;
        return host;
    }

    /// <summary>Types text that arrives in the next frame's inputString.</summary>
    public static HeadlessHost TypeText(this HeadlessHost host, string text)
    {
        host.Runtime.inputDevices.AddText(text);
        return host;
    }
}
