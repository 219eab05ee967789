namespace Quillmere.Toolkit.Scrolling;

/// <summary>Places its active children in rows or columns of fixed cells, in child order, from the top-left.</summary>
public sealed class UIGrid : MonoBehaviour
{
    /// <summary>Whether children fill rows or columns first.</summary>
    public enum Arrangement
    {
        /// <summary>Left to right, then the next row down.</summary>
        Horizontal,
        /// <summary>Top to bottom, then the next column right.</summary>
        Vertical,
    }

    /// <summary>The filling order.</summary>
    public Arrangement arrangement = Arrangement.Vertical;

    /// <summary>Cell width in interface units.</summary>
    public float cellWidth = 200f;

    /// <summary>Cell height in interface units.</summary>
    public float cellHeight = 60f;

    /// <summary>Cells per row (or column); 0 for one line.</summary>
    public int maxPerLine;

    /// <summary>Leaves out inactive children.</summary>
    public bool hideInactive = true;

    /// <summary>Set to place the children again in the next frame.</summary>
    public bool repositionNow;

    /// <inheritdoc/>
    public override void Start() => Reposition();

    /// <inheritdoc/>
    public override void Update()
    {
        if (repositionNow)
        {
            repositionNow = false;
            Reposition();
        }
    }

    /// <summary>Places the children now.</summary>
    public void Reposition()
    {
        int x = 0, y = 0;
        for (int i = 0; i < transform.childCount; i++)
        {
            var child = transform.GetChild(i);
            if (hideInactive && !child.gameObject.activeSelf)
            {
                continue;
            }

            var position = child.localPosition;
            child.localPosition = arrangement == Arrangement.Horizontal
                ? new Vector3(cellWidth * x, -cellHeight * y, position.z)
                : new Vector3(cellWidth * y, -cellHeight * x, position.z);
            if (++x >= maxPerLine && maxPerLine > 0)
            {
                x = 0;
                y++;
            }
        }

        var scrollView = GetComponentInParent<UIScrollView>();
        scrollView?.RestrictWithinBounds(true);
    }
}
