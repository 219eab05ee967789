namespace Quillmere.Toolkit.Tweens;

/// <summary>Turns its object between two local rotations given as Euler angles in degrees.</summary>
public sealed class TweenRotation : UITweener
{
    /// <summary>Euler angles at the start.</summary>
    public Vector3 from;

    /// <summary>Euler angles at the end.</summary>
    public Vector3 to;

    /// <summary>The local rotation now.</summary>
    public Quaternion value
    {
        get => transform.localRotation;
        set => transform.localRotation = value;
    }

    /// <summary>Starts a turn from the current rotation to <paramref name="rotation"/>.</summary>
    public static TweenRotation Begin(GameObject target, float duration, Quaternion rotation)
    {
        var tween = OnObject<TweenRotation>(target);
        tween.from = tween.value.eulerAngles;
        tween.to = rotation.eulerAngles;
        tween.RunOnce(duration);
        return tween;
    }

    // the angles are blended, not the rotations, so a turn from 0 to 360 goes all the way round
    /// <inheritdoc/>
    protected override void OnUpdate(float factor, bool isFinished) =>
        value = Quaternion.Euler(Vector3.LerpUnclamped(from, to, factor));
}
