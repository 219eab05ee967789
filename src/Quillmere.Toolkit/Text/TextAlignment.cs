namespace Quillmere.Toolkit.Text;

/// <summary>Horizontal alignment of the lines of a label; Automatic follows the label's pivot.</summary>
public enum TextAlignment
{
    /// <summary>Left, centre or right as the pivot is.</summary>
    Automatic,
    /// <summary>Lines start at the left edge.</summary>
    Left,
    /// <summary>Lines are centred.</summary>
    Center,
    /// <summary>Lines end at the right edge.</summary>
    Right,
}
