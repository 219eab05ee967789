/*
 * Checks the camera's conversions between world, screen and viewport, its view matrix, and how the
 * main camera is picked. Each test starts its own headless host before it creates objects, so
 * cameras of other tests are not counted. Most tests take a camera from PlaceCamera, pick a point
 * in the camera's own space, turn it into a world point through the transform, and compare the
 * projection with values worked out by hand. The expected pixels rest on a screen of 1280 by 720.
 */
using Quillmere.Engine.Hosting;
using Quillmere.Engine.Tests.Mathematics;

namespace Quillmere.Engine.Tests.Rendering;

public class CameraProjectionTests
{
    /// <summary>
    /// Orthographic or not, then a point in the camera's own space: x to the right, y up, z the
    /// distance ahead.
    /// </summary>
    public static TheoryData<bool, float, float, float> Points => new()
    {
        { false, 0f, 0f, 10f },
        { false, 3f, -2f, 7f },
        { false, -20f, 11f, 40f },
        { true, 0f, 0f, 10f },
        { true, 4f, -3f, 25f },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void A_world_point_goes_to_the_screen_and_back(bool orthographic, float x, float y, float z)
    {
        using var host = new HeadlessHost();
        var camera = PlaceCamera(orthographic);
        var world = camera.transform.TransformPoint(new Vector3(x, y, z));

        var screen = camera.WorldToScreenPoint(world);
        // The screen point carries the depth along the camera's forward axis in z, and
        // ScreenToWorldPoint needs it to find the way back.
        MathAssert.Near(z, screen.z, 1e-3f);
        MathAssert.Near(world, camera.ScreenToWorldPoint(screen), 2e-3f);

        var ray = camera.ScreenPointToRay(screen);
        // Projecting onto the ray gives the distance to its nearest point, so the check holds
        // wherever the ray starts.
        var along = Vector3.Dot(world - ray.origin, ray.direction);
        MathAssert.Near(world, ray.GetPoint(along), 2e-3f);
    }

    [Fact]
    public void The_screen_centre_looks_along_the_camera_and_the_left_edge_is_viewport_zero()
    {
        using var host = new HeadlessHost();
        var camera = PlaceCamera(false);

        var ray = camera.ScreenPointToRay(new Vector3(640f, 360f, 0f));
        MathAssert.Near(camera.transform.forward, ray.direction);

        // a point 10 units ahead at the left edge of a 60-degree view at 16:9
        var halfWidth = 10f * MathF.Tan(30f * Mathf.Deg2Rad) * (1280f / 720f);
        var edge = camera.transform.TransformPoint(new Vector3(-halfWidth, 0f, 10f));
        var viewport = camera.WorldToViewportPoint(edge);
        MathAssert.Near(new Vector3(0f, 0.5f, 10f), viewport, 1e-3f);
    }

    [Fact]
    public void Points_behind_the_camera_have_negative_depth()
    {
        using var host = new HeadlessHost();
        var camera = PlaceCamera(false);

        Assert.True(camera.WorldToViewportPoint(camera.transform.TransformPoint(new Vector3(0f, 0f, -5f))).z < 0f);
    }

    [Fact]
    public void A_camera_rect_narrows_the_pixels_and_the_aspect()
    {
        using var host = new HeadlessHost();
        var camera = PlaceCamera(false);
        camera.rect = new Rect(0.5f, 0f, 0.5f, 1f);

        Assert.Equal(new Rect(640f, 0f, 640f, 720f), camera.pixelRect);
        MathAssert.Near(640f / 720f, camera.aspect);
        // A point straight ahead lands in the middle of the camera's own rectangle: 640 + 640 / 2
        // = 960.
        MathAssert.Near(960f, camera.WorldToScreenPoint(camera.transform.TransformPoint(new Vector3(0f, 0f, 5f))).x, 1e-2f);
    }

    [Fact]
    public void The_view_matrix_mirrors_z_so_the_camera_looks_down_minus_z()
    {
        using var host = new HeadlessHost();
        var camera = PlaceCamera(false);
        var ahead = camera.transform.TransformPoint(new Vector3(0f, 0f, 4f));

        MathAssert.Near(new Vector3(0f, 0f, -4f), camera.worldToCameraMatrix.MultiplyPoint3x4(ahead));
    }

    [Fact]
    public void The_main_camera_is_the_first_live_camera_tagged_MainCamera()
    {
        using var host = new HeadlessHost();
        // The untagged camera comes first, so picking merely the first camera would fail; it is
        // not used as a fallback either once the tagged one is disabled.
        new GameObject("Other").AddComponent<Camera>();
        var tagged = new GameObject("Main") { tag = "MainCamera" }.AddComponent<Camera>();

        Assert.Same(tagged, Camera.main);
        Assert.Equal(2, Camera.allCamerasCount);
        tagged.enabled = false;
        Assert.Null(Camera.main);
    }

    private static Camera PlaceCamera(bool orthographic)
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        // Away from the origin and turned about two axes, so that mixing up world and camera space
        // changes the results.
        camera.transform.position = new Vector3(2f, 5f, -8f);
        camera.transform.rotation = Quaternion.Euler(25f, 30f, 0f);
        camera.orthographic = orthographic;
        camera.orthographicSize = 6f;
        return camera;
    }
}
