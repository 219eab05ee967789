using Quillmere.Engine.Rendering.Frame;

namespace Quillmere.Engine.Rendering.Lighting;

/// <summary>A screen-space glow drawn over the scene at the object's position.</summary>
public sealed class LensFlare : Behaviour
{
    internal PoseHistory pose;
    internal int liveSequence;

    /// <summary>0 invisible, 1 full.</summary>
    public float brightness { get; set; } = 1f;

    /// <summary>Tint of the glow.</summary>
    public Color color { get; set; } = Color.white;

    /// <summary>How fast the glow fades in and out when it becomes visible or hidden.</summary>
    public float fadeSpeed { get; set; } = 3f;

    /// <inheritdoc />
    internal override void OnEngineEnable() => gameObject.runtime?.rendering.Add(this);

    /// <inheritdoc />
    internal override void OnEngineDisable() => gameObject.runtime?.rendering.Remove(this);
}
