using System.Diagnostics.CodeAnalysis;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Quillmere.Engine.Physics.Simulation;

/// <summary>
/// The Jitter shapes this layer made, by shape id, so that a contact Jitter reports leads back to its colliders;
/// also makes the triangle shapes of meshes, which every owner of triangles (the merged static mesh, a body with a
/// mesh collider) needs the same way.
/// </summary>
internal sealed class ShapeTable
{
    private readonly Dictionary<ulong, RigidBodyShape> byId = new(1024);

    /// <summary>The shape with this id, if this layer made it.</summary>
    public bool TryGet(ulong id, [NotNullWhen(true)] out RigidBodyShape? shape) => byId.TryGetValue(id, out shape);

    /// <summary>Records a shape made for a collider.</summary>
    public void Add(RigidBodyShape shape) => byId[shape.ShapeId] = shape;

    /// <summary>Forgets a shape that left the world.</summary>
    public void Remove(RigidBodyShape shape) => byId.Remove(shape.ShapeId);

    /// <summary>The collider of a Jitter shape, or null for shapes this layer did not make.</summary>
    public static Collider? ColliderOf(IDynamicTreeProxy? proxy) => (proxy as IColliderShape)?.Collider;

    /// <summary>Welds the corners into a Jitter triangle mesh on the body, one shape per triangle that knows its collider.</summary>
    /// <param name="jitter">The body that carries the triangles.</param>
    /// <param name="corners">Three corners per triangle, in the body's local space.</param>
    /// <param name="owners">The collider of each triangle.</param>
    /// <param name="moving">A static body this layer moves: its triangles keep grown tree boxes, so a small turn moves few tree entries.</param>
    public void AddTriangleShapes(RigidBody jitter, List<Vector3> corners, List<Collider> owners, bool moving = false)
    {
        var weld = MeshWelder.Weld(corners, owners);
        if (weld.Indices.Length == 0)
        {
            return;
        }
        var mesh = new TriangleMesh(weld.Vertices, weld.Indices, true);
        var shapes = new List<RigidBodyShape>(mesh.Indices.Length);
        var next = 0;
        for (var i = 0; i < mesh.Indices.Length; i++)
        {
            next = weld.FindOwner(mesh, i, next);
            var shape = new ColliderTriangleShape(mesh, i, weld.Owners[next], moving);
            shapes.Add(shape);
            weld.Owners[next].shapes.Add(shape);
            Add(shape);
        }
        jitter.AddShapes(shapes, MassInertiaUpdateMode.Preserve);
    }
}
