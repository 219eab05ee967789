namespace Quillmere.Engine.Content;

/// <summary>The objects of one content file (a scene, or one prefab instance), where "Root/Child" paths resolve.</summary>
internal sealed class FileScope
{
    public FileScope(string file) => File = file;

    /// <summary>The file's path relative to the content folder.</summary>
    public string File { get; }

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
        var current = Single(Roots, parts[0], path, null, frozenNames, ref problem);
        for (var index = 1; current is not null && index < parts.Length; index++)
        {
            current = Single(Children(current), parts[index], path, current, frozenNames, ref problem);
        }
        return current;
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
            current = Single(Children(current), part, relativePath, current, null, ref problem);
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

    private static GameObject? Single(List<GameObject> candidates, string name, string path, GameObject? parent, Dictionary<GameObject, string>? names, ref string? problem)
    {
        GameObject? found = null;
        var count = 0;
        foreach (var candidate in candidates)
        {
            var known = names is null ? candidate.name : names.GetValueOrDefault(candidate);
            if (known == name)
            {
                found ??= candidate;
                count++;
            }
        }
        var parentName = parent is null ? null : names?.GetValueOrDefault(parent) ?? parent.name;
        var under = parent is null ? "at the top of the file" : $"under \"{parentName}\"";
        if (count == 0)
        {
            problem = $"no object \"{path}\": there is no \"{name}\" {under}";
            return null;
        }
        if (count > 1)
        {
            problem = $"the path \"{path}\" is ambiguous: {count} objects are named \"{name}\" {under}; give them distinct names";
            return null;
        }
        return found;
    }
}
