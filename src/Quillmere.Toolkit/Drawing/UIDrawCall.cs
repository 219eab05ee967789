namespace Quillmere.Toolkit.Drawing;

/// <summary>A run of quads that share a texture and a clip rectangle.</summary>
public struct UIDrawCall
{
    /// <summary>The texture of every quad in the run.</summary>
    public UIImage texture;
    /// <summary>Index of the run's first vertex (four per quad).</summary>
    public int firstVertex;
    /// <summary>Number of quads.</summary>
    public int quadCount;
    /// <summary>True when drawing is limited to the clip rectangle.</summary>
    public bool clipped;
    /// <summary>Clip rectangle left, in screen pixels.</summary>
    public int clipX;
    /// <summary>Clip rectangle top, in screen pixels.</summary>
    public int clipY;
    /// <summary>Clip rectangle width.</summary>
    public int clipWidth;
    /// <summary>Clip rectangle height.</summary>
    public int clipHeight;
}
