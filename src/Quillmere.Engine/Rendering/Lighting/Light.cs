using Quillmere.Engine.Rendering.Frame;

namespace Quillmere.Engine.Rendering.Lighting;

/// <summary>A light: directional (sun-like), point or spot; several may shine at once.</summary>
public sealed class Light : Behaviour
{
    internal PoseHistory pose;
    internal int liveSequence;

    /// <summary>Directional, point or spot.</summary>
    public LightType type { get; set; } = LightType.Point;

    /// <summary>Colour of the light.</summary>
    public Color color { get; set; } = Color.white;

    /// <summary>Brightness multiplier.</summary>
    public float intensity { get; set; } = 1f;

    /// <summary>Reach of point and spot lights, world units.</summary>
    public float range { get; set; } = 10f;

    /// <summary>Full opening angle of a spot light's cone, degrees.</summary>
    public float spotAngle { get; set; } = 30f;

    /// <summary>Layers the light affects.</summary>
    public int cullingMask { get; set; } = -1;

    /// <inheritdoc />
    internal override void OnEngineEnable() => gameObject.runtime?.rendering.Add(this);

    /// <inheritdoc />
    internal override void OnEngineDisable() => gameObject.runtime?.rendering.Remove(this);
}
