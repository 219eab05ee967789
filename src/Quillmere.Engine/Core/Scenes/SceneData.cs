namespace Quillmere.Engine;

/// <summary>A loaded scene: its name, its place in the catalog and its root objects in order.</summary>
internal sealed class SceneData(string name, int buildIndex, int handle)
{
    public string Name { get; } = name;
    public int BuildIndex { get; } = buildIndex;
    public int Handle { get; } = handle;
    public bool IsLoaded { get; set; } = true;
    public readonly List<GameObject> roots = new();
}
