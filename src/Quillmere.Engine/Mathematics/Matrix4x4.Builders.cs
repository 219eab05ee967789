namespace Quillmere.Engine.Mathematics;

public partial struct Matrix4x4
{
    /// <summary>Translation, then rotation, then scale as one matrix: T * R * S.</summary>
    public static Matrix4x4 TRS(Vector3 pos, Quaternion q, Vector3 s)
    {
        var r = Rotate(q);
        r.m00 *= s.x; r.m10 *= s.x; r.m20 *= s.x;
        r.m01 *= s.y; r.m11 *= s.y; r.m21 *= s.y;
        r.m02 *= s.z; r.m12 *= s.z; r.m22 *= s.z;
        r.m03 = pos.x;
        r.m13 = pos.y;
        r.m23 = pos.z;
        return r;
    }

    /// <summary>A translation matrix.</summary>
    public static Matrix4x4 Translate(Vector3 vector)
    {
        var m = identity;
        m.m03 = vector.x;
        m.m13 = vector.y;
        m.m23 = vector.z;
        return m;
    }

    /// <summary>A rotation matrix.</summary>
    public static Matrix4x4 Rotate(Quaternion q)
    {
        var x = q.x * 2f;
        var y = q.y * 2f;
        var z = q.z * 2f;
        var xx = q.x * x;
        var yy = q.y * y;
        var zz = q.z * z;
        var xy = q.x * y;
        var xz = q.x * z;
        var yz = q.y * z;
        var wx = q.w * x;
        var wy = q.w * y;
        var wz = q.w * z;
        Matrix4x4 m;
        m.m00 = 1f - (yy + zz); m.m10 = xy + wz; m.m20 = xz - wy; m.m30 = 0f;
        m.m01 = xy - wz; m.m11 = 1f - (xx + zz); m.m21 = yz + wx; m.m31 = 0f;
        m.m02 = xz + wy; m.m12 = yz - wx; m.m22 = 1f - (xx + yy); m.m32 = 0f;
        m.m03 = 0f; m.m13 = 0f; m.m23 = 0f; m.m33 = 1f;
        return m;
    }

    /// <summary>A scaling matrix.</summary>
    public static Matrix4x4 Scale(Vector3 vector)
    {
        var m = identity;
        m.m00 = vector.x;
        m.m11 = vector.y;
        m.m22 = vector.z;
        return m;
    }

    /// <summary>The pose of an object at from whose forward looks at to (not a view matrix).</summary>
    public static Matrix4x4 LookAt(Vector3 from, Vector3 to, Vector3 up) =>
        TRS(from, Quaternion.LookRotation(to - from, up), Vector3.one);

    /// <summary>An OpenGL-style perspective projection: camera space looks down -z, clip z in [-1, 1].</summary>
    public static Matrix4x4 Perspective(float fov, float aspect, float zNear, float zFar)
    {
        var cotangent = 1f / MathF.Tan(fov * Mathf.Deg2Rad * 0.5f);
        var depth = zNear - zFar;
        var m = zero;
        m.m00 = cotangent / aspect;
        m.m11 = cotangent;
        m.m22 = (zFar + zNear) / depth;
        m.m23 = 2f * zFar * zNear / depth;
        m.m32 = -1f;
        return m;
    }

    /// <summary>An OpenGL-style orthographic projection: camera space looks down -z, clip z in [-1, 1].</summary>
    public static Matrix4x4 Ortho(float left, float right, float bottom, float top, float zNear, float zFar)
    {
        var m = identity;
        m.m00 = 2f / (right - left);
        m.m11 = 2f / (top - bottom);
        m.m22 = -2f / (zFar - zNear);
        m.m03 = -(right + left) / (right - left);
        m.m13 = -(top + bottom) / (top - bottom);
        m.m23 = -(zFar + zNear) / (zFar - zNear);
        return m;
    }

    /// <summary>An OpenGL-style off-centre perspective projection.</summary>
    public static Matrix4x4 Frustum(float left, float right, float bottom, float top, float zNear, float zFar)
    {
        var m = zero;
        m.m00 = 2f * zNear / (right - left);
        m.m11 = 2f * zNear / (top - bottom);
        m.m02 = (right + left) / (right - left);
        m.m12 = (top + bottom) / (top - bottom);
        m.m22 = -(zFar + zNear) / (zFar - zNear);
        m.m23 = -2f * zFar * zNear / (zFar - zNear);
        m.m32 = -1f;
        return m;
    }

    /// <summary>The transposed matrix.</summary>
    public static Matrix4x4 Transpose(Matrix4x4 m)
    {
        Matrix4x4 t;
        t.m00 = m.m00; t.m01 = m.m10; t.m02 = m.m20; t.m03 = m.m30;
        t.m10 = m.m01; t.m11 = m.m11; t.m12 = m.m21; t.m13 = m.m31;
        t.m20 = m.m02; t.m21 = m.m12; t.m22 = m.m22; t.m23 = m.m32;
        t.m30 = m.m03; t.m31 = m.m13; t.m32 = m.m23; t.m33 = m.m33;
        return t;
    }

    /// <summary>The determinant.</summary>
    public static float Determinant(Matrix4x4 m) => new Minors(m).Determinant;

    /// <summary>The inverse of m, or zero when m is singular.</summary>
    public static Matrix4x4 Inverse(Matrix4x4 m)
    {
        // Laplace expansion by 2x2 minors of the top two and bottom two rows
        var k = new Minors(m);
        var det = k.Determinant;
        if (det == 0f || float.IsNaN(det))
        {
            return zero;
        }

        var inv = 1f / det;
        Matrix4x4 r;
        r.m00 = (m.m11 * k.c5 - m.m12 * k.c4 + m.m13 * k.c3) * inv;
        r.m01 = (-m.m01 * k.c5 + m.m02 * k.c4 - m.m03 * k.c3) * inv;
        r.m02 = (m.m31 * k.s5 - m.m32 * k.s4 + m.m33 * k.s3) * inv;
        r.m03 = (-m.m21 * k.s5 + m.m22 * k.s4 - m.m23 * k.s3) * inv;
        r.m10 = (-m.m10 * k.c5 + m.m12 * k.c2 - m.m13 * k.c1) * inv;
        r.m11 = (m.m00 * k.c5 - m.m02 * k.c2 + m.m03 * k.c1) * inv;
        r.m12 = (-m.m30 * k.s5 + m.m32 * k.s2 - m.m33 * k.s1) * inv;
        r.m13 = (m.m20 * k.s5 - m.m22 * k.s2 + m.m23 * k.s1) * inv;
        r.m20 = (m.m10 * k.c4 - m.m11 * k.c2 + m.m13 * k.c0) * inv;
        r.m21 = (-m.m00 * k.c4 + m.m01 * k.c2 - m.m03 * k.c0) * inv;
        r.m22 = (m.m30 * k.s4 - m.m31 * k.s2 + m.m33 * k.s0) * inv;
        r.m23 = (-m.m20 * k.s4 + m.m21 * k.s2 - m.m23 * k.s0) * inv;
        r.m30 = (-m.m10 * k.c3 + m.m11 * k.c1 - m.m12 * k.c0) * inv;
        r.m31 = (m.m00 * k.c3 - m.m01 * k.c1 + m.m02 * k.c0) * inv;
        r.m32 = (-m.m30 * k.s3 + m.m31 * k.s1 - m.m32 * k.s0) * inv;
        r.m33 = (m.m20 * k.s3 - m.m21 * k.s1 + m.m22 * k.s0) * inv;
        return r;
    }

    /// <summary>Whether the matrix is a valid translation, rotation and scale.</summary>
    public readonly bool ValidTRS() =>
        m30 == 0f && m31 == 0f && m32 == 0f && m33 == 1f && MathF.Abs(Determinant(this)) > 1e-12f;

    /// <summary>The 2×2 minors of the top two rows (s) and the bottom two rows (c), which both the
    /// determinant and the inverse are built from.</summary>
    private readonly struct Minors
    {
        public readonly float s0, s1, s2, s3, s4, s5, c0, c1, c2, c3, c4, c5;

        public Minors(in Matrix4x4 m)
        {
            s0 = m.m00 * m.m11 - m.m10 * m.m01;
            s1 = m.m00 * m.m12 - m.m10 * m.m02;
            s2 = m.m00 * m.m13 - m.m10 * m.m03;
            s3 = m.m01 * m.m12 - m.m11 * m.m02;
            s4 = m.m01 * m.m13 - m.m11 * m.m03;
            s5 = m.m02 * m.m13 - m.m12 * m.m03;
            c5 = m.m22 * m.m33 - m.m32 * m.m23;
            c4 = m.m21 * m.m33 - m.m31 * m.m23;
            c3 = m.m21 * m.m32 - m.m31 * m.m22;
            c2 = m.m20 * m.m33 - m.m30 * m.m23;
            c1 = m.m20 * m.m32 - m.m30 * m.m22;
            c0 = m.m20 * m.m31 - m.m30 * m.m21;
        }

        public float Determinant => s0 * c5 - s1 * c4 + s2 * c3 + s3 * c2 - s4 * c1 + s5 * c0;
    }
}
