namespace Quillmere.Engine;

public partial class Object
{
    /// <summary>Removes a game object, component or asset at the end of the frame (or after a delay in game time).</summary>
    public static void Destroy(Object? target, float delaySeconds = 0f)
    {
        if (!IsAlive(target))
        {
            return;
        }
        var runtime = EngineRuntime.Current;
        if (delaySeconds > 0f)
        {
            runtime.ScheduleDelayedDestroy(target, delaySeconds);
        }
        else
        {
            runtime.RequestDestroy(target);
        }
    }

    /// <summary>Removes the object at once, with OnDisable and OnDestroy, instead of at the end of the frame.</summary>
    public static void DestroyImmediate(Object? target)
    {
        if (!IsAlive(target))
        {
            return;
        }
        var runtime = EngineRuntime.CurrentOrNull;
        if (runtime is null)
        {
            target.isDestroyed = true;
            return;
        }
        runtime.DestroyNow(target);
    }

    /// <summary>Keeps a root game object (or the root object of a component) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(Object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        EngineRuntime.Current.KeepAcrossLoads(target);
    }

    /// <summary>Copies a game object (with its children) or a component's game object into the active scene.</summary>
    public static T Instantiate<T>(T original) where T : Object =>
        (T)ObjectCloner.Instantiate(original, null, false, null, null);

    /// <summary>Copies the original into the active scene at a world position and rotation.</summary>
    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation) where T : Object =>
        (T)ObjectCloner.Instantiate(original, null, false, position, rotation);

    /// <summary>Copies the original as a child of <paramref name="parent"/>, at a world position and rotation.</summary>
    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent) where T : Object =>
        (T)ObjectCloner.Instantiate(original, parent, false, position, rotation);

    /// <summary>Copies the original as a child of <paramref name="parent"/>, keeping its local pose.</summary>
    public static T Instantiate<T>(T original, Transform? parent) where T : Object =>
        (T)ObjectCloner.Instantiate(original, parent, false, null, null);

    /// <summary>Copies the original as a child of <paramref name="parent"/>; with <paramref name="instantiateInWorldSpace"/> its world pose is kept.</summary>
    public static T Instantiate<T>(T original, Transform? parent, bool instantiateInWorldSpace) where T : Object =>
        (T)ObjectCloner.Instantiate(original, parent, instantiateInWorldSpace, null, null);

    /// <summary>The first live component of the type on an active object in the loaded scenes, or null.</summary>
    public static T? FindObjectOfType<T>() where T : Object => FindObjectOfType<T>(false);

    /// <summary>The first component of the type in the loaded scenes, or null; inactive objects count when asked.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive) where T : Object =>
        (T?)EngineRuntime.Current.FindFirstObject(typeof(T), includeInactive);

    /// <summary>The first component (or game object) of the given type in the loaded scenes, or null.</summary>
    public static Object? FindObjectOfType(Type type) => EngineRuntime.Current.FindFirstObject(type, false);

    /// <summary>All components of the type on active objects in the loaded scenes.</summary>
    public static T[] FindObjectsOfType<T>() where T : Object => FindObjectsOfType<T>(false);

    /// <summary>All components of the type in the loaded scenes; inactive objects count when asked.</summary>
    public static T[] FindObjectsOfType<T>(bool includeInactive) where T : Object
    {
        var found = new List<T>();
        EngineRuntime.Current.CollectObjects(includeInactive, found);
        return found.ToArray();
    }
}
