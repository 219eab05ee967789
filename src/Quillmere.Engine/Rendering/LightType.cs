namespace Quillmere.Engine.Rendering;

/// <summary>The kind of a light.</summary>
public enum LightType
{
    Spot,
    Directional,
    Point,
}
