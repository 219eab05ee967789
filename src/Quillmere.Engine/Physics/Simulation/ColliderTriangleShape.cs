using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Quillmere.Engine.Physics.Simulation;

/// <summary>One triangle of a mesh body, with the collider (and so the material and layer) it came from.</summary>
/// <remarks>
/// A triangle of a static body that this layer moves (a turntable, a shuttling platform) gives the collision tree its own box grown by
/// <see cref="Slack"/>, and keeps that box while the triangle stays inside it: a body turning a little each step then
/// moves few tree entries, where the triangle's exact box would re-insert every one of them every step. The pair
/// filter and the missed-touch pass test the exact box (<see cref="TightlyOverlaps"/>): the filter with the margin the
/// tree would have grown both exact boxes by, so the narrow phase meets the pairs it would have met with exact boxes.
/// </remarks>
internal sealed class ColliderTriangleShape : TriangleShape, IColliderShape
{
    /// <summary>How far a moving triangle's tree box reaches past the triangle's own box, in world units.</summary>
    public const float Slack = 2.0f;

    private readonly bool moving;
    private JBoundingBox treeBox;
    private bool hasTreeBox;
    private BoundsCache bounds;

    /// <param name="mesh">The welded mesh in the body's local space.</param>
    /// <param name="index">The triangle's index in <paramref name="mesh"/>.</param>
    /// <param name="collider">The collider the triangle came from.</param>
    /// <param name="moving">The triangle's body is static and moved by this layer: it keeps a grown tree box.</param>
    public ColliderTriangleShape(TriangleMesh mesh, int index, Collider collider, bool moving = false)
        : base(mesh, index)
    {
        Collider = collider;
        this.moving = moving;
    }

    public Collider Collider { get; }

    /// <summary>True when the tree holds a grown box instead of the triangle's own.</summary>
    public bool HasGrownBox => moving;

    public override void CalculateBoundingBox(in JQuaternion orientation, in JVector position, out JBoundingBox box)
    {
        // the tree box changes only in RefreshTreeBox, on the stepping thread, so the contacts found do not depend on
        // which of Jitter's workers asked first
        if (moving && hasTreeBox)
        {
            box = treeBox;
            return;
        }
        if (moving)
        {
            base.CalculateBoundingBox(in orientation, in position, out box);
            box = Grown(box);
            return;
        }
        // the merged static mesh never moves: its triangles compute their boxes once
        if (bounds.TryGet(in orientation, in position, out box))
        {
            return;
        }
        base.CalculateBoundingBox(in orientation, in position, out box);
        bounds.Store(in orientation, in position, in box);
    }

    /// <summary>Takes a new tree box if the triangle at its body's new pose left the one it has; true when it did, and the tree must hear of it.</summary>
    public bool RefreshTreeBox(in JQuaternion orientation, in JVector position)
    {
        base.CalculateBoundingBox(in orientation, in position, out var box);
        if (hasTreeBox && Contains(treeBox, box))
        {
            return false;
        }
        treeBox = Grown(box);
        hasTreeBox = true;
        return true;
    }

    /// <summary>Whether the triangle's own box at its body's current pose, grown by <paramref name="margin"/>, meets <paramref name="other"/>; always true for a triangle whose tree box is its own.</summary>
    public bool TightlyOverlaps(in JBoundingBox other, float margin = 0f)
    {
        if (!moving)
        {
            return true;
        }
        ref var data = ref RigidBody.Data;
        base.CalculateBoundingBox(in data.Orientation, in data.Position, out var box);
        return box.Min.X - margin <= other.Max.X && box.Max.X + margin >= other.Min.X
            && box.Min.Y - margin <= other.Max.Y && box.Max.Y + margin >= other.Min.Y
            && box.Min.Z - margin <= other.Max.Z && box.Max.Z + margin >= other.Min.Z;
    }

    private static JBoundingBox Grown(in JBoundingBox box)
    {
        var slack = new JVector(Slack);
        return new JBoundingBox(box.Min - slack, box.Max + slack);
    }

    private static bool Contains(in JBoundingBox outer, in JBoundingBox inner) =>
        inner.Min.X >= outer.Min.X && inner.Min.Y >= outer.Min.Y && inner.Min.Z >= outer.Min.Z
        && inner.Max.X <= outer.Max.X && inner.Max.Y <= outer.Max.Y && inner.Max.Z <= outer.Max.Z;
}
