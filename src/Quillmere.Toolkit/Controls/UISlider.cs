namespace Quillmere.Toolkit.Controls;

/// <summary>A progress bar the player sets: a press on the bar jumps to that point, dragging the thumb or the bar follows the pointer.</summary>
public sealed class UISlider : UIProgressBar
{
    /// <inheritdoc/>
    public override void Awake()
    {
        UIButton.EnsureHitArea(gameObject);
        base.Awake();
    }

    /// <summary>Event from the event system.</summary>
    public void OnPress(bool isPressed)
    {
        if (isPressed && enabled && UICamera.currentTouch is { } touch)
        {
            value = ValueAt(touch.pos);
        }
    }

    /// <summary>Event from the event system.</summary>
    public void OnDrag(Vector2 delta)
    {
        if (enabled && UICamera.currentTouch is { } touch)
        {
            value = ValueAt(touch.pos);
        }
    }
}
