/*
 * Turns a view-projection matrix into six inward-facing planes once, then rejects a sphere only
 * when it lies wholly behind one of them, so a sphere just outside a corner may still pass.
 */
namespace Quillmere.Engine.Rendering.Frame;

/// <summary>The six planes of a view-projection matrix, for skipping what a camera cannot see.</summary>
internal readonly struct Frustum
{
    private readonly Vector4 left;
    private readonly Vector4 right;
    private readonly Vector4 bottom;
    private readonly Vector4 top;
    private readonly Vector4 near;
    private readonly Vector4 far;

    public Frustum(in Matrix4x4 viewProjection)
    {
        var row0 = viewProjection.GetRow(0);
        var row1 = viewProjection.GetRow(1);
        var row2 = viewProjection.GetRow(2);
        var row3 = viewProjection.GetRow(3);
        // Inside the view clip x >= -w, so this sum dotted with the point is not negative there.
        left = Normalize(row3 + row0);
        right = Normalize(row3 - row0);
        bottom = Normalize(row3 + row1);
        top = Normalize(row3 - row1);
        // Relies on OpenGL-style clip z, from -w to w.
        near = Normalize(row3 + row2);
        far = Normalize(row3 - row2);
    }

    /// <summary>Whether a sphere is at least partly inside.</summary>
    public bool Overlaps(Vector3 center, float radius) =>
        Distance(left, center) >= -radius && Distance(right, center) >= -radius &&
        Distance(bottom, center) >= -radius && Distance(top, center) >= -radius &&
        Distance(near, center) >= -radius && Distance(far, center) >= -radius;

    private static float Distance(Vector4 plane, Vector3 point) => plane.x * point.x + plane.y * point.y + plane.z * point.z + plane.w;

    private static Vector4 Normalize(Vector4 plane)
    {
        var length = MathF.Sqrt(plane.x * plane.x + plane.y * plane.y + plane.z * plane.z);
        // Scaling w as well makes Distance comparable with a radius: (2, 0, 0, 4) becomes (1, 0,
        // 0, 2). A zero normal is kept as it is, to avoid dividing by zero.
        return length > 0f ? plane / length : plane;
    }
}
