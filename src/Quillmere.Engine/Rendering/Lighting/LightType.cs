namespace Quillmere.Engine.Rendering.Lighting;

/// <summary>The kind of a light.</summary>
public enum LightType
{
    /// <summary>Light from a point, within a cone.</summary>
    Spot,
    /// <summary>Parallel light from a direction, as from the sun.</summary>
    Directional,
    /// <summary>Light from a point, in every direction.</summary>
    Point,
}
