namespace Quillmere.Toolkit.Atlases;

/// <summary>An axis-aligned box in canvas pixels (y down) that holds a shape's points below some distance level.</summary>
internal readonly record struct ShapeBox(float left, float top, float right, float bottom)
{
    /// <summary>The box from <paramref name="left"/>…<paramref name="right"/>, <paramref name="top"/>…<paramref name="bottom"/>, grown by <paramref name="margin"/> (never shrunk).</summary>
    public static ShapeBox Around(float left, float top, float right, float bottom, float margin)
    {
        var grow = MathF.Max(margin, 0f);
        return new ShapeBox(left - grow, top - grow, right + grow, bottom + grow);
    }

    /// <summary>The box round a polygon's points, grown by <paramref name="margin"/>.</summary>
    public static ShapeBox AroundPoints((float x, float y)[] points, float margin)
    {
        float left = float.MaxValue, top = float.MaxValue, right = float.MinValue, bottom = float.MinValue;
        foreach (var (x, y) in points)
        {
            left = MathF.Min(left, x);
            top = MathF.Min(top, y);
            right = MathF.Max(right, x);
            bottom = MathF.Max(bottom, y);
        }

        return Around(left, top, right, bottom, margin);
    }

    public ShapeBox Union(ShapeBox other) =>
        new(MathF.Min(left, other.left), MathF.Min(top, other.top), MathF.Max(right, other.right), MathF.Max(bottom, other.bottom));

    public ShapeBox Intersect(ShapeBox other) =>
        new(MathF.Max(left, other.left), MathF.Max(top, other.top), MathF.Min(right, other.right), MathF.Min(bottom, other.bottom));

    public ShapeBox Shifted(float dx, float dy) => new(left + dx, top + dy, right + dx, bottom + dy);

    public ShapeBox MirroredX(float width) => new(width - right, top, width - left, bottom);
}
