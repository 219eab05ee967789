using Raylib_cs;

namespace Quillmere.Desktop.Window;

/// <summary>The player's one window: opens with anti-aliasing, switches fullscreen and notices focus changes.</summary>
internal sealed class GameWindow : IDisposable
{
    public const string Title = "Quillmere";

    private int windowedWidth;
    private int windowedHeight;
    private bool open;

    private GameWindow(int width, int height)
    {
        windowedWidth = width;
        windowedHeight = height;
    }

    public int Width => Raylib.GetScreenWidth();

    public int Height => Raylib.GetScreenHeight();

    public bool IsFocused { get; private set; } = true;

    /// <summary>True when the window draws with 4× multisampling; false on software OpenGL, which smooths edges after drawing.</summary>
    public bool Multisampled { get; private set; }

    public bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) || Raylib.IsWindowFullscreen();

    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>Opens the window; throws when the display or OpenGL 3.3 cannot be reached.</summary>
    public static GameWindow Open(int width, int height, bool fullscreen, bool vsync)
    {
        using var connection = DisplayConnection.Connect();
        if (connection == null)
        {
            var display = Environment.GetEnvironmentVariable("DISPLAY");
            throw new InvalidOperationException(
                string.IsNullOrEmpty(display)
                    ? "Could not open the game window: no display is set. Run it on a desktop, or without one under "
                      + "xvfb-run -a -s \"-screen 0 1280x720x24\" (Debian: xvfb xauth), or use --headless."
                    : $"Could not open the game window: the display {display} does not accept connections. "
                      + "Check that the X server runs and that this user may use it (XAUTHORITY), or use --headless.");
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var multisampled = !connection.DrawsInSoftware();
        var flags = ConfigFlags.ResizableWindow;
        if (multisampled)
        {
            flags |= ConfigFlags.Msaa4xHint;
        }

        if (vsync)
        {
            flags |= ConfigFlags.VSyncHint;
        }

        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(width, height, Title);
        if (!Raylib.IsWindowReady())
        {
            throw new InvalidOperationException(
                "Could not open the game window: no display or no OpenGL 3.3 driver. "
                + "Set DISPLAY to a running X server (or run under xvfb-run) and install the Mesa drivers "
                + "(Debian: libgl1-mesa-dri libglx-mesa0).");
        }

        // the game reads Escape as its back key, so it must not close the window
        Raylib.SetExitKey(KeyboardKey.Null);
        // vsync or not, the frame loop paces itself; raylib must not sleep on its own
        Raylib.SetTargetFPS(0);
        // a window that starts without the focus (no window manager, as under Xvfb) has not lost it
        var window = new GameWindow(width, height) { open = true, IsFocused = Raylib.IsWindowFocused(), Multisampled = multisampled };
        if (fullscreen)
        {
            window.ToggleFullscreen();
        }

        return window;
    }

    /// <summary>Switches between the window and a borderless window covering the monitor.</summary>
    public void ToggleFullscreen()
    {
        if (!IsFullscreen)
        {
            windowedWidth = Raylib.GetScreenWidth();
            windowedHeight = Raylib.GetScreenHeight();
            Raylib.ToggleBorderlessWindowed();
        }
        else
        {
            Raylib.ToggleBorderlessWindowed();
            Raylib.SetWindowSize(windowedWidth, windowedHeight);
        }
    }

    /// <summary>Reads the focus once per frame; true when it changed since the last call.</summary>
    public bool PollFocusChange()
    {
        var focused = Raylib.IsWindowFocused();
        if (focused == IsFocused)
        {
            return false;
        }

        IsFocused = focused;
        return true;
    }

    public void Dispose()
    {
        if (open)
        {
            open = false;
            Raylib.CloseWindow();
        }
    }
}
