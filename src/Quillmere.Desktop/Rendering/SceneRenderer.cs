using Quillmere.Desktop.Capture;
using Quillmere.Desktop.Interface;
using Quillmere.Desktop.Overlay;
using Quillmere.Engine.Hosting;
using Quillmere.Engine.Rendering.Frame;
using Raylib_cs;
using BlendMode = Raylib_cs.BlendMode;
using Color = Raylib_cs.Color;
using Matrix4x4 = System.Numerics.Matrix4x4;
using Vector3 = System.Numerics.Vector3;

namespace Quillmere.Desktop.Rendering;

/// <summary>
/// Draws one frame into the window: every camera's view of the engine's render world, then the interface,
/// the developer overlay, and (when asked) reads the finished frame back.
/// </summary>
internal sealed partial class SceneRenderer : IFrameRenderer, IDisposable
{
    // rlgl's face names for glCullFace
    private const int CullFront = 0;
    private const int CullBack = 1;

    // meshes (and materials' textures) looked at per frame by the upload ahead of sight: a course's thousand parts
    // are on the GPU within its first second, a few milliseconds a frame at most
    private const int UploadsAheadPerFrame = 64;

    private readonly SurfacePrograms programs = new();
    private readonly SpriteTextures sprites = new();
    private readonly SkyPainter sky = new();
    private readonly MeshCache meshes = new();
    private readonly TextureCache textures;
    private readonly InterfaceRenderer interfaceRenderer;
    private readonly DeveloperOverlay overlay;
    private readonly EditorMarkers markers = new();
    private EngineRuntime? drawingRuntime;
    private readonly NoticeBanner notices = new();
    private readonly FrameCapture capture;
    private readonly EdgeSmoothingPass? smoothing;
    private readonly GpuLight[] allLights = new GpuLight[64];
    private readonly GpuLight[] directional = new GpuLight[LitShaderSource.MaxDirectionalLights];
    private readonly GpuLight[] local = new GpuLight[LitShaderSource.MaxLocalLights];
    private readonly List<Quillmere.Engine.Rendering.Meshes.Mesh> liveMeshes = new();
    private readonly List<Quillmere.Engine.Rendering.Materials.Material> liveMaterials = new();
    private int uploadedAdditions = -1;
    private int framesSinceUpload;
    private int meshCursor;
    private int materialCursor;
    private bool firstFrameDrawn;
    private int lightCount;
    private int directionalCount;
    private bool frameOpen;

    /// <summary>Draws into a window; without multisampling the 3D image goes through the edge-smoothing filter.</summary>
    public SceneRenderer(InterfaceRenderer interfaceRenderer, DeveloperOverlay overlay, FrameCapture capture, bool multisampled)
    {
        this.interfaceRenderer = interfaceRenderer;
        this.overlay = overlay;
        this.capture = capture;
        smoothing = multisampled ? null : new EdgeSmoothingPass();
        textures = new TextureCache(software: !multisampled);
    }

    /// <summary>Draw calls of the last frame: meshes, sprite batches, lines, flares.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Triangles of the meshes drawn in the last frame.</summary>
    public int Triangles { get; private set; }

    /// <summary>The simulated adverts drawn over the interface (phone device only), or null.</summary>
    public Quillmere.Desktop.Adverts.AdvertOverlay? Adverts { get; set; }

    /// <summary>What the overlay shows for the next frame; the host fills it before the frame runs.</summary>
    public OverlayFigures Figures { get; set; }

    /// <summary>Real seconds of the frame being drawn, for the overlay's refresh.</summary>
    public float FrameSeconds { get; set; }

    /// <summary>When the frame began (a stopwatch timestamp); the time until drawing starts is the update.</summary>
    public long FrameStartTimestamp { get; set; }

    /// <summary>Milliseconds of the last frame's input, fixed steps with physics, and scripts, before drawing.</summary>
    public float UpdateMilliseconds { get; private set; }

    public void RenderFrame(EngineRuntime runtime)
    {
        UpdateMilliseconds = (float)System.Diagnostics.Stopwatch.GetElapsedTime(FrameStartTimestamp).TotalMilliseconds;
        drawingRuntime = runtime;
        Raylib.BeginDrawing();
        frameOpen = true;
        try
        {
            var width = Raylib.GetScreenWidth();
            var height = Raylib.GetScreenHeight();
            DrawCalls = 0;
            Triangles = 0;
            if (smoothing == null)
            {
                Raylib.ClearBackground(Color.Black);
                DrawWorld(runtime.rendering, width, height);
                DrawInterface(width, height);
            }
            else if (smoothing.HasPicture(width, height))
            {
                // software OpenGL rasterises on its worker threads only once drawing moves to another target
                // or the frame is shown; so the window shows the last frame's 3D image, filtered, under this
                // frame's interface, and the workers filter it while this thread prepares this frame's 3D
                // image (docs/desktop.md, "Frame order on software OpenGL")
                PresentPicture();
                DrawInterface(width, height);
                DrawPicture(runtime.rendering, width, height);
            }
            else
            {
                // the first frame, and the first after the window's size changed: no picture yet
                DrawPicture(runtime.rendering, width, height);
                PresentPicture();
                DrawInterface(width, height);
            }
        }
        catch
        {
            // the window must show the frame and keep its events flowing even when drawing failed
            PresentFrame();
            throw;
        }
    }

    // the interface's text and sprites are smooth already and stay sharp outside the filter; the capture
    // reads the window's finished picture
    private void DrawInterface(int width, int height)
    {
        interfaceRenderer.Draw(width, height);
        Adverts?.Draw(width, height);
        overlay.Draw(Figures, FrameSeconds);
        notices.Advance(FrameSeconds);
        notices.Draw(width, height);
        capture.CaptureIfRequested();
    }

    private void DrawPicture(RenderWorld world, int width, int height)
    {
        smoothing!.Begin(width, height);
        Raylib.ClearBackground(Color.Black);
        DrawWorld(world, width, height);
        smoothing.End();
    }

    private void PresentPicture()
    {
        smoothing!.Present();
        DrawCalls++;
    }

    /// <summary>True between drawing a frame and showing it: the finished picture can still be read back.</summary>
    public bool FrameOpen => frameOpen;

    /// <summary>
    /// Shows the drawn frame. The host calls it after the whole engine frame, so routines waiting for the
    /// end of the frame still find the finished picture in the back buffer (screenshots read it there).
    /// </summary>
    public void PresentFrame()
    {
        if (!frameOpen)
        {
            return;
        }

        frameOpen = false;
        Raylib.EndDrawing();
        meshes.EndFrame();
        textures.EndFrame();
    }

    private void DrawWorld(RenderWorld world, int width, int height)
    {
        world.Prepare(width, height);
        UploadAhead(world);
        CollectLights(world);
        CameraView? flareView = null;
        var main = Camera.main;
        // index loops: the world hands out interface lists, whose enumerators would be allocated every frame
        var cameras = world.cameras;
        for (var i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            var view = world.GetView(camera);
            DrawCamera(view, world, width, height);
            // flares are drawn once, over the main camera's picture (or the first camera's without one)
            if (flareView == null || camera == main)
            {
                flareView = view;
            }
        }

        if (flareView is { } lastView)
        {
            DrawFlares(world, lastView, height);
        }
    }

    private void DrawCamera(in CameraView view, RenderWorld world, int screenWidth, int screenHeight)
    {
        var rect = view.pixelRect;
        var x = (int)MathF.Round(rect.x);
        var y = (int)MathF.Round(rect.y);
        var w = Math.Max(1, (int)MathF.Round(rect.width));
        var h = Math.Max(1, (int)MathF.Round(rect.height));
        // the engine's pixel rectangles start at the bottom, raylib's scissor at the top
        var top = screenHeight - (y + h);

        Raylib.BeginScissorMode(x, top, w, h);
        Clear(view);

        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(x, y, w, h);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(GlSpace.ToRaylib(view.projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        var worldToCamera = GlSpace.ToRaylib(view.worldToCamera);
        Rlgl.SetMatrixModelView(worldToCamera);
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        // the mirror in world-to-camera leaves the picture as the engine sees it, so front faces still run
        // clockwise on screen; OpenGL calls counter-clockwise front, so the faces to drop are its "front" ones
        Rlgl.SetCullFace(CullFront);

        PrepareSurfaces(view, world.settings);
        meshDrawer.BeginCamera();
        var projection = GlSpace.ToRaylib(view.projection);
        DrawItems(view, world.GetDrawList(view.camera), worldToCamera, projection);
        if (overlay.Visible && drawingRuntime != null && view.camera == Camera.main)
        {
            markers.Draw(drawingRuntime);
            // the shapes go out in one batch
            DrawCalls += markers.Drawn > 0 ? 1 : 0;
        }

        SetBlending(true);
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableDepthMask();
        Rlgl.SetCullFace(CullBack);
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableDepthTest();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.Viewport(0, 0, screenWidth, screenHeight);
        Raylib.EndScissorMode();
    }

    private static void Clear(in CameraView view)
    {
        switch (view.clearFlags)
        {
            case CameraClearFlags.Skybox:
                // the sky itself is painted behind the opaque geometry, see PaintSky
                Rlgl.ClearScreenBuffers();
                break;
            case CameraClearFlags.SolidColor:
                var c = view.backgroundColor;
                Rlgl.ClearColor(ToByte(c.r), ToByte(c.g), ToByte(c.b), 255);
                Rlgl.ClearScreenBuffers();
                break;
            case CameraClearFlags.Depth:
                Rlgl.DrawRenderBatchActive();
                // glClear honours the colour mask: with colour writes off it clears depth alone
                Rlgl.ColorMask(false, false, false, false);
                Rlgl.ClearScreenBuffers();
                Rlgl.ColorMask(true, true, true, true);
                break;
        }
    }

    private void PaintSky(in CameraView view, in Matrix4x4 projection, in Matrix4x4 worldToCamera)
    {
        // the sky covers what is empty: nothing to blend with
        SetBlending(false);
        var gradient = new SkyGradient(Rgb(view.skyTopColor), Rgb(view.skyHorizonColor), Rgb(view.skyBottomColor));
        var pitch = -MathF.Asin(Math.Clamp(view.forward.y, -1, 1));
        var fov = view.camera.fieldOfView * (MathF.PI / 180);
        sky.PaintBehind(gradient, pitch, fov, view.orthographic, projection, worldToCamera);
        DrawCalls++;
    }

    // every mesh and texture of the scene goes to the GPU soon after its renderer becomes live, not when it first
    // comes into view: a course's first sight of each part then neither allocates nor waits for an upload in play.
    // The work is spread over the frames after the first (a slice a frame), so the first picture is not held up;
    // and every so often what live renderers draw is marked used, so the caches keep it while it is out of view.
    private void UploadAhead(RenderWorld world)
    {
        if (!firstFrameDrawn)
        {
            firstFrameDrawn = true;
            return;
        }

        if (world.rendererAdditions != uploadedAdditions || ++framesSinceUpload >= MeshCache.KeepAliveFrames)
        {
            uploadedAdditions = world.rendererAdditions;
            framesSinceUpload = 0;
            world.CollectDrawn(liveMeshes, liveMaterials);
            meshCursor = 0;
            materialCursor = 0;
        }

        for (var end = Math.Min(liveMeshes.Count, meshCursor + UploadsAheadPerFrame); meshCursor < end; meshCursor++)
        {
            meshes.Get(liveMeshes[meshCursor]);
        }

        for (var end = Math.Min(liveMaterials.Count, materialCursor + UploadsAheadPerFrame); materialCursor < end; materialCursor++)
        {
            textures.TryGet(liveMaterials[materialCursor].mainTexture, out _);
        }
    }

    private void CollectLights(RenderWorld world)
    {
        lightCount = 0;
        var lights = world.lights;
        for (var i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            if (lightCount == allLights.Length)
            {
                break;
            }

            var color = Rgb(light.color) * light.intensity;
            var direction = Vector3.Normalize(GlSpace.ToNumerics(light.direction));
            var kind = light.type switch
            {
                LightType.Directional => GpuLightKind.Directional,
                LightType.Spot => GpuLightKind.Spot,
                _ => GpuLightKind.Point,
            };
            var cosHalf = MathF.Cos(Math.Clamp(light.spotAngle, 1, 179) * 0.5f * (MathF.PI / 180));
            allLights[lightCount++] = new GpuLight(kind, GlSpace.ToNumerics(light.position), direction, color, Math.Max(light.range, 0.001f), cosHalf);
        }

        directionalCount = LightPicker.PickDirectional(allLights.AsSpan(0, lightCount), directional);
    }

    private static Vector3 Rgb(Quillmere.Engine.Mathematics.Color c) => new(c.r, c.g, c.b);

    private static byte ToByte(float v) => (byte)(Math.Clamp(v, 0, 1) * 255);

    /// <summary>Frees what the renderer put on the GPU, the interface's resources included; the window is still open.</summary>
    public void Dispose()
    {
        interfaceRenderer.Dispose();
        smoothing?.Dispose();
        meshes.Dispose();
        textures.Dispose();
        sprites.Dispose();
        sky.Dispose();
        programs.Dispose();
    }
}
