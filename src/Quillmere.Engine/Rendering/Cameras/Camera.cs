using Quillmere.Engine.Rendering.Frame;

namespace Quillmere.Engine.Rendering.Cameras;

/// <summary>A view into the world; the renderer draws the live cameras in order of depth.</summary>
public sealed partial class Camera : Behaviour
{
    internal PoseHistory pose;
    internal Matrix4x4 drawnMatrix = Matrix4x4.identity;
    internal int liveSequence;

    [SerializeField]
    private float aspectOverride = -1f;

    private Matrix4x4? customProjection;

    /// <summary>Vertical field of view of a perspective camera, degrees.</summary>
    public float fieldOfView { get; set; } = 60f;

    /// <summary>Nearest distance drawn.</summary>
    public float nearClipPlane { get; set; } = 0.3f;

    /// <summary>Farthest distance drawn.</summary>
    public float farClipPlane { get; set; } = 1000f;

    /// <summary>Whether the projection is orthographic (no perspective).</summary>
    public bool orthographic { get; set; }

    /// <summary>Half the view height of an orthographic camera, world units.</summary>
    public float orthographicSize { get; set; } = 5f;

    /// <summary>What is cleared before the camera draws.</summary>
    public CameraClearFlags clearFlags { get; set; } = CameraClearFlags.Skybox;

    /// <summary>The clear colour for CameraClearFlags.SolidColor.</summary>
    public Color backgroundColor { get; set; } = new(0.19215687f, 0.3019608f, 0.4745098f, 0f);

    /// <summary>Sky colour straight up (CameraClearFlags.Skybox).</summary>
    public Color skyTopColor { get; set; } = new(0.25f, 0.52f, 0.9f, 1f);

    /// <summary>Sky colour at eye level.</summary>
    public Color skyHorizonColor { get; set; } = new(0.78f, 0.88f, 0.98f, 1f);

    /// <summary>Sky colour straight down.</summary>
    public Color skyBottomColor { get; set; } = new(0.55f, 0.6f, 0.66f, 1f);

    /// <summary>Draw order among cameras: lower depths draw first.</summary>
    public float depth { get; set; }

    /// <summary>Layers the camera draws, one bit per layer.</summary>
    public int cullingMask { get; set; } = -1;

    /// <summary>Where on the screen the camera draws, as fractions of the screen (0…1).</summary>
    public Rect rect { get; set; } = new(0f, 0f, 1f, 1f);

    /// <summary>Where on the screen the camera draws, in pixels (origin bottom-left).</summary>
    public Rect pixelRect
    {
        get
        {
            var (width, height) = ScreenSize();
            var r = rect;
            var x0 = Mathf.Clamp01(r.xMin) * width;
            var y0 = Mathf.Clamp01(r.yMin) * height;
            var x1 = Mathf.Clamp01(r.xMax) * width;
            var y1 = Mathf.Clamp01(r.yMax) * height;
            return Rect.MinMaxRect(x0, y0, MathF.Max(x0, x1), MathF.Max(y0, y1));
        }
        set
        {
            var (width, height) = ScreenSize();
            rect = new Rect(value.x / width, value.y / height, value.width / width, value.height / height);
        }
    }

    /// <summary>Width of the view in pixels.</summary>
    public int pixelWidth => (int)MathF.Round(pixelRect.width);

    /// <summary>Height of the view in pixels.</summary>
    public int pixelHeight => (int)MathF.Round(pixelRect.height);

    /// <summary>Width over height; follows the view's pixels unless set (ResetAspect undoes that).</summary>
    public float aspect
    {
        get
        {
            if (aspectOverride > 0f)
            {
                return aspectOverride;
            }

            var pixels = pixelRect;
            return pixels.height > 0f ? pixels.width / pixels.height : 1f;
        }
        set => aspectOverride = value;
    }

    /// <summary>The camera's projection (OpenGL-style); setting it fixes it until ResetProjectionMatrix.</summary>
    public Matrix4x4 projectionMatrix
    {
        get => customProjection ?? ProjectionFor(aspect);
        set => customProjection = value;
    }

    /// <summary>World to camera space (OpenGL-style: the camera looks down -z).</summary>
    public Matrix4x4 worldToCameraMatrix => ViewMatrix(transform.position, transform.rotation);

    /// <summary>Camera space to world.</summary>
    public Matrix4x4 cameraToWorldMatrix => worldToCameraMatrix.inverse;

    /// <summary>The first live camera tagged "MainCamera", or null.</summary>
    public static Camera? main => EngineRuntime.Current.rendering.MainCamera();

    /// <summary>Number of live cameras.</summary>
    public static int allCamerasCount => EngineRuntime.Current.rendering.liveCameras.Count;

    /// <summary>All live cameras.</summary>
    public static Camera[] allCameras => EngineRuntime.Current.rendering.liveCameras.ToArray();

    /// <summary>Copies the live cameras into the array; returns how many were copied.</summary>
    public static int GetAllCameras(Camera[] cameras)
    {
        var live = EngineRuntime.Current.rendering.liveCameras;
        var n = Math.Min(cameras.Length, live.Count);
        live.CopyTo(0, cameras, 0, n);
        return n;
    }

    /// <summary>Whether the aspect was set instead of following the view's pixels.</summary>
    internal bool HasFixedAspect => aspectOverride > 0f;

    /// <summary>Makes the aspect follow the view's pixels again.</summary>
    public void ResetAspect() => aspectOverride = -1f;

    /// <summary>Makes the projection follow the camera's settings again.</summary>
    public void ResetProjectionMatrix() => customProjection = null;

    /// <inheritdoc />
    internal override void OnEngineEnable() => gameObject.runtime?.rendering.Add(this);

    /// <inheritdoc />
    internal override void OnEngineDisable() => gameObject.runtime?.rendering.Remove(this);

    /// <summary>The view matrix of a camera at a pose: the inverse pose with z mirrored.</summary>
    internal static Matrix4x4 ViewMatrix(Vector3 position, Quaternion rotation) =>
        Matrix4x4.TRS(position, rotation, new Vector3(1f, 1f, -1f)).inverse;

    /// <summary>The projection for a given aspect.</summary>
    internal Matrix4x4 ProjectionFor(float viewAspect)
    {
        if (customProjection is { } custom)
        {
            return custom;
        }

        var near = MathF.Max(nearClipPlane, 1e-4f);
        var far = MathF.Max(farClipPlane, near + 1e-3f);
        if (orthographic)
        {
            var halfHeight = orthographicSize;
            var halfWidth = halfHeight * viewAspect;
            return Matrix4x4.Ortho(-halfWidth, halfWidth, -halfHeight, halfHeight, near, far);
        }

        return Matrix4x4.Perspective(Mathf.Clamp(fieldOfView, 0.01f, 179f), viewAspect, near, far);
    }

    private (float Width, float Height) ScreenSize()
    {
        var screen = gameObject.runtime?.screen ?? EngineRuntime.CurrentOrNull?.screen;
        return screen is null ? (1280f, 720f) : (screen.width, screen.height);
    }
}
