using Quillmere.Engine.Rendering.Lighting;

namespace Quillmere.Engine.Rendering.Frame;

/// <summary>A lens flare as the renderer draws it this frame: a screen-space glow at a world point.</summary>
public struct FlareView
{
    /// <summary>The flare component.</summary>
    public LensFlare flare;

    /// <summary>Drawn world position.</summary>
    public Vector3 position;

    /// <summary>Tint.</summary>
    public Color color;

    /// <summary>0 invisible, 1 full; larger values glow more.</summary>
    public float brightness;

    /// <summary>How fast the renderer should fade it in and out when it becomes hidden or visible.</summary>
    public float fadeSpeed;

    /// <summary>The flare's layer.</summary>
    public int layer;
}
