using System.Runtime.CompilerServices;

namespace Quillmere.Toolkit.Atlases;

// the art is drawn once, at start-up, where quickly compiled code would run for all of it: the distance
// functions are compiled fully on their first call

/// <summary>Signed distance functions (negative inside, in pixels) for the generated art.</summary>
public static class Shapes
{
    /// <summary>A rounded rectangle given by its top-left corner, size and corner radius.</summary>
    public static Func<float, float, float> RoundedRect(float left, float top, float width, float height, float radius) =>
        new Bounded([MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) =>
        {
            float cx = left + width * 0.5f;
            float cy = top + height * 0.5f;
            float qx = MathF.Abs(x - cx) - (width * 0.5f - radius);
            float qy = MathF.Abs(y - cy) - (height * 0.5f - radius);
            float outside = MathF.Sqrt(MathF.Max(qx, 0f) * MathF.Max(qx, 0f) + MathF.Max(qy, 0f) * MathF.Max(qy, 0f));
            return outside + MathF.Min(MathF.Max(qx, qy), 0f) - radius;
        },
        // the distance is never below the distance to the rectangle's box, whatever the radius
        level => ShapeBox.Around(left, top, left + width, top + height, level)).Distance;

    /// <summary>A disc.</summary>
    public static Func<float, float, float> Circle(float cx, float cy, float radius) =>
        new Bounded([MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) => MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - radius,
            level => ShapeBox.Around(cx - radius, cy - radius, cx + radius, cy + radius, level)).Distance;

    /// <summary>A line with round ends, <paramref name="thickness"/> wide.</summary>
    public static Func<float, float, float> Segment(float x0, float y0, float x1, float y1, float thickness) =>
        new Bounded(SegmentDistance(x0, y0, x1, y1, thickness),
            level => ShapeBox.Around(MathF.Min(x0, x1), MathF.Min(y0, y1), MathF.Max(x0, x1), MathF.Max(y0, y1), thickness * 0.5f + level)).Distance;

    private static Func<float, float, float> SegmentDistance(float x0, float y0, float x1, float y1, float thickness) => [MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) =>
    {
        float dx = x1 - x0;
        float dy = y1 - y0;
        float t = Math.Clamp(((x - x0) * dx + (y - y0) * dy) / (dx * dx + dy * dy), 0f, 1f);
        float ex = x - (x0 + dx * t);
        float ey = y - (y0 + dy * t);
        return MathF.Sqrt(ex * ex + ey * ey) - thickness * 0.5f;
    };

    /// <summary>A filled polygon (points in order, either winding).</summary>
    public static Func<float, float, float> Polygon(params (float x, float y)[] points) =>
        new Bounded(PolygonDistance(points), level => ShapeBox.AroundPoints(points, level)).Distance;

    private static Func<float, float, float> PolygonDistance((float x, float y)[] points) => [MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) =>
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
    public static Func<float, float, float> Union(params Func<float, float, float>[] shapes) =>
        new Bounded(UnionDistance(shapes), level =>
        {
            ShapeBox? box = null;
            foreach (var shape in shapes)
            {
                if (BoundsOf(shape, level) is not { } part)
                {
                    return null;
                }
                box = box is { } sum ? sum.Union(part) : part;
            }
            return box;
        }).Distance;

    private static Func<float, float, float> UnionDistance(Func<float, float, float>[] shapes) => [MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) =>
    {
        float best = float.MaxValue;
        foreach (var shape in shapes)
        {
            best = MathF.Min(best, shape(x, y));
        }

        return best;
    };

    /// <summary>The first shape with the second cut out of it.</summary>
    public static Func<float, float, float> Subtract(Func<float, float, float> shape, Func<float, float, float> cut) =>
        new Bounded([MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) => MathF.Max(shape(x, y), -cut(x, y)), level => BoundsOf(shape, level)).Distance;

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
    public static Func<float, float, float> Arc(float cx, float cy, float radius, float thickness, float from, float to) =>
        // inside the span the distance is to the circle, outside to an end on it: never below |p − c| − r
        new Bounded(ArcDistance(cx, cy, radius, thickness, from, to),
            level => ShapeBox.Around(cx - radius, cy - radius, cx + radius, cy + radius, thickness * 0.5f + level)).Distance;

    private static Func<float, float, float> ArcDistance(float cx, float cy, float radius, float thickness, float from, float to) => [MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) =>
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
    public static Func<float, float, float> Ellipse(float cx, float cy, float rx, float ry) =>
        new Bounded([MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) =>
        {
            float nx = (x - cx) / rx;
            float ny = (y - cy) / ry;
            return (MathF.Sqrt(nx * nx + ny * ny) - 1f) * MathF.Min(rx, ry);
        },
        // the distance is scaled by the shorter radius, so below a level the ellipse grows by level / shorter radius
        level =>
        {
            float grow = 1f + MathF.Max(level, 0f) / MathF.Min(MathF.Abs(rx), MathF.Abs(ry));
            return ShapeBox.Around(cx - MathF.Abs(rx) * grow, cy - MathF.Abs(ry) * grow, cx + MathF.Abs(rx) * grow, cy + MathF.Abs(ry) * grow, 0f);
        }).Distance;

    /// <summary>The part both shapes cover.</summary>
    public static Func<float, float, float> Intersect(Func<float, float, float> a, Func<float, float, float> b) =>
        new Bounded([MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) => MathF.Max(a(x, y), b(x, y)), level => (BoundsOf(a, level), BoundsOf(b, level)) switch
        {
            ({ } first, { } second) => first.Intersect(second),
            (var first, var second) => first ?? second,
        }).Distance;

    /// <summary>A shape moved by (<paramref name="dx"/>, <paramref name="dy"/>).</summary>
    public static Func<float, float, float> Offset(Func<float, float, float> shape, float dx, float dy) =>
        new Bounded([MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) => shape(x - dx, y - dy), level => BoundsOf(shape, level)?.Shifted(dx, dy)).Distance;

    /// <summary>A shape grown by <paramref name="amount"/> pixels all round (shrunk when negative).</summary>
    public static Func<float, float, float> Inflate(Func<float, float, float> shape, float amount) =>
        new Bounded([MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) => shape(x, y) - amount, level => BoundsOf(shape, level + amount)).Distance;

    /// <summary>A shape mirrored left to right on a picture <paramref name="width"/> pixels wide.</summary>
    public static Func<float, float, float> MirrorX(Func<float, float, float> shape, float width) =>
        new Bounded([MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) => shape(width - x, y), level => BoundsOf(shape, level)?.MirroredX(width)).Distance;

    /// <summary>
    /// A box that holds every point where <paramref name="distance"/> is below <paramref name="level"/>, or
    /// null when the distance is not one of these shapes (a lambda of the caller's own), so all of a canvas
    /// has to be looked at.
    /// </summary>
    internal static ShapeBox? BoundsOf(Func<float, float, float> distance, float level) =>
        distance.Target is Bounded bounded ? bounded.bounds(level) : null;

    // a distance function that knows a box round the points below any level; the canvas asks the
    // delegate's target for it, so the shapes keep their plain delegate type
    private sealed class Bounded(Func<float, float, float> distance, Func<float, ShapeBox?> bounds)
    {
        public readonly Func<float, ShapeBox?> bounds = bounds;

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public float Distance(float x, float y) => distance(x, y);
    }
}
