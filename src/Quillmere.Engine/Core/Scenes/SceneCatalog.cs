namespace Quillmere.Engine;

/// <summary>The scenes the runtime can load, gathered from its sources; the build index is the position in this list.</summary>
public sealed class SceneCatalog
{
    private readonly List<ISceneSource> sources = new();
    private readonly CodeSceneSource codeScenes = new();

    internal SceneCatalog()
    {
        sources.Add(codeScenes);
    }

    /// <summary>Registers a source of scenes; its scenes follow those already known.</summary>
    public void AddSource(ISceneSource source)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (!sources.Contains(source))
        {
            sources.Add(source);
        }
    }

    /// <summary>Adds a scene built by code; <paramref name="build"/> creates its objects with the new scene active.</summary>
    public void Add(string sceneName, Action build) => codeScenes.Add(sceneName, build);

    /// <summary>All scene names in catalog order.</summary>
    public IReadOnlyList<string> SceneNames
    {
        get
        {
            var names = new List<string>();
            foreach (var source in sources)
            {
                foreach (var sceneName in source.SceneNames)
                {
                    if (!names.Contains(sceneName))
                    {
                        names.Add(sceneName);
                    }
                }
            }
            return names;
        }
    }

    /// <summary>The number of scenes in the catalog.</summary>
    public int Count => SceneNames.Count;

    /// <summary>True when a scene of that name can be loaded.</summary>
    public bool Contains(string sceneName) => FindSource(sceneName) is not null;

    internal int BuildIndexOf(string sceneName)
    {
        var names = SceneNames;
        for (var i = 0; i < names.Count; i++)
        {
            if (names[i] == sceneName)
            {
                return i;
            }
        }
        return -1;
    }

    internal string NameAt(int buildIndex)
    {
        var names = SceneNames;
        if ((uint)buildIndex >= (uint)names.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex,
                $"There is no scene with build index {buildIndex}; the catalog has {names.Count} scenes: {Describe(names)}.");
        }
        return names[buildIndex];
    }

    internal ISceneSource Resolve(string sceneName) => FindSource(sceneName) ?? throw new ArgumentException(
        $"Scene \"{sceneName}\" does not exist. The scenes are: {Describe(SceneNames)}. Add content/Scenes/{sceneName}.scene.json or register the scene with the runtime's scene catalog.",
        nameof(sceneName));

    private ISceneSource? FindSource(string sceneName)
    {
        foreach (var source in sources)
        {
            foreach (var candidate in source.SceneNames)
            {
                if (candidate == sceneName)
                {
                    return source;
                }
            }
        }
        return null;
    }

    private static string Describe(IReadOnlyList<string> names) => names.Count == 0 ? "(none)" : string.Join(", ", names);
}
