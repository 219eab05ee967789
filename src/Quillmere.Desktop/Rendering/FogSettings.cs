using Vector3 = System.Numerics.Vector3;

namespace Quillmere.Desktop.Rendering;

/// <summary>Linear distance fog; a strength of 0 switches it off.</summary>
internal readonly record struct FogSettings(float Strength, float Start, float End, Vector3 Color);
