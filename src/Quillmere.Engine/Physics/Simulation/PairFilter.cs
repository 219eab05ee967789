using Jitter2.Collision;

namespace Quillmere.Engine.Physics.Simulation;

/// <summary>Keeps triggers, layer pairs that ignore each other and the far triangles of a moving mesh out of Jitter's contact generation.</summary>
internal sealed class PairFilter : IBroadPhaseFilter
{
    /// <summary>Jitter's tree grows each box by 0.1 before it pairs them: two boxes that far apart still make a pair.</summary>
    private const float PairMargin = 0.2f;

    private readonly LayerCollisionMatrix layers;

    public PairFilter(LayerCollisionMatrix layers)
    {
        this.layers = layers;
    }

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (!Allows(proxyA, proxyB))
        {
            return false;
        }
        // a moving mesh's triangles sit in the tree with grown boxes: their own boxes, with the margin the tree grows
        // both boxes of a pair by, decide the pair
        if (proxyA is ColliderTriangleShape { HasGrownBox: true } triangleA && !triangleA.TightlyOverlaps(proxyB.WorldBoundingBox, PairMargin))
        {
            return false;
        }
        return proxyB is not ColliderTriangleShape { HasGrownBox: true } triangleB || triangleB.TightlyOverlaps(proxyA.WorldBoundingBox, PairMargin);
    }

    /// <summary>Whether the layers and trigger settings of the two proxies let them touch at all, whatever their boxes.</summary>
    public bool Allows(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not IColliderShape shapeA || proxyB is not IColliderShape shapeB)
        {
            return true;
        }
        var a = shapeA.Collider;
        var b = shapeB.Collider;
        if (a.isTrigger || b.isTrigger)
        {
            return false;
        }
        return layers.LayersCollide(a.owner!.layer, b.owner!.layer);
    }
}
