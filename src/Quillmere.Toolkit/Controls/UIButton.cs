namespace Quillmere.Toolkit.Controls;

/// <summary>
/// A button: tints its target widget for the normal, hover, pressed and disabled states (and can swap the
/// sprite while pressed), plays the click sound and runs <see cref="onClick"/> when clicked.
/// </summary>
public sealed class UIButton : MonoBehaviour
{
    private AudioClip? stockClick;

    /// <summary>The object whose widget is tinted; this object when not set.</summary>
    public GameObject? tweenTarget;

    /// <summary>Tint while the mouse is over the button.</summary>
    public Color hover = new(0.88f, 0.92f, 1f, 1f);

    /// <summary>Tint while pressed (darker).</summary>
    public Color pressed = new(0.72f, 0.74f, 0.80f, 1f);

    /// <summary>Tint while disabled.</summary>
    public Color disabledColor = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>Seconds of real time a tint change takes.</summary>
    public float duration = 0.12f;

    /// <summary>Sprite shown while pressed (the pressed picture sits lower); none keeps the normal one.</summary>
    public string? pressedSprite;

    /// <summary>The click sound; the generated "Sounds/Click" when not set.</summary>
    public AudioClip? clickSound;

    /// <summary>Plays the click sound on click.</summary>
    public bool playClickSound = true;

    /// <summary>Volume of the click sound.</summary>
    public float clickVolume = 0.8f;

    /// <summary>Called when the button is clicked.</summary>
    public readonly List<EventDelegate> onClick = new();

    [ThreadStatic] private static UIButton? currentButton;
    private UIWidget? widget;
    private Color normal;
    private Color from;
    private Color target;
    private float blend = 1f;
    private bool isOver;
    private bool isDown;
    private bool buttonEnabled = true;
    private string? normalSprite;
    private bool initialized;

    /// <summary>The button whose click callbacks are running.</summary>
    public static UIButton? current => currentButton;

    /// <summary>The tint of the normal state (the widget's colour when the button woke).</summary>
    public Color defaultColor
    {
        get
        {
            Initialize();
            return normal;
        }
        set
        {
            Initialize();
            normal = value;
            Refresh(true);
        }
    }

    /// <summary>Whether the button reacts; a disabled button is tinted grey and lets input through.</summary>
    public bool isEnabled
    {
        get => buttonEnabled && enabled;
        set
        {
            buttonEnabled = value;
            var area = GetComponent<UIWidget>();
            if (area is not null)
            {
                area.raycastTarget = value;
            }

            // switching a button on or off is a state, not a touch: it shows at once
            Refresh(true);
        }
    }

    /// <summary>Makes the widget on an object an input area; a control without a widget gets an invisible one.</summary>
    internal static void EnsureHitArea(GameObject owner)
    {
        var area = owner.GetComponent<UIWidget>();
        if (area is null)
        {
            area = owner.AddComponent<UIWidget>();
        }

        area.raycastTarget = true;
    }

    /// <inheritdoc/>
    public override void Awake()
    {
        EnsureHitArea(gameObject);
        Initialize();
        // the stock click is made (synthesised) the first time it is asked for; asked for here, a press in play makes nothing
        if (playClickSound && clickSound is null)
        {
            stockClick = Resources.Load<AudioClip>("Sounds/Click");
        }
        if (playClickSound)
        {
            UISound.Prepare();
        }

        // the events a pointer sends a button are resolved with the scene, not at the first hover, press or click in play
        UIEventSender.Prepare<bool>(gameObject, "OnHover");
        UIEventSender.Prepare<bool>(gameObject, "OnPress");
        UIEventSender.Prepare(gameObject, "OnClick");
    }

    /// <inheritdoc/>
    public override void OnDisable()
    {
        isOver = false;
        isDown = false;
        if (widget is not null)
        {
            widget.color = normal;
        }
    }

    /// <inheritdoc/>
    public override void Update()
    {
        if (blend >= 1f || widget is null)
        {
            return;
        }

        blend = duration > 0f ? Mathf.Clamp01(blend + Time.unscaledDeltaTime / duration) : 1f;
        widget.color = Color.Lerp(from, target, blend);
    }

    /// <summary>Event from the event system.</summary>
    public void OnHover(bool over)
    {
        isOver = over;
        Refresh(false);
    }

    /// <summary>Event from the event system.</summary>
    public void OnPress(bool down)
    {
        isDown = down && isEnabled;
        if (!string.IsNullOrEmpty(pressedSprite) && widget is UISprite sprite)
        {
            sprite.spriteName = isDown ? pressedSprite : normalSprite;
        }

        Refresh(isDown);
    }

    /// <summary>Event from the event system.</summary>
    public void OnClick()
    {
        if (!isEnabled)
        {
            return;
        }

        if (playClickSound)
        {
            UISound.Play(clickSound ?? (stockClick ??= Resources.Load<AudioClip>("Sounds/Click")), clickVolume);
        }

        var previous = currentButton;
        currentButton = this;
        try
        {
            EventDelegate.Execute(onClick);
        }
        finally
        {
            currentButton = previous;
        }
    }

    private void Initialize()
    {
        if (initialized)
        {
            return;
        }

        initialized = true;
        widget = (tweenTarget ?? gameObject).GetComponent<UIWidget>();
        normal = widget?.color ?? Color.white;
        from = target = normal;
        if (widget is UISprite sprite)
        {
            normalSprite = sprite.spriteName;
        }
    }

    private void Refresh(bool instant)
    {
        Initialize();
        if (widget is null)
        {
            return;
        }

        var wanted = !isEnabled ? disabledColor : isDown ? pressed : isOver ? hover : Color.white;
        wanted = new Color(normal.r * wanted.r, normal.g * wanted.g, normal.b * wanted.b, normal.a * wanted.a);
        from = widget.color;
        target = wanted;
        blend = instant ? 1f : 0f;
        if (instant)
        {
            widget.color = wanted;
        }
    }
}
