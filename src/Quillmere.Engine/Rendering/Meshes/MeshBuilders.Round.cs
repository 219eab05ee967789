/*
 * Builds round primitives by stepping through angles, adding vertices to a MeshBuilder and joining
 * them by index arithmetic. Around places points about the y axis for the sphere, capsule,
 * cylinder, cone and torus; Section does so about z for pipes. Closed shapes repeat the position
 * of their first column at the end, so that the texture coordinate can reach its full value there
 * instead of jumping back. The Add helpers append to a builder that may already hold vertices.
 * MeshBuilder turns triangles to match their normals, so a wrong normal also flips the face, while
 * quad corners need only be in order around the quad.
 */
namespace Quillmere.Engine.Rendering.Meshes;

public static partial class MeshBuilders
{
    /// <summary>A UV sphere; u runs once around (from -z through +x), v from the bottom pole to the top.</summary>
    public static Mesh Sphere(float radius = 0.5f, int segments = 32, int rings = 20)
    {
        // A height of twice the radius leaves no straight middle, so the two hemispheres meet in
        // one equator row.
        return Capsule(radius, radius * 2f, segments, rings, "Sphere");
    }

    /// <summary>A capsule along y: a cylinder of the given total height with hemispherical ends.</summary>
    public static Mesh Capsule(float radius = 0.5f, float height = 2f, int segments = 32, int rings = 20) =>
        Capsule(radius, height, segments, rings, "Capsule");

    /// <summary>A cylinder along y with flat caps.</summary>
    public static Mesh Cylinder(float radius = 0.5f, float height = 2f, int segments = 32)
    {
        var builder = new MeshBuilder();
        segments = Math.Max(3, segments);
        var hy = height * 0.5f;
        // The tube and the two discs each add their own rim vertices, because the wall needs
        // radial normals and the caps vertical ones; sharing them would shade the edge as if it
        // were rounded.
        AddTube(builder, radius, radius, -hy, hy, segments, 0f, 360f, outward: true);
        AddDisc(builder, radius, hy, segments, Vector3.up);
        AddDisc(builder, radius, -hy, segments, Vector3.down);
        return builder.ToMesh("Cylinder");
    }

    /// <summary>A cone along y: base disc at the bottom, apex at the top.</summary>
    public static Mesh Cone(float radius = 0.5f, float height = 1f, int segments = 32)
    {
        var builder = new MeshBuilder();
        segments = Math.Max(3, segments);
        var hy = height * 0.5f;
        // The side runs inward by radius while it rises by height, so its normal leans up by
        // radius / height. With radius 0.5 and height 1 the side goes (-0.5, 1) and the normal (1,
        // 0.5), whose dot product is 0.
        var slope = radius / height;
        for (var i = 0; i < segments; i++)
        {
            var a0 = i / (float)segments * MathF.PI * 2f;
            var a1 = (i + 1) / (float)segments * MathF.PI * 2f;
            var mid = (a0 + a1) * 0.5f;
            var b0 = Around(a0, radius, -hy);
            var b1 = Around(a1, radius, -hy);
            var n0 = (Around(a0, 1f, 0f) + Vector3.up * slope).normalized;
            var n1 = (Around(a1, 1f, 0f) + Vector3.up * slope).normalized;
            // The side normals have no single direction at the tip, so each segment gets its own
            // apex vertex, with the normal and u taken from the middle of the segment.
            var nApex = (Around(mid, 1f, 0f) + Vector3.up * slope).normalized;
            var i0 = builder.AddVertex(b0, n0, new Vector2(i / (float)segments, 0f));
            var i1 = builder.AddVertex(b1, n1, new Vector2((i + 1) / (float)segments, 0f));
            var apex = builder.AddVertex(new Vector3(0f, hy, 0f), nApex, new Vector2((i + 0.5f) / segments, 1f));
            builder.AddTriangle(i0, i1, apex);
        }

        AddDisc(builder, radius, -hy, segments, Vector3.down);
        return builder.ToMesh("Cone");
    }

    /// <summary>A ring lying in the xz plane around the y axis.</summary>
    public static Mesh Torus(float radius = 0.5f, float tubeRadius = 0.15f, int segments = 48, int sides = 16)
    {
        var builder = new MeshBuilder();
        segments = Math.Max(3, segments);
        sides = Math.Max(3, sides);
        for (var i = 0; i <= segments; i++)
        {
            var a = i / (float)segments * MathF.PI * 2f;
            var ringCenter = Around(a, radius, 0f);
            var outward = Around(a, 1f, 0f);
            for (var j = 0; j <= sides; j++)
            {
                var b = j / (float)sides * MathF.PI * 2f;
                // The normal turns from straight outward at b = 0 to straight up a quarter turn
                // later. It has unit length, so it also serves as the offset from the centre of
                // the tube.
                var n = outward * MathF.Cos(b) + Vector3.up * MathF.Sin(b);
                builder.AddVertex(ringCenter + n * tubeRadius, n, new Vector2(i / (float)segments, j / (float)sides));
            }
        }

        for (var i = 0; i < segments; i++)
        {
            for (var j = 0; j < sides; j++)
            {
                // Each ring holds sides + 1 vertices. With 16 sides, i = 2 and j = 3 give k = 37,
                // and the quad is 37, 38, 55, 54.
                var k = i * (sides + 1) + j;
                builder.AddQuad(k, k + 1, k + sides + 2, k + sides + 1);
            }
        }

        return builder.ToMesh("Torus");
    }

    /// <summary>
    /// A thick-walled pipe along z. With an arc below 360 degrees it is an open channel whose opening faces up
    /// (180 gives a half-pipe). Texture coordinates are world units: u along the wall, v along the pipe.
    /// </summary>
    public static Mesh Pipe(float outerRadius = 1f, float innerRadius = 0.85f, float length = 4f, int segments = 32, float arcDegrees = 360f)
    {
        if (innerRadius <= 0f || innerRadius >= outerRadius)
        {
            throw new ArgumentOutOfRangeException(nameof(innerRadius), $"A pipe needs 0 < inner radius < outer radius; got {innerRadius} and {outerRadius}.");
        }

        var builder = new MeshBuilder();
        // An arc outside 1 to 360 is clamped, not refused, unlike the radii above.
        var arc = Mathf.Clamp(arcDegrees, 1f, 360f);
        segments = Math.Max(3, segments);
        var hz = length * 0.5f;
        // The arc is centred on angle 0, which Section puts at the bottom. An arc of 180 runs from
        // -90 to 90, which leaves the upper half open.
        var from = -arc * 0.5f;
        var to = arc * 0.5f;
        AddChannelWall(builder, outerRadius, hz, segments, from, to, outward: true);
        AddChannelWall(builder, innerRadius, hz, segments, from, to, outward: false);
        AddChannelEnd(builder, innerRadius, outerRadius, hz, segments, from, to);
        AddChannelEnd(builder, innerRadius, outerRadius, -hz, segments, from, to);
        // A full circle's two edges meet, so only a shorter arc has cut faces to close.
        if (arc < 360f)
        {
            AddChannelRim(builder, innerRadius, outerRadius, hz, from, -1f);
            AddChannelRim(builder, innerRadius, outerRadius, hz, to, 1f);
        }

        return builder.ToMesh(arc < 360f ? "HalfPipe" : "Pipe");
    }

    /// <summary>A half-pipe: a 180-degree channel along z, open at the top.</summary>
    public static Mesh HalfPipe(float outerRadius = 1f, float innerRadius = 0.85f, float length = 4f, int segments = 24) =>
        Pipe(outerRadius, innerRadius, length, segments, 180f);

    private static Mesh Capsule(float radius, float height, int segments, int rings, string name)
    {
        var builder = new MeshBuilder();
        segments = Math.Max(3, segments);
        // An odd count is raised to the next even one so that a ring falls exactly on the equator,
        // where the halves are split: 5 becomes 6, with the equator at ring 3. The minimum of 2
        // leaves pole, equator, pole.
        rings = Math.Max(2, rings + (rings & 1));
        // Half the length of the straight middle: height 2 and radius 0.5 give 0.5. A height below
        // twice the radius gives 0, not a negative shift.
        var half = MathF.Max(0f, height * 0.5f - radius);
        var columns = segments + 1;
        // Rows are counted as they are added because the equator may be doubled: 20 rings give 21
        // rows, or 22 with a straight middle.
        var rowCount = 0;
        for (var ring = 0; ring <= rings; ring++)
        {
            var latitude = -MathF.PI * 0.5f + ring / (float)rings * MathF.PI;

            // with a straight middle the equator is emitted twice: the end of the lower half and the start of the upper
            var equator = ring == rings / 2;
            var copies = equator && half > 0f ? 2 : 1;
            for (var copy = 0; copy < copies; copy++)
            {
                float shift;
                if (equator)
                {
                    shift = copies == 1 ? 0f : (copy == 0 ? -half : half);
                }
                else
                {
                    // The lower rings move down and the upper ones up, so the quads between the
                    // two equator rows form the cylinder.
                    shift = ring < rings / 2 ? -half : half;
                }

                for (var s = 0; s <= segments; s++)
                {
                    var longitude = s / (float)segments * MathF.PI * 2f;
                    var n = new Vector3(MathF.Sin(longitude) * MathF.Cos(latitude), MathF.Sin(latitude), -MathF.Cos(longitude) * MathF.Cos(latitude));
                    var p = n * radius + new Vector3(0f, shift, 0f);
                    // v follows the height of the point, not the ring number, so the straight
                    // middle gets its true share: with height 2 and radius 0.5 it spans v 0.25 to
                    // 0.75. The lower limit avoids dividing by zero.
                    var v = (p.y + height * 0.5f) / MathF.Max(height, 1e-6f);
                    builder.AddVertex(p, n, new Vector2(s / (float)segments, v));
                }

                rowCount++;
            }
        }

        for (var row = 0; row < rowCount - 1; row++)
        {
            for (var s = 0; s < segments; s++)
            {
                var k = row * columns + s;
                // A pole row is practically one point repeated, so one triangle of each quad there
                // has almost no area and AddTriangle drops it.
                builder.AddQuad(k, k + 1, k + columns + 1, k + columns);
            }
        }

        return builder.ToMesh(name);
    }

    // a point at angle a around the y axis: a = 0 at -z, a quarter turn at +x
    private static Vector3 Around(float angle, float radius, float y) => new(MathF.Sin(angle) * radius, y, -MathF.Cos(angle) * radius);

    /// <summary>
    /// Vertices go in as bottom and top pairs, so column i starts at first + 2 * i and its quad is
    /// k, k + 1, k + 3, k + 2. The normals are horizontal, which suits equal radii, as Cylinder
    /// passes. With outward false they point at the axis, and the faces turn with them.
    /// </summary>
    private static void AddTube(MeshBuilder builder, float bottomRadius, float topRadius, float bottom, float top, int segments, float fromDegrees, float toDegrees, bool outward)
    {
        var first = builder.VertexCount;
        for (var i = 0; i <= segments; i++)
        {
            var t = i / (float)segments;
            var a = (fromDegrees + (toDegrees - fromDegrees) * t) * Mathf.Deg2Rad;
            var n = Around(a, outward ? 1f : -1f, 0f);
            builder.AddVertex(Around(a, bottomRadius, bottom), n, new Vector2(t, 0f));
            builder.AddVertex(Around(a, topRadius, top), n, new Vector2(t, 1f));
        }

        for (var i = 0; i < segments; i++)
        {
            var k = first + i * 2;
            builder.AddQuad(k, k + 1, k + 3, k + 2);
        }
    }

    private static void AddDisc(MeshBuilder builder, float radius, float y, int segments, Vector3 normal)
    {
        var center = builder.AddVertex(new Vector3(0f, y, 0f), normal, new Vector2(0.5f, 0.5f));
        var first = builder.VertexCount;
        for (var i = 0; i <= segments; i++)
        {
            var a = i / (float)segments * MathF.PI * 2f;
            var p = Around(a, radius, y);
            // Dividing by the diameter maps the disc into the unit square: with radius 0.5, x from
            // -0.5 to 0.5 becomes u from 0 to 1.
            builder.AddVertex(p, normal, new Vector2(0.5f + p.x / (2f * radius), 0.5f + p.z / (2f * radius)));
        }

        for (var i = 0; i < segments; i++)
        {
            // One order of corners serves both caps, since AddTriangle swaps two of them when the
            // normal points the other way.
            builder.AddTriangle(center, first + i, first + i + 1);
        }
    }

    // a point on a channel's cross-section: angle 0 is straight down, positive towards +x
    private static Vector3 Section(float degrees, float radius, float z)
    {
        var a = degrees * Mathf.Deg2Rad;
        return new Vector3(MathF.Sin(a) * radius, -MathF.Cos(a) * radius, z);
    }

    private static void AddChannelWall(MeshBuilder builder, float radius, float hz, int segments, float from, float to, bool outward)
    {
        var first = builder.VertexCount;
        for (var i = 0; i <= segments; i++)
        {
            var degrees = from + (to - from) * i / segments;
            var radial = Section(degrees, 1f, 0f);
            var n = outward ? radial : -radial;
            // This is the arc length from the bottom line, negative towards -x. At 90 degrees it
            // is about 1.57 for radius 1 and 1.34 for radius 0.85, so a texture keeps its scale on
            // both walls.
            var u = degrees * Mathf.Deg2Rad * radius;
            builder.AddVertex(Section(degrees, radius, -hz), n, new Vector2(u, -hz));
            builder.AddVertex(Section(degrees, radius, hz), n, new Vector2(u, hz));
        }

        for (var i = 0; i < segments; i++)
        {
            var k = first + i * 2;
            builder.AddQuad(k, k + 1, k + 3, k + 2);
        }
    }

    private static void AddChannelEnd(MeshBuilder builder, float innerRadius, float outerRadius, float z, int segments, float from, float to)
    {
        // The sign of z tells which end this is, so the face points away from the pipe's middle.
        var n = z > 0f ? Vector3.forward : Vector3.back;
        var first = builder.VertexCount;
        for (var i = 0; i <= segments; i++)
        {
            var degrees = from + (to - from) * i / segments;
            var pi = Section(degrees, innerRadius, z);
            var po = Section(degrees, outerRadius, z);
            builder.AddVertex(pi, n, new Vector2(pi.x, pi.y));
            builder.AddVertex(po, n, new Vector2(po.x, po.y));
        }

        for (var i = 0; i < segments; i++)
        {
            var k = first + i * 2;
            builder.AddQuad(k, k + 1, k + 3, k + 2);
        }
    }

    /// <summary>
    /// The side is -1 at the start of the arc and 1 at its end, so both rims face out of the wall.
    /// For a half-pipe, -90 and 90 degrees both give a tangent pointing straight up.
    /// </summary>
    private static void AddChannelRim(MeshBuilder builder, float innerRadius, float outerRadius, float hz, float degrees, float side)
    {
        // the rim faces along the direction the arc would continue
        var tangent = Section(degrees + 90f, 1f, 0f) * side;
        // The corners go around the rim: inner back, inner front, outer front, outer back. Listing
        // them crosswise would make the two triangles of the quad overlap.
        var p0 = Section(degrees, innerRadius, -hz);
        var p1 = Section(degrees, innerRadius, hz);
        var p2 = Section(degrees, outerRadius, hz);
        var p3 = Section(degrees, outerRadius, -hz);
        var width = outerRadius - innerRadius;
        builder.AddFlatQuad(p0, p1, p2, p3, tangent, new Vector2(0f, -hz), new Vector2(0f, hz), new Vector2(width, hz), new Vector2(width, -hz), Color.white);
    }
}
