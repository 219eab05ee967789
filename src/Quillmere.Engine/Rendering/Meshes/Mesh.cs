namespace Quillmere.Engine.Rendering.Meshes;

/// <summary>Triangle geometry: vertex positions, normals, uvs, colours and a triangle list.</summary>
public sealed class Mesh : Object
{
    private Vector3[] vertexData = [];
    private Vector3[] normalData = [];
    private Vector2[] uvData = [];
    private Color[] colorData = [];
    private int[] triangleData = [];
    private Bounds boundsValue;

    /// <summary>An empty mesh.</summary>
    public Mesh()
    {
        name = "";
    }

    /// <summary>Vertex positions; setting a different count clears the triangles.</summary>
    public Vector3[] vertices
    {
        get => (Vector3[])vertexData.Clone();
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value.Length != vertexData.Length)
            {
                triangleData = [];
            }

            vertexData = (Vector3[])value.Clone();
            RecalculateBounds();
            version++;
        }
    }

    /// <summary>One normal per vertex, or empty.</summary>
    public Vector3[] normals
    {
        get => (Vector3[])normalData.Clone();
        set
        {
            normalData = CheckPerVertex(value, nameof(normals));
            version++;
        }
    }

    /// <summary>One texture coordinate per vertex, or empty.</summary>
    public Vector2[] uv
    {
        get => (Vector2[])uvData.Clone();
        set
        {
            uvData = CheckPerVertex(value, nameof(uv));
            version++;
        }
    }

    /// <summary>One colour per vertex, or empty (white).</summary>
    public Color[] colors
    {
        get => (Color[])colorData.Clone();
        set
        {
            colorData = CheckPerVertex(value, nameof(colors));
            version++;
        }
    }

    /// <summary>Vertex indices, three per triangle, clockwise seen from the front.</summary>
    public int[] triangles
    {
        get => (int[])triangleData.Clone();
        set => SetTriangles(value, 0);
    }

    /// <summary>Number of vertices.</summary>
    public int vertexCount => vertexData.Length;

    /// <summary>Number of triangle lists; always 1 here.</summary>
    public int subMeshCount => 1;

    /// <summary>Box around all vertices, in the mesh's own space.</summary>
    public Bounds bounds
    {
        get => boundsValue;
        set => boundsValue = value;
    }

    /// <summary>Incremented by every change; the renderer re-uploads when it differs from what it has.</summary>
    public int version { get; private set; }

    /// <summary>Vertex positions without copying, for the renderer.</summary>
    public ReadOnlySpan<Vector3> vertexSpan => vertexData;

    /// <summary>Normals without copying (may be empty).</summary>
    public ReadOnlySpan<Vector3> normalSpan => normalData;

    /// <summary>Texture coordinates without copying (may be empty).</summary>
    public ReadOnlySpan<Vector2> uvSpan => uvData;

    /// <summary>Vertex colours without copying (may be empty).</summary>
    public ReadOnlySpan<Color> colorSpan => colorData;

    /// <summary>Triangle indices without copying.</summary>
    public ReadOnlySpan<int> triangleSpan => triangleData;

    /// <summary>Sets the vertex positions from a list.</summary>
    public void SetVertices(List<Vector3> inVertices) => vertices = inVertices.ToArray();

    /// <summary>Sets the normals from a list.</summary>
    public void SetNormals(List<Vector3> inNormals) => normals = inNormals.ToArray();

    /// <summary>Sets the colours from a list.</summary>
    public void SetColors(List<Color> inColors) => colors = inColors.ToArray();

    /// <summary>Sets the texture coordinates of channel 0 from a list.</summary>
    public void SetUVs(int channel, List<Vector2> inUvs)
    {
        if (channel != 0)
        {
            throw new ArgumentOutOfRangeException(nameof(channel), $"Mesh \"{name}\" has one uv channel (0); got {channel}.");
        }

        uv = inUvs.ToArray();
    }

    /// <summary>Sets the triangle list; every index must name a vertex.</summary>
    public void SetTriangles(int[] inTriangles, int submesh)
    {
        ArgumentNullException.ThrowIfNull(inTriangles);
        if (submesh != 0)
        {
            throw new ArgumentOutOfRangeException(nameof(submesh), $"Mesh \"{name}\" has one triangle list (0); got {submesh}.");
        }

        if (inTriangles.Length % 3 != 0)
        {
            throw new ArgumentException($"Mesh \"{name}\": the triangle list needs three indices per triangle; got {inTriangles.Length}.", nameof(inTriangles));
        }

        foreach (var index in inTriangles)
        {
            if ((uint)index >= (uint)vertexData.Length)
            {
                throw new ArgumentOutOfRangeException(nameof(inTriangles), $"Mesh \"{name}\": triangle index {index} names no vertex; the mesh has {vertexData.Length}. Set the vertices first.");
            }
        }

        triangleData = (int[])inTriangles.Clone();
        version++;
    }

    /// <summary>Sets the triangle list from a list.</summary>
    public void SetTriangles(List<int> inTriangles, int submesh) => SetTriangles(inTriangles.ToArray(), submesh);

    /// <summary>The triangle list.</summary>
    public int[] GetTriangles(int submesh) => triangles;

    /// <summary>Removes all data.</summary>
    public void Clear()
    {
        vertexData = [];
        normalData = [];
        uvData = [];
        colorData = [];
        triangleData = [];
        boundsValue = default;
        version++;
    }

    /// <summary>Recomputes the box around all vertices.</summary>
    public void RecalculateBounds()
    {
        if (vertexData.Length == 0)
        {
            boundsValue = default;
            return;
        }

        var min = vertexData[0];
        var max = vertexData[0];
        foreach (var v in vertexData)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }

        boundsValue = new Bounds((min + max) * 0.5f, max - min);
    }

    /// <summary>Recomputes normals from the triangles, averaging over the triangles that share a vertex.</summary>
    public void RecalculateNormals()
    {
        var result = new Vector3[vertexData.Length];
        for (var i = 0; i + 2 < triangleData.Length; i += 3)
        {
            int a = triangleData[i], b = triangleData[i + 1], c = triangleData[i + 2];

            // unnormalized: bigger triangles weigh more
            var faceNormal = Vector3.Cross(vertexData[b] - vertexData[a], vertexData[c] - vertexData[a]);
            result[a] += faceNormal;
            result[b] += faceNormal;
            result[c] += faceNormal;
        }

        for (var i = 0; i < result.Length; i++)
        {
            result[i] = result[i].normalized;
        }

        normalData = result;
        version++;
    }

    /// <inheritdoc />
    internal override Object CloneAsset()
    {
        var copy = (Mesh)base.CloneAsset();
        copy.vertexData = (Vector3[])vertexData.Clone();
        copy.normalData = (Vector3[])normalData.Clone();
        copy.uvData = (Vector2[])uvData.Clone();
        copy.colorData = (Color[])colorData.Clone();
        copy.triangleData = (int[])triangleData.Clone();
        copy.version = 1;
        return copy;
    }

    private T[] CheckPerVertex<T>(T[] value, string what)
    {
        ArgumentNullException.ThrowIfNull(value, what);
        if (value.Length != 0 && value.Length != vertexData.Length)
        {
            throw new ArgumentException($"Mesh \"{name}\": {what} needs one entry per vertex ({vertexData.Length}); got {value.Length}. Set the vertices first.");
        }

        return (T[])value.Clone();
    }
}
