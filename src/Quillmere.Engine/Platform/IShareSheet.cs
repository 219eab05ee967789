namespace Quillmere.Engine.Platform;

/// <summary>The device's share sheet: offers a message and files to the apps the player picks from.</summary>
public interface IShareSheet
{
    /// <summary>Called with the name of the target when the player has shared.</summary>
    Action<string>? SuccessCallback { get; set; }

    /// <summary>Called with the name of the target (or an empty text) when the player closed the sheet without sharing.</summary>
    Action<string>? CancelCallback { get; set; }

    /// <summary>Opens the sheet; returns at once, the outcome arrives through the callbacks.</summary>
    void ShareTo(string body, string subject, string[] paths, string chooserTitle);
}
