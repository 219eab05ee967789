namespace Quillmere.Engine.Rendering.Frame;

/// <summary>A transform's world pose after the last two fixed steps, for drawing in between.</summary>
internal struct PoseHistory
{
    private Matrix4x4 previous;
    private Matrix4x4 latest;
    private bool recorded;

    /// <summary>Remembers the pose after a fixed step.</summary>
    public void Record(Transform transform)
    {
        var now = transform.localToWorldMatrix;
        if (!recorded)
        {
            previous = now;
            recorded = true;
        }
        else
        {
            previous = latest;
        }

        latest = now;
    }

    /// <summary>Forgets the history (the object stopped being live); the next frame draws its true pose.</summary>
    public void Reset() => recorded = false;

    /// <summary>
    /// The pose to draw: between the last two fixed-step poses when nothing has moved the transform since the last
    /// fixed step, else its true pose (frame-driven motion, or no history yet).
    /// </summary>
    public readonly Matrix4x4 Evaluate(Transform transform, float alpha) => Evaluate(transform, alpha, out _);

    /// <summary>The pose to draw, and whether it lies between fixed-step poses (false: the true pose).</summary>
    public readonly Matrix4x4 Evaluate(Transform transform, float alpha, out bool interpolated)
    {
        var now = transform.localToWorldMatrix;
        interpolated = recorded && now.Equals(latest) && !previous.Equals(latest);
        return interpolated ? Interpolate(previous, latest, alpha) : now;
    }

    /// <summary>The pose a fraction t of the way from a to b (position and scale linearly, rotation spherically).</summary>
    public static Matrix4x4 Interpolate(in Matrix4x4 a, in Matrix4x4 b, float t)
    {
        var position = Vector3.LerpUnclamped(a.GetPosition(), b.GetPosition(), t);
        var rotation = Quaternion.SlerpUnclamped(a.rotation, b.rotation, t);
        var scale = Vector3.LerpUnclamped(a.lossyScale, b.lossyScale, t);
        return Matrix4x4.TRS(position, rotation, scale);
    }
}
