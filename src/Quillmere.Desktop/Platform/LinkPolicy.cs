namespace Quillmere.Desktop.Platform;

/// <summary>Which links the player hands to the system browser: absolute http, https and mailto URLs only.</summary>
internal static class LinkPolicy
{
    /// <summary>The URL to open, normalised, or null with the reason it is refused.</summary>
    public static string? Accept(string? url, out string reason)
    {
        reason = "";
        if (string.IsNullOrWhiteSpace(url))
        {
            reason = "the link is empty";
            return null;
        }

        var text = url.Trim();
        if (!Uri.TryCreate(text, UriKind.Absolute, out var uri))
        {
            reason = "it is not an absolute URL";
            return null;
        }

        if (uri.Scheme is not ("http" or "https" or "mailto"))
        {
            reason = $"links of the kind \"{uri.Scheme}:\" are not opened, only http, https and mailto";
            return null;
        }

        if (uri.Scheme != "mailto" && string.IsNullOrEmpty(uri.Host))
        {
            reason = "it names no host";
            return null;
        }

        return uri.AbsoluteUri;
    }
}
