using Quillmere.Engine.Platform;

namespace Quillmere.Game.Tests.Sharing;

/// <summary>A share sheet that writes each request into the scene's events and keeps the last one.</summary>
sealed class FakeShareSheet(List<string> events) : IShareSheet
{
    public Action<string>? SuccessCallback { get; set; }

    public Action<string>? CancelCallback { get; set; }

    public (string body, string subject, string[] paths, string chooserTitle)? Last { get; private set; }

    public int Requests { get; private set; }

    public void ShareTo(string body, string subject, string[] paths, string chooserTitle)
    {
        events.Add($"share {string.Join(",", paths.Select(Path.GetFileName))}");
        Last = (body, subject, paths, chooserTitle);
        Requests++;
    }
}
