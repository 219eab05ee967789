namespace Quillmere.Engine.Content;

/// <summary>
/// The assets of one content folder: finds files by resource path, loads them through the registered loaders,
/// caches what it loaded, and falls back to generated resources.
/// </summary>
public sealed partial class ResourceLibrary
{
    private static readonly object defaultGate = new();
    private static ResourceLibrary? defaultLibrary;

    // one lock for all loads of this library: loaders may load other resources (a prefab its materials),
    // and a reentrant lock lets them while keeping two threads from loading one file twice
    private readonly object gate = new();
    private readonly Dictionary<string, Object> loadedFiles = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<FoundFile>> filesAt = new(StringComparer.Ordinal);

    /// <summary>A library over the given content folder.</summary>
    public ResourceLibrary(string directory)
    {
        ArgumentNullException.ThrowIfNull(directory);
        Directory = Path.GetFullPath(directory);
    }

    /// <summary>The library of the game's content folder (<see cref="ContentRoot.Directory"/>).</summary>
    public static ResourceLibrary Default
    {
        get
        {
            lock (defaultGate)
            {
                return defaultLibrary ??= new ResourceLibrary(ContentRoot.Directory);
            }
        }
    }

    /// <summary>The content folder's full path.</summary>
    public string Directory { get; }

    /// <summary>The asset at the resource path that is (or, for component types, whose prefab holds) the given type; null when there is none.</summary>
    public Object? Load(string path, Type type)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(type);
        var normalized = ResourcePath.Normalize(path);
        if (normalized is null || normalized.Length == 0)
        {
            return null;
        }
        lock (gate)
        {
            foreach (var file in FilesAt(normalized))
            {
                if (Matches(file.Loader.AssetType, type) && Pick(LoadFile(file), type) is { } asset)
                {
                    return asset;
                }
            }
        }
        var made = ResourceRegistry.FindGenerated(normalized);
        return made is not null && Matches(made.AssetType, type) ? Pick(made.Asset, type) : null;
    }

    /// <summary>Every asset of the type in the folder and its sub-folders, ordered by resource path.</summary>
    public Object[] LoadAll(string folder, Type type)
    {
        ArgumentNullException.ThrowIfNull(folder);
        ArgumentNullException.ThrowIfNull(type);
        var normalized = ResourcePath.Normalize(folder);
        if (normalized is null)
        {
            return [];
        }
        var found = new List<(string Path, Object Asset)>();
        var filePaths = new HashSet<string>(StringComparer.Ordinal);
        lock (gate)
        {
            foreach (var file in FilesBelow(normalized))
            {
                if (Matches(file.Loader.AssetType, type) && Pick(LoadFile(file), type) is { } asset)
                {
                    found.Add((file.File.ResourcePath, asset));
                    filePaths.Add(file.File.ResourcePath);
                }
            }
        }
        var generated = new List<GeneratedResource>();
        ResourceRegistry.CollectGenerated(normalized, generated);
        foreach (var made in generated)
        {
            // a file at the same path stands in for the generated asset
            if (!filePaths.Contains(made.Path) && Matches(made.AssetType, type) && Pick(made.Asset, type) is { } asset)
            {
                found.Add((made.Path, asset));
            }
        }
        found.Sort((left, right) => string.CompareOrdinal(left.Path, right.Path));
        return found.ConvertAll(entry => entry.Asset).ToArray();
    }

    // a prefab's GameObject answers requests for any component type its root carries
    private static bool Matches(Type assetType, Type requested) =>
        requested.IsAssignableFrom(assetType)
        || (assetType == typeof(GameObject) && typeof(Component).IsAssignableFrom(requested));

    private static Object? Pick(Object asset, Type requested) =>
        requested.IsInstanceOfType(asset) ? asset
        : asset is GameObject template ? template.GetComponent(requested)
        : null;

    private Object LoadFile(FoundFile found)
    {
        if (loadedFiles.TryGetValue(found.File.FullPath, out var cached))
        {
            return cached;
        }
        Object asset;
        try
        {
            asset = found.Loader.Load(found.File);
        }
        catch (ContentLoadException)
        {
            throw;
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            throw new ContentLoadException(found.File.RelativePath, null, null, $"the {found.Loader.AssetType.Name} loader failed: {failure.Message}", failure);
        }
        if (asset is null || !found.Loader.AssetType.IsInstanceOfType(asset))
        {
            throw new ContentLoadException(found.File.RelativePath, null, null, $"the loader for \"{found.Loader.Ending}\" files returned {asset?.GetType().Name ?? "nothing"} instead of {found.Loader.AssetType.Name}.");
        }
        if (string.IsNullOrEmpty(asset.name))
        {
            asset.name = ResourcePath.Leaf(found.File.ResourcePath);
        }
        loadedFiles[found.File.FullPath] = asset;
        return asset;
    }

    /// <summary>Records a template before its fields are set, so prefabs that refer to each other find one another.</summary>
    internal void RememberLoading(ResourceFile file, Object asset)
    {
        lock (gate)
        {
            loadedFiles[file.FullPath] = asset;
        }
    }

    // content does not change while the game runs, so each path is looked up on disk once
    private List<FoundFile> FilesAt(string path)
    {
        if (filesAt.TryGetValue(path, out var known))
        {
            return known;
        }
        var found = new List<FoundFile>();
        filesAt[path] = found;
        var folder = Path.Combine(Directory, ResourcePath.Folder(path));
        if (!System.IO.Directory.Exists(folder))
        {
            return found;
        }
        var leaf = ResourcePath.Leaf(path);
        foreach (var fullPath in System.IO.Directory.EnumerateFiles(folder, leaf + ".*"))
        {
            if (Describe(fullPath) is { } file && file.File.ResourcePath == path)
            {
                found.Add(file);
            }
        }
        found.Sort((left, right) => string.CompareOrdinal(left.File.FullPath, right.File.FullPath));
        return found;
    }

    private List<FoundFile> FilesBelow(string folder)
    {
        var found = new List<FoundFile>();
        var start = Path.Combine(Directory, folder);
        if (System.IO.Directory.Exists(start))
        {
            foreach (var fullPath in System.IO.Directory.EnumerateFiles(start, "*", SearchOption.AllDirectories))
            {
                if (Describe(fullPath) is { } file)
                {
                    found.Add(file);
                }
            }
        }
        if (folder.Length > 0)
        {
            // a folder path may also name a single file ("Prefabs/FX/FX_Destroy")
            foreach (var file in FilesAt(folder))
            {
                found.Add(file);
            }
        }
        found.Sort((left, right) => string.CompareOrdinal(left.File.FullPath, right.File.FullPath));
        return found;
    }

    private FoundFile? Describe(string fullPath)
    {
        var relative = Path.GetRelativePath(Directory, fullPath).Replace('\\', '/');
        if (ResourceRegistry.FindLoader(Path.GetFileName(fullPath)) is not { } match)
        {
            return null;
        }
        var folder = ResourcePath.Folder(relative);
        var resourcePath = folder.Length == 0 ? match.Name : folder + "/" + match.Name;
        return new FoundFile(new ResourceFile(resourcePath, fullPath, relative, this), match.Loader);
    }

    private readonly record struct FoundFile(ResourceFile File, ResourceLoader Loader);
}
