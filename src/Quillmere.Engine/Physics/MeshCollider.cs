using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Quillmere.Engine.Physics.Simulation;
using Quillmere.Engine.Rendering.Meshes;

namespace Quillmere.Engine.Physics;

/// <summary>A collider made of a mesh's triangles: static ground, ramps and pipes, or a convex hull on a moving body.</summary>
public class MeshCollider : Collider
{
    [SerializeField]
    private Vector3[] localVertices = [];
    [SerializeField]
    private int[] triangleIndices = [];
    [SerializeField]
    private bool convexFlag;
    [SerializeField]
    private Mesh? sharedMeshValue;
    private int meshVersion = -1;

    /// <summary>The mesh whose triangles form the collision surface; without one, the object's MeshFilter mesh is used.</summary>
    public Mesh? sharedMesh
    {
        get => sharedMeshValue;
        set
        {
            sharedMeshValue = value;
            meshVersion = -1;
            TakeMesh();
        }
    }

    /// <summary>Use the convex hull of the triangles, the only form a dynamic rigidbody can carry.</summary>
    public bool convex
    {
        get => convexFlag;
        set
        {
            convexFlag = value;
            ShapeChanged();
        }
    }

    /// <summary>The number of triangles of the collision surface.</summary>
    public int triangleCount => triangleIndices.Length / 3;

    /// <summary>Replaces the collision surface: local-space corners and three indices per triangle, clockwise seen from the front.</summary>
    public void SetTriangles(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<int> triangles)
    {
        if (triangles.Length % 3 != 0)
        {
            throw new ArgumentException($"The mesh collider on \"{owner?.GetPath()}\" got {triangles.Length} triangle indices; it needs three per triangle.", nameof(triangles));
        }
        foreach (var index in triangles)
        {
            if ((uint)index >= (uint)vertices.Length)
            {
                throw new ArgumentException($"The mesh collider on \"{owner?.GetPath()}\" got the vertex index {index}, but the mesh has {vertices.Length} vertices.", nameof(triangles));
            }
        }
        localVertices = vertices.ToArray();
        triangleIndices = triangles.ToArray();
        ShapeChanged();
    }

    internal override void OnEngineEnable()
    {
        if (sharedMeshValue is null && GetComponent<MeshFilter>() is { sharedMesh: { } filtered })
        {
            sharedMeshValue = filtered;
        }
        TakeMesh();
        base.OnEngineEnable();
    }

    // The triangles are copied from the mesh, and again whenever the mesh has been edited since.
    private void TakeMesh()
    {
        if (sharedMeshValue is not { } mesh || mesh.version == meshVersion)
        {
            return;
        }
        meshVersion = mesh.version;
        SetTriangles(mesh.vertexSpan, mesh.triangleSpan);
    }

    internal override bool CanMerge => !convexFlag;

    internal override bool IsConvex => convexFlag;

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        if (triangleIndices.Length == 0)
        {
            throw new InvalidOperationException($"The convex mesh collider on \"{owner?.GetPath()}\" has no triangles; give it a surface with SetTriangles.");
        }
        // the shape's support point is searched over every distinct corner: Jitter's triangle hull
        // left holes in flat-shaded meshes such as a disc on a kinematic body (rays and balls fell through)
        var corners = new HashSet<JVector>();
        foreach (var index in triangleIndices)
        {
            corners.Add(Vector3.Scale(localVertices[index], scale).ToJitter());
        }
        return new PointCloudShape(corners.ToArray());
    }

    internal override Vector3 ScaledCenter(Vector3 scale) => Vector3.zero;

    internal override void AppendWorldTriangles(List<Vector3> corners)
    {
        var tf = transform;
        var scale = tf.lossyScale;
        var mirrored = scale.x * scale.y * scale.z < 0f;
        for (var i = 0; i + 2 < triangleIndices.Length; i += 3)
        {
            corners.Add(tf.TransformPoint(localVertices[triangleIndices[i]]));
            corners.Add(tf.TransformPoint(localVertices[triangleIndices[mirrored ? i + 2 : i + 1]]));
            corners.Add(tf.TransformPoint(localVertices[triangleIndices[mirrored ? i + 1 : i + 2]]));
        }
    }

    internal override Bounds ComputeWorldBounds()
    {
        var tf = transform;
        if (localVertices.Length == 0)
        {
            return new Bounds(tf.position, Vector3.zero);
        }
        var result = new Bounds(tf.TransformPoint(localVertices[0]), Vector3.zero);
        foreach (var vertex in localVertices)
        {
            result.Encapsulate(tf.TransformPoint(vertex));
        }
        return result;
    }
}
