using Vector3 = System.Numerics.Vector3;

namespace Quillmere.Desktop.Rendering;

/// <summary>A vertical sky: zenith colour overhead, horizon colour at eye level, ground colour below.</summary>
internal readonly record struct SkyGradient(Vector3 Zenith, Vector3 Horizon, Vector3 Ground)
{
    /// <summary>The sky's colour in a direction of the given elevation (radians, positive looks up).</summary>
    public Vector3 At(float elevation)
    {
        if (elevation >= 0)
        {
            // a square root keeps the pale band near the horizon narrow and the zenith colour wide
            var t = MathF.Sqrt(MathF.Min(elevation / (MathF.PI / 2), 1));
            return Vector3.Lerp(Horizon, Zenith, t);
        }

        var g = MathF.Min(-elevation / 0.35f, 1);
        return Vector3.Lerp(Horizon, Ground, g);
    }
}
