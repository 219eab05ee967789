namespace Quillmere.Engine.Mathematics;

/// <summary>An axis-aligned box given by its centre and half-size.</summary>
public struct Bounds : IEquatable<Bounds>, IFormattable
{
    private Vector3 center0;
    private Vector3 extents0;

    /// <summary>A box around center with the given full size.</summary>
    public Bounds(Vector3 center, Vector3 size)
    {
        center0 = center;
        extents0 = size * 0.5f;
    }

    /// <summary>The centre of the box.</summary>
    public Vector3 center
    {
        readonly get => center0;
        set => center0 = value;
    }

    /// <summary>The full size of the box.</summary>
    public Vector3 size
    {
        readonly get => extents0 * 2f;
        set => extents0 = value * 0.5f;
    }

    /// <summary>Half the size of the box.</summary>
    public Vector3 extents
    {
        readonly get => extents0;
        set => extents0 = value;
    }

    /// <summary>The smallest corner.</summary>
    public Vector3 min
    {
        readonly get => center0 - extents0;
        set => SetMinMax(value, max);
    }

    /// <summary>The largest corner.</summary>
    public Vector3 max
    {
        readonly get => center0 + extents0;
        set => SetMinMax(min, value);
    }

    /// <summary>Sets the box from its two corners.</summary>
    public void SetMinMax(Vector3 min, Vector3 max)
    {
        extents0 = (max - min) * 0.5f;
        center0 = min + extents0;
    }

    /// <summary>Grows the box to contain point.</summary>
    public void Encapsulate(Vector3 point) => SetMinMax(Vector3.Min(min, point), Vector3.Max(max, point));

    /// <summary>Grows the box to contain bounds.</summary>
    public void Encapsulate(Bounds bounds)
    {
        Encapsulate(bounds.min);
        Encapsulate(bounds.max);
    }

    /// <summary>Grows the size by amount along every axis.</summary>
    public void Expand(float amount)
    {
        amount *= 0.5f;
        extents0 += new Vector3(amount, amount, amount);
    }

    /// <summary>Grows the size by amount per axis.</summary>
    public void Expand(Vector3 amount) => extents0 += amount * 0.5f;

    /// <summary>Whether point lies inside or on the box.</summary>
    public readonly bool Contains(Vector3 point)
    {
        var lo = min;
        var hi = max;
        return point.x >= lo.x && point.x <= hi.x && point.y >= lo.y && point.y <= hi.y && point.z >= lo.z && point.z <= hi.z;
    }

    /// <summary>Whether the two boxes overlap or touch.</summary>
    public readonly bool Intersects(Bounds bounds)
    {
        var aMin = min;
        var aMax = max;
        var bMin = bounds.min;
        var bMax = bounds.max;
        return aMin.x <= bMax.x && aMax.x >= bMin.x && aMin.y <= bMax.y && aMax.y >= bMin.y && aMin.z <= bMax.z && aMax.z >= bMin.z;
    }

    /// <summary>Whether the ray hits the box.</summary>
    public readonly bool IntersectRay(Ray ray) => IntersectRay(ray, out _);

    /// <summary>Whether the ray hits the box, and how far along it (0 when it starts inside).</summary>
    public readonly bool IntersectRay(Ray ray, out float distance)
    {
        var tMin = float.NegativeInfinity;
        var tMax = float.PositiveInfinity;
        var lo = min;
        var hi = max;
        for (var axis = 0; axis < 3; axis++)
        {
            var o = ray.origin[axis];
            var d = ray.direction[axis];
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < lo[axis] || o > hi[axis])
                {
                    distance = 0f;
                    return false;
                }

                continue;
            }

            var t1 = (lo[axis] - o) / d;
            var t2 = (hi[axis] - o) / d;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
            }

            tMin = MathF.Max(tMin, t1);
            tMax = MathF.Min(tMax, t2);
        }

        if (tMax < 0f || tMin > tMax)
        {
            distance = 0f;
            return false;
        }

        distance = MathF.Max(tMin, 0f);
        return true;
    }

    /// <summary>The point in or on the box closest to point.</summary>
    public readonly Vector3 ClosestPoint(Vector3 point) => Vector3.Min(Vector3.Max(point, min), max);

    /// <summary>Squared distance from point to the box, 0 inside.</summary>
    public readonly float SqrDistance(Vector3 point) => (ClosestPoint(point) - point).sqrMagnitude;

    /// <summary>True when centres and extents are equal within Vector3's tolerance.</summary>
    public static bool operator ==(Bounds lhs, Bounds rhs) => lhs.center0 == rhs.center0 && lhs.extents0 == rhs.extents0;

    /// <summary>True when centres or extents differ.</summary>
    public static bool operator !=(Bounds lhs, Bounds rhs) => !(lhs == rhs);

    /// <summary>Exact equality.</summary>
    public readonly bool Equals(Bounds other) => center0.Equals(other.center0) && extents0.Equals(other.extents0);

    /// <inheritdoc />
    public override readonly bool Equals(object? obj) => obj is Bounds other && Equals(other);

    /// <inheritdoc />
    public override readonly int GetHashCode() => HashCode.Combine(center0, extents0);

    /// <summary>"Center: (…), Extents: (…)".</summary>
    public override readonly string ToString() => ToString("F2", null);

    /// <summary>"Center: (…), Extents: (…)" in the given number format.</summary>
    public readonly string ToString(string? format) => ToString(format, null);

    /// <inheritdoc />
    public readonly string ToString(string? format, IFormatProvider? formatProvider) =>
        $"Center: {center0.ToString(format, formatProvider)}, Extents: {extents0.ToString(format, formatProvider)}";
}
