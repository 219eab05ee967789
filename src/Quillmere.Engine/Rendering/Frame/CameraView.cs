using Quillmere.Engine.Rendering.Cameras;

namespace Quillmere.Engine.Rendering.Frame;

/// <summary>A camera as the renderer draws it this frame, at its drawn pose.</summary>
public struct CameraView
{
    /// <summary>The camera component.</summary>
    public Camera camera;

    /// <summary>Where on the screen it draws, in pixels, origin bottom-left.</summary>
    public Rect pixelRect;

    /// <summary>World to camera space (OpenGL-style: the camera looks down -z).</summary>
    public Matrix4x4 worldToCamera;

    /// <summary>Camera to clip space (OpenGL-style, clip z in [-1, 1]).</summary>
    public Matrix4x4 projection;

    /// <summary>The drawn position.</summary>
    public Vector3 position;

    /// <summary>The drawn viewing direction.</summary>
    public Vector3 forward;

    /// <summary>Whether the projection is orthographic.</summary>
    public bool orthographic;

    /// <summary>What to clear before drawing.</summary>
    public CameraClearFlags clearFlags;

    /// <summary>The clear colour for CameraClearFlags.SolidColor.</summary>
    public Color backgroundColor;

    /// <summary>Sky colour straight up.</summary>
    public Color skyTopColor;

    /// <summary>Sky colour at eye level.</summary>
    public Color skyHorizonColor;

    /// <summary>Sky colour straight down.</summary>
    public Color skyBottomColor;

    /// <summary>Near clip distance.</summary>
    public float nearClipPlane;

    /// <summary>Far clip distance.</summary>
    public float farClipPlane;
}
