using System.Runtime.InteropServices;

namespace Quillmere.Desktop.Window;

/// <summary>
/// A connection to the X display named by DISPLAY, held while the window opens. It tells beforehand whether
/// the display can be reached (raylib crashes instead of failing when it cannot) and whether OpenGL will be
/// drawn by the CPU (Mesa's llvmpipe on Xvfb or a machine without a GPU driver). There, 4× multisampling
/// costs more than the rest of the frame, so the player smooths edges with a post-process filter instead.
/// </summary>
/// <remarks>
/// One connection for both questions and for the whole opening: an X server with no clients left resets
/// itself (Xvfb under xvfb-run does), and a connection made during the reset fails. Closing a probe
/// connection just before the next one is made lost that race about every second start.
/// </remarks>
internal sealed partial class DisplayConnection : IDisposable
{
    private nint display;

    private DisplayConnection(nint display) => this.display = display;

    /// <summary>Connects to the display; null when it does not accept a connection.</summary>
    public static DisplayConnection? Connect()
    {
        try
        {
            var display = XOpenDisplay(0);
            return display == 0 ? null : new DisplayConnection(display);
        }
        catch (DllNotFoundException)
        {
            // without Xlib GLFW cannot open an X11 window either; let it report its own error
            return new DisplayConnection(0);
        }
    }

    /// <summary>True when the X server offers no direct rendering (no DRI2, DRI3 or NVIDIA GLX), or Mesa is told to draw in software.</summary>
    public bool DrawsInSoftware()
    {
        var forced = Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE");
        if (forced is "1" or "true" or "yes")
        {
            return true;
        }

        if (display == 0)
        {
            return false;
        }

        foreach (var extension in (string[])["DRI3", "DRI2", "NV-GLX", "NV-CONTROL"])
        {
            if (XQueryExtension(display, extension, out _, out _, out _) != 0)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Closes the connection; the window's own connection keeps the server from resetting.</summary>
    public void Dispose()
    {
        if (display != 0)
        {
            XCloseDisplay(display);
            display = 0;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(nint display, string name, out int majorOpcode, out int firstEvent, out int firstError);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
