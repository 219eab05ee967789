using Jitter2.Collision;

namespace Quillmere.Engine.Physics.Simulation;

/// <summary>Keeps triggers and layer pairs that ignore each other out of Jitter's contact generation.</summary>
internal sealed class PairFilter : IBroadPhaseFilter
{
    private readonly LayerCollisionMatrix layers;

    public PairFilter(LayerCollisionMatrix layers)
    {
        this.layers = layers;
    }

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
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
