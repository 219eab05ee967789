namespace Quillmere.Toolkit.Drawing;

/// <summary>A corner of a drawn quad: screen position in pixels (top-left origin, y down), texture coordinate and colour.</summary>
public struct UIVertex
{
    /// <summary>Screen x in pixels.</summary>
    public float x;
    /// <summary>Screen y in pixels, downwards.</summary>
    public float y;
    /// <summary>Texture u, 0…1 left to right.</summary>
    public float u;
    /// <summary>Texture v, 0…1 top to bottom.</summary>
    public float v;
    /// <summary>Tint, multiplied with the texture.</summary>
    public Color32 color;
}
