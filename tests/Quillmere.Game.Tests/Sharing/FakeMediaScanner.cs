using Quillmere.Engine.Platform;

namespace Quillmere.Game.Tests.Sharing;

/// <summary>A media scanner that writes each announcement into the scene's events, or refuses them all.</summary>
sealed class FakeMediaScanner(List<string> events) : IMediaScanner
{
    public bool Refuse { get; set; }

    public void ScanFile(string[] paths)
    {
        if (Refuse)
        {
            throw new InvalidOperationException("the media scanner service is not bound");
        }
        // the file must be complete when it is announced
        events.Add($"scan {string.Join(",", paths.Select(p => $"{Path.GetFileName(p)}:{File.Exists(p)}"))}");
    }
}
