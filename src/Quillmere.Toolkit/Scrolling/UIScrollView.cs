namespace Quillmere.Toolkit.Scrolling;

/// <summary>
/// Scrolls long content inside a clipped panel on the same object: dragging (on items with
/// <see cref="UIDragScrollView"/>) or the mouse wheel moves the panel while its clip region stays in
/// place; a flick keeps moving, and the content springs back inside the region.
/// </summary>
public sealed class UIScrollView : MonoBehaviour
{
    /// <summary>The axes the content may move along.</summary>
    public enum Movement
    {
        /// <summary>Left and right.</summary>
        Horizontal,
        /// <summary>Up and down.</summary>
        Vertical,
        /// <summary>Both.</summary>
        Unrestricted,
    }

    /// <summary>The axes of movement.</summary>
    public Movement movement = Movement.Vertical;

    /// <summary>How far a flick carries on, as a multiple of the last drag speed.</summary>
    public float momentumAmount = 35f;

    /// <summary>Interface units one wheel notch scrolls.</summary>
    public float scrollWheelFactor = 60f;

    /// <summary>Keeps the content inside the clip region, springing back after a drag past the edge.</summary>
    public bool restrictWithinPanel = true;

    private UIPanel? panel;
    private Vector2 momentum;
    private bool pressed;

    // the content bounds last measured and what they were measured from: the view's own transform, and per widget
    // whether it was live, its transform's change count (which an ancestor's change raises too) and its corners.
    // Most frames none of it changed, and measuring walks every widget's hierarchy three times.
    private readonly List<UIWidget> measuredWidgets = new();
    private readonly List<(bool live, int changes, Vector4 corners)> measuredInputs = new();
    private int measuredOwnChanges = -1;
    private bool measuredAny;
    private float measuredLeft, measuredBottom, measuredRight, measuredTop;

    /// <summary>The clipped panel that is moved.</summary>
    public UIPanel? panelToScroll => panel ??= GetComponent<UIPanel>();

    /// <summary>True while a press drags the content.</summary>
    public bool isDragging => pressed;

    /// <summary>A press starts or ends on an item.</summary>
    public void Press(bool isPressed)
    {
        pressed = isPressed;
        if (isPressed)
        {
            momentum = Vector2.zero;
        }
    }

    /// <summary>Moves the content by a drag delta in screen pixels.</summary>
    public void Drag(Vector2 screenDelta)
    {
        var root = UIRoot.For(transform);
        float toUnits = root is null ? 1f : root.pixelSizeAdjustment;
        var delta = Constrain(screenDelta * toUnits);
        MoveRelative(delta);
        momentum = Vector2.Lerp(momentum, delta, 0.5f);
    }

    /// <summary>Scrolls by wheel notches (positive moves the content down to show what is above).</summary>
    public void Scroll(float notches)
    {
        var delta = movement == Movement.Horizontal ? new Vector2(notches * scrollWheelFactor * 10f, 0f) : new Vector2(0f, -notches * scrollWheelFactor * 10f);
        MoveRelative(Constrain(delta));
    }

    /// <summary>Moves the content by an offset in the panel's parent units, keeping the clip region in place.</summary>
    public void MoveRelative(Vector2 offset)
    {
        var scrolled = panelToScroll;
        if (scrolled is null)
        {
            return;
        }

        var position = transform.localPosition;
        transform.localPosition = new Vector3(position.x + offset.x, position.y + offset.y, position.z);
        scrolled.clipOffset -= offset;
    }

    /// <summary>Scrolls back to the start of the content (its top or left edge at the clip region's).</summary>
    public void ResetPosition()
    {
        momentum = Vector2.zero;
        var scrolled = panelToScroll;
        if (scrolled is null)
        {
            return;
        }

        MoveRelative(scrolled.clipOffset);
        RestrictWithinBounds(true);
    }

    /// <inheritdoc/>
    public override void LateUpdate()
    {
        if (pressed)
        {
            return;
        }

        float dt = Time.unscaledDeltaTime;
        if (momentum.sqrMagnitude > 0.01f)
        {
            MoveRelative(momentum * Math.Min(1f, dt * momentumAmount * 0.25f));
            momentum *= MathF.Pow(0.02f, dt);
        }
        else
        {
            momentum = Vector2.zero;
        }

        RestrictWithinBounds(false);
    }

    /// <summary>Brings the content back inside the clip region; instantly or as a spring.</summary>
    public void RestrictWithinBounds(bool instant)
    {
        var scrolled = panelToScroll;
        if (!restrictWithinPanel || scrolled is null || !TryGetContentBounds(scrolled, out float left, out float bottom, out float right, out float top))
        {
            return;
        }

        var region = scrolled.baseClipRegion;
        float clipLeft = region.x + scrolled.clipOffset.x - region.z * 0.5f;
        float clipRight = clipLeft + region.z;
        float clipBottom = region.y + scrolled.clipOffset.y - region.w * 0.5f;
        float clipTop = clipBottom + region.w;
        float dx = 0f, dy = 0f;
        if (movement != Movement.Vertical)
        {
            dx = right - left < region.z ? clipLeft - left : left > clipLeft ? clipLeft - left : right < clipRight ? clipRight - right : 0f;
        }

        if (movement != Movement.Horizontal)
        {
            // content shorter than the region sits at its top
            dy = top - bottom < region.w ? clipTop - top : top < clipTop ? clipTop - top : bottom > clipBottom ? clipBottom - bottom : 0f;
        }

        if (MathF.Abs(dx) < 0.01f && MathF.Abs(dy) < 0.01f)
        {
            return;
        }

        float k = instant ? 1f : Math.Min(1f, Time.unscaledDeltaTime * 12f);
        MoveRelative(new Vector2(dx * k, dy * k));
        momentum = Vector2.zero;
    }

    private Vector2 Constrain(Vector2 delta) => movement switch
    {
        Movement.Horizontal => new Vector2(delta.x, 0f),
        Movement.Vertical => new Vector2(0f, delta.y),
        _ => delta,
    };

    // the union of the panel's widgets in the panel's local units, measured again only when an input changed
    private bool TryGetContentBounds(UIPanel scrolled, out float left, out float bottom, out float right, out float top)
    {
        var widgets = scrolled.SortedWidgets();
        if (!MeasuredInputsChanged(widgets))
        {
            left = measuredLeft;
            bottom = measuredBottom;
            right = measuredRight;
            top = measuredTop;
            return measuredAny;
        }

        measuredAny = MeasureContentBounds(widgets, out left, out bottom, out right, out top);
        measuredLeft = left;
        measuredBottom = bottom;
        measuredRight = right;
        measuredTop = top;
        return measuredAny;
    }

    // compares the inputs with the last measurement's and keeps the new ones
    private bool MeasuredInputsChanged(List<UIWidget> widgets)
    {
        bool changed = measuredOwnChanges != transform.changeCount || measuredWidgets.Count != widgets.Count;
        measuredOwnChanges = transform.changeCount;
        if (measuredWidgets.Count != widgets.Count)
        {
            measuredWidgets.Clear();
            measuredInputs.Clear();
            for (int i = 0; i < widgets.Count; i++)
            {
                measuredWidgets.Add(widgets[i]);
                measuredInputs.Add(default);
            }
        }

        for (int i = 0; i < widgets.Count; i++)
        {
            var widget = widgets[i];
            var inputs = (widget.isActiveAndEnabled, widget.transform.changeCount, widget.localCorners);
            var last = measuredInputs[i];
            if (!ReferenceEquals(measuredWidgets[i], widget) || last.live != inputs.isActiveAndEnabled || last.changes != inputs.changeCount
                || !SameCorners(last.corners, inputs.localCorners))
            {
                changed = true;
                measuredWidgets[i] = widget;
                measuredInputs[i] = inputs;
            }
        }

        return changed;
    }

    // exact: a NaN corner never matches, so such content is measured every time, as before
    private static bool SameCorners(Vector4 a, Vector4 b) => a.x == b.x && a.y == b.y && a.z == b.z && a.w == b.w;

    private bool MeasureContentBounds(List<UIWidget> widgets, out float left, out float bottom, out float right, out float top)
    {
        left = bottom = float.MaxValue;
        right = top = float.MinValue;
        var inverse = Affine2D.FromTransform(transform).Inverse();
        bool any = false;
        foreach (var widget in widgets)
        {
            if (!widget.isActiveAndEnabled)
            {
                continue;
            }

            var map = inverse.After(Affine2D.FromTransform(widget.transform));
            var corners = widget.localCorners;
            var a = map.Apply(corners.x, corners.y);
            var b = map.Apply(corners.z, corners.w);
            left = MathF.Min(left, MathF.Min(a.x, b.x));
            right = MathF.Max(right, MathF.Max(a.x, b.x));
            bottom = MathF.Min(bottom, MathF.Min(a.y, b.y));
            top = MathF.Max(top, MathF.Max(a.y, b.y));
            any = true;
        }

        return any;
    }
}
