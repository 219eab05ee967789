namespace Quillmere.Engine.Rendering.Cameras;

public sealed partial class Camera
{
    /// <summary>A world point in viewport space: x and y 0…1 across the view, z the distance in front of the camera.</summary>
    public Vector3 WorldToViewportPoint(Vector3 position)
    {
        var view = worldToCameraMatrix.MultiplyPoint3x4(position);
        var clip = projectionMatrix * new Vector4(view.x, view.y, view.z, 1f);

        // a point in the camera's plane has no projection; keep the numbers finite
        var w = MathF.Abs(clip.w) < 1e-7f ? (clip.w < 0f ? -1e-7f : 1e-7f) : clip.w;
        return new Vector3(clip.x / w * 0.5f + 0.5f, clip.y / w * 0.5f + 0.5f, -view.z);
    }

    /// <summary>A world point in screen pixels (origin bottom-left), z the distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 position) => ViewportToScreenPoint(WorldToViewportPoint(position));

    /// <summary>A viewport point (z = distance in front of the camera) in world space.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 position)
    {
        UnprojectViewport(position.x, position.y, out var near, out var far);
        var nearDepth = -near.z;
        var farDepth = -far.z;
        var t = MathF.Abs(farDepth - nearDepth) > 1e-7f ? (position.z - nearDepth) / (farDepth - nearDepth) : 0f;
        var cameraSpace = Vector3.LerpUnclamped(near, far, t);
        return cameraToWorldMatrix.MultiplyPoint3x4(cameraSpace);
    }

    /// <summary>A screen point (pixels, z = distance in front of the camera) in world space.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 position) => ViewportToWorldPoint(ScreenToViewportPoint(position));

    /// <summary>Screen pixels to viewport fractions.</summary>
    public Vector3 ScreenToViewportPoint(Vector3 position)
    {
        var pixels = pixelRect;
        return new Vector3(
            pixels.width > 0f ? (position.x - pixels.x) / pixels.width : 0f,
            pixels.height > 0f ? (position.y - pixels.y) / pixels.height : 0f,
            position.z);
    }

    /// <summary>Viewport fractions to screen pixels.</summary>
    public Vector3 ViewportToScreenPoint(Vector3 position)
    {
        var pixels = pixelRect;
        return new Vector3(pixels.x + position.x * pixels.width, pixels.y + position.y * pixels.height, position.z);
    }

    /// <summary>The ray from the near plane through a viewport point.</summary>
    public Ray ViewportPointToRay(Vector3 position)
    {
        UnprojectViewport(position.x, position.y, out var near, out var far);
        var toWorld = cameraToWorldMatrix;
        var origin = toWorld.MultiplyPoint3x4(near);
        return new Ray(origin, toWorld.MultiplyPoint3x4(far) - origin);
    }

    /// <summary>The ray from the near plane through a screen point (pixels).</summary>
    public Ray ScreenPointToRay(Vector3 position) => ViewportPointToRay(ScreenToViewportPoint(position));

    // the camera-space points on the near and far planes under a viewport point
    private void UnprojectViewport(float x, float y, out Vector3 near, out Vector3 far)
    {
        var inverse = projectionMatrix.inverse;
        var ndcX = x * 2f - 1f;
        var ndcY = y * 2f - 1f;
        near = inverse.MultiplyPoint(new Vector3(ndcX, ndcY, -1f));
        far = inverse.MultiplyPoint(new Vector3(ndcX, ndcY, 1f));
    }
}
