namespace Quillmere.Engine.Content;

/// <summary>Rules of resource paths: "/"-separated, relative to the content folder, no file ending.</summary>
internal static class ResourcePath
{
    /// <summary>The path without surrounding slashes; null when it could leave the content folder or has empty parts.</summary>
    public static string? Normalize(string path)
    {
        var trimmed = path.Trim('/');
        if (trimmed.Length == 0)
        {
            return "";
        }
        if (trimmed.Contains('\\') || trimmed.Contains(':'))
        {
            return null;
        }
        foreach (var part in trimmed.Split('/'))
        {
            if (part.Length == 0 || part == "." || part == "..")
            {
                return null;
            }
        }
        return trimmed;
    }

    /// <summary>True when the path is the folder's own path or lies below it ("" holds everything).</summary>
    public static bool IsInside(string path, string folder) =>
        folder.Length == 0
        || path == folder
        || (path.Length > folder.Length && path.StartsWith(folder, StringComparison.Ordinal) && path[folder.Length] == '/');

    /// <summary>The last part of the path ("Ball01" of "Prefabs/Balls/Ball01").</summary>
    public static string Leaf(string path) => path[(path.LastIndexOf('/') + 1)..];

    /// <summary>The folder part of the path, "" for a path at the top.</summary>
    public static string Folder(string path)
    {
        var slash = path.LastIndexOf('/');
        return slash < 0 ? "" : path[..slash];
    }
}
