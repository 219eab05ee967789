namespace Quillmere.Engine.Rendering.Particles;

/// <summary>What happens to the object once a stopped system has no particles left.</summary>
public enum ParticleSystemStopAction
{
    /// <summary>Nothing.</summary>
    None,

    /// <summary>The game object is deactivated.</summary>
    Disable,

    /// <summary>The game object is destroyed.</summary>
    Destroy,
}
