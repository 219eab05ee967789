/*
 * Gives a test its own save location by pointing the static XMLManager.fileLocation at a new
 * folder, so tests that use it must not run in parallel.
 */
using Quillmere.Game.Data;

namespace Quillmere.Game.Tests.Data;

/// <summary>A fresh folder for the save file of one test, removed afterwards.</summary>
sealed class SaveFolder : IDisposable
{
    public SaveFolder()
    {
        // The property Path hides the class of that name here, hence the full System.IO.Path.
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "quillmere-save-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
        XMLManager.fileLocation = Path;
    }

    public string Path { get; }

    public string SaveFile => System.IO.Path.Combine(Path, XMLManager.fileName);

    public string TemporaryFile => System.IO.Path.Combine(Path, XMLManager.TemporaryFileName);

    public void Write(string text) => File.WriteAllText(SaveFile, text);

    public void Dispose()
    {
        Directory.Delete(Path, recursive: true);
    }
}
