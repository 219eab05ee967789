using Raylib_cs;
using Vector3 = System.Numerics.Vector3;
using Color = Raylib_cs.Color;

namespace Quillmere.Desktop.Rendering;

/// <summary>Paints a camera's sky gradient behind the scene, with the horizon where the camera's pitch puts it.</summary>
internal static class SkyPainter
{
    /// <summary>Fills a viewport; pitch is the camera's downward tilt in radians, fov the vertical field of view.</summary>
    public static void Paint(in SkyGradient sky, int x, int y, int width, int height, float pitch, float verticalFov, bool orthographic)
    {
        if (orthographic)
        {
            Raylib.DrawRectangleGradientV(x, y, width, height, ToColor(sky.Zenith), ToColor(sky.Horizon));
            return;
        }

        var halfFov = verticalFov / 2;
        var focal = (height / 2f) / MathF.Tan(halfFov);
        var topElevation = halfFov - pitch;
        var bottomElevation = -halfFov - pitch;
        // the horizon's row: a direction at elevation 0 lands tan(pitch) focal lengths above the centre
        var horizonRow = (height / 2f) - (MathF.Tan(Math.Clamp(pitch, -1.5f, 1.5f)) * focal);
        var top = ToColor(sky.At(topElevation));
        var bottom = ToColor(sky.At(bottomElevation));
        var horizon = ToColor(sky.Horizon);
        if (horizonRow <= 0 || horizonRow >= height)
        {
            Raylib.DrawRectangleGradientV(x, y, width, height, top, bottom);
            return;
        }

        var split = (int)horizonRow;
        Raylib.DrawRectangleGradientV(x, y, width, split, top, horizon);
        Raylib.DrawRectangleGradientV(x, y + split, width, height - split, horizon, bottom);
    }

    public static Color ToColor(Vector3 c) => new(
        (byte)(Math.Clamp(c.X, 0, 1) * 255),
        (byte)(Math.Clamp(c.Y, 0, 1) * 255),
        (byte)(Math.Clamp(c.Z, 0, 1) * 255),
        (byte)255);
}
