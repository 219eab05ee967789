namespace Quillmere.Toolkit.Events;

/// <summary>
/// The interface's event system: each frame it hit-tests the mouse and every touch against the widgets
/// that are input areas (topmost first; only visible, enabled ones) and sends OnHover(bool), OnPress(bool),
/// OnSelect(bool), OnDragStart, OnDrag(Vector2), OnDragEnd, OnClick, OnDoubleClick and OnScroll(float)
/// to the behaviours of the hit object. It is also the interface camera that turns screen points into rays.
/// </summary>
[DefaultExecutionOrder(-1000)]
public sealed partial class UICamera : MonoBehaviour
{
    /// <summary>Whether releasing a press counts as a click.</summary>
    public enum ClickNotification
    {
        /// <summary>No click.</summary>
        None,
        /// <summary>A click when released over the pressed object.</summary>
        Always,
        /// <summary>A click only while the pointer has not moved beyond the click threshold.</summary>
        BasedOnDelta,
    }

    /// <summary>Handles the mouse.</summary>
    public bool useMouse = true;

    /// <summary>Handles touches.</summary>
    public bool useTouch = true;

    /// <summary>Screen pixels the mouse must move while pressed before a drag starts.</summary>
    public float mouseDragThreshold = 4f;

    /// <summary>Screen pixels the mouse may move in a press that still clicks (with <see cref="ClickNotification.BasedOnDelta"/>).</summary>
    public float mouseClickThreshold = 10f;

    /// <summary>Screen pixels a finger must move before a drag starts.</summary>
    public float touchDragThreshold = 40f;

    /// <summary>Screen pixels a finger may move in a press that still clicks (with <see cref="ClickNotification.BasedOnDelta"/>).</summary>
    public float touchClickThreshold = 40f;

    /// <summary>The input axis whose value is sent as OnScroll to the hovered object.</summary>
    public string scrollAxisName = "Mouse ScrollWheel";

    [ThreadStatic] private static UICamera? currentCameraValue;
    [ThreadStatic] private static MouseOrTouch? currentTouchValue;
    [ThreadStatic] private static int currentTouchIdValue;
    [ThreadStatic] private static Vector3 lastWorldPositionValue;
    [ThreadStatic] private static Vector2 lastEventPositionValue;
    [ThreadStatic] private static GameObject? hoveredValue;
    [ThreadStatic] private static GameObject? selectedValue;
    [ThreadStatic] private static UIWidget? lastHitWidgetValue;

    private readonly MouseOrTouch mouse = new() { isMouse = true, touchId = -1 };
    private readonly Dictionary<int, MouseOrTouch> touches = new();
    private readonly Stack<MouseOrTouch> spareTouches = new();
    private readonly List<int> endedTouches = new();
    private UIRoot? root;
    private bool mouseInitialized;

    /// <summary>The event camera that is delivering the current event (the last one otherwise).</summary>
    public static UICamera? current => currentCameraValue;

    /// <summary>The interface camera of the current event; its transform looks along the interface's forward axis.</summary>
    public static UICamera? currentCamera => currentCameraValue;

    /// <summary>The mouse or finger of the current event.</summary>
    public static MouseOrTouch? currentTouch => currentTouchValue;

    /// <summary>The id of the current event's finger, −1 for the left mouse button.</summary>
    public static int currentTouchID => currentTouchIdValue;

    /// <summary>The world point where the last hit test (of a press, a hover or a release) met a widget.</summary>
    public static Vector3 lastWorldPosition => lastWorldPositionValue;

    /// <summary>The screen position of the current event, pixels from the bottom-left.</summary>
    public static Vector2 lastEventPosition => lastEventPositionValue;

    /// <summary>The screen position of the current event's touch (same as <see cref="lastEventPosition"/>).</summary>
    public static Vector2 lastTouchPosition => lastEventPositionValue;

    /// <summary>The widget the last hit test found.</summary>
    public static UIWidget? lastHitWidget => lastHitWidgetValue;

    /// <summary>The object under the mouse.</summary>
    public static GameObject? hoveredObject => hoveredValue;

    /// <summary>The object that was pressed last and keeps keyboard focus (a text field).</summary>
    public static GameObject? selectedObject
    {
        get => selectedValue;
        set => Select(value);
    }

    /// <summary>True while the current touch is dragging.</summary>
    public static bool isDragging => currentTouchValue is { dragStarted: true, isPressed: true };

    /// <summary>True while a text field has keyboard focus.</summary>
    public static bool inputHasFocus => selectedValue is not null && selectedValue && selectedValue.GetComponent<UIInput>() is { isSelected: true };

    /// <summary>The drag threshold of the current touch, in screen pixels.</summary>
    public float dragThreshold => currentTouchValue is { isMouse: false } ? touchDragThreshold : mouseDragThreshold;

    /// <inheritdoc/>
    public override void OnEnable()
    {
        ToolkitState.Current.cameras.Add(this);
        root = UIRoot.For(transform);
    }

    /// <inheritdoc/>
    public override void OnDisable() => ToolkitState.Current.cameras.Remove(this);

    /// <inheritdoc/>
    public override void Update()
    {
        var state = ToolkitState.Current;
        if (state.cameras.Count == 0 || !ReferenceEquals(state.cameras[0], this))
        {
            // one event system per runtime: the first camera handles every panel
            return;
        }

        root ??= UIRoot.For(transform);
        ToolkitLayout.Update(Screen.width, Screen.height);
        currentCameraValue = this;
        if (useTouch && (Input.touchCount > 0 || touches.Count > 0))
        {
            ProcessTouches();
        }
        else if (useMouse)
        {
            ProcessMouse();
        }

        ProcessNavigation();
    }

    /// <summary>A ray from the interface camera through a screen point (pixels from the bottom-left).</summary>
    public Ray ScreenPointToRay(Vector3 screenPosition)
    {
        var mapping = RootFor();
        var point = mapping is null ? new Vector2(screenPosition.x, screenPosition.y) : mapping.screen.ScreenToInterface(new Vector2(screenPosition.x, screenPosition.y));
        var space = mapping is not null ? mapping.transform : transform;
        var origin = space.TransformPoint(new Vector3(point.x, point.y, -10000f));
        return new Ray(origin, space.forward);
    }

    /// <summary>A world point in the interface's plane as a screen point (pixels from the bottom-left).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var mapping = RootFor();
        if (mapping is null)
        {
            return world;
        }

        var local = mapping.transform.InverseTransformPoint(world);
        var screen = mapping.screen.InterfaceToScreen(new Vector2(local.x, local.y));
        return new Vector3(screen.x, screen.y, local.z);
    }

    /// <summary>The topmost visible, enabled input widget under a screen point, or null.</summary>
    public static GameObject? Raycast(Vector2 screenPosition)
    {
        var state = ToolkitState.Current;
        var panels = state.SortedPanels();
        for (int p = panels.Count - 1; p >= 0; p--)
        {
            var panel = panels[p];
            var panelRoot = panel.root;
            if (panelRoot is null || !panel.isActiveAndEnabled || panel.finalAlpha < 0.001f)
            {
                continue;
            }

            var point = panelRoot.screen.ScreenToInterface(screenPosition);
            if (!panel.IsVisible(point))
            {
                continue;
            }

            var widgets = panel.SortedWidgets();
            for (int w = widgets.Count - 1; w >= 0; w--)
            {
                var widget = widgets[w];
                if (!widget.raycastTarget || !widget.isActiveAndEnabled || widget.finalAlpha < 0.001f || !widget.Contains(point))
                {
                    continue;
                }

                var local = widget.ToInterface().Inverse().Apply(point.x, point.y);
                lastWorldPositionValue = widget.transform.TransformPoint(new Vector3(local.x, local.y, 0f));
                lastHitWidgetValue = widget;
                return widget.gameObject;
            }
        }

        lastHitWidgetValue = null;
        return null;
    }

    /// <summary>Forgets the event state of this thread's previous host (hovered, selected, current touch).</summary>
    internal static void ResetEventState()
    {
        currentCameraValue = null;
        currentTouchValue = null;
        currentTouchIdValue = 0;
        lastWorldPositionValue = default;
        lastEventPositionValue = default;
        hoveredValue = null;
        selectedValue = null;
        lastHitWidgetValue = null;
        focusedValue = null;
        focusVisibleValue = false;
        keyPressedValue = null;
        backFrameValue = 0;
    }

    private UIRoot? RootFor() => root is not null && root ? root : root = UIRoot.For(transform) ?? (UIRoot.list.Count > 0 ? UIRoot.list[0] : null);

    private static void Select(GameObject? target)
    {
        if (ReferenceEquals(selectedValue, target))
        {
            return;
        }

        var previous = selectedValue;
        selectedValue = target;
        if (previous is not null && previous)
        {
            UIEventSender.Send(previous, "OnSelect", false);
        }

        if (target is not null)
        {
            UIEventSender.Send(target, "OnSelect", true);
        }
    }
}
