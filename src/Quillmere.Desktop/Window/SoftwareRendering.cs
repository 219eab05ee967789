using System.Runtime.InteropServices;

namespace Quillmere.Desktop.Window;

/// <summary>
/// Tells, before the window opens, whether OpenGL will be drawn by the CPU (Mesa's llvmpipe on Xvfb or a
/// machine without a GPU driver). There, 4× multisampling costs more than the rest of the frame, so the
/// player smooths edges with a post-process filter instead.
/// </summary>
internal static partial class SoftwareRendering
{
    /// <summary>True when the X server offers no direct rendering (no DRI2, DRI3 or NVIDIA GLX), or Mesa is told to draw in software.</summary>
    public static bool IsLikely()
    {
        var forced = Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE");
        if (forced is "1" or "true" or "yes")
        {
            return true;
        }

        try
        {
            var display = XOpenDisplay(0);
            if (display == 0)
            {
                return false;
            }

            try
            {
                foreach (var extension in (string[])["DRI3", "DRI2", "NV-GLX", "NV-CONTROL"])
                {
                    if (XQueryExtension(display, extension, out _, out _, out _) != 0)
                    {
                        return false;
                    }
                }

                return true;
            }
            finally
            {
                XCloseDisplay(display);
            }
        }
        catch (DllNotFoundException)
        {
            return false;
        }
    }

    /// <summary>True when the X display named by DISPLAY accepts a connection; raylib crashes instead of failing when it does not.</summary>
    public static bool CanOpenDisplay()
    {
        try
        {
            var display = XOpenDisplay(0);
            if (display == 0)
            {
                return false;
            }

            XCloseDisplay(display);
            return true;
        }
        catch (DllNotFoundException)
        {
            // without Xlib GLFW cannot open an X11 window either; let it report its own error
            return true;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(nint display, string name, out int majorOpcode, out int firstEvent, out int firstError);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
