using Vector3 = System.Numerics.Vector3;

namespace Quillmere.Desktop.Rendering;

/// <summary>What every surface of one camera's image shares: the eye, the ambient light and the fog; the version tells programs when it changed.</summary>
internal readonly record struct SurfaceFrame(int Version, Vector3 Eye, Vector3 AmbientSky, Vector3 AmbientGround, FogSettings Fog);
