namespace Quillmere.Toolkit.Atlases;

/// <summary>A named picture on an atlas: its rectangle in pixels and the nine-slice borders of its stretchable centre.</summary>
public sealed class UISpriteData
{
    /// <summary>The sprite's name, as widgets ask for it.</summary>
    public string name = "";
    /// <summary>Left pixel on the atlas texture.</summary>
    public int x;
    /// <summary>Top pixel on the atlas texture.</summary>
    public int y;
    /// <summary>Width in pixels.</summary>
    public int width;
    /// <summary>Height in pixels.</summary>
    public int height;
    /// <summary>Left border that keeps its size when the sprite is sliced.</summary>
    public int borderLeft;
    /// <summary>Right border that keeps its size when the sprite is sliced.</summary>
    public int borderRight;
    /// <summary>Top border that keeps its size when the sprite is sliced.</summary>
    public int borderTop;
    /// <summary>Bottom border that keeps its size when the sprite is sliced.</summary>
    public int borderBottom;

    /// <summary>True when the sprite has any nine-slice border.</summary>
    public bool hasBorder => (borderLeft | borderRight | borderTop | borderBottom) != 0;
}
