namespace Quillmere.Engine.Content;

/// <summary>Finds the folder that holds the game's content files (scenes, prefabs, tables, art and sound).</summary>
public static class ContentRoot
{
    /// <summary>The environment variable that names the content folder explicitly.</summary>
    public const string EnvironmentVariable = "QUILLMERE_CONTENT_DIR";

    private static readonly object gate = new();
    private static string? directory;

    /// <summary>The full path of the content folder, found once per process.</summary>
    public static string Directory
    {
        get
        {
            lock (gate)
            {
                return directory ??= Discover(Environment.GetEnvironmentVariable(EnvironmentVariable), AppContext.BaseDirectory);
            }
        }
    }

    /// <summary>
    /// The content folder for a given environment value and base directory: the environment value when set,
    /// else content/ beside the executable, else the nearest content/ folder with a README.md above it.
    /// </summary>
    public static string Discover(string? fromEnvironment, string baseDirectory)
    {
        if (!string.IsNullOrWhiteSpace(fromEnvironment))
        {
            var named = Path.GetFullPath(fromEnvironment);
            return System.IO.Directory.Exists(named)
                ? named
                : throw new DirectoryNotFoundException($"{EnvironmentVariable} names the content folder \"{named}\", which does not exist; point it at the game's content folder or unset it.");
        }
        var beside = Path.Combine(baseDirectory, "content");
        if (System.IO.Directory.Exists(beside))
        {
            return Path.GetFullPath(beside);
        }
        // tests and tools run from bin/ folders inside the repository: the repository's content/ is above them
        for (var folder = new DirectoryInfo(baseDirectory); folder is not null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, "content");
            if (File.Exists(Path.Combine(candidate, "README.md")))
            {
                return candidate;
            }
        }
        throw new DirectoryNotFoundException($"No content folder found for \"{baseDirectory}\": place the game's content/ folder beside the executable or set {EnvironmentVariable} to its path.");
    }
}
