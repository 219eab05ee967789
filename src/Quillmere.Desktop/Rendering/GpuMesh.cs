/*
 * Copies vertex spans into unmanaged arrays in raylib's mesh layout, uploads them and keeps the
 * resulting handle until disposal. Upload is the way in, since the constructor is private: it
 * picks an indexed or an expanded layout by vertex count, fills the arrays and wraps the uploaded
 * mesh. The instance then owns that memory, so Dispose must run while the OpenGL context still
 * exists.
 */
using Raylib_cs;
using Mesh = Raylib_cs.Mesh;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;
using Vector4 = System.Numerics.Vector4;

namespace Quillmere.Desktop.Rendering;

/// <summary>A mesh uploaded to the GPU; raylib owns the copies it keeps and frees them on <see cref="Dispose"/>.</summary>
internal sealed class GpuMesh : IDisposable
{
    // raylib draws indexed meshes with 16-bit indices
    private const int MaxIndexedVertices = ushort.MaxValue + 1;

    private Mesh mesh;

    private GpuMesh(Mesh mesh) => this.mesh = mesh;

    public Mesh Mesh => mesh;

    public int TriangleCount => mesh.TriangleCount;

    /// <summary>Uploads vertex arrays; missing normals, texture coordinates or colours take neutral values.</summary>
    public static unsafe GpuMesh Upload(
        ReadOnlySpan<Vector3> positions,
        ReadOnlySpan<Vector3> normals,
        ReadOnlySpan<Vector2> uv,
        ReadOnlySpan<Vector4> colors,
        ReadOnlySpan<int> triangles)
    {
        // With 65536 vertices the highest index is 65535, which still fits 16 bits. One vertex
        // more and the mesh is expanded instead, with a separate vertex for each triangle corner
        // and no index array.
        var indexed = positions.Length <= MaxIndexedVertices;
        var vertexCount = indexed ? positions.Length : triangles.Length;
        // The arrays come from raylib's allocator because UnloadMesh releases them with raylib's
        // own free.
        var mesh = new Mesh
        {
            VertexCount = vertexCount,
            TriangleCount = triangles.Length / 3,
            Vertices = (float*)Raylib.MemAlloc((uint)(vertexCount * 3 * sizeof(float))),
            Normals = (float*)Raylib.MemAlloc((uint)(vertexCount * 3 * sizeof(float))),
            TexCoords = (float*)Raylib.MemAlloc((uint)(vertexCount * 2 * sizeof(float))),
        };
        // Colours count only when there is one per position; otherwise the pointer stays null,
        // which the loop below tests before writing.
        if (colors.Length == positions.Length && colors.Length > 0)
        {
            mesh.Colors = (byte*)Raylib.MemAlloc((uint)(vertexCount * 4));
        }

        for (var v = 0; v < vertexCount; v++)
        {
            // In the expanded layout v counts corners: with triangles 5, 2, 7, vertex 1 reads
            // position 2.
            var source = indexed ? v : triangles[v];
            var p = positions[source];
            var n = source < normals.Length ? normals[source] : Vector3.UnitY;
            var t = source < uv.Length ? uv[source] : Vector2.Zero;
            mesh.Vertices[(v * 3) + 0] = p.X;
            mesh.Vertices[(v * 3) + 1] = p.Y;
            mesh.Vertices[(v * 3) + 2] = p.Z;
            mesh.Normals[(v * 3) + 0] = n.X;
            mesh.Normals[(v * 3) + 1] = n.Y;
            mesh.Normals[(v * 3) + 2] = n.Z;
            mesh.TexCoords[(v * 2) + 0] = t.X;
            mesh.TexCoords[(v * 2) + 1] = t.Y;
            if (mesh.Colors != null)
            {
                // Clamping comes first because a byte cannot hold values outside 0 to 255; the
                // cast then drops the fraction, so 0.5 becomes 127.
                var c = Vector4.Clamp(colors[source], Vector4.Zero, Vector4.One) * 255f;
                mesh.Colors[(v * 4) + 0] = (byte)c.X;
                mesh.Colors[(v * 4) + 1] = (byte)c.Y;
                mesh.Colors[(v * 4) + 2] = (byte)c.Z;
                mesh.Colors[(v * 4) + 3] = (byte)c.W;
            }
        }

        if (indexed)
        {
            mesh.Indices = (ushort*)Raylib.MemAlloc((uint)(triangles.Length * sizeof(ushort)));
            for (var i = 0; i < triangles.Length; i++)
            {
                // The cast keeps the value only for indices within positions; MeshCache checks
                // that before it calls Upload.
                mesh.Indices[i] = (ushort)triangles[i];
            }
        }

        // The call writes the GPU buffer ids into the struct, so the mesh is wrapped only
        // afterwards; false asks for static buffers.
        Raylib.UploadMesh(ref mesh, false);
        return new GpuMesh(mesh);
    }

    public void Dispose()
    {
        if (mesh.VaoId != 0 || mesh.VertexCount > 0)
        {
            Raylib.UnloadMesh(mesh);
            // Clearing the struct zeroes the id and the vertex count, so a second Dispose does
            // nothing.
            mesh = default;
        }
    }
}
