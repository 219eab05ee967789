using Quillmere.Engine.Content;

namespace Quillmere.Engine.Tests.Content;

/// <summary>A throw-away content folder: files written in a line each, a library over it, removed afterwards.</summary>
public sealed class ContentFolder : IDisposable
{
    public ContentFolder()
    {
        ContentComponents.Register();
        Directory = Path.Combine(Path.GetTempPath(), "quillmere-content-" + Guid.NewGuid().ToString("N"));
        System.IO.Directory.CreateDirectory(Directory);
        File.WriteAllText(Path.Combine(Directory, "README.md"), "test content");
        Library = new ResourceLibrary(Directory);
    }

    public string Directory { get; }

    public ResourceLibrary Library { get; }

    /// <summary>Writes a file; single quotes stand for double quotes so JSON reads easily inside C# strings.</summary>
    public ContentFolder With(string relativePath, string json)
    {
        var fullPath = Path.Combine(Directory, relativePath);
        System.IO.Directory.CreateDirectory(Path.GetDirectoryName(fullPath)!);
        File.WriteAllText(fullPath, json.Replace('\'', '"'));
        return this;
    }

    /// <summary>Writes a scene file holding the given objects and builds it.</summary>
    public IReadOnlyList<GameObject> Scene(string objectsJson, string name = "Test")
    {
        With($"Scenes/{name}.scene.json", "{ 'objects': [" + objectsJson + "] }");
        return Library.BuildScene(name);
    }

    public void Dispose()
    {
        try
        {
            System.IO.Directory.Delete(Directory, recursive: true);
        }
        catch (IOException)
        {
            // a leftover temp folder is harmless
        }
    }
}
