using Jitter2;
using Jitter2.Dynamics;

namespace Quillmere.Engine.Physics.Simulation;

/// <summary>
/// Bakes the static boxes and meshes of a scene into one Jitter triangle mesh, which the ball rolls over without
/// catching on the seams between them; each triangle keeps the collider it came from.
/// </summary>
/// <remarks>
/// Static colliders that move later leave the mesh for a body of their own (the world makes it, through the
/// callback given here), so the mesh is rebuilt when the level's static set changes, not while it plays.
/// </remarks>
internal sealed class StaticMeshBaker
{
    private readonly World world;
    private readonly ShapeTable shapes;
    private readonly Action<Collider> separate;
    private readonly List<Collider> merged = new(256);
    private readonly List<Vector3> corners = new(4096);
    private readonly List<Collider> owners = new(1024);
    private RigidBody? mergedBody;
    private bool dirty;

    /// <param name="world">The Jitter world the mesh's body lives in.</param>
    /// <param name="shapes">Where the mesh's triangle shapes are recorded.</param>
    /// <param name="separate">Gives a moved collider, already out of the mesh, a body of its own.</param>
    public StaticMeshBaker(World world, ShapeTable shapes, Action<Collider> separate)
    {
        this.world = world;
        this.shapes = shapes;
        this.separate = separate;
    }

    /// <summary>Number of colliders in the merged static mesh.</summary>
    public int ColliderCount => merged.Count;

    /// <summary>Number of triangles of the merged static mesh.</summary>
    public int TriangleCount => mergedBody?.Shapes.Count ?? 0;

    /// <summary>Takes a static collider into the mesh; the mesh is rebuilt before the next step or query.</summary>
    public void Add(Collider collider)
    {
        collider.baked = true;
        collider.transformVersion = collider.transform.changeVersion;
        merged.Add(collider);
        dirty = true;
    }

    /// <summary>Takes a collider out of the mesh.</summary>
    /// <param name="collider">A collider of the mesh.</param>
    /// <param name="switchedOff">A collider switched off once is likely switched again (bridges): it comes back as a body of its own.</param>
    public void Remove(Collider collider, bool switchedOff)
    {
        merged.Remove(collider);
        TakeOut(collider);
        collider.keepSeparate |= switchedOff;
    }

    /// <summary>A collider of the mesh changed its size or shape: the mesh is rebuilt before the next step or query.</summary>
    public void MarkDirty() => dirty = true;

    /// <summary>Moved colliders leave the mesh for bodies of their own, then the mesh is rebuilt if its set changed.</summary>
    public void Update()
    {
        SeparateMovedStatics();
        if (dirty)
        {
            Rebuild();
        }
    }

    private void Rebuild()
    {
        dirty = false;
        if (mergedBody is not null)
        {
            foreach (var shape in mergedBody.Shapes)
            {
                shapes.Remove(shape);
            }
            world.Remove(mergedBody);
            mergedBody = null;
        }
        corners.Clear();
        owners.Clear();
        foreach (var collider in merged)
        {
            collider.shapes.Clear();
            collider.touchesMergedNeighbour = false;
            collider.transformVersion = collider.transform.changeVersion;
            var first = corners.Count;
            collider.AppendWorldTriangles(corners);
            for (var i = first; i < corners.Count; i += 3)
            {
                owners.Add(collider);
            }
        }
        if (owners.Count == 0)
        {
            return;
        }
        var body = world.CreateRigidBody();
        body.MotionType = MotionType.Static;
        body.Damping = (0f, 0f);
        shapes.AddTriangleShapes(body, corners, owners);
        mergedBody = body;
        corners.Clear();
        owners.Clear();
    }

    /// <summary>
    /// Takes a collider's triangles out of the merged mesh. A collider that stands apart (a spike set, a shuttle)
    /// just loses its triangles, which keeps a first move in play from stalling a frame on a rebuild; one that
    /// lost faces against a neighbour (tiles laid edge to edge) has the mesh rebuilt, so the neighbour gets its
    /// faces back.
    /// </summary>
    private void TakeOut(Collider collider)
    {
        collider.baked = false;
        if (collider.touchesMergedNeighbour || mergedBody is null || collider.shapes.Count == 0)
        {
            dirty = true;
        }
        else
        {
            foreach (var shape in collider.shapes)
            {
                shapes.Remove(shape);
            }
            mergedBody.RemoveShapes(collider.shapes, MassInertiaUpdateMode.Preserve);
        }
        collider.shapes.Clear();
        collider.touchesMergedNeighbour = false;
    }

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
            TakeOut(collider);
            collider.keepSeparate = true;
            separate(collider);
        }
    }
}
