namespace Quillmere.Toolkit.Events;

/// <summary>A callback of a widget or tween: a delegate, or a handler name on a target object.</summary>
public sealed class EventDelegate
{
    private readonly Action? callback;

    /// <summary>Calls <paramref name="callback"/>.</summary>
    public EventDelegate(Action callback) => this.callback = callback;

    /// <summary>Calls the handler <paramref name="methodName"/> on every behaviour of <paramref name="target"/>'s object.</summary>
    public EventDelegate(MonoBehaviour target, string methodName)
    {
        this.target = target;
        this.methodName = methodName;
    }

    /// <summary>The behaviour whose object receives the named handler, when not a delegate.</summary>
    public MonoBehaviour? target { get; }

    /// <summary>The handler name, when not a delegate.</summary>
    public string? methodName { get; }

    /// <summary>Runs the callback.</summary>
    public void Execute()
    {
        if (callback is not null)
        {
            callback();
        }
        else if (target is not null && target)
        {
            UIEventSender.Send(target.gameObject, methodName);
        }
    }

    /// <summary>Runs every callback of a list, in order; callbacks may change the list while it runs.</summary>
    public static void Execute(List<EventDelegate> list)
    {
        for (int i = 0; i < list.Count; i++)
        {
            var entry = list[i];
            entry.Execute();
        }
    }

    /// <summary>Adds a callback to the list.</summary>
    public static EventDelegate Add(List<EventDelegate> list, Action callback)
    {
        var entry = new EventDelegate(callback);
        list.Add(entry);
        return entry;
    }

    /// <summary>Replaces all callbacks of the list with one.</summary>
    public static EventDelegate Set(List<EventDelegate> list, Action callback)
    {
        list.Clear();
        return Add(list, callback);
    }

    /// <summary>Removes the entries that call <paramref name="callback"/>.</summary>
    public static bool Remove(List<EventDelegate> list, Action callback) => list.RemoveAll(e => e.callback == callback) > 0;
}
