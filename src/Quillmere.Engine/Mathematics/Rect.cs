namespace Quillmere.Engine.Mathematics;

/// <summary>A 2D rectangle by position of its minimum corner and size.</summary>
public struct Rect : IEquatable<Rect>, IFormattable
{
    private float x0;
    private float y0;
    private float width0;
    private float height0;

    /// <summary>Creates a rectangle from its minimum corner and size.</summary>
    public Rect(float x, float y, float width, float height)
    {
        x0 = x;
        y0 = y;
        width0 = width;
        height0 = height;
    }

    /// <summary>Creates a rectangle from its minimum corner and size.</summary>
    public Rect(Vector2 position, Vector2 size)
        : this(position.x, position.y, size.x, size.y)
    {
    }

    /// <summary>A copy of source.</summary>
    public Rect(Rect source)
        : this(source.x0, source.y0, source.width0, source.height0)
    {
    }

    /// <summary>(0, 0, 0, 0).</summary>
    public static Rect zero => new(0f, 0f, 0f, 0f);

    /// <summary>X of the minimum corner.</summary>
    public float x { readonly get => x0; set => x0 = value; }

    /// <summary>Y of the minimum corner.</summary>
    public float y { readonly get => y0; set => y0 = value; }

    /// <summary>Width.</summary>
    public float width { readonly get => width0; set => width0 = value; }

    /// <summary>Height.</summary>
    public float height { readonly get => height0; set => height0 = value; }

    /// <summary>The minimum corner.</summary>
    public Vector2 position
    {
        readonly get => new(x0, y0);
        set
        {
            x0 = value.x;
            y0 = value.y;
        }
    }

    /// <summary>Width and height.</summary>
    public Vector2 size
    {
        readonly get => new(width0, height0);
        set
        {
            width0 = value.x;
            height0 = value.y;
        }
    }

    /// <summary>The centre; setting it moves the rectangle.</summary>
    public Vector2 center
    {
        readonly get => new(x0 + width0 * 0.5f, y0 + height0 * 0.5f);
        set
        {
            x0 = value.x - width0 * 0.5f;
            y0 = value.y - height0 * 0.5f;
        }
    }

    /// <summary>The minimum corner; setting it keeps the maximum corner.</summary>
    public Vector2 min
    {
        readonly get => new(xMin, yMin);
        set
        {
            xMin = value.x;
            yMin = value.y;
        }
    }

    /// <summary>The maximum corner; setting it keeps the minimum corner.</summary>
    public Vector2 max
    {
        readonly get => new(xMax, yMax);
        set
        {
            xMax = value.x;
            yMax = value.y;
        }
    }

    /// <summary>Smallest x; setting it keeps xMax.</summary>
    public float xMin
    {
        readonly get => x0;
        set
        {
            var oldMax = xMax;
            x0 = value;
            width0 = oldMax - x0;
        }
    }

    /// <summary>Smallest y; setting it keeps yMax.</summary>
    public float yMin
    {
        readonly get => y0;
        set
        {
            var oldMax = yMax;
            y0 = value;
            height0 = oldMax - y0;
        }
    }

    /// <summary>Largest x; setting it keeps xMin.</summary>
    public float xMax
    {
        readonly get => x0 + width0;
        set => width0 = value - x0;
    }

    /// <summary>Largest y; setting it keeps yMin.</summary>
    public float yMax
    {
        readonly get => y0 + height0;
        set => height0 = value - y0;
    }

    /// <summary>A rectangle from its minimum and maximum coordinates.</summary>
    public static Rect MinMaxRect(float xmin, float ymin, float xmax, float ymax) => new(xmin, ymin, xmax - xmin, ymax - ymin);

    /// <summary>The point at normalized coordinates inside the rectangle.</summary>
    public static Vector2 NormalizedToPoint(Rect rectangle, Vector2 normalizedRectCoordinates) => new(
        Mathf.Lerp(rectangle.x0, rectangle.xMax, normalizedRectCoordinates.x),
        Mathf.Lerp(rectangle.y0, rectangle.yMax, normalizedRectCoordinates.y));

    /// <summary>The normalized coordinates of a point, clamped to [0, 1].</summary>
    public static Vector2 PointToNormalized(Rect rectangle, Vector2 point) => new(
        Mathf.InverseLerp(rectangle.x0, rectangle.xMax, point.x),
        Mathf.InverseLerp(rectangle.y0, rectangle.yMax, point.y));

    /// <summary>Sets the minimum corner and size.</summary>
    public void Set(float newX, float newY, float newWidth, float newHeight) => this = new Rect(newX, newY, newWidth, newHeight);

    /// <summary>Whether point lies inside (minimum edges included, maximum edges excluded).</summary>
    public readonly bool Contains(Vector2 point) => point.x >= xMin && point.x < xMax && point.y >= yMin && point.y < yMax;

    /// <summary>Whether the x and y of point lie inside.</summary>
    public readonly bool Contains(Vector3 point) => Contains(new Vector2(point.x, point.y));

    /// <summary>Whether point lies inside; with allowInverse, negative sizes count too.</summary>
    public readonly bool Contains(Vector3 point, bool allowInverse)
    {
        if (!allowInverse)
        {
            return Contains(point);
        }

        var xInside = (width0 < 0f && point.x <= xMin && point.x > xMax) || (width0 >= 0f && point.x >= xMin && point.x < xMax);
        var yInside = (height0 < 0f && point.y <= yMin && point.y > yMax) || (height0 >= 0f && point.y >= yMin && point.y < yMax);
        return xInside && yInside;
    }

    /// <summary>Whether the rectangles overlap.</summary>
    public readonly bool Overlaps(Rect other) => other.xMax > xMin && other.xMin < xMax && other.yMax > yMin && other.yMin < yMax;

    /// <summary>Whether the rectangles overlap; with allowInverse, negative sizes are flipped first.</summary>
    public readonly bool Overlaps(Rect other, bool allowInverse)
    {
        var self = this;
        if (allowInverse)
        {
            self = OrderMinMax(self);
            other = OrderMinMax(other);
        }

        return self.Overlaps(other);
    }

    /// <summary>True when all four values are exactly equal.</summary>
    public static bool operator ==(Rect lhs, Rect rhs) => lhs.Equals(rhs);

    /// <summary>True when any value differs.</summary>
    public static bool operator !=(Rect lhs, Rect rhs) => !lhs.Equals(rhs);

    /// <summary>Exact equality.</summary>
    public readonly bool Equals(Rect other) =>
        x0.Equals(other.x0) && y0.Equals(other.y0) && width0.Equals(other.width0) && height0.Equals(other.height0);

    /// <inheritdoc />
    public override readonly bool Equals(object? obj) => obj is Rect other && Equals(other);

    /// <inheritdoc />
    public override readonly int GetHashCode() => HashCode.Combine(x0, y0, width0, height0);

    /// <summary>"(x:…, y:…, width:…, height:…)".</summary>
    public override readonly string ToString() => ToString("F2", null);

    /// <summary>"(x:…, y:…, width:…, height:…)" in the given number format.</summary>
    public readonly string ToString(string? format) => ToString(format, null);

    /// <inheritdoc />
    public readonly string ToString(string? format, IFormatProvider? formatProvider)
    {
        format ??= "F2";
        formatProvider ??= System.Globalization.CultureInfo.InvariantCulture;
        return $"(x:{x0.ToString(format, formatProvider)}, y:{y0.ToString(format, formatProvider)}, width:{width0.ToString(format, formatProvider)}, height:{height0.ToString(format, formatProvider)})";
    }

    private static Rect OrderMinMax(Rect rect) => MinMaxRect(
        MathF.Min(rect.xMin, rect.xMax),
        MathF.Min(rect.yMin, rect.yMax),
        MathF.Max(rect.xMin, rect.xMax),
        MathF.Max(rect.yMin, rect.yMax));
}
