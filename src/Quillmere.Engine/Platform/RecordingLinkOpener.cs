namespace Quillmere.Engine.Platform;

/// <summary>Remembers the links it is asked to open instead of opening them; the headless default and a test fake.</summary>
public sealed class RecordingLinkOpener : ILinkOpener
{
    private readonly List<string> opened = new();

    /// <summary>The links asked for, oldest first.</summary>
    public IReadOnlyList<string> OpenedUrls => opened;

    /// <inheritdoc/>
    public void OpenUrl(string url) => opened.Add(url);
}
