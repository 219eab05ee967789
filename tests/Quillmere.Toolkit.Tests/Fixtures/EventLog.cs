/*
 * Appends one string per received event to a list in arrival order, so a test can compare a whole
 * sequence at once. UIButtonMessage picks its handler by a name given as text, so renaming such a
 * method breaks tests without a compile error.
 */
namespace Quillmere.Toolkit.Tests.Fixtures;

/// <summary>Records the events and handler calls its object receives, as short strings.</summary>
public sealed class EventLog : MonoBehaviour
{
    public readonly List<string> calls = new();
    public Action<bool>? onPress;

    public void OnPress(bool pressed)
    {
        // Logged before the callback runs, so the entry is there even if the callback throws.
        calls.Add($"Press {pressed}");
        onPress?.Invoke(pressed);
    }

    public void OnClick() => calls.Add("Click");

    public void OnHover(bool over) => calls.Add($"Hover {over}");

    /// <summary>
    /// Deltas are rounded to whole numbers, so expected strings read like "Drag 7,0".
    /// </summary>
    public void OnDrag(Vector2 delta) => calls.Add($"Drag {delta.x:0},{delta.y:0}");

    public void OnActivate(bool state) => calls.Add($"{UIToggle.current?.name} {state}");

    public void OnSliderChange(float value) => calls.Add($"Slider {value:0.00}");

    public void OnSubmit(string text) => calls.Add($"Submit {text}");

    public void OnPressRetry() => calls.Add("Retry");

    public void OnPressWith(GameObject sender) => calls.Add($"From {sender.name}");
}
