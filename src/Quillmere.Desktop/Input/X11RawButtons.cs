using System.Runtime.InteropServices;

namespace Quillmere.Desktop.Input;

/// <summary>
/// The X server's raw mouse-button events, read on a connection of our own (XInput 2 raw events on the
/// root window, which any client may select beside raylib's own). They tell <see cref="ShortClickCatcher"/>
/// of presses and releases that fall between two of raylib's polls. Without an X display or XInput 2.2
/// there is nothing to read and clicks are as raylib reports them.
/// </summary>
internal sealed class X11RawButtons : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const string Xi = "libXi.so.6";
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15;
    private const int RawButtonRelease = 16;
    private const int AllMasterDevices = 1;
    private const int EventSize = 192;

    // offsets in the 64-bit layouts of XGenericEventCookie and XIRawEvent
    private const int ExtensionOffset = 32;
    private const int EvtypeOffset = 36;
    private const int DataOffset = 48;
    private const int DetailOffset = 56;

    private readonly IntPtr display;
    private readonly int opcode;
    private readonly IntPtr eventBuffer = Marshal.AllocHGlobal(EventSize);

    private X11RawButtons(IntPtr display, int opcode)
    {
        this.display = display;
        this.opcode = opcode;
    }

    /// <summary>Opens the connection, or returns null where there is no X display with XInput 2.2.</summary>
    public static X11RawButtons? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return null;
        }

        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
            {
                return null;
            }

            int major = 2, minor = 2;
            if (XQueryExtension(display, "XInputExtension", out var opcode, out _, out _) == 0
                || XIQueryVersion(display, ref major, ref minor) != 0
                || major * 100 + minor < 202)
            {
                XCloseDisplay(display);
                return null;
            }

            var bits = new byte[4];
            bits[RawButtonPress >> 3] |= 1 << (RawButtonPress & 7);
            bits[RawButtonRelease >> 3] |= 1 << (RawButtonRelease & 7);
            var handle = GCHandle.Alloc(bits, GCHandleType.Pinned);
            try
            {
                var mask = new XIEventMask { deviceid = AllMasterDevices, mask_len = bits.Length, mask = handle.AddrOfPinnedObject() };
                XISelectEvents(display, XDefaultRootWindow(display), ref mask, 1);
            }
            finally
            {
                handle.Free();
            }

            XFlush(display);
            return new X11RawButtons(display, opcode);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Hands every press and release since the last call to <paramref name="catcher"/>, in order.</summary>
    public void Drain(ShortClickCatcher catcher)
    {
        while (XPending(display) > 0)
        {
            XNextEvent(display, eventBuffer);
            if (Marshal.ReadInt32(eventBuffer) != GenericEvent
                || Marshal.ReadInt32(eventBuffer, ExtensionOffset) != opcode
                || XGetEventData(display, eventBuffer) == 0)
            {
                continue;
            }

            var type = Marshal.ReadInt32(eventBuffer, EvtypeOffset);
            var data = Marshal.ReadIntPtr(eventBuffer, DataOffset);
            if (data != IntPtr.Zero && type is RawButtonPress or RawButtonRelease)
            {
                var button = ToRaylibButton(Marshal.ReadInt32(data, DetailOffset));
                if (type == RawButtonPress)
                {
                    catcher.Press(button);
                }
                else
                {
                    catcher.Release(button);
                }
            }

            XFreeEventData(display, eventBuffer);
        }
    }

    /// <summary>X numbers the buttons left 1, middle 2, right 3 (4 and up are the wheel); raylib left 0, right 1, middle 2.</summary>
    public static int ToRaylibButton(int xButton) => xButton switch
    {
        1 => 0,
        2 => 2,
        3 => 1,
        _ => -1,
    };

    public void Dispose()
    {
        XCloseDisplay(display);
        Marshal.FreeHGlobal(eventBuffer);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XIEventMask
    {
        public int deviceid;
        public int mask_len;
        public IntPtr mask;
    }

    [DllImport(X11)]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport(X11)]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport(X11)]
    private static extern UIntPtr XDefaultRootWindow(IntPtr display);

    [DllImport(X11, CharSet = CharSet.Ansi, BestFitMapping = false)]
    private static extern int XQueryExtension(IntPtr display, string name, out int majorOpcode, out int firstEvent, out int firstError);

    [DllImport(X11)]
    private static extern int XPending(IntPtr display);

    [DllImport(X11)]
    private static extern int XNextEvent(IntPtr display, IntPtr xevent);

    [DllImport(X11)]
    private static extern int XFlush(IntPtr display);

    [DllImport(X11)]
    private static extern int XGetEventData(IntPtr display, IntPtr cookie);

    [DllImport(X11)]
    private static extern void XFreeEventData(IntPtr display, IntPtr cookie);

    [DllImport(Xi)]
    private static extern int XIQueryVersion(IntPtr display, ref int major, ref int minor);

    [DllImport(Xi)]
    private static extern int XISelectEvents(IntPtr display, UIntPtr window, ref XIEventMask masks, int count);
}
