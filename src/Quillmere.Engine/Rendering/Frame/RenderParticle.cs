namespace Quillmere.Engine.Rendering.Frame;

/// <summary>A particle ready to draw: a camera-facing quad in world space.</summary>
public struct RenderParticle
{
    /// <summary>World position of the quad's centre.</summary>
    public Vector3 position;

    /// <summary>Full width of the quad, world units.</summary>
    public float size;

    /// <summary>Colour (times the material's colour and texture).</summary>
    public Color color;

    /// <summary>Rotation about the view axis, degrees.</summary>
    public float rotation;
}
