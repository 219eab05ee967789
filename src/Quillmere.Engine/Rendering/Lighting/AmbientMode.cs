namespace Quillmere.Engine.Rendering.Lighting;

/// <summary>Where ambient light comes from.</summary>
public enum AmbientMode
{
    /// <summary>The sky's colours (treated like Trilight).</summary>
    Skybox = 0,

    /// <summary>Sky, equator and ground colours, blended by the surface's facing.</summary>
    Trilight = 1,

    /// <summary>One colour, ambientLight.</summary>
    Flat = 3,

    /// <summary>Set by the game (treated like Flat).</summary>
    Custom = 4,
}
