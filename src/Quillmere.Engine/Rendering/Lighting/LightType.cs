namespace Quillmere.Engine.Rendering.Lighting;

/// <summary>The kind of a light.</summary>
public enum LightType
{
    Spot,
    Directional,
    Point,
}
