namespace Quillmere.Engine.Content;

/// <summary>The scenes of a content folder's Scenes/*.scene.json files, built as dormant trees for the runtime to awaken.</summary>
public sealed class ContentSceneSource : ISceneSource
{
    private readonly ResourceLibrary? fixedLibrary;
    private (ResourceLibrary? Library, IReadOnlyList<string> Names)? known;

    /// <summary>The scenes of the given library's folder.</summary>
    public ContentSceneSource(ResourceLibrary library)
    {
        ArgumentNullException.ThrowIfNull(library);
        fixedLibrary = library;
    }

    // the source EngineInstall adds to every runtime: the runtime's own library, else the game's content folder
    internal ContentSceneSource()
    {
    }

    /// <inheritdoc/>
    public IReadOnlyList<string> SceneNames
    {
        get
        {
            var library = Library();
            if (known is not { } cached || cached.Library != library)
            {
                known = cached = (library, FindNames(library));
            }
            return cached.Names;
        }
    }

    /// <inheritdoc/>
    public IReadOnlyList<GameObject> BuildScene(string sceneName) =>
        (Library() ?? throw new DirectoryNotFoundException($"Scene \"{sceneName}\" cannot be built: no content folder was found; set {ContentRoot.EnvironmentVariable}.")).BuildScene(sceneName);

    private static IReadOnlyList<string> FindNames(ResourceLibrary? library) => library?.SceneNames() ?? [];

    // a program without a content folder (engine tests run elsewhere) simply has no content scenes
    private ResourceLibrary? Library()
    {
        if ((fixedLibrary ?? EngineRuntime.CurrentOrNull?.resources) is { } chosen)
        {
            return chosen;
        }
        try
        {
            return ResourceLibrary.Default;
        }
        catch (DirectoryNotFoundException)
        {
            return null;
        }
    }
}
