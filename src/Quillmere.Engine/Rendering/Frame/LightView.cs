using Quillmere.Engine.Rendering.Lighting;

namespace Quillmere.Engine.Rendering.Frame;

/// <summary>A light as the renderer uses it this frame.</summary>
public struct LightView
{
    /// <summary>The light component.</summary>
    public Light light;

    /// <summary>Directional, point or spot.</summary>
    public LightType type;

    /// <summary>Drawn position (unused by directional lights).</summary>
    public Vector3 position;

    /// <summary>Where the light shines (its forward axis).</summary>
    public Vector3 direction;

    /// <summary>Colour.</summary>
    public Color color;

    /// <summary>Brightness multiplier.</summary>
    public float intensity;

    /// <summary>Reach of point and spot lights.</summary>
    public float range;

    /// <summary>Full cone angle of spot lights, degrees.</summary>
    public float spotAngle;

    /// <summary>Layers the light affects.</summary>
    public int cullingMask;
}
