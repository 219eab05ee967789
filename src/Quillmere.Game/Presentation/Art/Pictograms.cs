using Quillmere.Toolkit.Atlases;
using static Quillmere.Toolkit.Atlases.Shapes;
using Paint = Quillmere.Toolkit.Atlases.UICanvas.Paint;

namespace Quillmere.Game.Presentation.Art;

/// <summary>The pieces the tip pictures are drawn from, in one style: flat shapes with a soft shadow,
/// a lighter top and a thin dark outline, in the game's colours (yellow crystals, gold stars).</summary>
static class Pictograms
{
    public static readonly Paint Ink = new(0.06f, 0.08f, 0.16f, 0.9f);
    public static readonly Paint ShadowPaint = new(0f, 0f, 0.05f, 0.35f);
    public static readonly Paint White = new(1f, 1f, 1f, 1f);
    public static readonly Paint Gold = new(1f, 0.8f, 0.2f, 1f);
    public static readonly Paint CrystalYellow = new(1f, 0.95f, 0.3f, 1f);
    public static readonly Paint Sky = new(0.45f, 0.75f, 1f, 1f);
    public static readonly Paint Mint = new(0.45f, 0.92f, 0.55f, 1f);
    public static readonly Paint Coral = new(1f, 0.42f, 0.35f, 1f);
    public static readonly Paint Orange = new(1f, 0.62f, 0.2f, 1f);
    public static readonly Paint Violet = new(0.66f, 0.42f, 1f, 1f);
    public static readonly Paint Wood = new(0.85f, 0.6f, 0.35f, 1f);
    public static readonly Paint Stone = new(0.72f, 0.76f, 0.84f, 1f);
    public static readonly Paint PathBlue = new(0.55f, 0.62f, 0.78f, 1f);

    /// <summary>Fills a shape with a shadow below it, a dark outline and a gradient from a lighter top.</summary>
    public static void Solid(UICanvas canvas, Func<float, float, float> shape, Paint colour, float outline = 3f)
    {
        canvas.Fill((x, y) => shape(x - 2f, y - 4f) - 1f, ShadowPaint);
        canvas.Fill((x, y) => shape(x, y) - outline, Ink);
        var top = Paint.Lerp(colour, White, 0.35f);
        canvas.Fill(shape, (_, y) => Paint.Lerp(top, colour, Math.Clamp(y / canvas.height * 1.6f - 0.2f, 0f, 1f)));
    }

    /// <summary>A ball with a shine and a stripe that shows it rolls.</summary>
    public static void Ball(UICanvas canvas, float cx, float cy, float radius, Paint colour)
    {
        Solid(canvas, Circle(cx, cy, radius), colour);
        canvas.Fill(Intersect(Circle(cx, cy, radius), Ring2(cx - radius * 0.2f, cy + radius * 0.9f, radius * 1.25f, radius * 0.12f)),
            Paint.Lerp(colour, Ink, 0.3f).WithAlpha(0.6f));
        canvas.Fill(Ellipse(cx - radius * 0.35f, cy - radius * 0.4f, radius * 0.3f, radius * 0.2f), White.WithAlpha(0.75f));
    }

    /// <summary>A crystal: a cut gem standing on its point.</summary>
    public static void Crystal(UICanvas canvas, float cx, float cy, float size)
    {
        var h = size;
        var w = size * 0.62f;
        var gem = Polygon((cx, cy - h), (cx + w, cy - h * 0.25f), (cx, cy + h), (cx - w, cy - h * 0.25f));
        Solid(canvas, gem, CrystalYellow);
        canvas.Fill(Polygon((cx, cy - h * 0.8f), (cx + w * 0.55f, cy - h * 0.25f), (cx, cy + h * 0.2f)), White.WithAlpha(0.45f));
    }

    /// <summary>A five-pointed star.</summary>
    public static void Star(UICanvas canvas, float cx, float cy, float radius, Paint colour) =>
        Solid(canvas, Polygon(StarPoints(cx, cy, radius, radius * 0.45f, 5)), colour);

    /// <summary>A thick arrow from one point to another with a triangular head.</summary>
    public static void Arrow(UICanvas canvas, float x0, float y0, float x1, float y1, float thickness, Paint colour)
    {
        var dx = x1 - x0;
        var dy = y1 - y0;
        var length = MathF.Sqrt(dx * dx + dy * dy);
        var ux = dx / length;
        var uy = dy / length;
        var head = thickness * 1.7f;
        var bx = x1 - ux * head;
        var by = y1 - uy * head;
        var shape = Union(Segment(x0, y0, bx, by, thickness),
            Polygon((x1, y1), (bx - uy * head * 0.75f, by + ux * head * 0.75f), (bx + uy * head * 0.75f, by - ux * head * 0.75f)));
        Solid(canvas, shape, colour, 2.5f);
    }

    /// <summary>An arc with an arrow head at its end (angles in radians, clockwise on screen).</summary>
    public static void TurnArrow(UICanvas canvas, float cx, float cy, float radius, float from, float to, float thickness, Paint colour)
    {
        var ex = cx + MathF.Cos(to) * radius;
        var ey = cy + MathF.Sin(to) * radius;
        // the head points along the arc's direction at its end
        var tx = -MathF.Sin(to);
        var ty = MathF.Cos(to);
        var head = thickness * 1.6f;
        var shape = Union(Arc(cx, cy, radius, thickness, from, to - 0.15f),
            Polygon((ex + tx * head, ey + ty * head), (ex - ty * head * 0.8f, ey + tx * head * 0.8f), (ex + ty * head * 0.8f, ey - tx * head * 0.8f)));
        Solid(canvas, shape, colour, 2.5f);
    }

    /// <summary>A slab of path seen slightly from above, with its lighter front edge.</summary>
    public static void Slab(UICanvas canvas, float left, float top, float width, float height, Paint colour)
    {
        Solid(canvas, RoundedRect(left, top, width, height, 6f), colour);
        canvas.Fill(RoundedRect(left + 3f, top + height - 9f, width - 6f, 6f, 3f), White.WithAlpha(0.35f));
    }

    /// <summary>Short lines behind a moving thing.</summary>
    public static void SpeedLines(UICanvas canvas, float right, float cy, float spread, float length, Paint colour)
    {
        for (var i = -1; i <= 1; i++)
        {
            var y = cy + i * spread;
            var l = length * (i == 0 ? 1f : 0.7f);
            canvas.Fill(Segment(right - l, y, right, y, 7f), colour);
        }
    }

    /// <summary>A band around a circle's edge, for cutting stripes out of round things.</summary>
    public static Func<float, float, float> Ring2(float cx, float cy, float radius, float halfWidth) => (x, y) =>
        Ring(MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - radius, halfWidth);
}
