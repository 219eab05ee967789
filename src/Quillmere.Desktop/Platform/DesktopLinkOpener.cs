using System.ComponentModel;
using System.Diagnostics;
using Quillmere.Engine.Platform;

namespace Quillmere.Desktop.Platform;

/// <summary>Opens web and mail links in the user's browser or mail program through xdg-open.</summary>
/// <remarks>
/// The link is handed over as a single argument, never through a shell, and only http, https and mailto
/// links go out: a link comes from game settings and must not become a command or a local file.
/// </remarks>
internal sealed class DesktopLinkOpener(Action<string> log) : ILinkOpener
{
    public void OpenUrl(string url)
    {
        var accepted = LinkPolicy.Accept(url, out var reason);
        if (accepted == null)
        {
            log($"Link not opened ({reason}): {url}");
            return;
        }

        var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(accepted);
        try
        {
            using var process = Process.Start(start);
            if (process == null)
            {
                log($"Link not opened: xdg-open did not start for {accepted}");
            }
        }
        catch (Win32Exception failure)
        {
            log($"Link not opened: xdg-open could not be started ({failure.Message}); install xdg-utils. Link: {accepted}");
        }
    }
}
