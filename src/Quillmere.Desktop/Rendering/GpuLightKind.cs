namespace Quillmere.Desktop.Rendering;

/// <summary>Light kinds in the numbering the shader reads.</summary>
internal enum GpuLightKind
{
    Directional = 0,
    Point = 1,
    Spot = 2,
}
