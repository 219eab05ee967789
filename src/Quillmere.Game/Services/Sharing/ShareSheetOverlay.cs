namespace Quillmere.Game.Services.Sharing;

/// <summary>The in-game share sheet on screen: its buttons report to the sheet that opened it.</summary>
public sealed partial class ShareSheetOverlay : MonoBehaviour
{
    InGameShareSheet? sheet;
    bool closed;

    /// <summary>The message shown, as it would be sent.</summary>
    public string body { get; private set; } = "";

    /// <summary>The title above the choices.</summary>
    public string chooserTitle { get; private set; } = "";

    /// <summary>The files offered.</summary>
    public string[] paths { get; private set; } = [];

    /// <summary>The first offered picture as loaded from its file, or null when it could not be read.</summary>
    public Texture2D? picture { get; private set; }

    public void OnPressSheetShare() => Close(shared: true);

    public void OnPressSheetCancel() => Close(shared: false);

    /// <summary>Takes the sheet off the screen and reports the outcome once.</summary>
    public void Close(bool shared)
    {
        if (closed)
        {
            return;
        }
        closed = true;
        Destroy(gameObject);
        sheet?.Report(this, shared);
    }
}
