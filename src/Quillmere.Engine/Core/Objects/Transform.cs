namespace Quillmere.Engine;

/// <summary>Position, rotation and scale of an object, and its place in the hierarchy.</summary>
/// <remarks>Local values are stored; world values are composed through the parents on demand.</remarks>
public sealed partial class Transform : Component
{
    private Vector3 localPositionValue;
    private Quaternion localRotationValue = Quaternion.identity;
    private Vector3 localScaleValue = Vector3.one;

    /// <summary>Raised by any change of this transform or an ancestor; physics and rendering compare it to see moves.</summary>
    internal int changeVersion;

    internal Transform()
    {
    }

    /// <summary>Counts the changes of this transform and its ancestors: while it stays the same, so does the world pose.</summary>
    public int changeCount => changeVersion;

    /// <summary>Set to true by every change of the pose (of this transform or an ancestor); code that watches moves clears it.</summary>
    public bool hasChanged { get; set; } = true;

    /// <summary>Position relative to the parent.</summary>
    public Vector3 localPosition
    {
        get => localPositionValue;
        set
        {
            localPositionValue = value;
            MarkChanged();
        }
    }

    /// <summary>Rotation relative to the parent.</summary>
    public Quaternion localRotation
    {
        get => localRotationValue;
        set
        {
            localRotationValue = value;
            MarkChanged();
        }
    }

    /// <summary>Scale relative to the parent.</summary>
    public Vector3 localScale
    {
        get => localScaleValue;
        set
        {
            localScaleValue = value;
            MarkChanged();
        }
    }

    /// <summary>Position in world space.</summary>
    public Vector3 position
    {
        get => parentTransform is null ? localPositionValue : parentTransform.TransformPoint(localPositionValue);
        set => localPosition = parentTransform is null ? value : parentTransform.InverseTransformPoint(value);
    }

    /// <summary>Rotation in world space.</summary>
    public Quaternion rotation
    {
        get => parentTransform is null ? localRotationValue : parentTransform.rotation * localRotationValue;
        set => localRotation = parentTransform is null ? value : Quaternion.Inverse(parentTransform.rotation) * value;
    }

    /// <summary>The world scale, ignoring the skew that rotated non-uniform parents cause.</summary>
    public Vector3 lossyScale =>
        parentTransform is null ? localScaleValue : Vector3.Scale(parentTransform.lossyScale, localScaleValue);

    /// <summary>World rotation as Euler angles in degrees.</summary>
    public Vector3 eulerAngles
    {
        get => rotation.eulerAngles;
        set => rotation = Quaternion.Euler(value);
    }

    /// <summary>Local rotation as Euler angles in degrees.</summary>
    public Vector3 localEulerAngles
    {
        get => localRotationValue.eulerAngles;
        set => localRotation = Quaternion.Euler(value);
    }

    /// <summary>The blue axis (z) in world space; setting it turns the transform to look that way.</summary>
    public Vector3 forward
    {
        get => rotation * Vector3.forward;
        set => rotation = Quaternion.LookRotation(value);
    }

    /// <summary>The red axis (x) in world space.</summary>
    public Vector3 right
    {
        get => rotation * Vector3.right;
        set => rotation = Quaternion.FromToRotation(Vector3.right, value);
    }

    /// <summary>The green axis (y) in world space.</summary>
    public Vector3 up
    {
        get => rotation * Vector3.up;
        set => rotation = Quaternion.FromToRotation(Vector3.up, value);
    }

    /// <summary>The matrix from this transform's local space to world space.</summary>
    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            var local = Matrix4x4.TRS(localPositionValue, localRotationValue, localScaleValue);
            return parentTransform is null ? local : parentTransform.localToWorldMatrix * local;
        }
    }

    /// <summary>The matrix from world space to this transform's local space.</summary>
    public Matrix4x4 worldToLocalMatrix => localToWorldMatrix.inverse;

    /// <summary>Sets the world position and rotation in one call.</summary>
    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        this.rotation = rotation;
        this.position = position;
    }

    /// <summary>Sets the local position and rotation in one call.</summary>
    public void SetLocalPositionAndRotation(Vector3 localPosition, Quaternion localRotation)
    {
        localPositionValue = localPosition;
        localRotationValue = localRotation;
        MarkChanged();
    }

    /// <summary>Reads the world position and rotation in one call.</summary>
    public void GetPositionAndRotation(out Vector3 position, out Quaternion rotation)
    {
        position = this.position;
        rotation = this.rotation;
    }

    /// <summary>Moves by <paramref name="translation"/>, along the transform's own axes unless <paramref name="relativeTo"/> is World.</summary>
    public void Translate(Vector3 translation, Space relativeTo = Space.Self) =>
        position += relativeTo == Space.World ? translation : TransformDirection(translation);

    /// <summary>Moves by (x, y, z), along the transform's own axes unless <paramref name="relativeTo"/> is World.</summary>
    public void Translate(float x, float y, float z, Space relativeTo = Space.Self) => Translate(new Vector3(x, y, z), relativeTo);

    /// <summary>Moves by <paramref name="translation"/> along the axes of <paramref name="relativeTo"/> (world axes when null).</summary>
    public void Translate(Vector3 translation, Transform? relativeTo) =>
        position += relativeTo is null ? translation : relativeTo.TransformDirection(translation);

    /// <summary>Rotates by Euler angles (degrees: z, then x, then y), about its own axes unless <paramref name="relativeTo"/> is World.</summary>
    public void Rotate(Vector3 eulers, Space relativeTo = Space.Self)
    {
        var turn = Quaternion.Euler(eulers);
        if (relativeTo == Space.Self)
        {
            localRotation = localRotationValue * turn;
        }
        else
        {
            rotation = turn * rotation;
        }
    }

    /// <summary>Rotates by Euler angles in degrees.</summary>
    public void Rotate(float xAngle, float yAngle, float zAngle, Space relativeTo = Space.Self) =>
        Rotate(new Vector3(xAngle, yAngle, zAngle), relativeTo);

    /// <summary>Rotates by <paramref name="angle"/> degrees about <paramref name="axis"/>.</summary>
    public void Rotate(Vector3 axis, float angle, Space relativeTo = Space.Self)
    {
        var turn = Quaternion.AngleAxis(angle, axis);
        rotation = relativeTo == Space.Self ? rotation * turn : turn * rotation;
    }

    /// <summary>Turns about the world axis through <paramref name="point"/> by <paramref name="angle"/> degrees, moving and rotating.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float angle)
    {
        var turn = Quaternion.AngleAxis(angle, axis);
        var world = position;
        position = point + turn * (world - point);
        rotation = turn * rotation;
    }

    /// <summary>Turns so the forward axis points at the target's position.</summary>
    public void LookAt(Transform target) => LookAt(target.position, Vector3.up);

    /// <summary>Turns so the forward axis points at the target's position, with the up axis towards <paramref name="worldUp"/>.</summary>
    public void LookAt(Transform target, Vector3 worldUp) => LookAt(target.position, worldUp);

    /// <summary>Turns so the forward axis points at a world position.</summary>
    public void LookAt(Vector3 worldPosition) => LookAt(worldPosition, Vector3.up);

    /// <summary>Turns so the forward axis points at a world position, with the up axis towards <paramref name="worldUp"/>.</summary>
    public void LookAt(Vector3 worldPosition, Vector3 worldUp)
    {
        var direction = worldPosition - position;
        if (direction.sqrMagnitude < Vector3.kEpsilon * Vector3.kEpsilon)
        {
            return;
        }
        rotation = Quaternion.LookRotation(direction, worldUp);
    }

    /// <summary>A local point in world space (scale, rotation and position of this transform and its parents).</summary>
    public Vector3 TransformPoint(Vector3 point)
    {
        var inParent = localPositionValue + localRotationValue * Vector3.Scale(localScaleValue, point);
        return parentTransform is null ? inParent : parentTransform.TransformPoint(inParent);
    }

    /// <summary>A local point (x, y, z) in world space.</summary>
    public Vector3 TransformPoint(float x, float y, float z) => TransformPoint(new Vector3(x, y, z));

    /// <summary>A world point in this transform's local space.</summary>
    public Vector3 InverseTransformPoint(Vector3 point)
    {
        var inParent = parentTransform is null ? point : parentTransform.InverseTransformPoint(point);
        return DivideByScale(Quaternion.Inverse(localRotationValue) * (inParent - localPositionValue), localScaleValue);
    }

    /// <summary>A local direction in world space: rotated only, its length kept.</summary>
    public Vector3 TransformDirection(Vector3 direction) => rotation * direction;

    /// <summary>A local direction (x, y, z) in world space.</summary>
    public Vector3 TransformDirection(float x, float y, float z) => TransformDirection(new Vector3(x, y, z));

    /// <summary>A world direction in local space: rotated only.</summary>
    public Vector3 InverseTransformDirection(Vector3 direction) => Quaternion.Inverse(rotation) * direction;

    /// <summary>A local vector in world space: scaled and rotated, not moved.</summary>
    public Vector3 TransformVector(Vector3 vector)
    {
        var inParent = localRotationValue * Vector3.Scale(localScaleValue, vector);
        return parentTransform is null ? inParent : parentTransform.TransformVector(inParent);
    }

    /// <summary>A world vector in local space: rotated and scaled back, not moved.</summary>
    public Vector3 InverseTransformVector(Vector3 vector)
    {
        var inParent = parentTransform is null ? vector : parentTransform.InverseTransformVector(vector);
        return DivideByScale(Quaternion.Inverse(localRotationValue) * inParent, localScaleValue);
    }

    // A zero scale has no inverse; the axis collapses to 0 instead of becoming infinite.
    private static Vector3 DivideByScale(Vector3 value, Vector3 scale) => new(
        scale.x == 0f ? 0f : value.x / scale.x,
        scale.y == 0f ? 0f : value.y / scale.y,
        scale.z == 0f ? 0f : value.z / scale.z);

    private void MarkChanged()
    {
        hasChanged = true;
        changeVersion++;
        for (var i = 0; i < childList.Count; i++)
        {
            childList[i].MarkChanged();
        }
    }

    internal void SetLocalPose(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        localPositionValue = position;
        localRotationValue = rotation;
        localScaleValue = scale;
        MarkChanged();
    }
}
