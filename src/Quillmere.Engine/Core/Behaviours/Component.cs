namespace Quillmere.Engine;

/// <summary>A part of a game object; everything that behaves or is drawn is a component.</summary>
public class Component : Object
{
    /// <summary>The object the component belongs to; set by AddComponent before anything else runs.</summary>
    internal GameObject? owner;

    /// <summary>OnEngineAttach has been called.</summary>
    internal bool engineAttached;

    /// <summary>OnEngineEnable has been called and OnEngineDisable not since.</summary>
    internal bool engineLive;

    /// <summary>Destroy of this component has been requested for the end of the frame.</summary>
    internal bool destroyRequested;

    /// <summary>The component's destruction is under way.</summary>
    internal bool isDying;

    /// <summary>The game object this component is attached to.</summary>
    public GameObject gameObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a game object; create components with AddComponent.");

    /// <summary>The transform of the game object.</summary>
    public Transform transform => gameObject.transform;

    /// <summary>The tag of the game object.</summary>
    public string tag
    {
        get => gameObject.tag;
        set => gameObject.tag = value;
    }

    /// <summary>The name of the game object.</summary>
    public override string name
    {
        get => owner?.name ?? base.name;
        set
        {
            if (owner is null)
            {
                base.name = value;
            }
            else
            {
                owner.name = value;
            }
        }
    }

    /// <summary>True when the game object's tag is <paramref name="tag"/>.</summary>
    public bool CompareTag(string tag) => gameObject.CompareTag(tag);

    /// <summary>The first component of the type on the same object, or null.</summary>
    public T? GetComponent<T>() => gameObject.GetComponent<T>();

    /// <summary>The first component of the type on the same object, or null.</summary>
    public Component? GetComponent(Type type) => gameObject.GetComponent(type);

    /// <summary>Finds a component of the type on the same object; true when there is one.</summary>
    public bool TryGetComponent<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? component) =>
        gameObject.TryGetComponent(out component);

    /// <summary>All components of the type on the same object.</summary>
    public T[] GetComponents<T>() => gameObject.GetComponents<T>();

    /// <summary>Fills the list with the components of the type on the same object.</summary>
    public void GetComponents<T>(List<T> results) => gameObject.GetComponents(results);

    /// <summary>The first component of the type on the object or its descendants, or null.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) => gameObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>All components of the type on the object and its descendants.</summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) => gameObject.GetComponentsInChildren<T>(includeInactive);

    /// <summary>Fills the list with the components of the type on the object and its descendants.</summary>
    public void GetComponentsInChildren<T>(bool includeInactive, List<T> results) => gameObject.GetComponentsInChildren(includeInactive, results);

    /// <summary>The first component of the type on the object or its ancestors, or null.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) => gameObject.GetComponentInParent<T>(includeInactive);

    /// <summary>All components of the type on the object and its ancestors.</summary>
    public T[] GetComponentsInParent<T>(bool includeInactive = false) => gameObject.GetComponentsInParent<T>(includeInactive);

    /// <summary>Calls the method on every behaviour of the game object that has one.</summary>
    public void SendMessage(string methodName, SendMessageOptions options = SendMessageOptions.DontRequireReceiver) =>
        gameObject.SendMessage(methodName, options);

    /// <summary>Calls the method with one argument on every behaviour of the game object that has one.</summary>
    public void SendMessage(string methodName, object? value, SendMessageOptions options = SendMessageOptions.DontRequireReceiver) =>
        gameObject.SendMessage(methodName, value, options);

    /// <summary>Sends the message to the game object and its active descendants.</summary>
    public void BroadcastMessage(string methodName, SendMessageOptions options = SendMessageOptions.DontRequireReceiver) =>
        gameObject.BroadcastMessage(methodName, options);

    /// <summary>Sends the message with one argument to the game object and its active descendants.</summary>
    public void BroadcastMessage(string methodName, object? value, SendMessageOptions options = SendMessageOptions.DontRequireReceiver) =>
        gameObject.BroadcastMessage(methodName, value, options);

    /// <summary>Sends the message to the game object and each of its ancestors.</summary>
    public void SendMessageUpwards(string methodName, SendMessageOptions options = SendMessageOptions.DontRequireReceiver) =>
        gameObject.SendMessageUpwards(methodName, options);

    /// <summary>Sends the message with one argument to the game object and each of its ancestors.</summary>
    public void SendMessageUpwards(string methodName, object? value, SendMessageOptions options = SendMessageOptions.DontRequireReceiver) =>
        gameObject.SendMessageUpwards(methodName, value, options);

    /// <summary>All components of the type on the same object.</summary>
    public Component[] GetComponents(Type type) => gameObject.GetComponents(type);

    /// <summary>The first component of the type on the object or its descendants, or null.</summary>
    public Component? GetComponentInChildren(Type type, bool includeInactive = false) => gameObject.GetComponentInChildren(type, includeInactive);

    /// <summary>The first component of the type on the object or its ancestors, or null.</summary>
    public Component? GetComponentInParent(Type type, bool includeInactive = false) => gameObject.GetComponentInParent(type, includeInactive);

    /// <summary>Whether the component counts as switched on by itself; components with their own enabled flag override this.</summary>
    internal virtual bool EngineEnabledSelf => true;

    /// <summary>Whether the component should be live now: on an active object, enabled, not being destroyed.</summary>
    internal bool WantsEngineLive => owner is not null && !isDying && !isDestroyed && EngineEnabledSelf && owner.activeInHierarchy;

    /// <summary>Called once the component belongs to a live (non-dormant) object, before any Awake.</summary>
    internal virtual void OnEngineAttach()
    {
    }

    /// <summary>Called when the component becomes live: its object is active in the hierarchy and it is enabled.</summary>
    internal virtual void OnEngineEnable()
    {
    }

    /// <summary>Called when the component stops being live.</summary>
    internal virtual void OnEngineDisable()
    {
    }

    /// <summary>Called when the component is removed: Destroy at the end of the frame, or scene unload.</summary>
    internal virtual void OnEngineDestroy()
    {
    }

    /// <summary>Called when the component's transform, or one of its ancestors, gets a new parent.</summary>
    internal virtual void OnEngineParentChanged()
    {
    }

    /// <summary>Components with their own enabled flag call this when it changes, so the engine delivers OnEngineEnable/Disable.</summary>
    internal void RefreshEngineLive() => owner?.runtime?.RefreshComponent(this);
}
