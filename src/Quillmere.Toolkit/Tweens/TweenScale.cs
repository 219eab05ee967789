namespace Quillmere.Toolkit.Tweens;

/// <summary>Scales its object between two local scales.</summary>
public sealed class TweenScale : UITweener
{
    /// <summary>Scale at the start.</summary>
    public Vector3 from = Vector3.one;

    /// <summary>Scale at the end.</summary>
    public Vector3 to = Vector3.one;

    /// <summary>The local scale now.</summary>
    public Vector3 value
    {
        get => transform.localScale;
        set => transform.localScale = value;
    }

    /// <summary>Starts a scale from the current one to <paramref name="scale"/>.</summary>
    public static TweenScale Begin(GameObject target, float duration, Vector3 scale)
    {
        var tween = OnObject<TweenScale>(target);
        tween.from = tween.value;
        tween.to = scale;
        tween.RunOnce(duration);
        return tween;
    }

    /// <inheritdoc/>
    protected override void OnUpdate(float factor, bool isFinished) => value = Vector3.LerpUnclamped(from, to, factor);
}
