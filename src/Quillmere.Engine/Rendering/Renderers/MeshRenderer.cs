using Quillmere.Engine.Rendering.Meshes;

namespace Quillmere.Engine.Rendering.Renderers;

/// <summary>Draws the mesh of its object's MeshFilter with its materials.</summary>
public sealed class MeshRenderer : Renderer
{
    private MeshFilter? filter;
    private ProceduralMesh? procedural;

    /// <summary>The mesh drawn: the one on the object's MeshFilter, else that of its ProceduralMesh.</summary>
    public Mesh? drawnMesh
    {
        get
        {
            if (filter is null || filter.isDestroyed)
            {
                filter = GetComponent<MeshFilter>();
            }

            if (filter?.sharedMesh is { } mesh)
            {
                return mesh;
            }

            if (procedural is null || procedural.isDestroyed)
            {
                procedural = GetComponent<ProceduralMesh>();
            }

            return procedural?.mesh;
        }
    }

    /// <inheritdoc />
    public override Bounds bounds
    {
        get
        {
            var mesh = drawnMesh;
            return mesh is null ? base.bounds : WorldBounds(mesh.bounds, transform.localToWorldMatrix);
        }
    }

    /// <summary>The world box around a local box under a matrix.</summary>
    internal static Bounds WorldBounds(Bounds local, in Matrix4x4 matrix)
    {
        var center = matrix.MultiplyPoint3x4(local.center);
        var e = local.extents;
        var extents = new Vector3(
            MathF.Abs(matrix.m00) * e.x + MathF.Abs(matrix.m01) * e.y + MathF.Abs(matrix.m02) * e.z,
            MathF.Abs(matrix.m10) * e.x + MathF.Abs(matrix.m11) * e.y + MathF.Abs(matrix.m12) * e.z,
            MathF.Abs(matrix.m20) * e.x + MathF.Abs(matrix.m21) * e.y + MathF.Abs(matrix.m22) * e.z);
        return new Bounds(center, extents * 2f);
    }
}
