namespace Quillmere.Engine;

public sealed partial class GameObject
{
    /// <summary>The active object with this name (or path "Parent/Child") in the loaded scenes, or null.</summary>
    public static GameObject? Find(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return EngineRuntime.Current.FindObjectByName(name);
    }

    /// <summary>The first active object with the tag, or null.</summary>
    public static GameObject? FindWithTag(string tag) => FindGameObjectWithTag(tag);

    /// <summary>The first active object with the tag, or null.</summary>
    public static GameObject? FindGameObjectWithTag(string tag)
    {
        ArgumentException.ThrowIfNullOrEmpty(tag);
        return EngineRuntime.Current.FindObjectByTag(tag);
    }

    /// <summary>All active objects with the tag, in scene order.</summary>
    public static GameObject[] FindGameObjectsWithTag(string tag)
    {
        ArgumentException.ThrowIfNullOrEmpty(tag);
        var found = new List<GameObject>();
        EngineRuntime.Current.CollectObjectsByTag(tag, found);
        return found.ToArray();
    }
}
