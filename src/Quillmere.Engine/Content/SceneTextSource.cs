namespace Quillmere.Engine.Content;

/// <summary>
/// Scenes written as JSON text in code, in the scene file format: short fixtures for tests and tools
/// (<c>runtime.scenes.AddSource(new SceneTextSource().Add("Menu", json))</c>). Prefabs and resources come from a library.
/// </summary>
public sealed class SceneTextSource : ISceneSource
{
    private readonly ResourceLibrary? library;
    private readonly List<string> names = new();
    private readonly Dictionary<string, string> texts = new(StringComparer.Ordinal);

    /// <summary>Scenes whose prefabs and resources come from <paramref name="library"/>, or from the game's content folder when null.</summary>
    public SceneTextSource(ResourceLibrary? library = null) => this.library = library;

    /// <inheritdoc/>
    public IReadOnlyList<string> SceneNames => names;

    /// <summary>Adds (or replaces) the scene <paramref name="sceneName"/> with the JSON text of a scene file.</summary>
    public SceneTextSource Add(string sceneName, string json)
    {
        ArgumentException.ThrowIfNullOrEmpty(sceneName);
        ArgumentNullException.ThrowIfNull(json);
        if (!texts.ContainsKey(sceneName))
        {
            names.Add(sceneName);
        }
        texts[sceneName] = json;
        return this;
    }

    /// <inheritdoc/>
    public IReadOnlyList<GameObject> BuildScene(string sceneName)
    {
        var label = $"scene text \"{sceneName}\"";
        var root = ContentJson.Parse(texts[sceneName], label);
        return new ObjectTreeBuilder(library ?? ResourceLibrary.Default).BuildScene(label, root);
    }
}
