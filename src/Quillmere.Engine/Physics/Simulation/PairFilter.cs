using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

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

    /// <summary>
    /// The tree's own pair test: shapes of one body never pair, nor do two static bodies' shapes. Jitter's narrow phase
    /// drops a pair without a dynamic body anyway, but its tree keeps such pairs in its pair set, re-pairs them whenever
    /// a moving static mesh re-enters a triangle and walks them all every step (a turntable's triangles against the
    /// floor's, over a thousand a step). A body without a rigidbody is static from before its first shape enters the
    /// tree until it is removed (a rigidbody added later gets a body of its own), so the answer for a pair never
    /// changes while both are in the tree, as the tree needs: it drops a pair on the same test it made it with.
    /// </summary>
    public static bool InTree(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not RigidBodyShape shapeA || proxyB is not RigidBodyShape shapeB)
        {
            return true;
        }
        var a = shapeA.RigidBody;
        var b = shapeB.RigidBody;
        return a != b && (a.Data.MotionType != MotionType.Static || b.Data.MotionType != MotionType.Static);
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
