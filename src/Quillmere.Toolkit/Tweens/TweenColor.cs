namespace Quillmere.Toolkit.Tweens;

/// <summary>Tints the widget on its object between two colours.</summary>
public sealed class TweenColor : UITweener
{
    /// <summary>Colour at the start.</summary>
    public Color from = Color.white;

    /// <summary>Colour at the end.</summary>
    public Color to = Color.white;

    private UIWidget? widget;

    /// <summary>The widget's colour now.</summary>
    public Color value
    {
        get => (widget ??= GetComponent<UIWidget>()) is { } w ? w.color : Color.clear;
        set
        {
            if ((widget ??= GetComponent<UIWidget>()) is { } w)
            {
                w.color = value;
            }
        }
    }

    /// <summary>Starts a tint from the current colour to <paramref name="color"/>.</summary>
    public static TweenColor Begin(GameObject target, float duration, Color color)
    {
        var tween = OnObject<TweenColor>(target);
        tween.from = tween.value;
        tween.to = color;
        tween.RunOnce(duration);
        return tween;
    }

    /// <inheritdoc/>
    protected override void OnUpdate(float factor, bool isFinished) => value = Color.LerpUnclamped(from, to, factor);
}
