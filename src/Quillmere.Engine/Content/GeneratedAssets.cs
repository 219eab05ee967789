using System.Collections.Concurrent;

namespace Quillmere.Engine.Content;

/// <summary>
/// Assets that code makes from recipes, found by resource path: each is made once per process on first use and
/// named after the last part of its path ("Meshes/Cube" is "Cube").
/// </summary>
/// <typeparam name="T">The kind of asset.</typeparam>
public sealed class GeneratedAssets<T>
    where T : Object
{
    private readonly string kind;
    private readonly string kinds;
    private readonly Dictionary<string, Func<T>> recipes;
    private readonly ConcurrentDictionary<string, Lazy<T>> made = new(StringComparer.Ordinal);

    /// <summary>Takes the recipes by resource path.</summary>
    /// <param name="kind">What one asset is, for errors ("built-in mesh").</param>
    /// <param name="kinds">What several are ("built-in meshes").</param>
    /// <param name="recipes">The recipe of each asset, by resource path.</param>
    public GeneratedAssets(string kind, string kinds, Dictionary<string, Func<T>> recipes)
    {
        this.kind = kind;
        this.kinds = kinds;
        this.recipes = recipes;
    }

    /// <summary>The resource paths of every asset.</summary>
    public IEnumerable<string> paths => recipes.Keys;

    /// <summary>The asset at a resource path, made on first use.</summary>
    public T Get(string path)
    {
        if (!recipes.TryGetValue(path, out var recipe))
        {
            throw new ArgumentException($"There is no {kind} \"{path}\"; the {kinds} are: {string.Join(", ", recipes.Keys)}.", nameof(path));
        }

        return made.GetOrAdd(path, p => new Lazy<T>(() =>
        {
            var asset = recipe();
            asset.name = p[(p.LastIndexOf('/') + 1)..];
            return asset;
        })).Value;
    }

    /// <summary>Makes every asset loadable as a generated resource of its path.</summary>
    public void Register()
    {
        foreach (var path in recipes.Keys)
        {
            ResourceRegistry.RegisterGenerated(path, typeof(T), () => Get(path));
        }
    }
}
