namespace Quillmere.Toolkit.Panels;

/// <summary>
/// Draws a group of widgets (its descendants up to the next panel) ordered by depth, multiplies their
/// alpha by its own and can clip them to a rectangle. A panel faded to alpha 0 takes no input.
/// </summary>
public sealed class UIPanel : MonoBehaviour
{
    /// <summary>Whether the panel cuts its widgets off at its clip region.</summary>
    public enum Clipping
    {
        /// <summary>Widgets are drawn whole.</summary>
        None,
        /// <summary>Widgets are cut at the clip region (softness is drawn as a hard edge).</summary>
        SoftClip,
    }

    /// <summary>Drawing order among panels: higher depths draw on top and are hit first.</summary>
    public int depth;

    /// <summary>Clipping of the widgets.</summary>
    public Clipping clipping = Clipping.None;

    /// <summary>Clip region in the panel's local units: centre x, centre y, width, height.</summary>
    public Vector4 baseClipRegion = new(0f, 0f, 300f, 200f);

    /// <summary>Shifts the clip region; scroll views move the panel and shift this the other way so the region stays put.</summary>
    public Vector2 clipOffset;

    private float panelAlpha = 1f;
    private int lastDepth;
    internal readonly List<UIWidget> widgets = new();
    internal bool widgetsDirty = true;
    internal int serial;
    private Transform? cachedParent;
    private UIPanel? parentPanel;
    private int alphaFrame = -1;
    private float cachedFinalAlpha = 1f;

    /// <summary>The panel's own alpha, 0…1.</summary>
    public float alpha
    {
        get => panelAlpha;
        set => panelAlpha = Mathf.Clamp01(value);
    }

    /// <summary>Alpha times the alpha of the panels above it.</summary>
    public float finalAlpha
    {
        get
        {
            int frame = ToolkitClock.frame;
            if (alphaFrame != frame)
            {
                alphaFrame = frame;
                RefreshParent();
                cachedFinalAlpha = panelAlpha * (parentPanel is not null && parentPanel.isActiveAndEnabled ? parentPanel.finalAlpha : 1f);
            }

            return cachedFinalAlpha;
        }
    }

    /// <summary>The live panels of the current runtime in drawing order.</summary>
    public static IReadOnlyList<UIPanel> list => ToolkitState.Current.SortedPanels();

    /// <summary>The root this panel belongs to; null when it is not under a root.</summary>
    public UIRoot? root { get; private set; }

    /// <summary>The widgets drawn by this panel, in drawing order.</summary>
    public IReadOnlyList<UIWidget> drawnWidgets => SortedWidgets();

    /// <inheritdoc/>
    public override void OnEnable()
    {
        var state = ToolkitState.Current;
        serial = ++state.panelSerial;
        lastDepth = depth;
        root = UIRoot.For(transform);
        state.panels.Add(this);
        state.panelsDirty = true;
    }

    /// <inheritdoc/>
    public override void OnDisable()
    {
        var state = ToolkitState.Current;
        state.panels.Remove(this);
        for (int i = widgets.Count - 1; i >= 0; i--)
        {
            widgets[i].DetachFromPanel();
        }

        widgets.Clear();
    }

    /// <summary>True when a point in interface units lies inside the clip region (always true without clipping).</summary>
    public bool IsVisible(Vector2 interfacePoint)
    {
        if (clipping == Clipping.None || root is null)
        {
            return true;
        }

        GetClipRect(out float left, out float bottom, out float right, out float top);
        return interfacePoint.x >= left && interfacePoint.x <= right && interfacePoint.y >= bottom && interfacePoint.y <= top;
    }

    /// <summary>The clip region in the root's interface units (axis-aligned bounds).</summary>
    public void GetClipRect(out float left, out float bottom, out float right, out float top)
    {
        var toInterface = (root?.worldToInterface ?? Affine2D.identity).After(Affine2D.FromTransform(transform));
        float cx = baseClipRegion.x + clipOffset.x;
        float cy = baseClipRegion.y + clipOffset.y;
        float hw = baseClipRegion.z * 0.5f;
        float hh = baseClipRegion.w * 0.5f;
        var a = toInterface.Apply(cx - hw, cy - hh);
        var b = toInterface.Apply(cx + hw, cy + hh);
        left = MathF.Min(a.x, b.x);
        right = MathF.Max(a.x, b.x);
        bottom = MathF.Min(a.y, b.y);
        top = MathF.Max(a.y, b.y);
    }

    internal static int CompareDepth(UIPanel a, UIPanel b) =>
        a.depth != b.depth ? a.depth.CompareTo(b.depth) : a.serial.CompareTo(b.serial);

    internal void Add(UIWidget widget)
    {
        widgets.Add(widget);
        widgetsDirty = true;
    }

    internal void Remove(UIWidget widget)
    {
        widgets.Remove(widget);
    }

    /// <summary>The widgets by depth; re-sorted only when a depth changed or a widget came or went.</summary>
    internal List<UIWidget> SortedWidgets()
    {
        if (depth != lastDepth)
        {
            lastDepth = depth;
            ToolkitState.Current.panelsDirty = true;
        }

        if (!widgetsDirty)
        {
            for (int i = 0; i < widgets.Count; i++)
            {
                if (widgets[i].depth != widgets[i].sortedDepth)
                {
                    widgetsDirty = true;
                    break;
                }
            }
        }

        if (widgetsDirty)
        {
            foreach (var widget in widgets)
            {
                widget.sortedDepth = widget.depth;
            }

            widgets.Sort(UIWidget.CompareDepth);
            widgetsDirty = false;
        }

        return widgets;
    }

    private void RefreshParent()
    {
        var parent = transform.parent;
        if (!ReferenceEquals(parent, cachedParent))
        {
            cachedParent = parent;
            parentPanel = parent is null ? null : parent.GetComponentInParent<UIPanel>();
            root = UIRoot.For(transform);
        }
    }
}
