/*
 * Builds simple solids and flat surfaces from size parameters. Each public method fills its own
 * MeshBuilder with positions, normals and texture coordinates and ends by turning it into a named
 * mesh, so calls share no state and can come in any order. Box hands each side to AddBoxFace,
 * while BevelledBox assembles faces, edge strips and corner triangles from the same inset box and
 * textures them through PlanarUv. The solids use world-unit texture coordinates, whereas Plane and
 * Quad stretch 0 to 1 over the whole surface.
 */
namespace Quillmere.Engine.Rendering.Meshes;

/// <summary>Procedural meshes: closed solids with outward normals, centred on the origin unless said otherwise.</summary>
public static partial class MeshBuilders
{
    /// <summary>A box of the given size; texture coordinates are in world units, so textures tile per unit.</summary>
    public static Mesh Box(Vector3 size)
    {
        var builder = new MeshBuilder();
        var e = size * 0.5f;
        AddBoxFace(builder, Vector3.right, Vector3.up, e, Color.white);
        AddBoxFace(builder, Vector3.left, Vector3.up, e, Color.white);
        // The top and bottom need forward as their second axis, because up is parallel to their
        // normal and the cross product in AddBoxFace would be zero, collapsing the face.
        AddBoxFace(builder, Vector3.up, Vector3.forward, e, Color.white);
        AddBoxFace(builder, Vector3.down, Vector3.forward, e, Color.white);
        AddBoxFace(builder, Vector3.forward, Vector3.up, e, Color.white);
        AddBoxFace(builder, Vector3.back, Vector3.up, e, Color.white);
        return builder.ToMesh("Box");
    }

    /// <summary>
    /// A box with chamfered edges and corners. The flat faces get the vertex colour faceShade and the bevels stay
    /// white, so under one material the edges read lighter than the faces.
    /// </summary>
    public static Mesh BevelledBox(Vector3 size, float bevel, float faceShade = 0.82f)
    {
        var e = size * 0.5f;
        // Staying just under the smallest half extent keeps inner positive, so the flat faces keep
        // some area. For size (2, 1, 4) the limit is 0.4995, and a bevel of 0.6 is cut to that.
        var maxBevel = MathF.Min(MathF.Min(e.x, e.y), e.z) * 0.999f;
        var b = Mathf.Clamp(bevel, 0f, maxBevel);
        // A zero or negative bevel, or a box with a zero dimension, ends here. The result is then
        // a plain Box: all white, without faceShade, and with texture coordinates starting at a
        // face corner instead of the centre.
        if (b <= 0f)
        {
            return Box(size);
        }

        var builder = new MeshBuilder();
        var face = new Color(faceShade, faceShade, faceShade, 1f);
        var inner = e - new Vector3(b, b, b);

        // flat faces, inset by the bevel
        for (var axis = 0; axis < 3; axis++)
        {
            for (var sign = -1; sign <= 1; sign += 2)
            {
                var n = Vector3.zero;
                n[axis] = sign;
                var p = new Vector3[4];
                var k = 0;
                // The pairs walk round the rectangle; swapping two would make the quad cross
                // itself. The order is the same for both signs, so only n tells opposite faces
                // apart.
                foreach (var (su, sv) in new[] { (-1, -1), (-1, 1), (1, 1), (1, -1) })
                {
                    var corner = Vector3.zero;
                    corner[axis] = sign * e[axis];
                    corner[(axis + 1) % 3] = su * inner[(axis + 1) % 3];
                    corner[(axis + 2) % 3] = sv * inner[(axis + 2) % 3];
                    p[k++] = corner;
                }

                builder.AddFlatQuad(p[0], p[1], p[2], p[3], n, PlanarUv(p[0], n), PlanarUv(p[1], n), PlanarUv(p[2], n), PlanarUv(p[3], n), face);
            }
        }

        // edge strips between two faces, running along the third axis
        for (var along = 0; along < 3; along++)
        {
            var a1 = (along + 1) % 3;
            var a2 = (along + 2) % 3;
            for (var s1 = -1; s1 <= 1; s1 += 2)
            {
                for (var s2 = -1; s2 <= 1; s2 += 2)
                {
                    // Gives a strip corner lying on the border of the flat face whose axis is
                    // axisOnFace: that axis takes the full extent, the others the inset one. These
                    // are the same values the flat faces use, so strips and faces meet without
                    // gaps.
                    Vector3 Point(int axisOnFace, int end)
                    {
                        var point = Vector3.zero;
                        point[along] = end * inner[along];
                        point[a1] = s1 * (axisOnFace == a1 ? e[a1] : inner[a1]);
                        point[a2] = s2 * (axisOnFace == a2 ? e[a2] : inner[a2]);
                        return point;
                    }

                    // The bevel takes the same b off both axes, so the strip slopes at 45 degrees
                    // and (s1, s2) is exactly perpendicular to it, whatever the box's proportions.
                    var n = Vector3.zero;
                    n[a1] = s1;
                    n[a2] = s2;
                    var p0 = Point(a1, -1);
                    var p1 = Point(a1, 1);
                    var p2 = Point(a2, 1);
                    var p3 = Point(a2, -1);
                    builder.AddFlatQuad(p0, p1, p2, p3, n, PlanarUv(p0, n), PlanarUv(p1, n), PlanarUv(p2, n), PlanarUv(p3, n), Color.white);
                }
            }
        }

        // corner triangles where three faces meet
        for (var sx = -1; sx <= 1; sx += 2)
        {
            for (var sy = -1; sy <= 1; sy += 2)
            {
                for (var sz = -1; sz <= 1; sz += 2)
                {
                    // Each point is the nearest corner of one of the three adjoining flat faces,
                    // so the triangle closes the hole left between three edge strips.
                    var px = new Vector3(sx * e.x, sy * inner.y, sz * inner.z);
                    var py = new Vector3(sx * inner.x, sy * e.y, sz * inner.z);
                    var pz = new Vector3(sx * inner.x, sy * inner.y, sz * e.z);
                    var n = new Vector3(sx, sy, sz);
                    builder.AddFlatTriangle(px, py, pz, n, PlanarUv(px, n), PlanarUv(py, n), PlanarUv(pz, n), Color.white);
                }
            }
        }

        return builder.ToMesh("BevelledBox");
    }

    /// <summary>A ramp: full footprint at the bottom, a vertical back at +z, and a slope rising from the front-bottom edge to the back-top edge.</summary>
    public static Mesh Wedge(Vector3 size)
    {
        var builder = new MeshBuilder();
        var e = size * 0.5f;
        var fbl = new Vector3(-e.x, -e.y, -e.z);
        var fbr = new Vector3(e.x, -e.y, -e.z);
        var bbl = new Vector3(-e.x, -e.y, e.z);
        var bbr = new Vector3(e.x, -e.y, e.z);
        var btl = new Vector3(-e.x, e.y, e.z);
        var btr = new Vector3(e.x, e.y, e.z);
        // For size (2, 3, 4) the cross product is (0, -4, 3), which normalizes to (0, -0.8, 0.6).
        // It points into the solid, so the check below flips it to (0, 0.8, -0.6).
        var slopeNormal = Vector3.Cross(Vector3.right, btl - fbl).normalized;
        if (slopeNormal.y < 0f)
        {
            slopeNormal = -slopeNormal;
        }

        // Measured along the slope so that its texture isn't squeezed: with height 3 and depth 4,
        // v runs to 5.
        var slopeLength = (btl - fbl).magnitude;
        builder.AddFlatQuad(fbl, fbr, bbr, bbl, Vector3.down, new Vector2(fbl.x, fbl.z), new Vector2(fbr.x, fbr.z), new Vector2(bbr.x, bbr.z), new Vector2(bbl.x, bbl.z), Color.white);
        // Negating x here, and z on the left side, makes u run the same way for a viewer facing
        // each upright side, so textures aren't mirrored between them.
        builder.AddFlatQuad(bbl, bbr, btr, btl, Vector3.forward, new Vector2(-bbl.x, bbl.y), new Vector2(-bbr.x, bbr.y), new Vector2(-btr.x, btr.y), new Vector2(-btl.x, btl.y), Color.white);
        builder.AddFlatQuad(fbl, fbr, btr, btl, slopeNormal, new Vector2(fbl.x, 0f), new Vector2(fbr.x, 0f), new Vector2(btr.x, slopeLength), new Vector2(btl.x, slopeLength), Color.white);
        builder.AddFlatTriangle(fbl, bbl, btl, Vector3.left, new Vector2(-fbl.z, fbl.y), new Vector2(-bbl.z, bbl.y), new Vector2(-btl.z, btl.y), Color.white);
        builder.AddFlatTriangle(fbr, bbr, btr, Vector3.right, new Vector2(fbr.z, fbr.y), new Vector2(bbr.z, bbr.y), new Vector2(btr.z, btr.y), Color.white);
        return builder.ToMesh("Wedge");
    }

    /// <summary>A flat grid facing up (+y), width along x and depth along z; one-sided.</summary>
    public static Mesh Plane(float width, float depth, int subdivisions = 1)
    {
        var builder = new MeshBuilder();
        // At least one cell, which also keeps the divisions below from dividing by zero.
        var n = Math.Max(1, subdivisions);
        for (var row = 0; row <= n; row++)
        {
            for (var column = 0; column <= n; column++)
            {
                var u = column / (float)n;
                var v = row / (float)n;
                builder.AddVertex(new Vector3((u - 0.5f) * width, 0f, (v - 0.5f) * depth), Vector3.up, new Vector2(u, v));
            }
        }

        for (var row = 0; row < n; row++)
        {
            for (var column = 0; column < n; column++)
            {
                // Relies on vertices having been added row by row, n + 1 to a row. With n = 2, row
                // 1 and column 0 give i = 3 and the quad 3, 4, 7, 6.
                var i = row * (n + 1) + column;
                builder.AddQuad(i, i + 1, i + n + 2, i + n + 1);
            }
        }

        return builder.ToMesh("Plane");
    }

    /// <summary>A flat rectangle facing -z (towards a camera that looks along +z); one-sided.</summary>
    public static Mesh Quad(float width = 1f, float height = 1f)
    {
        var builder = new MeshBuilder();
        var hx = width * 0.5f;
        var hy = height * 0.5f;
        builder.AddFlatQuad(
            new Vector3(-hx, -hy, 0f), new Vector3(-hx, hy, 0f), new Vector3(hx, hy, 0f), new Vector3(hx, -hy, 0f),
            Vector3.back, new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(1f, 0f), Color.white);
        return builder.ToMesh("Quad");
    }

    /// <summary>
    /// Needs n and v to be perpendicular unit axes. For size (2, 3, 4), e is (1, 1.5, 2); the right
    /// face gets u = (0, 0, 1), hu = 2 and hv = 1.5, so its texture coordinates reach (4, 3). The
    /// absolute values keep the half sizes positive when u or v points along a negative axis.
    /// </summary>
    private static void AddBoxFace(MeshBuilder builder, Vector3 n, Vector3 v, Vector3 e, Color color)
    {
        var u = Vector3.Cross(n, v);
        var center = Vector3.Scale(n, e);
        var hu = MathF.Abs(Vector3.Dot(u, e));
        var hv = MathF.Abs(Vector3.Dot(v, e));
        var p0 = center - u * hu - v * hv;
        var p1 = center - u * hu + v * hv;
        var p2 = center + u * hu + v * hv;
        var p3 = center + u * hu - v * hv;
        builder.AddFlatQuad(p0, p1, p2, p3, n, new Vector2(0f, 0f), new Vector2(0f, 2f * hv), new Vector2(2f * hu, 2f * hv), new Vector2(2f * hu, 0f), color);
    }

    // world-unit coordinates on the plane most facing the normal, so textures keep their scale across shapes
    private static Vector2 PlanarUv(Vector3 p, Vector3 n)
    {
        var ax = MathF.Abs(n.x);
        var ay = MathF.Abs(n.y);
        var az = MathF.Abs(n.z);
        // Ties go to y first, then x over z. Bevel corners and edges touching the top or bottom
        // are therefore mapped by (x, z), and upright edges by (z, y). The normal's sign is
        // ignored, so opposite faces share one mapping.
        if (ay >= ax && ay >= az)
        {
            return new Vector2(p.x, p.z);
        }

        return ax >= az ? new Vector2(p.z, p.y) : new Vector2(p.x, p.y);
    }
}
