namespace Quillmere.Toolkit.Text;

/// <summary>What a label does when its text does not fit its box.</summary>
public enum TextOverflow
{
    /// <summary>Shrinks the text size until it fits.</summary>
    ShrinkContent,
    /// <summary>Cuts off the lines that do not fit.</summary>
    ClampContent,
    /// <summary>The box takes the size of the text; no wrapping.</summary>
    ResizeFreely,
    /// <summary>Wraps at the width; the box takes the height of the text.</summary>
    ResizeHeight,
}
