using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Quillmere.Engine.Physics.Simulation;

/// <summary>
/// The last world box a shape computed and the pose it computed it at. Jitter asks a shape for its box again and
/// again at one pose: each continuous-collision candidate of a moving body asks both shapes for it (the reach of
/// their turn), and the merged static mesh never moves at all; a pose equal to the last one, bit for bit, gets the
/// same box back without the vertex or support transforms.
/// </summary>
/// <remarks>Filled and read on the stepping thread only (the world steps and queries on one thread).</remarks>
internal struct BoundsCache
{
    private JQuaternion orientation;
    private JVector position;
    private JBoundingBox box;
    private bool filled;

    /// <summary>The box last stored for this exact pose, if any.</summary>
    public readonly bool TryGet(in JQuaternion atOrientation, in JVector atPosition, out JBoundingBox cached)
    {
        if (filled
            && atPosition.X == position.X && atPosition.Y == position.Y && atPosition.Z == position.Z
            && atOrientation.W == orientation.W && atOrientation.X == orientation.X
            && atOrientation.Y == orientation.Y && atOrientation.Z == orientation.Z)
        {
            cached = box;
            return true;
        }
        cached = default;
        return false;
    }

    /// <summary>Remembers the box computed at a pose.</summary>
    public void Store(in JQuaternion atOrientation, in JVector atPosition, in JBoundingBox computed)
    {
        orientation = atOrientation;
        position = atPosition;
        box = computed;
        filled = true;
    }
}
