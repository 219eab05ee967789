namespace Quillmere.Engine.Mathematics;

/// <summary>A half-line from an origin along a unit direction.</summary>
public struct Ray : IFormattable
{
    private Vector3 origin0;
    private Vector3 direction0;

    /// <summary>Creates a ray; the direction is normalized.</summary>
    public Ray(Vector3 origin, Vector3 direction)
    {
        origin0 = origin;
        direction0 = direction.normalized;
    }

    /// <summary>Where the ray starts.</summary>
    public Vector3 origin
    {
        readonly get => origin0;
        set => origin0 = value;
    }

    /// <summary>The ray's unit direction; setting it normalizes the value.</summary>
    public Vector3 direction
    {
        readonly get => direction0;
        set => direction0 = value.normalized;
    }

    /// <summary>The point distance units along the ray.</summary>
    public readonly Vector3 GetPoint(float distance) => origin0 + direction0 * distance;

    /// <summary>"Origin: (…), Dir: (…)".</summary>
    public override readonly string ToString() => ToString("F2", null);

    /// <summary>"Origin: (…), Dir: (…)" in the given number format.</summary>
    public readonly string ToString(string? format) => ToString(format, null);

    /// <inheritdoc />
    public readonly string ToString(string? format, IFormatProvider? formatProvider) =>
        $"Origin: {origin0.ToString(format, formatProvider)}, Dir: {direction0.ToString(format ?? "F2", formatProvider)}";
}
