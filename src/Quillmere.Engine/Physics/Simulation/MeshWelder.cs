using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Quillmere.Engine.Physics.Simulation;

/// <summary>
/// Turns a soup of triangles into an indexed mesh for Jitter: corners closer than a tenth of a millimetre become one
/// vertex, so neighbouring triangles share edges (which the seam filter needs), and faces that meet face to face
/// (the touching sides of boxes laid edge to edge) are dropped, since nothing can reach them.
/// </summary>
internal static class MeshWelder
{
    private const float Grid = 1e-4f;

    internal sealed class Result
    {
        public JVector[] Vertices = [];
        public int[] Indices = [];
        public Collider[] Owners = [];

        /// <summary>The owner of the mesh's triangle <paramref name="meshIndex"/>, searching on from <paramref name="start"/> when Jitter skipped some.</summary>
        public int FindOwner(TriangleMesh mesh, int meshIndex, int start)
        {
            if (mesh.Indices.Length == Owners.Length)
            {
                return meshIndex;
            }
            var triangle = mesh.Indices[meshIndex];
            var a = mesh.Vertices[triangle.IndexA];
            var b = mesh.Vertices[triangle.IndexB];
            var c = mesh.Vertices[triangle.IndexC];
            for (var j = start; j < Owners.Length; j++)
            {
                if (Vertices[Indices[3 * j]] == a && Vertices[Indices[3 * j + 1]] == b && Vertices[Indices[3 * j + 2]] == c)
                {
                    return j;
                }
            }
            return Math.Min(start, Owners.Length - 1);
        }
    }

    public static Result Weld(List<Vector3> corners, List<Collider> owners)
    {
        var vertexIndex = new Dictionary<(long, long, long), int>(corners.Count);
        var vertices = new List<JVector>(corners.Count / 2);
        var triangles = new List<(int A, int B, int C, Collider Owner)>(owners.Count);
        for (var t = 0; t < owners.Count; t++)
        {
            var a = IndexOf(corners[3 * t], vertexIndex, vertices);
            var b = IndexOf(corners[3 * t + 1], vertexIndex, vertices);
            var c = IndexOf(corners[3 * t + 2], vertexIndex, vertices);
            if (a == b || b == c || a == c || IsSliver(vertices[a], vertices[b], vertices[c]))
            {
                continue;
            }
            triangles.Add((a, b, c, owners[t]));
        }

        var faceCount = new Dictionary<(int, int, int), int>(triangles.Count);
        foreach (var triangle in triangles)
        {
            var key = Sorted(triangle.A, triangle.B, triangle.C);
            faceCount[key] = faceCount.GetValueOrDefault(key) + 1;
        }

        var indices = new List<int>(triangles.Count * 3);
        var kept = new List<Collider>(triangles.Count);
        foreach (var triangle in triangles)
        {
            if (faceCount[Sorted(triangle.A, triangle.B, triangle.C)] > 1)
            {
                // its neighbour lost the matching face, so removing this collider later needs a full rebuild
                triangle.Owner.touchesMergedNeighbour = true;
                continue;
            }
            indices.Add(triangle.A);
            indices.Add(triangle.B);
            indices.Add(triangle.C);
            kept.Add(triangle.Owner);
        }
        return new Result { Vertices = vertices.ToArray(), Indices = indices.ToArray(), Owners = kept.ToArray() };
    }

    private static int IndexOf(Vector3 corner, Dictionary<(long, long, long), int> vertexIndex, List<JVector> vertices)
    {
        var key = ((long)MathF.Round(corner.x / Grid), (long)MathF.Round(corner.y / Grid), (long)MathF.Round(corner.z / Grid));
        if (!vertexIndex.TryGetValue(key, out var index))
        {
            index = vertices.Count;
            vertexIndex.Add(key, index);
            vertices.Add(new JVector(key.Item1 * Grid, key.Item2 * Grid, key.Item3 * Grid));
        }
        return index;
    }

    // Jitter rejects triangles without area; anything thinner than this would only produce unstable normals.
    private static bool IsSliver(JVector a, JVector b, JVector c) => JVector.Cross(b - a, c - a).LengthSquared() < 1e-12f;

    private static (int, int, int) Sorted(int a, int b, int c)
    {
        if (a > b)
        {
            (a, b) = (b, a);
        }
        if (b > c)
        {
            (b, c) = (c, b);
        }
        if (a > b)
        {
            (a, b) = (b, a);
        }
        return (a, b, c);
    }
}
