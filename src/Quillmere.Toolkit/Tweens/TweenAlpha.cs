namespace Quillmere.Toolkit.Tweens;

/// <summary>Fades the widget or panel on its object between two alphas.</summary>
public sealed class TweenAlpha : UITweener
{
    /// <summary>Alpha at the start.</summary>
    public float from = 1f;

    /// <summary>Alpha at the end.</summary>
    public float to = 1f;

    private UIWidget? widget;
    private UIPanel? panel;
    private bool cached;

    /// <summary>The alpha now.</summary>
    public float value
    {
        get
        {
            Cache();
            return widget is not null ? widget.alpha : panel is not null ? panel.alpha : 0f;
        }
        set
        {
            Cache();
            if (widget is not null)
            {
                widget.alpha = value;
            }
            else if (panel is not null)
            {
                panel.alpha = value;
            }
        }
    }

    /// <summary>Starts a fade of an object's widget or panel to an alpha from its current one.</summary>
    public static TweenAlpha Begin(GameObject target, float duration, float alpha)
    {
        var tween = OnObject<TweenAlpha>(target);
        tween.from = tween.value;
        tween.to = alpha;
        tween.RunOnce(duration);
        return tween;
    }

    /// <inheritdoc/>
    protected override void OnUpdate(float factor, bool isFinished) => value = Mathf.LerpUnclamped(from, to, factor);

    private void Cache()
    {
        if (!cached)
        {
            cached = true;
            // a panel's object fades the whole panel; otherwise the widget on it
            panel = GetComponent<UIPanel>();
            widget = panel is null ? GetComponent<UIWidget>() : null;
        }
    }
}
