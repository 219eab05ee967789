namespace Quillmere.Engine.Platform;

/// <summary>A media scanner for systems without a media index (desktops index folders by themselves) and for
/// tests: it remembers the files announced.</summary>
public sealed class MediaScanRecorder : IMediaScanner
{
    private readonly List<string> scanned = new();

    /// <summary>Every path announced, in order.</summary>
    public IReadOnlyList<string> ScannedPaths => scanned;

    /// <inheritdoc />
    public void ScanFile(string[] paths)
    {
        ArgumentNullException.ThrowIfNull(paths);
        scanned.AddRange(paths);
    }
}
