namespace Quillmere.Engine.Rendering.Frame;

/// <summary>A point of a line ready to draw, in world space.</summary>
public struct LinePoint
{
    /// <summary>World position.</summary>
    public Vector3 position;

    /// <summary>Width of the strip here, world units.</summary>
    public float width;

    /// <summary>Colour here.</summary>
    public Color color;
}
