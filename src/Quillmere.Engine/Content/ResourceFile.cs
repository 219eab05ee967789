namespace Quillmere.Engine.Content;

/// <summary>A file under the content folder that a resource loader turns into an asset.</summary>
public sealed class ResourceFile
{
    /// <summary>Describes a content file found at a resource path.</summary>
    public ResourceFile(string resourcePath, string fullPath, string relativePath)
    {
        ResourcePath = resourcePath;
        FullPath = fullPath;
        RelativePath = relativePath;
    }

    internal ResourceFile(string resourcePath, string fullPath, string relativePath, ResourceLibrary library)
        : this(resourcePath, fullPath, relativePath)
    {
        Library = library;
    }

    /// <summary>The resource path: "/"-separated, relative to the content folder, without the file ending.</summary>
    public string ResourcePath { get; }

    /// <summary>The file's full path on disk.</summary>
    public string FullPath { get; }

    /// <summary>The file's path relative to the content folder ("Prefabs/Balls/Ball01.prefab.json"), for messages.</summary>
    public string RelativePath { get; }

    /// <summary>The library that loads the file; prefab files build their templates through it.</summary>
    internal ResourceLibrary? Library { get; }

    /// <summary>The file's bytes.</summary>
    public byte[] ReadAllBytes() => File.ReadAllBytes(FullPath);

    /// <summary>The file's text, read as UTF-8.</summary>
    public string ReadAllText() => File.ReadAllText(FullPath);
}
