using System.Collections;

namespace Quillmere.Game.Services;

/// <summary>The game-wide broadcast of a runtime: observers register under a name, and a post of that name calls
/// the handler of the same name on every observer that still exists.</summary>
public class NotificationCenter : MonoBehaviour
{
    static NotificationCenter? defaultCenter
    {
        get => GameRuntimeState.Current.notificationCenter;
        set => GameRuntimeState.Current.notificationCenter = value;
    }

    /// <summary>The observers per notification name, in order of registration.</summary>
    public Dictionary<string, List<Component>> notifications = new(StringComparer.Ordinal);

    readonly List<Component> destroyedObservers = new();

    /// <summary>The default center, made on the first request (or after the last one was destroyed)
    /// on an object of its own that survives scene loads.</summary>
    public static NotificationCenter DefaultCenter
    {
        get
        {
            if (defaultCenter == null)
            {
                var holder = new GameObject("Default Notification Center");
                defaultCenter = holder.AddComponent<NotificationCenter>();
                DontDestroyOnLoad(holder);
            }
            return defaultCenter;
        }
    }

    public void AddObserver(Component observer, string name) => AddObserver(observer, name, null);

    /// <summary>Registers <paramref name="observer"/> for <paramref name="name"/>; the sender is not used.</summary>
    public void AddObserver(Component observer, string name, Component? sender)
    {
        if (string.IsNullOrEmpty(name))
        {
            Debug.Log("Null name specified for notification in AddObserver.");
            return;
        }
        if (!notifications.TryGetValue(name, out var observers))
        {
            observers = new List<Component>();
            notifications.Add(name, observers);
        }
        if (!observers.Contains(observer))
        {
            observers.Add(observer);
        }
    }

    public void PostNotification(Component aSender, string aName) => PostNotification(aSender, aName, null);

    public void PostNotification(Component aSender, string aName, IDictionary? aData) =>
        PostNotification(new Notification(aSender, aName, aData));

    /// <summary>Calls the notification's handler on each live observer of its name, in order, and
    /// drops the observers whose objects are gone.</summary>
    public void PostNotification(Notification aNotification)
    {
        if (string.IsNullOrEmpty(aNotification.name))
        {
            Debug.Log("Null name sent to PostNotification.");
            return;
        }
        if (!notifications.TryGetValue(aNotification.name, out var observers))
        {
            Debug.Log("Notify list not found in PostNotification.");
            return;
        }
        destroyedObservers.Clear();
        // a handler may register further observers; they hear from the next post on
        var count = observers.Count;
        for (var i = 0; i < count; i++)
        {
            var observer = observers[i];
            if (observer == null)
            {
                destroyedObservers.Add(observer!);
                continue;
            }
            NotificationHandlers.Deliver(observer, aNotification);
        }
        foreach (var gone in destroyedObservers)
        {
            observers.Remove(gone);
        }
        destroyedObservers.Clear();
    }

    public override void OnDestroy()
    {
        if (defaultCenter == this)
        {
            defaultCenter = null;
        }
    }
}
