using Quillmere.Engine.Platform;

namespace Quillmere.Game.Services.Sharing;

/// <summary>The share sheet of systems without one: an overlay over the game that shows the picture,
/// the message and the chooser title; the player shares (the picture stays in the share folder) or
/// cancels.</summary>
public sealed class InGameShareSheet : IShareSheet
{
    /// <summary>The target name the sheet reports back.</summary>
    public const string TargetName = "Quillmere";

    ShareSheetOverlay? open;

    /// <inheritdoc />
    public Action<string>? SuccessCallback { get; set; }

    /// <inheritdoc />
    public Action<string>? CancelCallback { get; set; }

    /// <summary>The overlay on screen, or null.</summary>
    public ShareSheetOverlay? Open => open != null ? open : null;

    /// <inheritdoc />
    public void ShareTo(string body, string subject, string[] paths, string chooserTitle)
    {
        // one sheet at a time, as a system chooser is: a new request dismisses the old one
        if (open != null)
        {
            open.Close(shared: false);
        }
        open = ShareSheetOverlay.Show(this, body, paths, chooserTitle);
    }

    internal void Report(ShareSheetOverlay overlay, bool shared)
    {
        if (ReferenceEquals(open, overlay))
        {
            open = null;
        }
        (shared ? SuccessCallback : CancelCallback)?.Invoke(TargetName);
    }
}
