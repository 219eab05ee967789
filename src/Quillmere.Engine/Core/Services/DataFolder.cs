namespace Quillmere.Engine;

/// <summary>Finds the persistent data folder: an explicit folder (--data-dir), QUILLMERE_DATA_DIR, $XDG_DATA_HOME/Quillmere, ~/.local/share/Quillmere.</summary>
public static class DataFolder
{
    /// <summary>The folder to use, first match wins; the folder is not created here.</summary>
    public static string Resolve(string? explicitFolder = null) => Resolve(explicitFolder, Environment.GetEnvironmentVariable);

    /// <summary>The folder to use, reading environment variables through <paramref name="variable"/>.</summary>
    public static string Resolve(string? explicitFolder, Func<string, string?> variable)
    {
        if (!string.IsNullOrWhiteSpace(explicitFolder))
        {
            return Path.GetFullPath(explicitFolder);
        }
        var fromEnvironment = variable("QUILLMERE_DATA_DIR");
        if (!string.IsNullOrWhiteSpace(fromEnvironment))
        {
            return Path.GetFullPath(fromEnvironment);
        }
        // XDG says a relative XDG_DATA_HOME is invalid and must be ignored.
        var dataHome = variable("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(dataHome) && Path.IsPathRooted(dataHome))
        {
            return Path.Combine(dataHome, EngineInfo.ProductName);
        }
        var home = variable("HOME");
        if (string.IsNullOrWhiteSpace(home))
        {
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        }
        return Path.Combine(home, ".local", "share", EngineInfo.ProductName);
    }
}
