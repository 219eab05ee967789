/*
 * Checks generated meshes by measuring their geometry rather than comparing stored vertex lists. A
 * shape name travels from the theory data through Build to a mesh, which OpenEdges and
 * SignedVolume then reduce to one number each: unmatched edges and enclosed volume. The remaining
 * tests call a builder or a Mesh directly and look at normals, colours, bounds, texture
 * coordinates and argument checks. The tests share no mutable state.
 */
using Quillmere.Engine.Rendering.Meshes;
using Quillmere.Engine.Tests.Mathematics;

namespace Quillmere.Engine.Tests.Rendering;

public class MeshBuilderTests
{
    /// <summary>
    /// Each volume is the exact formula for the dimensions that Build uses for the same name, so
    /// the two must change together. The capsule, for example, is 2 high with radius 0.5, which
    /// leaves a cylinder 1 high plus one whole sphere: about 0.785 + 0.524 = 1.309.
    /// </summary>
    public static TheoryData<string, float> Solids => new()
    {
        { "box", 2f * 1f * 3f },
        { "bevelled box", 2f * 1f * 3f },
        { "sphere", 4f / 3f * MathF.PI * 0.125f },
        { "capsule", MathF.PI * 0.25f * 1f + 4f / 3f * MathF.PI * 0.125f },
        { "cylinder", MathF.PI * 0.25f * 2f },
        { "cone", MathF.PI * 0.25f * 1f / 3f },
        { "wedge", 2f * 1f * 3f / 2f },
        { "torus", 2f * MathF.PI * MathF.PI * 0.5f * 0.15f * 0.15f },
        { "pipe", MathF.PI * (1f - 0.85f * 0.85f) * 4f },
        { "half pipe", MathF.PI * (1f - 0.85f * 0.85f) * 4f / 2f },
    };

    [Theory]
    [MemberData(nameof(Solids))]
    public void Solids_are_closed_and_wound_outwards_around_their_volume(string shape, float volume)
    {
        var mesh = Build(shape);

        // Closedness comes first because the signed sum below is a volume only for a surface
        // without gaps.
        Assert.Equal(0, OpenEdges(mesh));

        // the divergence theorem gives the enclosed volume, positive only when every face winds outwards
        var enclosed = SignedVolume(mesh);
        // Flat facets inscribed in a curve enclose less than the curve: a 32-sided cylinder
        // reaches about 99.4 % of its formula. The range is therefore wide below and tight above;
        // for the box of volume 6 it runs from 5.58 to 6.006.
        Assert.InRange(enclosed, volume * 0.93f, volume * 1.001f);
    }

    [Theory]
    [InlineData("box")]
    [InlineData("bevelled box")]
    [InlineData("sphere")]
    [InlineData("capsule")]
    [InlineData("cylinder")]
    [InlineData("cone")]
    [InlineData("wedge")]
    public void Convex_solids_have_every_face_and_vertex_normal_pointing_away_from_the_centre(string shape)
    {
        var mesh = Build(shape);
        var vertices = mesh.vertexSpan;
        var normals = mesh.normalSpan;
        var triangles = mesh.triangleSpan;
        // the mean of the surface points lies strictly inside a convex solid
        var center = Vector3.zero;
        foreach (var vertex in vertices)
        {
            // Vertices repeated at seams and corners count more than once, but a mean with
            // positive weights still stays inside the solid.
            center += vertex / vertices.Length;
        }

        for (var i = 0; i < triangles.Length; i += 3)
        {
            var a = vertices[triangles[i]];
            var b = vertices[triangles[i + 1]];
            var c = vertices[triangles[i + 2]];
            // The cross product is left unnormalised because only the sign of the dot product
            // matters. A triangle without area gives zero and fails the strict comparison.
            var faceNormal = Vector3.Cross(b - a, c - a);
            Assert.True(Vector3.Dot(faceNormal, (a + b + c) / 3f - center) > 0f, $"{shape}: triangle {i / 3} faces inwards");
        }

        for (var i = 0; i < vertices.Length; i++)
        {
            Assert.True(Vector3.Dot(normals[i], vertices[i] - center) > 0f, $"{shape}: vertex {i} normal points inwards");
            MathAssert.Near(1f, normals[i].magnitude);
        }
    }

    [Fact]
    public void A_box_has_four_vertices_and_two_triangles_per_face_with_uvs_in_world_units()
    {
        var mesh = MeshBuilders.Box(new Vector3(2f, 1f, 3f));

        // Six faces with four vertices each make 24, and six faces with two triangles of three
        // indices make 36. Corners are not shared between faces, so each face keeps its own
        // normals and coordinates.
        Assert.Equal(24, mesh.vertexCount);
        Assert.Equal(36, mesh.triangleSpan.Length);
        MathAssert.Near(new Vector3(2f, 1f, 3f), mesh.bounds.size);
        var uv = mesh.uvSpan;
        var widest = 0f;
        foreach (var coordinate in uv)
        {
            widest = MathF.Max(widest, MathF.Max(coordinate.x, coordinate.y));
        }

        // The largest coordinate equals the longest side, 3, so texture coordinates count world
        // units instead of running from 0 to 1.
        Assert.Equal(3f, widest, 4);
    }

    [Fact]
    public void A_bevelled_box_shades_its_faces_darker_than_its_edges()
    {
        var mesh = MeshBuilders.BevelledBox(Vector3.one, 0.1f, 0.8f);
        var colors = mesh.colorSpan;
        var normals = mesh.normalSpan;
        for (var i = 0; i < colors.Length; i++)
        {
            // A unit normal with one component above 0.99 lies within about 8 degrees of an axis,
            // which marks a flat face; other normals belong to the bevel and keep full brightness.
            var axisAligned = MathF.Abs(normals[i].x) > 0.99f || MathF.Abs(normals[i].y) > 0.99f || MathF.Abs(normals[i].z) > 0.99f;
            Assert.Equal(axisAligned ? 0.8f : 1f, colors[i].r, 4);
        }
    }

    [Fact]
    public void A_half_pipe_opens_upwards_and_a_ramp_rises_towards_forward()
    {
        var halfPipe = MeshBuilders.HalfPipe(1f, 0.8f, 2f);
        Assert.Equal(0f, halfPipe.bounds.max.y, 3);
        Assert.Equal(-1f, halfPipe.bounds.min.y, 3);

        var wedge = MeshBuilders.Wedge(Vector3.one);
        var vertices = wedge.vertexSpan;
        foreach (var v in vertices)
        {
            // The unit ramp reaches from -0.5 to 0.5 on each axis, so 0.49 picks out its top edge
            // with room for rounding.
            if (v.y > 0.49f)
            {
                Assert.True(v.z > 0.49f, "the top edge of a ramp is at its back (+z)");
            }
        }
    }

    [Fact]
    public void Recalculated_normals_of_a_plane_point_up()
    {
        var plane = MeshBuilders.Plane(4f, 4f, 3);
        // Emptying the normals first makes sure that the values checked come from the
        // recalculation and not from the builder.
        plane.normals = [];
        plane.RecalculateNormals();

        foreach (var normal in plane.normalSpan)
        {
            MathAssert.Near(Vector3.up, normal);
        }
    }

    [Fact]
    public void Changing_a_mesh_raises_its_version_and_bad_triangles_are_refused()
    {
        var mesh = new Mesh();
        var before = mesh.version;
        mesh.vertices = [Vector3.zero, Vector3.up, Vector3.right];
        mesh.triangles = [0, 1, 2];

        Assert.True(mesh.version > before);
        // Three vertices allow indices 0 to 2. Assert.Throws wants the exact exception type, so
        // the two refusals here cannot stand in for each other.
        var failure = Assert.Throws<ArgumentOutOfRangeException>(() => mesh.triangles = [0, 1, 3]);
        Assert.Contains("triangle index 3", failure.Message);
        Assert.Throws<ArgumentException>(() => mesh.normals = [Vector3.up]);
    }

    private static Mesh Build(string shape) => shape switch
    {
        "box" => MeshBuilders.Box(new Vector3(2f, 1f, 3f)),
        "bevelled box" => MeshBuilders.BevelledBox(new Vector3(2f, 1f, 3f), 0.1f),
        "sphere" => MeshBuilders.Sphere(0.5f, 32, 20),
        "capsule" => MeshBuilders.Capsule(0.5f, 2f, 32, 20),
        "cylinder" => MeshBuilders.Cylinder(0.5f, 2f, 32),
        "cone" => MeshBuilders.Cone(0.5f, 1f, 32),
        "wedge" => MeshBuilders.Wedge(new Vector3(2f, 1f, 3f)),
        "torus" => MeshBuilders.Torus(0.5f, 0.15f, 48, 16),
        "pipe" => MeshBuilders.Pipe(1f, 0.85f, 4f, 32),
        "half pipe" => MeshBuilders.HalfPipe(1f, 0.85f, 4f, 24),
        _ => throw new ArgumentOutOfRangeException(nameof(shape)),
    };

    /// <summary>
    /// Sums a · (b × c) over the triangles, which is six times the signed volume of the tetrahedron
    /// each one forms with the origin. Parts outside the solid cancel on a closed surface. The
    /// running sum is a double so that many small terms lose little precision.
    /// </summary>
    private static float SignedVolume(Mesh mesh)
    {
        var v = mesh.vertexSpan;
        var t = mesh.triangleSpan;
        var sum = 0.0;
        for (var i = 0; i < t.Length; i += 3)
        {
            sum += Vector3.Dot(v[t[i]], Vector3.Cross(v[t[i + 1]], v[t[i + 2]]));
        }

        return (float)(sum / 6.0);
    }

    // edges that are not shared by exactly one triangle going each way, with vertices welded by position
    private static int OpenEdges(Mesh mesh)
    {
        var v = mesh.vertexSpan;
        var t = mesh.triangleSpan;
        var keys = new Dictionary<(int, int, int), int>();
        int Weld(Vector3 p)
        {
            // Positions are rounded to a grid of 0.0001, so vertices duplicated for separate
            // normals or texture coordinates get one id: x = 0.5 becomes 5000 in each copy.
            var key = ((int)MathF.Round(p.x * 1e4f), (int)MathF.Round(p.y * 1e4f), (int)MathF.Round(p.z * 1e4f));
            if (!keys.TryGetValue(key, out var id))
            {
                id = keys.Count;
                keys.Add(key, id);
            }

            return id;
        }

        var edges = new Dictionary<(int, int), int>();
        for (var i = 0; i < t.Length; i += 3)
        {
            for (var k = 0; k < 3; k++)
            {
                var a = Weld(v[t[i + k]]);
                var b = Weld(v[t[i + (k + 1) % 3]]);
                // An edge whose ends weld together has no length, as at a pole where a ring
                // shrinks to a point, and has no neighbour to match.
                if (a == b)
                {
                    continue;
                }

                edges[(a, b)] = edges.GetValueOrDefault((a, b)) + 1;
            }
        }

        var open = 0;
        foreach (var ((a, b), count) in edges)
        {
            // Neighbouring triangles wound alike cross their common edge in opposite directions,
            // so the counts of (a, b) and (b, a) must agree. A border edge has 1 against 0 and is
            // counted as open.
            if (edges.GetValueOrDefault((b, a)) != count)
            {
                open++;
            }
        }

        return open;
    }
}
