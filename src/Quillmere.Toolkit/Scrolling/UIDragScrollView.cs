namespace Quillmere.Toolkit.Scrolling;

/// <summary>Passes presses, drags and the wheel on an item to the scroll view above it; a drag then no longer clicks the item.</summary>
public sealed class UIDragScrollView : MonoBehaviour
{
    /// <summary>The scroll view; the nearest one above when not set.</summary>
    public UIScrollView? scrollView;

    /// <inheritdoc/>
    public override void Awake() => UIButton.EnsureHitArea(gameObject);

    /// <inheritdoc/>
    public override void Start() => scrollView ??= GetComponentInParent<UIScrollView>();

    /// <summary>Event from the event system.</summary>
    public void OnPress(bool isPressed)
    {
        if (scrollView is null || !enabled)
        {
            return;
        }

        if (isPressed && UICamera.currentTouch is { } touch)
        {
            touch.clickNotification = UICamera.ClickNotification.BasedOnDelta;
        }

        scrollView.Press(isPressed);
    }

    /// <summary>Event from the event system.</summary>
    public void OnDrag(Vector2 delta)
    {
        if (scrollView is not null && enabled)
        {
            scrollView.Drag(delta);
        }
    }

    /// <summary>Event from the event system.</summary>
    public void OnScroll(float delta)
    {
        if (scrollView is not null && enabled)
        {
            scrollView.Scroll(delta);
        }
    }
}
