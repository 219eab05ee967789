namespace Quillmere.Toolkit.Layout;

/// <summary>Sizes the widget on its object to the visible screen (of its root), so backdrops and dimmers cover every aspect.</summary>
public sealed class UIStretch : MonoBehaviour
{
    /// <summary>Which sides follow the screen.</summary>
    public enum Style
    {
        /// <summary>Width and height.</summary>
        Both,
        /// <summary>Width only.</summary>
        Horizontal,
        /// <summary>Height only.</summary>
        Vertical,
    }

    /// <summary>Which sides follow the screen.</summary>
    public Style style = Style.Both;

    /// <summary>The size as a fraction of the screen's.</summary>
    public Vector2 relativeSize = Vector2.one;

    /// <summary>Units added to the size (negative for a margin).</summary>
    public Vector2 borderPadding;

    /// <inheritdoc/>
    public override void OnEnable() => ToolkitState.Current.stretches.Add(this);

    /// <inheritdoc/>
    public override void OnDisable() => ToolkitState.Current.stretches.Remove(this);

    /// <summary>Sizes the widget for the root's visible area.</summary>
    internal void Apply(UIRoot root)
    {
        var widget = GetComponent<UIWidget>();
        if (widget is null)
        {
            return;
        }

        var screen = root.screen;
        if (style != Style.Vertical)
        {
            widget.width = Math.Max(0, (int)MathF.Ceiling(screen.width * relativeSize.x + borderPadding.x));
        }

        if (style != Style.Horizontal)
        {
            widget.height = Math.Max(0, (int)MathF.Ceiling(screen.height * relativeSize.y + borderPadding.y));
        }
    }
}
