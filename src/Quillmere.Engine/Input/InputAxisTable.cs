/*
 * Builds the fixed set of axis entries and finds them by name. The constructor lists the entries
 * once and exposes them in two ways: as a flat array that InputFrame walks each frame to update
 * values, and as a name lookup that its axis and button queries read. Both hold the same InputAxis
 * objects, so a value written through one is seen through the other. Buttons are plain key
 * entries, so a button name also works as an axis name.
 */
namespace Quillmere.Engine.Input;

/// <summary>The named axes and buttons of a runtime, with the component engine's default set-up.</summary>
internal sealed class InputAxisTable
{
    /// <summary>
    /// Names match ordinally, so "jump" does not find "Jump".
    /// </summary>
    private readonly Dictionary<string, InputAxis[]> axesByName = new(StringComparer.Ordinal);

    public InputAxisTable()
    {
        var entries = new List<InputAxis>
        {
            KeyAxis("Horizontal", [KeyCode.RightArrow, KeyCode.D], [KeyCode.LeftArrow, KeyCode.A]),
            KeyAxis("Vertical", [KeyCode.UpArrow, KeyCode.W], [KeyCode.DownArrow, KeyCode.S]),
            ButtonAxis("Fire1", KeyCode.LeftControl, KeyCode.Mouse0, KeyCode.JoystickButton0),
            ButtonAxis("Fire2", KeyCode.LeftAlt, KeyCode.Mouse1, KeyCode.JoystickButton1),
            ButtonAxis("Fire3", KeyCode.LeftShift, KeyCode.Mouse2, KeyCode.JoystickButton2),
            ButtonAxis("Jump", KeyCode.Space, KeyCode.JoystickButton3),
            ButtonAxis("Submit", KeyCode.Return, KeyCode.KeypadEnter, KeyCode.JoystickButton0),
            ButtonAxis("Cancel", KeyCode.Escape, KeyCode.JoystickButton1),
            new InputAxis { name = "Mouse X", source = InputAxisSource.MouseX, sensitivity = 0.1f },
            new InputAxis { name = "Mouse Y", source = InputAxisSource.MouseY, sensitivity = 0.1f },
            new InputAxis { name = "Mouse ScrollWheel", source = InputAxisSource.ScrollWheel, sensitivity = 0.1f },
            new InputAxis { name = "Horizontal", source = InputAxisSource.LeftStickX, dead = 0.19f },
            new InputAxis { name = "Vertical", source = InputAxisSource.LeftStickY, dead = 0.19f },
            // the game's own axes: steering and the camera on separate keys and sticks, so a player can
            // roll and look round at once
            KeyAxis("Steer Horizontal", [KeyCode.D], [KeyCode.A]),
            KeyAxis("Steer Vertical", [KeyCode.W], [KeyCode.S]),
            new InputAxis { name = "Steer Horizontal", source = InputAxisSource.LeftStickX, dead = 0.19f },
            new InputAxis { name = "Steer Vertical", source = InputAxisSource.LeftStickY, dead = 0.19f },
            KeyAxis("Camera Horizontal", [KeyCode.RightArrow], [KeyCode.LeftArrow]),
            KeyAxis("Camera Vertical", [KeyCode.UpArrow], [KeyCode.DownArrow]),
            new InputAxis { name = "Camera Horizontal", source = InputAxisSource.RightStickX, dead = 0.19f },
            new InputAxis { name = "Camera Vertical", source = InputAxisSource.RightStickY, dead = 0.19f },
        };
        // Names repeat in the list and Add throws on a duplicate key, so entries are grouped
        // first. "Horizontal" gets two entries in list order: keys, then left stick.
        foreach (var group in entries.GroupBy(entry => entry.name))
        {
            axesByName.Add(group.Key, group.ToArray());
        }
        all = entries.ToArray();
    }

    /// <summary>Every entry, for the per-frame update.</summary>
    public readonly InputAxis[] all;

    /// <summary>The entries of a named axis; throws with the known names when there is none.</summary>
    public InputAxis[] Get(string name)
    {
        if (axesByName.TryGetValue(name, out var entries))
        {
            return entries;
        }
        throw new ArgumentException(
            $"Input axis \"{name}\" is not set up; the axes are: {string.Join(", ", axesByName.Keys.Select(key => $"\"{key}\""))}.",
            nameof(name));
    }

    /// <summary>
    /// At 3 per second a held key moves the value by 0.05 in a 1/60 s frame and reaches 1 in about
    /// a third of a second; release falls back at the same rate. With snap, reversing starts again
    /// from 0.
    /// </summary>
    private static InputAxis KeyAxis(string name, KeyCode[] positive, KeyCode[] negative) => new()
    {
        name = name,
        source = InputAxisSource.Keys,
        positiveKeys = positive,
        negativeKeys = negative,
        sensitivity = 3f,
        gravity = 3f,
        dead = 0.001f,
        snap = true,
    };

    /// <summary>
    /// The high rate replaces easing with a jump: 1000 / 60 is about 16.7 per frame, and Ease stops
    /// at the target, 1 or 0. Without negative keys the value never drops below 0.
    /// </summary>
    private static InputAxis ButtonAxis(string name, params KeyCode[] keys) => new()
    {
        name = name,
        source = InputAxisSource.Keys,
        positiveKeys = keys,
        sensitivity = 1000f,
        gravity = 1000f,
        dead = 0.001f,
    };
}
