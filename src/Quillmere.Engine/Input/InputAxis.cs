namespace Quillmere.Engine.Input;

/// <summary>One entry of a named axis with its smoothing state; several entries may share a name.</summary>
internal sealed class InputAxis
{
    public required string name;
    public required InputAxisSource source;
    public KeyCode[] positiveKeys = [];
    public KeyCode[] negativeKeys = [];
    public float sensitivity = 1f;
    public float gravity;
    public float dead;
    public bool snap;

    /// <summary>The eased value of a key axis, kept between frames.</summary>
    public float value;

    /// <summary>The value without easing this frame.</summary>
    public float rawValue;

    /// <summary>Moves an eased key value one frame towards the held direction (or back to rest).</summary>
    public static float Ease(float value, int direction, float sensitivity, float gravity, bool snap, float deltaTime)
    {
        if (direction == 0)
        {
            return MoveTowards(value, 0f, gravity * deltaTime);
        }
        if (snap && value * direction < 0f)
        {
            value = 0f;
        }
        return MoveTowards(value, direction, sensitivity * deltaTime);
    }

    /// <summary>Zero inside the dead zone; outside it the stick's travel is rescaled to reach 1 at the rim.</summary>
    public static float ApplyStickDeadZone(float raw, float dead)
    {
        var magnitude = MathF.Abs(raw);
        if (magnitude <= dead)
        {
            return 0f;
        }
        return MathF.Sign(raw) * MathF.Min(1f, (magnitude - dead) / (1f - dead));
    }

    private static float MoveTowards(float current, float target, float maxDelta)
    {
        if (MathF.Abs(target - current) <= maxDelta)
        {
            return target;
        }
        return current + MathF.Sign(target - current) * maxDelta;
    }
}
