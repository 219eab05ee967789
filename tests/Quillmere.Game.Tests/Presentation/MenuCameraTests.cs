/*
 * Tests the two menu cameras on a headless host: CameraOrbit, which circles a target and zooms by
 * pinch, and StartSceneCamera, which drifts around its start. The host is stepped by hand, and
 * each test runs one frame before it takes a starting value, so that the camera has set itself up
 * first.
 */
using Quillmere.Engine.Hosting;
using Quillmere.Game.Presentation.Cameras;

namespace Quillmere.Game.Tests.Presentation;

public sealed class MenuCameraTests
{
    /// <summary>
    /// 370 loses a full turn and becomes 10, -370 becomes -10, and 75 is already within a turn and
    /// is only cut to the limit of 60.
    /// </summary>
    [Theory]
    [InlineData(370f, 0f, 60f, 10f)]
    [InlineData(-370f, -90f, 90f, -10f)]
    [InlineData(75f, 0f, 60f, 60f)]
    public void Angles_are_brought_within_a_turn_then_into_the_limits(float angle, float min, float max, float expected) =>
        Assert.Equal(expected, CameraOrbit.ClampAngle(angle, min, max), 3);

    [Fact]
    public void The_orbit_camera_keeps_its_distance_and_elevation_and_turns_three_degrees_a_second()
    {
        using var host = Hosts.Start();
        var target = new GameObject("Target");
        target.transform.position = new Vector3(1f, 2f, 3f);
        var orbit = new GameObject("Camera").AddComponent<CameraOrbit>();
        orbit.target = target.transform;
        host.Step();
        var start = orbit.x;
        host.RunFor(2.0);

        Assert.Equal(3f, Vector3.Distance(orbit.transform.position, target.transform.position), 3);
        Assert.Equal(10f, orbit.y, 3);
        // Two seconds at three degrees each make 6; the margin of 0.2 allows for a frame more or
        // less.
        Assert.InRange(orbit.x - start, 5.8f, 6.2f);
        // the elevation stays fixed even while the mouse drags it
        host.HoldMouseButton(1).SetMousePosition(new Vector2(100f, 100f));
        // This frame records the first mouse position with the button held; the next one then sees
        // a vertical drag of 200 pixels.
        host.Step();
        host.SetMousePosition(new Vector2(100f, 300f));
        host.Step();
        Assert.Equal(10f, orbit.y, 3);
    }

    [Fact]
    public void A_pinch_zooms_within_the_limits()
    {
        using var host = Hosts.Start();
        // a phone: touches, not the mouse
        host.Runtime.platform.DeviceInfo = new Quillmere.Engine.Platform.FixedDeviceInfo { Platform = RuntimePlatform.Android };
        var target = new GameObject("Target");
        var orbit = new GameObject("Camera").AddComponent<CameraOrbit>();
        orbit.target = target.transform;
        orbit.minDistance = 2f;
        orbit.maxDistance = 6f;
        host.Step();
        // The fingers move apart by 20 pixels a frame, from a gap of 200 to 980, which brings the
        // camera closer until minDistance stops it.
        for (var i = 0; i < 40; i++)
        {
            host.BeginTouch(0, new Vector2(400f - i * 10f, 300f)).BeginTouch(1, new Vector2(600f + i * 10f, 300f));
            host.Step();
        }
        Assert.Equal(2f, orbit.distance, 3);
        // The same path backwards, from a gap of 980 to 200, moves the camera out to maxDistance.
        for (var i = 0; i < 40; i++)
        {
            host.BeginTouch(0, new Vector2(10f + i * 10f, 300f)).BeginTouch(1, new Vector2(990f - i * 10f, 300f));
            host.Step();
        }
        Assert.Equal(6f, orbit.distance, 3);
    }

    [Fact]
    public void The_drifting_camera_stays_within_two_units_of_its_start_on_every_axis()
    {
        // A fixed seed makes the random drift the same on each run, so a failure can be repeated.
        using var host = Hosts.Start(new HeadlessHostOptions { Seed = 7 });
        var camera = new GameObject("Camera");
        camera.transform.position = new Vector3(0f, 4f, -14f);
        camera.AddComponent<StartSceneCamera>();
        host.Step();
        var start = camera.transform.position;
        var furthest = 0f;
        var moved = false;
        for (var i = 0; i < 60 * 120; i++)
        {
            host.Step();
            var offset = camera.transform.position - start;
            // Keeps the largest offset on a single axis, not the straight-line distance: an offset
            // of (2, 2, 2) would still pass.
            furthest = MathF.Max(furthest, MathF.Max(MathF.Abs(offset.x), MathF.Max(MathF.Abs(offset.y), MathF.Abs(offset.z))));
            // Without this a camera that stood still would pass the limit; it must once get more
            // than 0.1 units away, 0.01 when squared.
            moved |= offset.sqrMagnitude > 0.01f;
        }
        Assert.True(moved);
        Assert.True(furthest <= 2f, "drifted " + furthest);
    }
}
