namespace Quillmere.Engine.Content;

public sealed partial class ResourceLibrary
{
    private readonly Dictionary<string, PrefabSource?> prefabSources = new(StringComparer.Ordinal);

    /// <summary>The file that fixes the order of scenes (and so the first scene): one scene name per line.</summary>
    public const string SceneOrderFile = "Scenes/BuildOrder.txt";

    /// <summary>
    /// The names of the scene files ("Level0" for Scenes/Level0.scene.json): first those listed in
    /// Scenes/BuildOrder.txt, in its order, then the others with numbers in numeric order (Level2 before Level10).
    /// </summary>
    public IReadOnlyList<string> SceneNames()
    {
        var folder = Path.Combine(Directory, "Scenes");
        var files = new List<string>();
        if (System.IO.Directory.Exists(folder))
        {
            foreach (var file in System.IO.Directory.EnumerateFiles(folder, "*" + ResourceRegistry.SceneFileEnding))
            {
                files.Add(Path.GetFileName(file)[..^ResourceRegistry.SceneFileEnding.Length]);
            }
        }
        files.Sort(NaturalOrder.Compare);
        var names = ListedScenes(files);
        foreach (var name in files)
        {
            if (!names.Contains(name))
            {
                names.Add(name);
            }
        }
        return names;
    }

    private List<string> ListedScenes(List<string> files)
    {
        var listed = new List<string>();
        var orderPath = Path.Combine(Directory, SceneOrderFile);
        if (!File.Exists(orderPath))
        {
            return listed;
        }
        var lines = ReadText(orderPath, SceneOrderFile).Split('\n');
        for (var index = 0; index < lines.Length; index++)
        {
            var name = lines[index].Trim();
            if (name.Length == 0 || name.StartsWith('#'))
            {
                continue;
            }
            if (!files.Contains(name))
            {
                throw new ContentLoadException(SceneOrderFile, null, null, $"line {index + 1} names the scene \"{name}\", but there is no Scenes/{name}{ResourceRegistry.SceneFileEnding}; add the file or remove the line");
            }
            if (listed.Contains(name))
            {
                throw new ContentLoadException(SceneOrderFile, null, null, $"line {index + 1} names the scene \"{name}\" a second time; list each scene once");
            }
            listed.Add(name);
        }
        return listed;
    }

    /// <summary>The resource paths of every prefab file, in order.</summary>
    public IReadOnlyList<string> PrefabPaths()
    {
        var paths = new List<string>();
        lock (gate)
        {
            foreach (var file in FilesBelow(""))
            {
                if (file.Loader.Ending.Equals(ResourceRegistry.PrefabFileEnding, StringComparison.OrdinalIgnoreCase))
                {
                    paths.Add(file.File.ResourcePath);
                }
            }
        }
        return paths;
    }

    /// <summary>Builds the named scene's objects, dormant, from Scenes/&lt;name&gt;.scene.json; each call builds a fresh set.</summary>
    public IReadOnlyList<GameObject> BuildScene(string sceneName)
    {
        ArgumentException.ThrowIfNullOrEmpty(sceneName);
        var relative = "Scenes/" + sceneName + ResourceRegistry.SceneFileEnding;
        var fullPath = Path.Combine(Directory, relative);
        if (sceneName.Contains('/') || sceneName.Contains('\\') || !File.Exists(fullPath))
        {
            throw new ContentLoadException(relative, null, null, $"there is no scene file for \"{sceneName}\"; expected content/{relative}");
        }
        var root = ContentJson.Parse(ReadText(fullPath, relative), relative);
        return new ObjectTreeBuilder(this).BuildScene(relative, root);
    }

    /// <summary>The parsed prefab at the resource path, or null when there is no prefab file there.</summary>
    internal PrefabSource? FindPrefab(string path)
    {
        var normalized = ResourcePath.Normalize(path);
        if (normalized is null or "")
        {
            return null;
        }
        lock (gate)
        {
            if (prefabSources.TryGetValue(normalized, out var known))
            {
                return known;
            }
            PrefabSource? source = null;
            foreach (var file in FilesAt(normalized))
            {
                if (file.Loader.Ending.Equals(ResourceRegistry.PrefabFileEnding, StringComparison.OrdinalIgnoreCase))
                {
                    source = new PrefabSource(file.File, ContentJson.Parse(ReadText(file.File.FullPath, file.File.RelativePath), file.File.RelativePath));
                    break;
                }
            }
            prefabSources[normalized] = source;
            return source;
        }
    }

    /// <summary>Builds a prefab file's dormant template; the template is cached before its fields are set, for prefabs that refer to each other.</summary>
    internal GameObject BuildTemplate(ResourceFile file)
    {
        var source = FindPrefab(file.ResourcePath)
            ?? throw new ContentLoadException(file.RelativePath, null, null, "the prefab file disappeared while it was loaded");
        try
        {
            return new ObjectTreeBuilder(this).BuildPrefab(source.File, source.Root, template => RememberLoading(file, template));
        }
        catch
        {
            lock (gate)
            {
                loadedFiles.Remove(file.FullPath);
            }
            throw;
        }
    }

    private static string ReadText(string fullPath, string relative)
    {
        try
        {
            return File.ReadAllText(fullPath);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new ContentLoadException(relative, null, null, $"the file could not be read: {failure.Message}", failure);
        }
    }
}
