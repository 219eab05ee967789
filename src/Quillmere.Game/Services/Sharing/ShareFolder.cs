namespace Quillmere.Game.Services.Sharing;

/// <summary>Where shared pictures are written when a scene does not set its own folder: the player's
/// choice in QUILLMERE_SHARE_DIR, else a "Quillmere" folder in the user's pictures folder.</summary>
public static class ShareFolder
{
    /// <summary>The folder for this machine's environment.</summary>
    public static string Resolve() => Resolve(
        Environment.GetEnvironmentVariable("QUILLMERE_SHARE_DIR"),
        Environment.GetEnvironmentVariable("XDG_PICTURES_DIR"),
        Environment.GetEnvironmentVariable("HOME") is { Length: > 0 } home
            ? home
            : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>The folder for the given environment values; relative values are ignored, as the XDG
    /// rules ask, so a stray setting never writes beside the working directory.</summary>
    public static string Resolve(string? chosen, string? picturesFolder, string home)
    {
        if (IsAbsolute(chosen))
        {
            return chosen!;
        }
        var pictures = IsAbsolute(picturesFolder) ? picturesFolder! : Path.Combine(home, "Pictures");
        return Path.Combine(pictures, "Quillmere");
    }

    static bool IsAbsolute(string? path) => !string.IsNullOrWhiteSpace(path) && Path.IsPathFullyQualified(path);
}
