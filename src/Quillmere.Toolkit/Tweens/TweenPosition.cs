namespace Quillmere.Toolkit.Tweens;

/// <summary>Moves its object between two local (or world) positions.</summary>
public sealed class TweenPosition : UITweener
{
    /// <summary>Position at the start.</summary>
    public Vector3 from;

    /// <summary>Position at the end.</summary>
    public Vector3 to;

    /// <summary>Positions are in world space instead of the parent's space.</summary>
    public bool worldSpace;

    /// <summary>The position now.</summary>
    public Vector3 value
    {
        get => worldSpace ? transform.position : transform.localPosition;
        set
        {
            if (worldSpace)
            {
                transform.position = value;
            }
            else
            {
                transform.localPosition = value;
            }
        }
    }

    /// <summary>Starts a move from the current position to <paramref name="position"/>.</summary>
    public static TweenPosition Begin(GameObject target, float duration, Vector3 position)
    {
        var tween = OnObject<TweenPosition>(target);
        tween.from = tween.value;
        tween.to = position;
        tween.RunOnce(duration);
        return tween;
    }

    /// <inheritdoc/>
    protected override void OnUpdate(float factor, bool isFinished) => value = Vector3.LerpUnclamped(from, to, factor);
}
