namespace Quillmere.Toolkit.Atlases;

/// <summary>Signed distance functions (negative inside, in pixels) for the generated art.</summary>
public static class Shapes
{
    /// <summary>A rounded rectangle given by its top-left corner, size and corner radius.</summary>
    public static Func<float, float, float> RoundedRect(float left, float top, float width, float height, float radius) => (x, y) =>
    {
        float cx = left + width * 0.5f;
        float cy = top + height * 0.5f;
        float qx = MathF.Abs(x - cx) - (width * 0.5f - radius);
        float qy = MathF.Abs(y - cy) - (height * 0.5f - radius);
        float outside = MathF.Sqrt(MathF.Max(qx, 0f) * MathF.Max(qx, 0f) + MathF.Max(qy, 0f) * MathF.Max(qy, 0f));
        return outside + MathF.Min(MathF.Max(qx, qy), 0f) - radius;
    };

    /// <summary>A disc.</summary>
    public static Func<float, float, float> Circle(float cx, float cy, float radius) => (x, y) =>
        MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - radius;

    /// <summary>A line with round ends, <paramref name="thickness"/> wide.</summary>
    public static Func<float, float, float> Segment(float x0, float y0, float x1, float y1, float thickness) => (x, y) =>
    {
        float dx = x1 - x0;
        float dy = y1 - y0;
        float t = Math.Clamp(((x - x0) * dx + (y - y0) * dy) / (dx * dx + dy * dy), 0f, 1f);
        float ex = x - (x0 + dx * t);
        float ey = y - (y0 + dy * t);
        return MathF.Sqrt(ex * ex + ey * ey) - thickness * 0.5f;
    };

    /// <summary>A filled polygon (points in order, either winding).</summary>
    public static Func<float, float, float> Polygon(params (float x, float y)[] points) => (x, y) =>
    {
        float best = float.MaxValue;
        bool inside = false;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            var (ax, ay) = points[j];
            var (bx, by) = points[i];
            float dx = bx - ax;
            float dy = by - ay;
            float t = Math.Clamp(((x - ax) * dx + (y - ay) * dy) / (dx * dx + dy * dy), 0f, 1f);
            float ex = x - (ax + dx * t);
            float ey = y - (ay + dy * t);
            best = MathF.Min(best, ex * ex + ey * ey);
            if ((ay > y) != (by > y) && x < (bx - ax) * (y - ay) / (by - ay) + ax)
            {
                inside = !inside;
            }
        }

        float distance = MathF.Sqrt(best);
        return inside ? -distance : distance;
    };

    /// <summary>The union of shapes.</summary>
    public static Func<float, float, float> Union(params Func<float, float, float>[] shapes) => (x, y) =>
    {
        float best = float.MaxValue;
        foreach (var shape in shapes)
        {
            best = MathF.Min(best, shape(x, y));
        }

        return best;
    };

    /// <summary>The first shape with the second cut out of it.</summary>
    public static Func<float, float, float> Subtract(Func<float, float, float> shape, Func<float, float, float> cut) => (x, y) =>
        MathF.Max(shape(x, y), -cut(x, y));

    /// <summary>The band of half-width <paramref name="halfWidth"/> around a distance's zero line.</summary>
    public static float Ring(float distance, float halfWidth) => MathF.Abs(distance) - halfWidth;

    /// <summary>The points of a regular star with <paramref name="tips"/> tips, first tip up.</summary>
    public static (float x, float y)[] StarPoints(float cx, float cy, float outer, float inner, int tips)
    {
        var points = new (float, float)[tips * 2];
        for (int i = 0; i < tips * 2; i++)
        {
            float angle = -MathF.PI / 2f + i * MathF.PI / tips;
            float radius = i % 2 == 0 ? outer : inner;
            points[i] = (cx + MathF.Cos(angle) * radius, cy + MathF.Sin(angle) * radius);
        }

        return points;
    }

    /// <summary>An arc of a circle from angle <paramref name="from"/> to <paramref name="to"/> (radians, clockwise on screen), with round ends.</summary>
    public static Func<float, float, float> Arc(float cx, float cy, float radius, float thickness, float from, float to) => (x, y) =>
    {
        float angle = MathF.Atan2(y - cy, x - cx);
        float span = to - from;
        float relative = angle - from;
        relative -= MathF.Floor(relative / (MathF.PI * 2f)) * MathF.PI * 2f;
        if (relative <= span)
        {
            return MathF.Abs(MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - radius) - thickness * 0.5f;
        }

        float sx = cx + MathF.Cos(from) * radius - x;
        float sy = cy + MathF.Sin(from) * radius - y;
        float ex = cx + MathF.Cos(to) * radius - x;
        float ey = cy + MathF.Sin(to) * radius - y;
        return MathF.Sqrt(MathF.Min(sx * sx + sy * sy, ex * ex + ey * ey)) - thickness * 0.5f;
    };

    /// <summary>An ellipse (approximate distance, exact edge).</summary>
    public static Func<float, float, float> Ellipse(float cx, float cy, float rx, float ry) => (x, y) =>
    {
        float nx = (x - cx) / rx;
        float ny = (y - cy) / ry;
        return (MathF.Sqrt(nx * nx + ny * ny) - 1f) * MathF.Min(rx, ry);
    };

    /// <summary>The part both shapes cover.</summary>
    public static Func<float, float, float> Intersect(Func<float, float, float> a, Func<float, float, float> b) => (x, y) =>
        MathF.Max(a(x, y), b(x, y));
}
