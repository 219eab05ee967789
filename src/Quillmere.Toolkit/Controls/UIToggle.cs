namespace Quillmere.Toolkit.Controls;

/// <summary>
/// A check box; toggles with the same non-zero <see cref="group"/> are radio buttons (one ticked). A change
/// calls <see cref="functionName"/>(bool) on <see cref="eventReceiver"/> and runs <see cref="onChange"/>,
/// with <see cref="current"/> set to the reporting toggle.
/// </summary>
public sealed class UIToggle : MonoBehaviour
{
    /// <summary>Radio group; 0 for a free check box.</summary>
    public int group;

    /// <summary>The check mark, shown while ticked.</summary>
    public UIWidget? activeSprite;

    /// <summary>Ticked when the scene starts.</summary>
    public bool startsActive;

    /// <summary>A radio button of a group may be unticked by clicking it, leaving none ticked.</summary>
    public bool optionCanBeNone;

    /// <summary>The object told about changes.</summary>
    public GameObject? eventReceiver;

    /// <summary>The handler called on the receiver with the new state.</summary>
    public string functionName = "OnActivate";

    /// <summary>Called after each change, while <see cref="current"/> is this toggle.</summary>
    public readonly List<EventDelegate> onChange = new();

    [ThreadStatic] private static UIToggle? currentToggle;
    private bool ticked;
    private bool started;

    /// <summary>The toggle that is reporting a change now.</summary>
    public static UIToggle? current => currentToggle;

    /// <summary>Ticked or not. In a group without <see cref="optionCanBeNone"/>, unticking is done by ticking another.</summary>
    public bool value
    {
        get => started ? ticked : startsActive;
        set
        {
            if (!started)
            {
                startsActive = value;
                ticked = value;
                ShowState();
            }
            else if (group == 0 || value || optionCanBeNone)
            {
                Set(value);
            }
        }
    }

    /// <summary>Same as <see cref="value"/>.</summary>
    public bool isChecked
    {
        get => value;
        set => this.value = value;
    }

    /// <summary>The ticked toggle of a group in the current runtime, or null.</summary>
    public static UIToggle? GetActiveToggle(int group)
    {
        foreach (var toggle in ToolkitState.Current.toggles)
        {
            if (toggle.group == group && toggle.value)
            {
                return toggle;
            }
        }

        return null;
    }

    /// <inheritdoc/>
    public override void Awake()
    {
        UIButton.EnsureHitArea(gameObject);
        ticked = startsActive;
        ShowState();
    }

    /// <inheritdoc/>
    public override void OnEnable() => ToolkitState.Current.toggles.Add(this);

    /// <inheritdoc/>
    public override void OnDisable() => ToolkitState.Current.toggles.Remove(this);

    /// <inheritdoc/>
    public override void Start()
    {
        ticked = startsActive;
        started = true;
        ShowState();
    }

    /// <summary>Event from the event system: a click flips the state.</summary>
    public void OnClick()
    {
        if (enabled)
        {
            value = !value;
        }
    }

    /// <summary>Sets the state and reports a change; other toggles of the group untick first (and report).</summary>
    public void Set(bool state)
    {
        if (!started)
        {
            value = state;
            return;
        }

        if (ticked == state)
        {
            return;
        }

        if (state && group != 0)
        {
            var toggles = ToolkitState.Current.toggles;
            for (int i = 0; i < toggles.Count; i++)
            {
                var other = toggles[i];
                if (!ReferenceEquals(other, this) && other.group == group && other.ticked)
                {
                    other.Set(false);
                }
            }
        }

        ticked = state;
        ShowState();
        var previous = currentToggle;
        currentToggle = this;
        try
        {
            EventDelegate.Execute(onChange);
            UIEventSender.Send(eventReceiver, functionName, state);
        }
        finally
        {
            currentToggle = previous;
        }
    }

    private void ShowState()
    {
        if (activeSprite is not null)
        {
            activeSprite.alpha = (started ? ticked : startsActive) ? 1f : 0f;
        }
    }
}
