namespace Quillmere.Engine;

/// <summary>Scenes built by code: each name maps to an action that creates the scene's objects.</summary>
public sealed class CodeSceneSource : ISceneSource
{
    private readonly List<string> names = new();
    private readonly Dictionary<string, Action> builders = new(StringComparer.Ordinal);

    /// <inheritdoc/>
    public IReadOnlyList<string> SceneNames => names;

    /// <summary>Adds (or replaces) a scene; <paramref name="build"/> runs with the new scene active and creates its objects.</summary>
    public void Add(string sceneName, Action build)
    {
        ArgumentException.ThrowIfNullOrEmpty(sceneName);
        ArgumentNullException.ThrowIfNull(build);
        if (!builders.ContainsKey(sceneName))
        {
            names.Add(sceneName);
        }
        builders[sceneName] = build;
    }

    /// <inheritdoc/>
    public IReadOnlyList<GameObject> BuildScene(string sceneName)
    {
        builders[sceneName]();
        return [];
    }
}
