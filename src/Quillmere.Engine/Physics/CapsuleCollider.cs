/*
 * Describes a capsule by local centre, radius, full height and axis, and turns these into a
 * physics shape and a world box. Setters store the value and then call ShapeChanged, which reaches
 * the physics world only while the collider is registered. CreateShape and ComputeWorldBounds both
 * take their sizes from Dimensions, so the shape and its box stay in step under scaling.
 */
using Jitter2.Collision.Shapes;

namespace Quillmere.Engine.Physics;

/// <summary>A capsule-shaped collider: a cylinder with half spheres at both ends.</summary>
public class CapsuleCollider : Collider
{
    [SerializeField]
    private Vector3 centerValue;
    [SerializeField]
    private float radiusValue = 0.5f;
    [SerializeField]
    private float heightValue = 2f;
    [SerializeField]
    private int directionValue = 1;

    /// <summary>The capsule's centre in the object's local space.</summary>
    public Vector3 center
    {
        get => centerValue;
        set
        {
            centerValue = value;
            ShapeChanged();
        }
    }

    /// <summary>The radius of the capsule.</summary>
    public float radius
    {
        get => radiusValue;
        set
        {
            radiusValue = value;
            ShapeChanged();
        }
    }

    /// <summary>The full height, caps included.</summary>
    public float height
    {
        get => heightValue;
        set
        {
            heightValue = value;
            ShapeChanged();
        }
    }

    /// <summary>The axis of the capsule: 0 for x, 1 for y, 2 for z.</summary>
    public int direction
    {
        get => directionValue;
        set
        {
            // The throw comes before the assignment, so a rejected value leaves the old axis in
            // place and reports no change.
            directionValue = value is >= 0 and <= 2
                ? value
                : throw new ArgumentOutOfRangeException(nameof(direction), value, $"The direction of the capsule on \"{owner?.GetPath()}\" must be 0 (x), 1 (y) or 2 (z).");
            ShapeChanged();
        }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        Dimensions(scale, out var r, out var cylinder);
        return new CapsuleShape(r, cylinder);
    }

    internal override Vector3 ScaledCenter(Vector3 scale) => Vector3.Scale(centerValue, scale);

    // Jitter's capsules stand along y.
    internal override Quaternion ShapeRotation => directionValue switch
    {
        0 => Quaternion.Euler(0f, 0f, 90f),
        2 => Quaternion.Euler(90f, 0f, 0f),
        _ => Quaternion.identity,
    };

    internal override Bounds ComputeWorldBounds()
    {
        var tf = transform;
        Dimensions(tf.lossyScale, out var r, out var cylinder);
        // Half the cylinder along the world axis, from the centre to one cap's centre. Only
        // rotation is applied, because Dimensions has already used the scale.
        var axis = tf.rotation * (ShapeRotation * Vector3.up) * (0.5f * cylinder);
        var middle = tf.TransformPoint(centerValue);
        var result = new Bounds(middle + axis, new Vector3(2f * r, 2f * r, 2f * r));
        result.Encapsulate(new Bounds(middle - axis, new Vector3(2f * r, 2f * r, 2f * r)));
        return result;
    }

    private void Dimensions(Vector3 scale, out float r, out float cylinder)
    {
        float along = directionValue switch { 0 => scale.x, 2 => scale.z, _ => scale.y };
        float across = directionValue switch
        {
            0 => MathF.Max(MathF.Abs(scale.y), MathF.Abs(scale.z)),
            2 => MathF.Max(MathF.Abs(scale.x), MathF.Abs(scale.y)),
            _ => MathF.Max(MathF.Abs(scale.x), MathF.Abs(scale.z)),
        };
        // A round cross-section can't stretch unevenly, so the larger of the two cross scales
        // wins. With radius 0.5, height 2, axis y and scale (1, 3, 2), r is 1 and the cylinder 6 -
        // 2 = 4.
        r = MathF.Max(MathF.Abs(radiusValue) * across, 0.001f);
        // A height below the two caps gives 0, leaving a sphere of radius r.
        cylinder = MathF.Max(MathF.Abs(heightValue * along) - 2f * r, 0f);
    }
}
