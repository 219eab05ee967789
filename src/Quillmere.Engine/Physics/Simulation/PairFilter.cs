/*
 * Jitter calls Filter for a pair of proxies before building contacts; false drops the pair, and a
 * proxy without a collider passes unfiltered.
 */
using Jitter2.Collision;

namespace Quillmere.Engine.Physics.Simulation;

/// <summary>Keeps triggers and layer pairs that ignore each other out of Jitter's contact generation.</summary>
internal sealed class PairFilter : IBroadPhaseFilter
{
    private readonly PhysicsWorld world;

    public PairFilter(PhysicsWorld world)
    {
        this.world = world;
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
            // One trigger is enough to refuse, so such pairs never reach CollectContacts, which
            // records its pairs as non-trigger.
            return false;
        }
        return world.LayersCollide(a.owner!.layer, b.owner!.layer);
    }
}
