namespace Quillmere.Engine.Content;

/// <summary>How content files become assets (loaders by file ending) and which assets code makes (generated resources).</summary>
public static class ResourceRegistry
{
    /// <summary>The ending of scene files; they are loaded by SceneManager, never as resources.</summary>
    public const string SceneFileEnding = ".scene.json";

    /// <summary>The ending of prefab files, loaded as dormant template GameObjects.</summary>
    public const string PrefabFileEnding = ".prefab.json";

    private static readonly object gate = new();
    private static readonly Dictionary<string, ResourceLoader> loaders = new(StringComparer.OrdinalIgnoreCase);
    private static readonly Dictionary<string, GeneratedResource> generated = new(StringComparer.Ordinal);

    static ResourceRegistry()
    {
        foreach (var ending in new[] { ".txt", ".json", ".bytes", ".csv", ".xml" })
        {
            Add(ending, typeof(TextAsset), TextAsset.FromFile);
        }
        Add(PrefabFileEnding, typeof(GameObject), file => file.Library!.BuildTemplate(file));
    }

    /// <summary>Registers a loader for content files with this ending (".wav", ".material.json"); the longest matching ending wins.</summary>
    public static void RegisterLoader(string extension, Type assetType, Func<ResourceFile, Object> load)
    {
        ArgumentNullException.ThrowIfNull(extension);
        ArgumentNullException.ThrowIfNull(assetType);
        ArgumentNullException.ThrowIfNull(load);
        if (extension.Length < 2 || extension[0] != '.' || extension.Contains('/'))
        {
            throw new ArgumentException($"The file ending \"{extension}\" is not valid; give it with its dot, like \".wav\".", nameof(extension));
        }
        if (string.Equals(extension, SceneFileEnding, StringComparison.OrdinalIgnoreCase))
        {
            throw new ArgumentException($"\"{SceneFileEnding}\" files are scenes; they cannot be loaded as resources.", nameof(extension));
        }
        RequireAssetType(assetType);
        lock (gate)
        {
            if (loaders.TryGetValue(extension, out var existing) && !IsBuiltInDefault(existing))
            {
                throw new InvalidOperationException($"Two loaders for \"{extension}\" files: {existing.AssetType.Name} and {assetType.Name}; register each file ending once.");
            }
            Add(extension, assetType, load);
        }
    }

    /// <summary>Registers an asset made by code, found at a resource path ("Music/Intro") as if it were a file; it is made once, on first load.</summary>
    public static void RegisterGenerated(string path, Type assetType, Func<Object> create)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(assetType);
        ArgumentNullException.ThrowIfNull(create);
        var normalized = ResourcePath.Normalize(path)
            ?? throw new ArgumentException($"The resource path \"{path}\" is not valid; use \"/\" between folders, without a file ending.", nameof(path));
        RequireAssetType(assetType);
        lock (gate)
        {
            if (generated.ContainsKey(normalized))
            {
                throw new InvalidOperationException($"The generated resource \"{normalized}\" is registered twice; register each path once.");
            }
            generated.Add(normalized, new GeneratedResource(normalized, assetType, create));
        }
    }

    /// <summary>The loader for a file name: the longest registered ending, with the resource name before it; null when none fits.</summary>
    internal static (ResourceLoader Loader, string Name)? FindLoader(string fileName)
    {
        lock (gate)
        {
            // the first dot after the name's first character gives the longest ending ("x.prefab.json" before "x.json")
            for (var dot = fileName.IndexOf('.', 1); dot > 0; dot = fileName.IndexOf('.', dot + 1))
            {
                var ending = fileName[dot..];
                if (ending.Equals(SceneFileEnding, StringComparison.OrdinalIgnoreCase))
                {
                    return null;
                }
                if (loaders.TryGetValue(ending, out var loader))
                {
                    return (loader, fileName[..dot]);
                }
            }
            return null;
        }
    }

    internal static GeneratedResource? FindGenerated(string path)
    {
        lock (gate)
        {
            return generated.GetValueOrDefault(path);
        }
    }

    internal static void CollectGenerated(string folder, List<GeneratedResource> results)
    {
        lock (gate)
        {
            foreach (var entry in generated.Values)
            {
                if (ResourcePath.IsInside(entry.Path, folder))
                {
                    results.Add(entry);
                }
            }
        }
    }

    private static void Add(string ending, Type assetType, Func<ResourceFile, Object> load) =>
        loaders[ending] = new ResourceLoader(ending, assetType, load);

    // the text loaders for ".json" and friends give way to a subsystem that claims the ending
    private static bool IsBuiltInDefault(ResourceLoader loader) => loader.AssetType == typeof(TextAsset);

    private static void RequireAssetType(Type assetType)
    {
        if (!typeof(Object).IsAssignableFrom(assetType))
        {
            throw new ArgumentException($"{assetType.FullName} cannot be a resource: resources derive from Quillmere.Engine.Object.", nameof(assetType));
        }
    }
}
