namespace Quillmere.Toolkit.Controls;

/// <summary>Calls a handler by name on a target object when its widget is clicked or pressed; the target can change at run time.</summary>
public sealed class UIButtonMessage : MonoBehaviour
{
    /// <summary>The event that sends the message.</summary>
    public enum Trigger
    {
        /// <summary>A click.</summary>
        OnClick,
        /// <summary>The mouse comes over the widget.</summary>
        OnMouseOver,
        /// <summary>The mouse leaves the widget.</summary>
        OnMouseOut,
        /// <summary>A press starts.</summary>
        OnPress,
        /// <summary>A press ends.</summary>
        OnRelease,
        /// <summary>A double click.</summary>
        OnDoubleClick,
    }

    /// <summary>The object that receives the message; this object when not set.</summary>
    public GameObject? target;

    /// <summary>The handler name; it is called with this button's object, or without arguments.</summary>
    public string? functionName;

    /// <summary>When the message is sent.</summary>
    public Trigger trigger = Trigger.OnClick;

    /// <summary>Also sends the message to the target's active descendants.</summary>
    public bool includeChildren;

    /// <inheritdoc/>
    public override void Awake() => UIButton.EnsureHitArea(gameObject);

    /// <inheritdoc/>
    public override void Start()
    {
        if (!string.IsNullOrEmpty(functionName) && !includeChildren)
        {
            Prepare(target is not null && target ? target : gameObject, functionName);
        }
    }

    /// <summary>Resolves now what a button message to <paramref name="receiver"/>'s <paramref name="handler"/> calls, so the
    /// first press in play compiles nothing; for a target and handler bound later (a dialog's button).</summary>
    public static void Prepare(GameObject? receiver, string? handler) => UIEventSender.Prepare<GameObject>(receiver, handler);

    /// <summary>Event from the event system.</summary>
    public void OnHover(bool isOver)
    {
        if (enabled && ((isOver && trigger == Trigger.OnMouseOver) || (!isOver && trigger == Trigger.OnMouseOut)))
        {
            Send();
        }
    }

    /// <summary>Event from the event system.</summary>
    public void OnPress(bool isPressed)
    {
        if (enabled && ((isPressed && trigger == Trigger.OnPress) || (!isPressed && trigger == Trigger.OnRelease)))
        {
            Send();
        }
    }

    /// <summary>Event from the event system.</summary>
    public void OnClick()
    {
        if (enabled && trigger == Trigger.OnClick && IsButtonEnabled())
        {
            Send();
        }
    }

    /// <summary>Event from the event system.</summary>
    public void OnDoubleClick()
    {
        if (enabled && trigger == Trigger.OnDoubleClick)
        {
            Send();
        }
    }

    /// <summary>Sends the message now.</summary>
    public void Send()
    {
        if (string.IsNullOrEmpty(functionName))
        {
            return;
        }

        var receiver = target is not null && target ? target : gameObject;
        if (!includeChildren)
        {
            UIEventSender.Send(receiver, functionName, gameObject);
            return;
        }

        foreach (var t in receiver.GetComponentsInChildren<Transform>())
        {
            UIEventSender.Send(t.gameObject, functionName, gameObject);
        }
    }

    private bool IsButtonEnabled() => GetComponent<UIButton>() is not { isEnabled: false };
}
