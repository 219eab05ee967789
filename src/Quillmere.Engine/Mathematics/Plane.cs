namespace Quillmere.Engine.Mathematics;

/// <summary>An infinite plane: the points p with Dot(normal, p) + distance = 0.</summary>
public struct Plane : IFormattable
{
    private Vector3 normal0;
    private float distance0;

    /// <summary>The plane through inPoint with normal inNormal (normalized).</summary>
    public Plane(Vector3 inNormal, Vector3 inPoint)
    {
        normal0 = inNormal.normalized;
        distance0 = -Vector3.Dot(normal0, inPoint);
    }

    /// <summary>The plane with normal inNormal (normalized) at signed distance d from the origin.</summary>
    public Plane(Vector3 inNormal, float d)
    {
        normal0 = inNormal.normalized;
        distance0 = d;
    }

    /// <summary>The plane through three points, facing the side from which they run clockwise.</summary>
    public Plane(Vector3 a, Vector3 b, Vector3 c)
    {
        normal0 = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        distance0 = -Vector3.Dot(normal0, a);
    }

    /// <summary>The plane's unit normal.</summary>
    public Vector3 normal
    {
        readonly get => normal0;
        set => normal0 = value;
    }

    /// <summary>Signed distance of the plane from the origin along -normal.</summary>
    public float distance
    {
        readonly get => distance0;
        set => distance0 = value;
    }

    /// <summary>The same plane facing the other way.</summary>
    public readonly Plane flipped => new(-normal0, -distance0);

    /// <summary>Sets the normal (normalized) and a point on the plane.</summary>
    public void SetNormalAndPosition(Vector3 inNormal, Vector3 inPoint) => this = new Plane(inNormal, inPoint);

    /// <summary>Sets the plane through three points.</summary>
    public void Set3Points(Vector3 a, Vector3 b, Vector3 c) => this = new Plane(a, b, c);

    /// <summary>Turns the plane to face the other way.</summary>
    public void Flip() => this = flipped;

    /// <summary>Moves the plane by translation.</summary>
    public void Translate(Vector3 translation) => distance0 += Vector3.Dot(normal0, translation);

    /// <summary>The point on the plane closest to point.</summary>
    public readonly Vector3 ClosestPointOnPlane(Vector3 point) => point - normal0 * GetDistanceToPoint(point);

    /// <summary>Signed distance from the plane to point, positive on the normal's side.</summary>
    public readonly float GetDistanceToPoint(Vector3 point) => Vector3.Dot(normal0, point) + distance0;

    /// <summary>Whether point is on the normal's side.</summary>
    public readonly bool GetSide(Vector3 point) => GetDistanceToPoint(point) > 0f;

    /// <summary>Whether both points are on the same side.</summary>
    public readonly bool SameSide(Vector3 inPt0, Vector3 inPt1)
    {
        var d0 = GetDistanceToPoint(inPt0);
        var d1 = GetDistanceToPoint(inPt1);
        return (d0 > 0f && d1 > 0f) || (d0 <= 0f && d1 <= 0f);
    }

    /// <summary>Where the ray meets the plane; false (and a negative or zero enter) when it runs parallel or away.</summary>
    public readonly bool Raycast(Ray ray, out float enter)
    {
        var vdot = Vector3.Dot(ray.direction, normal0);
        var ndot = -Vector3.Dot(ray.origin, normal0) - distance0;
        if (Mathf.Approximately(vdot, 0f))
        {
            enter = 0f;
            return false;
        }

        enter = ndot / vdot;
        return enter > 0f;
    }

    /// <summary>"(normal:(…), distance:…)".</summary>
    public override readonly string ToString() => ToString("F2", null);

    /// <summary>"(normal:(…), distance:…)" in the given number format.</summary>
    public readonly string ToString(string? format) => ToString(format, null);

    /// <inheritdoc />
    public readonly string ToString(string? format, IFormatProvider? formatProvider)
    {
        format ??= "F2";
        formatProvider ??= System.Globalization.CultureInfo.InvariantCulture;
        return $"(normal:{normal0.ToString(format, formatProvider)}, distance:{distance0.ToString(format, formatProvider)})";
    }
}
