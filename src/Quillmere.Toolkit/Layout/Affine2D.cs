namespace Quillmere.Toolkit.Layout;

/// <summary>A 2D affine map (rotation, scale, shear and translation) from a widget's local plane to interface units.</summary>
public readonly struct Affine2D
{
    /// <summary>Creates a map x' = m00 x + m01 y + tx, y' = m10 x + m11 y + ty.</summary>
    public Affine2D(float m00, float m01, float m10, float m11, float tx, float ty)
    {
        this.m00 = m00;
        this.m01 = m01;
        this.m10 = m10;
        this.m11 = m11;
        this.tx = tx;
        this.ty = ty;
    }

    /// <summary>The identity map.</summary>
    public static Affine2D identity => new(1f, 0f, 0f, 1f, 0f, 0f);

    /// <summary>Row 0, column 0.</summary>
    public float m00 { get; }
    /// <summary>Row 0, column 1.</summary>
    public float m01 { get; }
    /// <summary>Row 1, column 0.</summary>
    public float m10 { get; }
    /// <summary>Row 1, column 1.</summary>
    public float m11 { get; }
    /// <summary>Translation x.</summary>
    public float tx { get; }
    /// <summary>Translation y.</summary>
    public float ty { get; }

    /// <summary>The transform's local x-y plane in world space, seen along z.</summary>
    public static Affine2D FromTransform(Transform transform)
    {
        var origin = transform.TransformPoint(Vector3.zero);
        var ex = transform.TransformVector(new Vector3(1f, 0f, 0f));
        var ey = transform.TransformVector(new Vector3(0f, 1f, 0f));
        return new Affine2D(ex.x, ey.x, ex.y, ey.y, origin.x, origin.y);
    }

    /// <summary>Applies the map to a point.</summary>
    public Vector2 Apply(float x, float y) => new(m00 * x + m01 * y + tx, m10 * x + m11 * y + ty);

    /// <summary>This map after <paramref name="first"/>: (this ∘ first)(p) = this(first(p)).</summary>
    public Affine2D After(in Affine2D first) => new(
        m00 * first.m00 + m01 * first.m10, m00 * first.m01 + m01 * first.m11,
        m10 * first.m00 + m11 * first.m10, m10 * first.m01 + m11 * first.m11,
        m00 * first.tx + m01 * first.ty + tx, m10 * first.tx + m11 * first.ty + ty);

    /// <summary>The inverse map; a collapsed map (zero scale) inverts to one that sends everything far away.</summary>
    public Affine2D Inverse()
    {
        float determinant = m00 * m11 - m01 * m10;
        if (MathF.Abs(determinant) < 1e-12f)
        {
            return new Affine2D(0f, 0f, 0f, 0f, float.MaxValue, float.MaxValue);
        }

        float inv = 1f / determinant;
        float a = m11 * inv, b = -m01 * inv, c = -m10 * inv, d = m00 * inv;
        return new Affine2D(a, b, c, d, -(a * tx + b * ty), -(c * tx + d * ty));
    }
}
