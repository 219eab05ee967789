using Vector3 = System.Numerics.Vector3;

namespace Quillmere.Desktop.Rendering;

/// <summary>One light as the shader takes it, already in OpenGL space; colour is multiplied by intensity.</summary>
internal readonly record struct GpuLight(GpuLightKind Kind, Vector3 Position, Vector3 Direction, Vector3 Color, float Range, float CosHalfAngle);
