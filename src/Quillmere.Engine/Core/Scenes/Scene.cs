namespace Quillmere.Engine;

/// <summary>A handle to a loaded scene.</summary>
public readonly struct Scene : IEquatable<Scene>
{
    private readonly SceneData? data;

    internal Scene(SceneData? data) => this.data = data;

    internal SceneData? Data => data;

    /// <summary>The scene's name ("Level3"); empty for an invalid handle.</summary>
    public string name => data?.Name ?? "";

    /// <summary>The scene's position in the scene catalog, or -1 for scenes outside it.</summary>
    public int buildIndex => data?.BuildIndex ?? -1;

    /// <summary>True while the scene is loaded.</summary>
    public bool isLoaded => data?.IsLoaded ?? false;

    /// <summary>The number of root objects.</summary>
    public int rootCount => data?.roots.Count ?? 0;

    /// <summary>A number that identifies the loaded scene.</summary>
    public int handle => data?.Handle ?? 0;

    /// <summary>True when the handle refers to a scene.</summary>
    public bool IsValid() => data is not null;

    /// <summary>The root objects in order.</summary>
    public GameObject[] GetRootGameObjects() => data is null ? [] : data.roots.ToArray();

    /// <summary>Fills the list with the root objects in order.</summary>
    public void GetRootGameObjects(List<GameObject> rootGameObjects)
    {
        rootGameObjects.Clear();
        if (data is not null)
        {
            rootGameObjects.AddRange(data.roots);
        }
    }

    /// <summary>Same loaded scene.</summary>
    public bool Equals(Scene other) => ReferenceEquals(data, other.data);

    /// <summary>Same loaded scene.</summary>
    public override bool Equals(object? obj) => obj is Scene other && Equals(other);

    /// <summary>The handle.</summary>
    public override int GetHashCode() => handle;

    /// <summary>Same loaded scene.</summary>
    public static bool operator ==(Scene left, Scene right) => left.Equals(right);

    /// <summary>Different scenes.</summary>
    public static bool operator !=(Scene left, Scene right) => !left.Equals(right);

    /// <summary>The scene's name.</summary>
    public override string ToString() => name;
}
