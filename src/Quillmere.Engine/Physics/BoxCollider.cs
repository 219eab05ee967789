using Jitter2.Collision.Shapes;

namespace Quillmere.Engine.Physics;

/// <summary>A box-shaped collider.</summary>
public class BoxCollider : Collider
{
    // Face corners by index bits (x = 1, y = 2, z = 4), each face listed so that (a, c, b) and (a, d, c) face outwards.
    private static readonly int[] FaceCorners = [0, 2, 6, 4, 1, 5, 7, 3, 0, 4, 5, 1, 2, 3, 7, 6, 0, 1, 3, 2, 4, 6, 7, 5];

    [SerializeField]
    private Vector3 centerValue;
    [SerializeField]
    private Vector3 sizeValue = Vector3.one;

    /// <summary>The box's centre in the object's local space.</summary>
    public Vector3 center
    {
        get => centerValue;
        set
        {
            centerValue = value;
            ShapeChanged();
        }
    }

    /// <summary>The box's size in the object's local space.</summary>
    public Vector3 size
    {
        get => sizeValue;
        set
        {
            sizeValue = value;
            ShapeChanged();
        }
    }

    internal override bool CanMerge => true;

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var extent = Vector3.Scale(sizeValue, scale);
        return new BoxShape(MinimumExtent(extent.x), MinimumExtent(extent.y), MinimumExtent(extent.z));
    }

    internal override Vector3 ScaledCenter(Vector3 scale) => Vector3.Scale(centerValue, scale);

    internal override void AppendWorldTriangles(List<Vector3> corners)
    {
        var tf = transform;
        Span<Vector3> world = stackalloc Vector3[8];
        var half = sizeValue * 0.5f;
        for (var i = 0; i < 8; i++)
        {
            world[i] = tf.TransformPoint(centerValue + new Vector3(
                (i & 1) != 0 ? half.x : -half.x,
                (i & 2) != 0 ? half.y : -half.y,
                (i & 4) != 0 ? half.z : -half.z));
        }
        var scale = tf.lossyScale;
        var mirrored = scale.x * scale.y * scale.z < 0f;
        for (var face = 0; face < 6; face++)
        {
            var a = world[FaceCorners[face * 4]];
            var b = world[FaceCorners[face * 4 + 1]];
            var c = world[FaceCorners[face * 4 + 2]];
            var d = world[FaceCorners[face * 4 + 3]];
            AddTriangle(corners, a, c, b, mirrored);
            AddTriangle(corners, a, d, c, mirrored);
        }
    }

    internal override Bounds ComputeWorldBounds()
    {
        var tf = transform;
        var half = sizeValue * 0.5f;
        var result = new Bounds(tf.TransformPoint(centerValue), Vector3.zero);
        for (var i = 0; i < 8; i++)
        {
            result.Encapsulate(tf.TransformPoint(centerValue + new Vector3(
                (i & 1) != 0 ? half.x : -half.x,
                (i & 2) != 0 ? half.y : -half.y,
                (i & 4) != 0 ? half.z : -half.z)));
        }
        return result;
    }

    private static void AddTriangle(List<Vector3> corners, Vector3 a, Vector3 b, Vector3 c, bool mirrored)
    {
        corners.Add(a);
        corners.Add(mirrored ? c : b);
        corners.Add(mirrored ? b : c);
    }

    // A flat box still needs some thickness for the narrow phase; a thousandth of a unit is below anything visible.
    private static float MinimumExtent(float value) => MathF.Max(MathF.Abs(value), 0.001f);
}
