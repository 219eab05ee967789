namespace Quillmere.Engine.Platform;

/// <summary>Opens links in the browser or in the app registered for them (store, social, mail links).</summary>
public interface ILinkOpener
{
    /// <summary>Opens the link; failures are logged by the provider, not thrown.</summary>
    void OpenUrl(string url);
}
