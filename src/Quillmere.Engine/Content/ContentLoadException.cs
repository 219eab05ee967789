namespace Quillmere.Engine.Content;

/// <summary>A content file could not be loaded; the message names the file, the object path and the field.</summary>
public sealed class ContentLoadException : Exception
{
    /// <summary>Reports a fault in a content file, at an object and field when they are known.</summary>
    public ContentLoadException(string file, string? objectPath, string? field, string problem, Exception? inner = null)
        : base(Compose(file, objectPath, field, problem), inner)
    {
        File = file;
        ObjectPath = objectPath;
        Field = field;
        Problem = problem;
    }

    /// <summary>The file's path relative to the content folder.</summary>
    public string File { get; }

    /// <summary>The path of the object in the file ("Root/Child"), or null when the fault is not inside an object.</summary>
    public string? ObjectPath { get; }

    /// <summary>The field ("MarbleControl.speed", "position"), or null when the fault is not in a field.</summary>
    public string? Field { get; }

    /// <summary>What was wrong and what was expected.</summary>
    public string Problem { get; }

    private static string Compose(string file, string? objectPath, string? field, string problem)
    {
        var place = file;
        if (objectPath is not null)
        {
            place += $", object \"{objectPath}\"";
        }
        if (field is not null)
        {
            place += $", field \"{field}\"";
        }
        return $"{place}: {problem}";
    }
}
