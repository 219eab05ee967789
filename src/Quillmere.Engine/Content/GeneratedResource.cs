/*
 * Defers making a code-built asset until Asset is first read, then hands out that same object. The
 * constructor only stores the maker inside a Lazy; Make runs it, checks the result against the
 * declared type and fills in a missing name.
 */
namespace Quillmere.Engine.Content;

/// <summary>An asset made by code at a resource path; made once per process, on first use.</summary>
internal sealed class GeneratedResource
{
    private readonly Lazy<Object> asset;

    public GeneratedResource(string path, Type assetType, Func<Object> create)
    {
        Path = path;
        AssetType = assetType;
        // This mode lets one thread run Make while others wait, and it caches an exception too:
        // after a failed make, later reads rethrow it without calling create again.
        asset = new Lazy<Object>(() => Make(path, assetType, create), LazyThreadSafetyMode.ExecutionAndPublication);
    }

    public string Path { get; }

    public Type AssetType { get; }

    public Object Asset => asset.Value;

    private static Object Make(string path, Type assetType, Func<Object> create)
    {
        Object made;
        try
        {
            made = create();
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            throw new InvalidOperationException($"The generated resource \"{path}\" could not be made: {failure.Message}", failure);
        }
        if (made is null || !assetType.IsInstanceOfType(made))
        {
            throw new InvalidOperationException($"The generated resource \"{path}\" was registered as {assetType.Name} but its maker returned {made?.GetType().Name ?? "null"}.");
        }
        if (string.IsNullOrEmpty(made.name))
        {
            made.name = ResourcePath.Leaf(path);
        }
        return made;
    }
}
