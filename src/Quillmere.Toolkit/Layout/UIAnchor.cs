namespace Quillmere.Toolkit.Layout;

/// <summary>Keeps its object at an edge or corner of the screen (of its root's visible area), plus an offset in interface units.</summary>
public sealed class UIAnchor : MonoBehaviour
{
    /// <summary>The screen point the object is held to.</summary>
    public enum Side
    {
        /// <summary>Top-left corner.</summary>
        TopLeft,
        /// <summary>Middle of the top edge.</summary>
        Top,
        /// <summary>Top-right corner.</summary>
        TopRight,
        /// <summary>Middle of the left edge.</summary>
        Left,
        /// <summary>Screen centre.</summary>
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

    /// <summary>The screen point to hold to.</summary>
    public Side side = Side.Center;

    /// <summary>Offset from that point in interface units (x right, y up).</summary>
    public Vector2 pixelOffset;

    /// <summary>Offset as a fraction of the visible width and height.</summary>
    public Vector2 relativeOffset;

    /// <inheritdoc/>
    public override void OnEnable() => ToolkitState.Current.anchors.Add(this);

    /// <inheritdoc/>
    public override void OnDisable() => ToolkitState.Current.anchors.Remove(this);

    /// <summary>The point in the root's interface units for a visible area.</summary>
    public static Vector2 PointFor(Side side, float width, float height)
    {
        float x = side is Side.TopLeft or Side.Left or Side.BottomLeft ? -0.5f : side is Side.TopRight or Side.Right or Side.BottomRight ? 0.5f : 0f;
        float y = side is Side.TopLeft or Side.Top or Side.TopRight ? 0.5f : side is Side.BottomLeft or Side.Bottom or Side.BottomRight ? -0.5f : 0f;
        return new Vector2(x * width, y * height);
    }

    /// <summary>Moves the object to its anchor point.</summary>
    internal void Apply(UIRoot root)
    {
        var screen = root.screen;
        var point = PointFor(side, screen.width, screen.height)
            + new Vector2(relativeOffset.x * screen.width, relativeOffset.y * screen.height) + pixelOffset;
        var rootTransform = root.transform;
        float z = rootTransform.InverseTransformPoint(transform.position).z;
        transform.position = rootTransform.TransformPoint(new Vector3(point.x, point.y, z));
    }
}
