namespace Quillmere.Toolkit.Widgets;

/// <summary>
/// A rectangle of the interface: pivot, size, depth, colour and alpha (children multiply their alpha by
/// it). The plain widget draws nothing; with <see cref="raycastTarget"/> it is an invisible touch area.
/// </summary>
public partial class UIWidget : MonoBehaviour
{
    /// <summary>The point of the rectangle that sits at the object's position.</summary>
    public enum Pivot
    {
        /// <summary>Top-left corner.</summary>
        TopLeft,
        /// <summary>Middle of the top edge.</summary>
        Top,
        /// <summary>Top-right corner.</summary>
        TopRight,
        /// <summary>Middle of the left edge.</summary>
        Left,
        /// <summary>Centre.</summary>
        Center,
        /// <summary>Middle of the right edge.</summary>
        Right,
        /// <summary>Bottom-left corner.</summary>
        BottomLeft,
        /// <summary>Middle of the bottom edge.</summary>
        Bottom,
        /// <summary>Bottom-right corner.</summary>
        BottomRight,
    }

    /// <summary>The point of the rectangle at the object's position.</summary>
    public Pivot pivot = Pivot.Center;

    /// <summary>Width in interface units.</summary>
    public int width = 100;

    /// <summary>Height in interface units.</summary>
    public int height = 100;

    /// <summary>Drawing order within the panel: higher depths draw on top and are hit first.</summary>
    public int depth;

    /// <summary>Tint and alpha of the widget.</summary>
    public Color color = Color.white;

    /// <summary>True when the widget receives mouse and touch events (an input area).</summary>
    public bool raycastTarget;

    internal int sortedDepth;
    internal int serial;
    private static int serials;
    private UIPanel? owner;
    private Transform? cachedParent;
    private UIWidget? parentWidget;
    private bool hierarchyKnown;
    private int alphaFrame = -1;
    private float cachedFinalAlpha = 1f;
    private bool warnedNoRoot;

    /// <summary>The widget's own alpha (the colour's alpha).</summary>
    public float alpha
    {
        get => color.a;
        set => color.a = value;
    }

    /// <summary>Alpha times the alpha of the enclosing widgets and panels.</summary>
    public float finalAlpha
    {
        get
        {
            int frame = ToolkitClock.frame;
            if (alphaFrame != frame)
            {
                alphaFrame = frame;
                RefreshHierarchy();
                float above = parentWidget is not null && parentWidget.isActiveAndEnabled
                    ? parentWidget.finalAlpha
                    : owner is not null ? owner.finalAlpha : 1f;
                cachedFinalAlpha = Mathf.Clamp01(color.a) * above;
            }

            return cachedFinalAlpha;
        }
    }

    /// <summary>The panel that draws this widget.</summary>
    public UIPanel? panel
    {
        get
        {
            RefreshHierarchy();
            return owner;
        }
    }

    /// <summary>The pivot as fractions of the size (0, 0 bottom-left; 1, 1 top-right).</summary>
    public Vector2 pivotOffset => PivotOffset(pivot);

    /// <summary>The rectangle in local units: left, bottom, right, top.</summary>
    public Vector4 localCorners
    {
        get
        {
            var offset = pivotOffset;
            float left = -offset.x * width;
            float bottom = -offset.y * height;
            return new Vector4(left, bottom, left + width, bottom + height);
        }
    }

    /// <summary>The size as a vector.</summary>
    public Vector2 localSize => new(width, height);

    /// <summary>Pivot fractions for a pivot.</summary>
    public static Vector2 PivotOffset(Pivot pivot) => new(
        pivot is Pivot.TopLeft or Pivot.Left or Pivot.BottomLeft ? 0f : pivot is Pivot.TopRight or Pivot.Right or Pivot.BottomRight ? 1f : 0.5f,
        pivot is Pivot.BottomLeft or Pivot.Bottom or Pivot.BottomRight ? 0f : pivot is Pivot.TopLeft or Pivot.Top or Pivot.TopRight ? 1f : 0.5f);

    /// <summary>Sizes the widget to the natural size of what it shows (sprite or texture pixels, printed text).</summary>
    public virtual void MakePixelPerfect()
    {
        var position = transform.localPosition;
        transform.localPosition = new Vector3(MathF.Round(position.x), MathF.Round(position.y), position.z);
    }

    /// <summary>Sets width and height at once.</summary>
    public void SetDimensions(int newWidth, int newHeight)
    {
        width = Math.Max(0, newWidth);
        height = Math.Max(0, newHeight);
    }

    /// <inheritdoc/>
    public override void OnEnable()
    {
        serial = ++serials;
        hierarchyKnown = false;
        RefreshHierarchy();
    }

    /// <inheritdoc/>
    public override void OnDisable()
    {
        owner?.Remove(this);
        owner = null;
        hierarchyKnown = false;
    }

    /// <summary>Fills the draw list with this widget's quads; the plain widget draws nothing.</summary>
    internal virtual void Fill(UIDrawList list, in Affine2D toInterface, float alphaMultiplier)
    {
    }

    /// <summary>The map from this widget's local plane to its root's interface units.</summary>
    internal Affine2D ToInterface()
    {
        var root = owner?.root;
        var local = Affine2D.FromTransform(transform);
        return root is null ? local : root.worldToInterface.After(local);
    }

    /// <summary>True when a point in interface units lies on the widget's rectangle.</summary>
    internal bool Contains(Vector2 interfacePoint)
    {
        var local = ToInterface().Inverse().Apply(interfacePoint.x, interfacePoint.y);
        var corners = localCorners;
        return local.x >= corners.x && local.x <= corners.z && local.y >= corners.y && local.y <= corners.w;
    }

    internal void DetachFromPanel()
    {
        owner = null;
        hierarchyKnown = false;
    }

    internal static int CompareDepth(UIWidget a, UIWidget b) =>
        a.depth != b.depth ? a.depth.CompareTo(b.depth) : a.serial.CompareTo(b.serial);

    private void RefreshHierarchy()
    {
        var parent = transform.parent;
        if (hierarchyKnown && ReferenceEquals(parent, cachedParent) && owner is not null)
        {
            return;
        }

        if (!isActiveAndEnabled)
        {
            return;
        }

        hierarchyKnown = true;
        cachedParent = parent;
        parentWidget = null;
        UIPanel? found = null;
        for (var t = transform; t is not null; t = t.parent)
        {
            if (!ReferenceEquals(t, transform) && parentWidget is null && found is null)
            {
                var widget = t.GetComponent<UIWidget>();
                if (widget is not null)
                {
                    parentWidget = widget;
                }
            }

            var p = t.GetComponent<UIPanel>();
            if (p is not null && p.isActiveAndEnabled)
            {
                found = p;
                break;
            }
        }

        if (found is null)
        {
            found = CreatePanelAtTop();
        }

        if (!ReferenceEquals(found, owner))
        {
            owner?.Remove(this);
            owner = found;
            owner?.Add(this);
        }
    }

    // like the toolkits it follows, a widget outside any panel gets one on the top of its hierarchy
    private UIPanel? CreatePanelAtTop()
    {
        var top = transform;
        while (top.parent is not null)
        {
            top = top.parent;
        }

        if (UIRoot.For(transform) is null)
        {
            if (!warnedNoRoot)
            {
                warnedNoRoot = true;
                Debug.LogWarning($"Widget '{ObjectPath(transform)}' is not under a UIRoot, so it is neither drawn nor hit; put it under the interface root.");
            }

            return null;
        }

        return top.gameObject.AddComponent<UIPanel>();
    }

    /// <summary>The object's path from the top of its hierarchy, for messages.</summary>
    internal static string ObjectPath(Transform transform)
    {
        string path = transform.name;
        for (var t = transform.parent; t is not null; t = t.parent)
        {
            path = t.name + "/" + path;
        }

        return path;
    }
}
