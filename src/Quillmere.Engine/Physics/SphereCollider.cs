/*
 * Keeps an unscaled local centre and radius, and works out the scaled sphere afresh from the scale
 * at each call; both setters store the value first and then call ShapeChanged.
 */
using Jitter2.Collision.Shapes;

namespace Quillmere.Engine.Physics;

/// <summary>A sphere-shaped collider, the ball's shape.</summary>
public class SphereCollider : Collider
{
    [SerializeField]
    private Vector3 centerValue;
    [SerializeField]
    private float radiusValue = 0.5f;

    /// <summary>The sphere's centre in the object's local space.</summary>
    public Vector3 center
    {
        get => centerValue;
        set
        {
            centerValue = value;
            ShapeChanged();
        }
    }

    /// <summary>The sphere's radius, scaled by the largest axis of the object's scale.</summary>
    public float radius
    {
        get => radiusValue;
        set
        {
            radiusValue = value;
            ShapeChanged();
        }
    }

    /// <summary>
    /// The shape carries the radius alone; the offset comes separately from ScaledCenter.
    /// </summary>
    internal override RigidBodyShape CreateShape(Vector3 scale) => new SphereShape(ScaledRadius(scale));

    internal override Vector3 ScaledCenter(Vector3 scale) => Vector3.Scale(centerValue, scale);

    /// <summary>
    /// Radius -0.5 at scale (1, -3, 2) gives 0.5 * 3 = 1.5; a zero radius or scale gives 0.001, so
    /// the size stays positive.
    /// </summary>
    internal float ScaledRadius(Vector3 scale) => MathF.Max(MathF.Abs(radiusValue) * LargestAxis(scale), 0.001f);

    internal override Bounds ComputeWorldBounds()
    {
        var tf = transform;
        var r = ScaledRadius(tf.lossyScale);
        // TransformPoint already applies the scale, so passing ScaledCenter here would count it
        // twice.
        return new Bounds(tf.TransformPoint(centerValue), new Vector3(2f * r, 2f * r, 2f * r));
    }

    internal static float LargestAxis(Vector3 scale) => MathF.Max(MathF.Abs(scale.x), MathF.Max(MathF.Abs(scale.y), MathF.Abs(scale.z)));
}
