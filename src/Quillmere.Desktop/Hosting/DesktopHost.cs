using System.Diagnostics;
using Quillmere.Desktop.Adverts;
using Quillmere.Desktop.Audio;
using Quillmere.Desktop.Capture;
using Quillmere.Desktop.CommandLine;
using Quillmere.Desktop.Interface;
using Quillmere.Desktop.Input;
using Quillmere.Desktop.Overlay;
using Quillmere.Desktop.Rendering;
using Quillmere.Desktop.Window;
using Quillmere.Engine.Hosting;
using Quillmere.Engine.Platform.Adverts;
using Raylib_cs;

namespace Quillmere.Desktop.Hosting;

/// <summary>Runs the engine's frame loop in the window on the real clock, feeding it input, drawing it and pumping its sound out.</summary>
internal sealed class DesktopHost : PlayerHost
{
    private readonly GameWindow window;
    private readonly SceneRenderer sceneRenderer;
    private readonly DesktopInput input;
    private readonly AudioOutput audio;
    private readonly DeveloperOverlay overlay;
    private readonly FrameCapture capture;
    private readonly List<GameObject> roots = new();
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private Quillmere.Toolkit.Widgets.UILabel? frameRateCounter;
    private double lastFrameStart;
    private float lastFrameSeconds = 1 / 60f;
    private int captureFrame = -1;
    private bool inputHeldForAdvert;

    private DesktopHost(EngineRuntime runtime, GameWindow window, SceneRenderer renderer, FrameCapture capture, DesktopInput input, AudioOutput audio, DeveloperOverlay overlay, bool vsync)
        : base(runtime)
    {
        this.window = window;
        sceneRenderer = renderer;
        Renderer = renderer;
        this.capture = capture;
        this.input = input;
        this.audio = audio;
        this.overlay = overlay;
        VSync = vsync;
        runtime.screen.SetSize(window.Width, window.Height);
        runtime.screen.fullScreen = window.IsFullscreen;
        // Texture2D.ReadPixels reads the finished frame, which is still in the back buffer until the
        // frame's end-of-frame routines have run
        runtime.rendering.screenReader = () => sceneRenderer.FrameOpen ? capture.ReadScreen() : null;
    }

    /// <summary>Builds the renderer, the sound output and the input around an open window, which the host then owns.</summary>
    public static DesktopHost Create(EngineRuntime runtime, GameWindow window, DeviceKind device, bool autopilot, bool vsync, Action<string> log)
    {
        SceneRenderer? renderer = null;
        try
        {
            var overlay = new DeveloperOverlay();
            var capture = new FrameCapture();
            var interfaceRenderer = new InterfaceRenderer();
            renderer = new SceneRenderer(interfaceRenderer, overlay, capture, window.Multisampled);
            // the phone device's simulated advert providers show their adverts over everything the game draws
            if (runtime.platform.TryGet<SimulatedAdNetwork>() is { } adverts)
            {
                renderer.Adverts = new AdvertOverlay(adverts, runtime.platform, interfaceRenderer);
            }

            if (!window.Multisampled)
            {
                log("Software OpenGL: edges are smoothed after drawing instead of by 4x multisampling.");
            }

            var audio = AudioOutput.Open(runtime.mixer.Mix, log);
            return new DesktopHost(runtime, window, renderer, capture, new DesktopInput(device, autopilot), audio, overlay, vsync);
        }
        catch
        {
            renderer?.Dispose();
            window.Dispose();
            throw;
        }
    }

    public override bool HasCapture => capture.HasFrame;

    public override void CaptureFrame(int frameNumber) => captureFrame = frameNumber - 1;

    public override void WriteCapture(string path)
    {
        if (!capture.HasFrame)
        {
            throw new InvalidOperationException($"No frame was drawn, so there is nothing to write to {path}.");
        }

        FrameCapture.WritePng(path, capture.Width, capture.Height, capture.Pixels);
    }

    public override IFrameRenderer? Renderer { get; set; }

    public override bool Headless => false;

    public override int Width => window.Width;

    public override int Height => window.Height;

    public override bool VSync { get; }

    protected override double Now => clock.Elapsed.TotalSeconds;

    protected override string? HostEndReason => window.CloseRequested ? "window closed" : null;

    // a frame lasts from its start to the next one's, which includes waiting for the display
    protected override void RunFrame()
    {
        var frameStart = clock.Elapsed.TotalSeconds;
        if (FrameCount > 0)
        {
            lastFrameSeconds = (float)(frameStart - lastFrameStart);
            FrameTimes.Add(lastFrameSeconds);
        }

        lastFrameStart = frameStart;
        HandleWindowKeys();
        HandleFocus();
        Runtime.screen.SetSize(window.Width, window.Height);
        PollInput();
        sceneRenderer.FrameSeconds = lastFrameSeconds;
        sceneRenderer.Figures = Figures();
        sceneRenderer.FrameStartTimestamp = Stopwatch.GetTimestamp();
        if (FrameCount == captureFrame)
        {
            capture.Request();
        }

        try
        {
            Runtime.RunFrame(Renderer);
        }
        finally
        {
            sceneRenderer.PresentFrame();
        }

        audio.Pump();
    }

    // a full-screen advert takes every press; afterwards the game gets the input back once the keys and buttons that
    // closed the advert are up, so the Escape that closed it does not also pause the game
    private void PollInput()
    {
        var adverts = sceneRenderer.Adverts;
        if (adverts?.Showing != null)
        {
            if (!inputHeldForAdvert)
            {
                input.ReleaseAll(Runtime.inputDevices);
                inputHeldForAdvert = true;
            }

            adverts.HandleInput(window.Width, window.Height, input.TakeClick());
            return;
        }

        if (inputHeldForAdvert && DesktopInput.AnyHeld())
        {
            // the clicks that reach the window meanwhile are the advert's too, not the game's
            input.TakeClick();
            return;
        }

        inputHeldForAdvert = false;
        input.Poll(Runtime.inputDevices, window.Height, lastFrameSeconds);
    }

    private void HandleWindowKeys()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F11))
        {
            window.ToggleFullscreen();
            Runtime.screen.fullScreen = window.IsFullscreen;
        }

        if (Raylib.IsKeyPressed(KeyboardKey.F3))
        {
            overlay.Toggle();
        }

        if (overlay.Visible && frameRateCounter == null)
        {
            frameRateCounter = OverlayObject.Create(Runtime);
        }
    }

    /// <summary>Opens the developer overlay from the first frame (--overlay).</summary>
    public void ShowOverlay() => overlay.Visible = true;

    // a phone game saves when it goes to the background; on the desktop that moment is losing the focus
    private void HandleFocus()
    {
        if (!window.PollFocusChange())
        {
            return;
        }

        var focused = window.IsFocused;
        if (!focused)
        {
            input.ReleaseAll(Runtime.inputDevices);
        }

        Runtime.SetFocused(focused);
        Runtime.SetPaused(!focused);
    }

    private OverlayFigures Figures()
    {
        if (!overlay.Visible)
        {
            return default;
        }

        return new OverlayFigures(
            lastFrameSeconds > 0 ? 1 / lastFrameSeconds : 0,
            lastFrameSeconds * 1000,
            sceneRenderer.UpdateMilliseconds,
            sceneRenderer.DrawCalls,
            sceneRenderer.Triangles,
            CountObjects(),
            Runtime.ActiveScene.name,
            frameRateCounter != null ? frameRateCounter.text : string.Empty);
    }

    private int CountObjects()
    {
        roots.Clear();
        Runtime.ActiveScene.GetRootGameObjects(roots);
        var count = 0;
        foreach (var root in roots)
        {
            count += CountTree(root.transform);
        }

        roots.Clear();
        return count;
    }

    private static int CountTree(Quillmere.Engine.Transform transform)
    {
        var count = 1;
        for (var i = 0; i < transform.childCount; i++)
        {
            count += CountTree(transform.GetChild(i));
        }

        return count;
    }

    /// <summary>Frees the GPU resources and the sound device, then closes the window.</summary>
    public override void Dispose()
    {
        sceneRenderer.Dispose();
        audio.Dispose();
        input.Dispose();
        window.Dispose();
    }
}
