namespace Quillmere.Engine.Platform;

/// <summary>The system's media index: files announced to it appear in the gallery.</summary>
public interface IMediaScanner
{
    /// <summary>Announces written files; a failure is thrown to the caller.</summary>
    void ScanFile(string[] paths);
}
