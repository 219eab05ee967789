namespace Quillmere.Toolkit.Controls;

/// <summary>
/// A bar showing a value 0…1 by filling its foreground widget (a filled sprite's fill amount, or the
/// widget's width or height) and moving an optional thumb. A change calls <see cref="functionName"/>(float)
/// on <see cref="eventReceiver"/> and runs <see cref="onChange"/>.
/// </summary>
public class UIProgressBar : MonoBehaviour
{
    /// <summary>The direction the bar fills.</summary>
    public enum FillDirection
    {
        /// <summary>From left to right.</summary>
        LeftToRight,
        /// <summary>From right to left.</summary>
        RightToLeft,
        /// <summary>From bottom to top.</summary>
        BottomToTop,
        /// <summary>From top to bottom.</summary>
        TopToBottom,
    }

    /// <summary>The widget that shows the filled part.</summary>
    public UIWidget? foregroundWidget;

    /// <summary>The widget of the whole bar (its size is the full length).</summary>
    public UIWidget? backgroundWidget;

    /// <summary>A thumb moved to the end of the fill.</summary>
    public Transform? thumb;

    /// <summary>The fill direction.</summary>
    public FillDirection fillDirection = FillDirection.LeftToRight;

    /// <summary>Number of distinct values (0 or 1: continuous).</summary>
    public int numberOfSteps;

    /// <summary>The object told about changes.</summary>
    public GameObject? eventReceiver;

    /// <summary>The handler called on the receiver with the new value.</summary>
    public string functionName = "OnSliderChange";

    /// <summary>Called after each change, while <see cref="current"/> is this bar.</summary>
    public readonly List<EventDelegate> onChange = new();

    [ThreadStatic] private static UIProgressBar? currentBar;
    private float barValue = 1f;
    private bool awake;
    private int fullLength = -1;

    /// <summary>The bar that is reporting a change now.</summary>
    public static UIProgressBar? current => currentBar;

    /// <summary>The value, 0…1 (rounded to the steps when there are steps).</summary>
    public float value
    {
        get => barValue;
        set
        {
            float clamped = Snap(Mathf.Clamp01(value));
            if (!awake)
            {
                barValue = clamped;
                return;
            }

            if (barValue == clamped)
            {
                return;
            }

            barValue = clamped;
            ForceUpdate();
            Notify();
        }
    }

    /// <summary>Same as <see cref="value"/>.</summary>
    public float sliderValue
    {
        get => value;
        set => this.value = value;
    }

    /// <inheritdoc/>
    public override void Awake()
    {
        awake = true;
        backgroundWidget ??= GetComponent<UIWidget>();
        ForceUpdate();
    }

    /// <summary>Brings the foreground and thumb in line with the value.</summary>
    public void ForceUpdate()
    {
        bool horizontal = fillDirection is FillDirection.LeftToRight or FillDirection.RightToLeft;
        bool inverted = fillDirection is FillDirection.RightToLeft or FillDirection.TopToBottom;
        if (foregroundWidget is UISprite { type: UISprite.Type.Filled } filled)
        {
            filled.fillDirection = horizontal ? UISprite.FillDirection.Horizontal : UISprite.FillDirection.Vertical;
            filled.invert = inverted;
            filled.fillAmount = barValue;
        }
        else if (foregroundWidget is not null)
        {
            if (fullLength < 0)
            {
                fullLength = horizontal ? foregroundWidget.width : foregroundWidget.height;
            }

            int length = (int)MathF.Round(fullLength * barValue);
            if (horizontal)
            {
                foregroundWidget.width = length;
            }
            else
            {
                foregroundWidget.height = length;
            }

            // an empty bar hides its foreground rather than drawing a squashed cap
            foregroundWidget.enabled = length > 0;
        }

        if (thumb is not null && backgroundWidget is not null)
        {
            var corners = backgroundWidget.localCorners;
            float t = inverted ? 1f - barValue : barValue;
            var local = horizontal
                ? new Vector3(Mathf.Lerp(corners.x, corners.z, t), (corners.y + corners.w) * 0.5f, 0f)
                : new Vector3((corners.x + corners.z) * 0.5f, Mathf.Lerp(corners.y, corners.w, t), 0f);
            var world = backgroundWidget.transform.TransformPoint(local);
            var position = thumb.position;
            thumb.position = new Vector3(world.x, world.y, position.z);
        }
    }

    /// <summary>The value for a screen point on the bar (pixels from the bottom-left).</summary>
    protected float ValueAt(Vector2 screenPosition)
    {
        var bar = backgroundWidget ?? foregroundWidget;
        var root = bar is null ? null : UIRoot.For(bar.transform);
        if (bar is null || root is null)
        {
            return barValue;
        }

        var point = root.screen.ScreenToInterface(screenPosition);
        var local = bar.ToInterface().Inverse().Apply(point.x, point.y);
        var corners = bar.localCorners;
        bool horizontal = fillDirection is FillDirection.LeftToRight or FillDirection.RightToLeft;
        float t = horizontal
            ? (local.x - corners.x) / Math.Max(1e-5f, corners.z - corners.x)
            : (local.y - corners.y) / Math.Max(1e-5f, corners.w - corners.y);
        t = Mathf.Clamp01(t);
        return fillDirection is FillDirection.RightToLeft or FillDirection.TopToBottom ? 1f - t : t;
    }

    private float Snap(float v) => numberOfSteps > 1 ? MathF.Round(v * (numberOfSteps - 1)) / (numberOfSteps - 1) : v;

    private void Notify()
    {
        var previous = currentBar;
        currentBar = this;
        try
        {
            EventDelegate.Execute(onChange);
            UIEventSender.Send(eventReceiver, functionName, barValue);
        }
        finally
        {
            currentBar = previous;
        }
    }
}
