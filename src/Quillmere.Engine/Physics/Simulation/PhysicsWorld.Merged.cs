using Jitter2.Dynamics;

namespace Quillmere.Engine.Physics.Simulation;

internal sealed partial class PhysicsWorld
{
    private readonly List<Collider> merged = new(256);
    private readonly List<Vector3> mergedCorners = new(4096);
    private readonly List<Collider> mergedOwners = new(1024);
    private RigidBody? mergedBody;
    private bool bakeDirty;

    /// <summary>Number of colliders in the merged static mesh.</summary>
    internal int MergedColliderCount => merged.Count;

    /// <summary>Number of triangles of the merged static mesh.</summary>
    internal int MergedTriangleCount => mergedBody?.Shapes.Count ?? 0;

    /// <summary>
    /// Rebuilds the merged static mesh from the static boxes and meshes. Static colliders that move later leave it
    /// for a body of their own, so the mesh is rebuilt when the level's static set changes, not while it plays.
    /// </summary>
    private void RebuildMergedMesh()
    {
        bakeDirty = false;
        if (mergedBody is not null)
        {
            foreach (var shape in mergedBody.Shapes)
            {
                shapesById.Remove(shape.ShapeId);
            }
            world.Remove(mergedBody);
            mergedBody = null;
        }
        mergedCorners.Clear();
        mergedOwners.Clear();
        foreach (var collider in merged)
        {
            collider.shapes.Clear();
            collider.touchesMergedNeighbour = false;
            collider.transformVersion = collider.transform.changeVersion;
            var first = mergedCorners.Count;
            collider.AppendWorldTriangles(mergedCorners);
            for (var i = first; i < mergedCorners.Count; i += 3)
            {
                mergedOwners.Add(collider);
            }
        }
        if (mergedOwners.Count == 0)
        {
            return;
        }
        var body = world.CreateRigidBody();
        body.MotionType = MotionType.Static;
        body.Damping = (0f, 0f);
        AddTriangleShapes(body, mergedCorners, mergedOwners);
        mergedBody = body;
        mergedCorners.Clear();
        mergedOwners.Clear();
    }

    /// <summary>
    /// Takes a collider's triangles out of the merged mesh. A collider that stands apart (a spike set, a shuttle)
    /// just loses its triangles, which keeps a first move in play from stalling a frame on a rebuild; one that
    /// lost faces against a neighbour (tiles laid edge to edge) has the mesh rebuilt, so the neighbour gets its
    /// faces back.
    /// </summary>
    private void TakeOutOfMergedMesh(Collider collider)
    {
        collider.baked = false;
        if (collider.touchesMergedNeighbour || mergedBody is null || collider.shapes.Count == 0)
        {
            bakeDirty = true;
        }
        else
        {
            foreach (var shape in collider.shapes)
            {
                shapesById.Remove(shape.ShapeId);
            }
            mergedBody.RemoveShapes(collider.shapes, MassInertiaUpdateMode.Preserve);
        }
        collider.shapes.Clear();
        collider.touchesMergedNeighbour = false;
    }

    /// <summary>Static colliders of the merged mesh that were moved leave it for bodies of their own.</summary>
    private void SeparateMovedStatics()
    {
        for (var i = merged.Count - 1; i >= 0; i--)
        {
            var collider = merged[i];
            if (collider.cachedTransform!.changeVersion == collider.transformVersion)
            {
                continue;
            }
            merged.RemoveAt(i);
            TakeOutOfMergedMesh(collider);
            collider.keepSeparate = true;
            Attach(collider, CreateBody(null, collider.transform));
        }
    }
}
