namespace Quillmere.Toolkit.Tweens;

/// <summary>Changes the width of the widget on its object between two sizes.</summary>
public sealed class TweenWidth : UITweener
{
    /// <summary>Width at the start.</summary>
    public int from = 100;

    /// <summary>Width at the end.</summary>
    public int to = 100;

    private UIWidget? widget;

    /// <summary>The widget's width now.</summary>
    public int value
    {
        get => (widget ??= GetComponent<UIWidget>()) is { } w ? w.width : 0;
        set
        {
            if ((widget ??= GetComponent<UIWidget>()) is { } w)
            {
                w.width = Math.Max(0, value);
            }
        }
    }

    /// <inheritdoc/>
    protected override void OnUpdate(float factor, bool isFinished) => value = (int)MathF.Round(Mathf.LerpUnclamped(from, to, factor));
}
