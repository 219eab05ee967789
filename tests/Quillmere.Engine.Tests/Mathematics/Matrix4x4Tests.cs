/*
 * Checks how matrices are built, multiplied, inverted, taken apart and indexed. Most tests build a
 * TRS matrix from the shared position, rotation and size and compare it with the same work done by
 * vectors and quaternions, or read the parts back. The projection tests instead push chosen corner
 * points through the matrix and expect the edges of the -1 to 1 cube.
 */
namespace Quillmere.Engine.Tests.Mathematics;

public class Matrix4x4Tests
{
    private static readonly Vector3 Position = new(3f, -2f, 5f);
    private static readonly Quaternion Rotation = Quaternion.Euler(15f, 60f, -25f);
    /// <summary>
    /// The three scales differ, so a wrong order of scaling and rotating changes the result.
    /// </summary>
    private static readonly Vector3 Size = new(2f, 0.5f, 3f);

    [Fact]
    public void TRS_scales_then_rotates_then_translates()
    {
        var point = new Vector3(1f, 2f, -1f);
        var expected = Position + Rotation * Vector3.Scale(Size, point);

        MathAssert.Near(expected, Matrix4x4.TRS(Position, Rotation, Size).MultiplyPoint3x4(point));
        // The rightmost factor acts on a point first, hence scale, rotation, translation read from
        // right to left.
        MathAssert.Near(Matrix4x4.Translate(Position) * Matrix4x4.Rotate(Rotation) * Matrix4x4.Scale(Size), Matrix4x4.TRS(Position, Rotation, Size));
    }

    [Fact]
    public void Nested_TRS_matrices_compose_like_a_parent_and_a_child()
    {
        // The parent's scale is uniform; uneven scale above a turned child could shear the result,
        // and world.rotation and lossyScale could not describe it exactly.
        var parent = Matrix4x4.TRS(Position, Rotation, Vector3.one * 2f);
        var child = Matrix4x4.TRS(new Vector3(0f, 1f, 0f), Quaternion.Euler(0f, 90f, 0f), Vector3.one);
        var world = parent * child;

        MathAssert.Near(parent.MultiplyPoint3x4(child.MultiplyPoint3x4(Vector3.forward)), world.MultiplyPoint3x4(Vector3.forward));
        MathAssert.SameRotation(Rotation * Quaternion.Euler(0f, 90f, 0f), world.rotation);
        MathAssert.Near(Vector3.one * 2f, world.lossyScale);
    }

    [Fact]
    public void Inverse_undoes_the_matrix_and_a_singular_matrix_inverts_to_zero()
    {
        var m = Matrix4x4.TRS(Position, Rotation, Size);

        MathAssert.Near(Matrix4x4.identity, m * m.inverse);
        MathAssert.Near(Matrix4x4.identity, Matrix4x4.Perspective(60f, 1.5f, 0.3f, 100f) * Matrix4x4.Perspective(60f, 1.5f, 0.3f, 100f).inverse);
        // A y scale of 0 makes the determinant 0, so no inverse exists and the zero matrix is
        // returned.
        Assert.Equal(Matrix4x4.zero, Matrix4x4.Scale(new Vector3(1f, 0f, 1f)).inverse);
    }

    [Fact]
    public void Rotation_and_scale_read_back_from_a_TRS_matrix()
    {
        var m = Matrix4x4.TRS(Position, Rotation, Size);

        MathAssert.SameRotation(Rotation, m.rotation);
        MathAssert.Near(Size, m.lossyScale);
        MathAssert.Near(Position, m.GetPosition());
        Assert.True(m.ValidTRS());
    }

    [Fact]
    public void Multiply_vector_ignores_translation_and_multiply_point_divides_by_w()
    {
        var m = Matrix4x4.TRS(Position, Quaternion.identity, Vector3.one);
        // This projection looks along negative z, with its near plane at z = -1 mapping to -1 and
        // its far plane at z = -10 mapping to 1.
        var projection = Matrix4x4.Perspective(90f, 1f, 1f, 10f);

        MathAssert.Near(Vector3.up, m.MultiplyVector(Vector3.up));
        MathAssert.Near(-1f, projection.MultiplyPoint(new Vector3(0f, 0f, -1f)).z);
        MathAssert.Near(1f, projection.MultiplyPoint(new Vector3(0f, 0f, -10f)).z, 1e-3f);
        // At 90 degrees the view is as wide to each side as it is deep, so x = 2 at depth 2 lies
        // on the edge: 2 divided by w = 2 is 1.
        MathAssert.Near(1f, projection.MultiplyPoint(new Vector3(2f, 0f, -2f)).x);
    }

    [Fact]
    public void Orthographic_projection_maps_the_box_onto_the_unit_cube()
    {
        // Near and far are distances along negative z, so the box runs from z = -1 to z = -11.
        var ortho = Matrix4x4.Ortho(-4f, 4f, -2f, 2f, 1f, 11f);

        MathAssert.Near(new Vector3(-1f, -1f, -1f), ortho.MultiplyPoint(new Vector3(-4f, -2f, -1f)));
        MathAssert.Near(new Vector3(1f, 1f, 1f), ortho.MultiplyPoint(new Vector3(4f, 2f, -11f)));
    }

    [Fact]
    public void Look_at_places_an_object_facing_its_target()
    {
        // The result places an object in the world rather than acting as a view matrix: local
        // forward turns towards the target and the local origin lands on the eye position.
        var m = Matrix4x4.LookAt(new Vector3(0f, 5f, -5f), Vector3.zero, Vector3.up);

        MathAssert.Near(new Vector3(0f, -1f, 1f).normalized, m.MultiplyVector(Vector3.forward));
        MathAssert.Near(new Vector3(0f, 5f, -5f), m.MultiplyPoint3x4(Vector3.zero));
    }

    [Fact]
    public void Index_is_column_major()
    {
        var m = Matrix4x4.identity;
        // Row 1 of column 3 is flat index 1 + 3 * 4 = 13.
        m[1, 3] = 7f;

        Assert.Equal(7f, m.m13);
        Assert.Equal(7f, m[13]);
        Assert.Equal(new Vector4(0f, 7f, 0f, 1f), m.GetColumn(3));
    }
}
