namespace Quillmere.Engine.Content;

/// <summary>The objects of one content file (a scene, or one prefab instance), where "Root/Child" paths resolve.</summary>
internal sealed class FileScope
{
    public FileScope(string file) => File = file;

    /// <summary>The file's path relative to the content folder.</summary>
    public string File { get; }

    private readonly Dictionary<GameObject, Dictionary<string, List<GameObject>>> childIndex = new();
    private Dictionary<string, List<GameObject>>? rootIndex;

    // names as the file wrote them, taken when a prefab's tree is complete: the scene that places the prefab may
    // rename its objects or add children, but the prefab's own references still mean what the prefab file says
    private Dictionary<GameObject, string>? frozenNames;

    /// <summary>The file's top-level objects in order.</summary>
    public List<GameObject> Roots { get; } = new();

    /// <summary>Keeps the names of every object now in the tree for this file's paths, whatever happens to them later.</summary>
    public void Freeze()
    {
        frozenNames = new Dictionary<GameObject, string>();
        foreach (var root in Roots)
        {
            Remember(root);
        }
    }

    /// <summary>The object at the path; on failure <paramref name="problem"/> says which part is missing or ambiguous.</summary>
    public GameObject? Find(string path, out string? problem)
    {
        problem = null;
        var parts = path.Split('/');
        if (Array.Exists(parts, part => part.Length == 0))
        {
            problem = $"the path \"{path}\" has an empty part; write object names separated by single \"/\"";
            return null;
        }
        var current = Pick(Index(null), parts[0], path, null, ref problem);
        for (var index = 1; current is not null && index < parts.Length; index++)
        {
            current = Pick(Index(current), parts[index], path, current, ref problem);
        }
        return current;
    }

    // paths resolve once the whole file is built, so each object's children are indexed by name once: a level
    // with hundreds of objects under one parent would otherwise scan them for every reference
    private Dictionary<string, List<GameObject>> Index(GameObject? parent)
    {
        if (parent is null ? rootIndex is { } roots : childIndex.TryGetValue(parent, out roots))
        {
            return roots!;
        }
        var index = new Dictionary<string, List<GameObject>>(StringComparer.Ordinal);
        foreach (var candidate in parent is null ? Roots : Children(parent))
        {
            // objects the placing scene added to a prefab are not part of the prefab's file
            var name = frozenNames is null ? candidate.name : frozenNames.GetValueOrDefault(candidate);
            if (name is null)
            {
                continue;
            }
            if (!index.TryGetValue(name, out var named))
            {
                index[name] = named = new List<GameObject>(1);
            }
            named.Add(candidate);
        }
        if (parent is null)
        {
            rootIndex = index;
        }
        else
        {
            childIndex[parent] = index;
        }
        return index;
    }

    private GameObject? Pick(Dictionary<string, List<GameObject>> index, string name, string path, GameObject? parent, ref string? problem)
    {
        var count = index.TryGetValue(name, out var named) ? named.Count : 0;
        if (count == 1)
        {
            return named![0];
        }
        var parentName = parent is null ? null : frozenNames?.GetValueOrDefault(parent) ?? parent.name;
        problem = Describe(name, path, parentName, parent is null, count);
        return null;
    }

    private void Remember(GameObject node)
    {
        frozenNames![node] = node.name;
        foreach (var child in Children(node))
        {
            Remember(child);
        }
    }

    /// <summary>The object at a path relative to <paramref name="start"/> ("Model/Shell").</summary>
    public static GameObject? FindBelow(GameObject start, string relativePath, out string? problem)
    {
        problem = null;
        var current = start;
        foreach (var part in relativePath.Split('/'))
        {
            if (part.Length == 0)
            {
                problem = $"the path \"{relativePath}\" has an empty part; write object names separated by single \"/\"";
                return null;
            }
            current = Single(Children(current), part, relativePath, current, ref problem);
            if (current is null)
            {
                return null;
            }
        }
        return current;
    }

    private static List<GameObject> Children(GameObject parent)
    {
        var children = new List<GameObject>(parent.transform.childCount);
        for (var index = 0; index < parent.transform.childCount; index++)
        {
            children.Add(parent.transform.GetChild(index).gameObject);
        }
        return children;
    }

    private static GameObject? Single(List<GameObject> candidates, string name, string path, GameObject parent, ref string? problem)
    {
        GameObject? found = null;
        var count = 0;
        foreach (var candidate in candidates)
        {
            if (candidate.name == name)
            {
                found ??= candidate;
                count++;
            }
        }
        if (count == 1)
        {
            return found;
        }
        problem = Describe(name, path, parent.name, false, count);
        return null;
    }

    private static string Describe(string name, string path, string? parentName, bool atTop, int count)
    {
        var under = atTop ? "at the top of the file" : $"under \"{parentName}\"";
        return count == 0
            ? $"no object \"{path}\": there is no \"{name}\" {under}"
            : $"the path \"{path}\" is ambiguous: {count} objects are named \"{name}\" {under}; give them distinct names";
    }
}
