using Quillmere.Toolkit.Controls;
using Quillmere.Toolkit.Drawing;
using Quillmere.Toolkit.Layout;
using Quillmere.Toolkit.Widgets;

namespace Quillmere.Toolkit.Events;

// The keyboard and gamepad focus. The arrows, WASD, the stick and the d-pad (all behind the "Horizontal"
// and "Vertical" axes) move a visible focus between the controls that a pointer could reach now (a
// control under a dialog's dimmer cannot be focused); Tab and Shift+Tab go in reading order; Enter,
// Space and the gamepad's A press the focused control, Escape and B press the screen's back control
// (UIKeyRole). A press sends the same OnPress and OnClick events as the mouse, so buttons tint, sound
// and call their handlers exactly as when clicked.
public sealed partial class UICamera
{
    private const float NavigationThreshold = 0.5f;
    private const float FirstRepeatSeconds = 0.4f;
    private const float RepeatSeconds = 0.15f;
    private const float RingGap = 6f;
    private const float RingWidth = 4f;

    [ThreadStatic] private static GameObject? focusedValue;
    [ThreadStatic] private static bool focusVisibleValue;
    [ThreadStatic] private static GameObject? keyPressedValue;
    [ThreadStatic] private static int backFrameValue;
    [ThreadStatic] private static List<UIWidget>? candidatesValue;

    private Vector2 heldDirection;
    private float nextRepeat;

    /// <summary>The control the keyboard and gamepad act on, or null.</summary>
    public static GameObject? focusedObject
    {
        get => focusedValue is not null && focusedValue ? focusedValue : null;
        set => Focus(value, value is not null);
    }

    /// <summary>True while the focus ring shows (after a key or gamepad move; the mouse hides it).</summary>
    public static bool focusVisible => focusVisibleValue && focusedObject is not null;

    /// <summary>While true the focus keys are left to the game (a level being played steers with them).</summary>
    public static bool navigationSuspended
    {
        get => ToolkitState.Current.navigationSuspended;
        set => ToolkitState.Current.navigationSuspended = value;
    }

    /// <summary>Whether Escape presses the back control (true by default); the gamepad's B always does.</summary>
    public static bool escapeIsBack
    {
        get => ToolkitState.Current.escapeIsBack;
        set => ToolkitState.Current.escapeIsBack = value;
    }

    /// <summary>True in a frame in which Escape or B pressed a back control, so the game does not read it again.</summary>
    public static bool backHandled => backFrameValue == Time.frameCount + 1;

    /// <summary>The controls that a press at their middle would reach now, in reading order (top to bottom, left to right).</summary>
    public static IReadOnlyList<UIWidget> FocusCandidates()
    {
        var list = candidatesValue ??= new List<UIWidget>(32);
        list.Clear();
        var saved = (lastWorldPositionValue, lastHitWidgetValue);
        // sorted before the hit tests, which read the same lists
        var panels = ToolkitState.Current.SortedPanels();
        foreach (var panel in panels)
        {
            panel.SortedWidgets();
        }

        for (var p = 0; p < panels.Count; p++)
        {
            var panel = panels[p];
            if (panel.root is null || !panel.isActiveAndEnabled || panel.finalAlpha < 0.001f)
            {
                continue;
            }

            var widgets = panel.SortedWidgets();
            for (var w = 0; w < widgets.Count; w++)
            {
                var widget = widgets[w];
                if (widget.raycastTarget && widget.isActiveAndEnabled && widget.finalAlpha >= 0.001f && IsControl(widget.gameObject)
                    && ReferenceEquals(Raycast(ScreenCentre(widget)), widget.gameObject))
                {
                    list.Add(widget);
                }
            }
        }

        (lastWorldPositionValue, lastHitWidgetValue) = saved;
        list.Sort(ReadingOrder);
        return list;
    }

    /// <summary>The screen point (pixels from the bottom-left) at a widget's middle.</summary>
    public static Vector2 ScreenCentre(UIWidget widget)
    {
        var corners = widget.localCorners;
        var centre = widget.ToInterface().Apply((corners.x + corners.z) * 0.5f, (corners.y + corners.w) * 0.5f);
        var root = widget.panel?.root ?? UIRoot.For(widget.transform);
        return root is null ? centre : root.screen.InterfaceToScreen(centre);
    }

    private static bool IsControl(GameObject owner) =>
        owner.GetComponent<UIButton>() is not null || owner.GetComponent<UIButtonMessage>() is not null
        || owner.GetComponent<UIToggle>() is not null || owner.GetComponent<UIProgressBar>() is not null
        || owner.GetComponent<UIInput>() is not null;

    private static int ReadingOrder(UIWidget a, UIWidget b)
    {
        var pa = a.ToInterface().Apply(0f, 0f);
        var pb = b.ToInterface().Apply(0f, 0f);
        // controls whose middles lie within 24 units of height share a row
        if (MathF.Abs(pa.y - pb.y) > 24f)
        {
            return pb.y.CompareTo(pa.y);
        }

        return pa.x.CompareTo(pb.x);
    }

    private static void Focus(GameObject? target, bool visible)
    {
        var previous = focusedObject;
        focusedValue = target;
        focusVisibleValue = visible && target is not null;
        if (ReferenceEquals(previous, target))
        {
            return;
        }

        if (previous is not null && !ReferenceEquals(previous, hoveredValue))
        {
            UIEventSender.Send(previous, "OnHover", false);
        }

        if (target is not null && focusVisibleValue)
        {
            UIEventSender.Send(target, "OnHover", true);
        }
    }

    private void ProcessNavigation()
    {
        if (inputHasFocus)
        {
            return;
        }

        if (navigationSuspended)
        {
            ReleaseKeyPress(click: false);
            if (focusVisibleValue)
            {
                Focus(null, false);
            }

            return;
        }

        if (mouse.delta.sqrMagnitude > 0f || Input.GetMouseButtonDown(0))
        {
            // the mouse took over: the ring goes, the focus stays for the next key
            focusVisibleValue = false;
        }

        var back = (escapeIsBack && Input.GetKeyDown(KeyCode.Escape)) || Input.GetKeyDown(KeyCode.JoystickButton1);
        var direction = NavigationDirection();
        var tab = Input.GetKeyDown(KeyCode.Tab);
        var submit = Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.KeypadEnter) || Input.GetKeyDown(KeyCode.Space) || Input.GetKeyDown(KeyCode.JoystickButton0);
        var focused = focusedObject;
        // the list of candidates costs a hit test per control, so it is made only when a key asks for it or
        // the shown focus has lost its control; otherwise one hit test checks the focused control
        var lost = focused is not null && (focusVisibleValue || keyPressedValue is not null) && !Reachable(focused);
        if (!back && direction == Vector2.zero && !tab && !submit && !lost && !(focused is null && focusVisibleValue))
        {
            ReleaseIfKeysUp();
            return;
        }

        var candidates = FocusCandidates();
        if (focused is not null && !Contains(candidates, focused))
        {
            ReleaseKeyPress(click: false);
            // a screen changed under the focus: a keyboard user goes on at the new screen's first control
            Focus(focusVisibleValue ? DefaultOf(candidates) : null, focusVisibleValue);
        }
        else if (focused is null && focusVisibleValue)
        {
            Focus(DefaultOf(candidates), true);
        }

        if (back)
        {
            PressBack(candidates);
        }

        if (direction != Vector2.zero)
        {
            Move(candidates, direction);
        }

        if (tab)
        {
            Step(candidates, Input.GetKey(KeyCode.LeftShift) || Input.GetKey(KeyCode.RightShift) ? -1 : 1);
        }

        if (submit)
        {
            if (focusedObject is null || !focusVisibleValue)
            {
                Focus(focusedObject is { } kept && Contains(candidates, kept) ? kept : DefaultOf(candidates), true);
            }

            PressFocused();
        }
        else
        {
            ReleaseIfKeysUp();
        }
    }

    // a key press ends (with its click) when the last of the press keys is let go
    private static void ReleaseIfKeysUp()
    {
        if (keyPressedValue is not null && !Input.GetKey(KeyCode.Return) && !Input.GetKey(KeyCode.KeypadEnter)
            && !Input.GetKey(KeyCode.Space) && !Input.GetKey(KeyCode.JoystickButton0))
        {
            ReleaseKeyPress(click: true);
        }
    }

    /// <summary>True when a press at the control's middle would reach it now.</summary>
    private static bool Reachable(GameObject control)
    {
        if (control.GetComponent<UIWidget>() is not { } widget || !widget.isActiveAndEnabled || widget.finalAlpha < 0.001f)
        {
            return false;
        }

        var saved = (lastWorldPositionValue, lastHitWidgetValue);
        var hit = Raycast(ScreenCentre(widget));
        (lastWorldPositionValue, lastHitWidgetValue) = saved;
        return ReferenceEquals(hit, control);
    }

    // a direction once when an axis crosses the threshold, then repeated while it is held
    private Vector2 NavigationDirection()
    {
        var h = Input.GetAxisRaw("Horizontal");
        var v = Input.GetAxisRaw("Vertical");
        var wanted = MathF.Abs(h) >= MathF.Abs(v)
            ? (MathF.Abs(h) > NavigationThreshold ? new Vector2(MathF.Sign(h), 0f) : Vector2.zero)
            : (MathF.Abs(v) > NavigationThreshold ? new Vector2(0f, MathF.Sign(v)) : Vector2.zero);
        var now = Time.realtimeSinceStartup;
        if (wanted == Vector2.zero)
        {
            heldDirection = Vector2.zero;
            return Vector2.zero;
        }

        if (wanted != heldDirection)
        {
            heldDirection = wanted;
            nextRepeat = now + FirstRepeatSeconds;
            return wanted;
        }

        if (now >= nextRepeat)
        {
            nextRepeat = now + RepeatSeconds;
            return wanted;
        }

        return Vector2.zero;
    }

    private static void Move(IReadOnlyList<UIWidget> candidates, Vector2 direction)
    {
        var focused = focusedObject;
        if (focused is null || !focusVisibleValue)
        {
            // the first move only shows where the focus is
            Focus(focused is not null && Contains(candidates, focused) ? focused : DefaultOf(candidates), true);
            return;
        }

        if (focused.GetComponent<UIProgressBar>() is { } bar && direction.y == 0f)
        {
            var step = bar.numberOfSteps > 1 ? 1f / (bar.numberOfSteps - 1) : 0.1f;
            bar.value = Mathf.Clamp01(bar.value + step * direction.x);
            return;
        }

        var from = ScreenCentre(focused.GetComponent<UIWidget>()!);
        UIWidget? best = null;
        var bestScore = float.MaxValue;
        foreach (var candidate in candidates)
        {
            if (ReferenceEquals(candidate.gameObject, focused))
            {
                continue;
            }

            var offset = ScreenCentre(candidate) - from;
            var along = offset.x * direction.x + offset.y * direction.y;
            if (along <= 1f)
            {
                continue;
            }

            var across = MathF.Abs(offset.x * direction.y - offset.y * direction.x);
            var score = along + across * 2f;
            if (score < bestScore)
            {
                bestScore = score;
                best = candidate;
            }
        }

        if (best is not null)
        {
            Focus(best.gameObject, true);
        }
    }

    private static void Step(IReadOnlyList<UIWidget> candidates, int by)
    {
        if (candidates.Count == 0)
        {
            return;
        }

        var focused = focusedObject;
        var index = -1;
        for (var i = 0; i < candidates.Count; i++)
        {
            if (ReferenceEquals(candidates[i].gameObject, focused))
            {
                index = i;
            }
        }

        var next = index < 0 || !focusVisibleValue ? (index < 0 ? 0 : index) : (index + by + candidates.Count) % candidates.Count;
        Focus(candidates[next].gameObject, true);
    }

    private static void PressFocused()
    {
        var focused = focusedObject;
        if (focused is null)
        {
            return;
        }

        ReleaseKeyPress(click: false);
        keyPressedValue = focused;
        UIEventSender.Send(focused, "OnPress", true);
    }

    private static void ReleaseKeyPress(bool click)
    {
        var pressed = keyPressedValue;
        keyPressedValue = null;
        if (pressed is null || !pressed)
        {
            return;
        }

        UIEventSender.Send(pressed, "OnPress", false);
        if (click && ReferenceEquals(pressed, focusedObject))
        {
            UIEventSender.Send(pressed, "OnClick");
        }
    }

    private static void PressBack(IReadOnlyList<UIWidget> candidates)
    {
        for (var i = candidates.Count - 1; i >= 0; i--)
        {
            var owner = candidates[i].gameObject;
            if (owner.GetComponent<UIKeyRole>() is { isBack: true })
            {
                backFrameValue = Time.frameCount + 1;
                UIEventSender.Send(owner, "OnPress", true);
                UIEventSender.Send(owner, "OnPress", false);
                UIEventSender.Send(owner, "OnClick");
                return;
            }
        }
    }

    private static GameObject? DefaultOf(IReadOnlyList<UIWidget> candidates)
    {
        foreach (var candidate in candidates)
        {
            if (candidate.GetComponent<UIKeyRole>() is { startsFocused: true })
            {
                return candidate.gameObject;
            }
        }

        return candidates.Count > 0 ? candidates[0].gameObject : null;
    }

    private static bool Contains(IReadOnlyList<UIWidget> candidates, GameObject target)
    {
        foreach (var candidate in candidates)
        {
            if (ReferenceEquals(candidate.gameObject, target))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Draws the focus ring round the focused control, over the whole interface.</summary>
    internal static void DrawFocusRing(UIDrawList list)
    {
        if (!focusVisible || focusedObject!.GetComponent<UIWidget>() is not { } widget || !widget.isActiveAndEnabled)
        {
            return;
        }

        var white = Atlases.UIAtlas.Default.GetSprite("White");
        if (white is null)
        {
            return;
        }

        var texture = Atlases.UIAtlas.Default.texture;
        float u = (white.x + white.width * 0.5f) / texture.width;
        float v = (white.y + white.height * 0.5f) / texture.height;
        var pulse = 0.75f + 0.25f * MathF.Sin(Time.realtimeSinceStartup * 6f);
        Color32 gold = new Color(1f, 0.84f, 0.3f, pulse);
        Color32 glow = new Color(1f, 0.84f, 0.3f, pulse * 0.35f);
        var toInterface = widget.ToInterface();
        var r = widget.localCorners;
        Ring(list, texture, toInterface, r.x - RingGap, r.y - RingGap, r.z + RingGap, r.w + RingGap, RingWidth, u, v, gold);
        Ring(list, texture, toInterface, r.x - RingGap - RingWidth, r.y - RingGap - RingWidth, r.z + RingGap + RingWidth, r.w + RingGap + RingWidth, RingWidth, u, v, glow);
    }

    private static void Ring(UIDrawList list, UIImage texture, in Affine2D toInterface, float left, float bottom, float right, float top, float width, float u, float v, Color32 color)
    {
        list.AddQuad(texture, toInterface, left, top - width, right, top, u, v, u, v, color);
        list.AddQuad(texture, toInterface, left, bottom, right, bottom + width, u, v, u, v, color);
        list.AddQuad(texture, toInterface, left, bottom + width, left + width, top - width, u, v, u, v, color);
        list.AddQuad(texture, toInterface, right - width, bottom + width, right, top - width, u, v, u, v, color);
    }
}
