/*
 * Checks what the render world decides to draw: which renderers, in what order, at which pose and
 * with which material, plus its cameras and lights. Each test builds a small scene under a
 * headless host, steps it if movement matters, calls Prepare, and then reads the draw list,
 * cameras or lights, which reflect the scene as of that call. The helpers Cube, DrawnNames and
 * DrawnMatrix cover most of this path. The small behaviours at the end move objects in fixed
 * steps, in Update or in LateUpdate, because the drawn pose depends on which one moved them.
 */
using Quillmere.Engine.Hosting;
using Quillmere.Engine.Rendering.Frame;
using Quillmere.Engine.Rendering.Meshes;
using Quillmere.Engine.Tests.Fixtures;
using Quillmere.Engine.Tests.Mathematics;

namespace Quillmere.Engine.Tests.Rendering;

public class RenderWorldTests
{
    [Fact]
    public void Draw_lists_run_by_queue_opaque_near_to_far_and_transparent_far_to_near()
    {
        using var host = new HeadlessHost();
        var camera = new GameObject("Camera").AddComponent<Camera>();
        var opaque = new Material(Shader.Find("Standard")!);
        var glass = new Material(Shader.Find("Transparent/Diffuse")!);
        var overlay = new Material(Shader.Find("Unlit/Color")!) { renderQueue = RenderQueue.Overlay };
        // Created in a different order from the one expected, so creation order cannot pass the
        // test. The overlay cube is nearest at z = 3 yet comes last, because the queue counts
        // before distance.
        var farOpaque = Cube("far opaque", 20f, opaque);
        var nearOpaque = Cube("near opaque", 5f, opaque);
        var nearGlass = Cube("near glass", 6f, glass);
        var farGlass = Cube("far glass", 15f, glass);
        var top = Cube("overlay", 3f, overlay);

        var order = DrawnNames(host, camera);

        Assert.Equal(["near opaque", "far opaque", "far glass", "near glass", "overlay"], order);
    }

    [Fact]
    public void Draw_lists_skip_disabled_renderers_hidden_layers_and_things_outside_the_view()
    {
        using var host = new HeadlessHost();
        var camera = new GameObject("Camera").AddComponent<Camera>();
        var material = new Material(Shader.Find("Standard")!);
        Cube("shown", 5f, material);
        Cube("disabled", 5f, material).enabled = false;
        // The camera stands at the origin looking along +z, so a cube at z = -5 is behind it.
        Cube("behind", -5f, material);
        var hidden = Cube("hidden layer", 5f, material);
        hidden.gameObject.layer = 8;
        // Clears only bit 8, so the camera still sees every layer except the hidden cube's.
        camera.cullingMask = ~(1 << 8);

        Assert.Equal(["shown"], DrawnNames(host, camera));
    }

    [Fact]
    public void What_live_renderers_draw_is_listed_for_uploading_also_out_of_view_but_not_when_disabled()
    {
        using var host = new HeadlessHost();
        new GameObject("Camera").AddComponent<Camera>();
        var material = new Material(Shader.Find("Standard")!) { name = "stone" };
        Cube("in view", 5f, material);
        Cube("behind", -5f, material);
        Cube("disabled", 5f, material).enabled = false;
        var world = host.Runtime.rendering;
        // Read after the three cubes exist, so only the cube spawned below can raise the count.
        var additions = world.rendererAdditions;
        var meshes = new List<Mesh>();
        var materials = new List<Material>();

        // Called before the last cube is spawned, hence two entries: the visible cube and the one
        // behind the camera. The shared material is listed once per renderer, not once overall.
        world.CollectDrawn(meshes, materials);
        Cube("spawned", 8f, material);

        Assert.Equal(2, meshes.Count);
        Assert.Equal([material, material], materials);
        Assert.Equal(additions + 1, world.rendererAdditions);
    }

    [Fact]
    public void Cameras_are_ordered_by_depth()
    {
        using var host = new HeadlessHost();
        // The camera with the higher depth is created first, so the expected order can only come
        // from sorting by depth.
        var front = new GameObject("Front").AddComponent<Camera>();
        front.depth = 5f;
        var back = new GameObject("Back").AddComponent<Camera>();
        back.depth = -1f;

        host.Runtime.rendering.Prepare(1280, 720);

        Assert.Equal([back, front], host.Runtime.rendering.cameras);
    }

    [Fact]
    public void Things_moved_by_fixed_steps_are_drawn_between_their_last_two_fixed_poses()
    {
        // frames of 0.01 s: a fixed step (0.02 s) every second frame, so alternate frames sit halfway between steps
        using var host = new HeadlessHost(new HeadlessHostOptions { FrameDeltaTime = 0.01 });
        var mover = Cube("mover", 5f, new Material(Shader.Find("Standard")!));
        mover.gameObject.AddComponent<FixedMover>();
        host.Step(8);
        // After eight frames the clock may sit on a fixed step, where interpolation is near 0 and
        // would show no lag. One more frame of 0.01 s moves it halfway to the next step.
        if (host.Runtime.FixedStepInterpolation < 0.25f)
        {
            host.Step();
        }

        var world = host.Runtime.rendering;
        world.Prepare(1280, 720);
        var alpha = host.Runtime.FixedStepInterpolation;
        var truePosition = mover.transform.position;
        var drawn = DrawnMatrix(world, mover).GetPosition();

        Assert.InRange(alpha, 0.4f, 0.6f);
        // The drawn pose trails the true one by the part of a step not yet covered: with alpha 0.5
        // that is 0.1 × 0.5 = 0.05 behind.
        MathAssert.Near(truePosition.x - FixedMover.Step * (1f - alpha), drawn.x, 1e-4f);
        // Drawing in between must not move the object itself, so the transform has to match
        // exactly.
        MathAssert.Near(truePosition, mover.transform.position, 0f);
    }

    [Fact]
    public void Things_moved_in_the_frame_are_drawn_where_they_are()
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { FrameDeltaTime = 0.01 });
        var mover = Cube("mover", 5f, new Material(Shader.Find("Standard")!));
        // Moved in every frame's Update, so there is nothing to blend between and the drawn
        // position must match with no tolerance.
        mover.gameObject.AddComponent<FrameMover>();
        host.Step(9);

        var world = host.Runtime.rendering;
        world.Prepare(1280, 720);

        MathAssert.Near(mover.transform.position, DrawnMatrix(world, mover).GetPosition(), 0f);
    }

    [Fact]
    public void A_child_kept_in_place_during_the_frame_follows_its_parent_as_drawn_without_its_spin()
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { FrameDeltaTime = 0.01 });
        var material = new Material(Shader.Find("Standard")!);
        var ball = Cube("ball", 5f, material);
        ball.gameObject.AddComponent<FixedMover>();
        ball.gameObject.AddComponent<FixedSpinner>();
        var shadow = Cube("shadow", 5f, material);
        shadow.transform.SetParent(ball.transform, true);
        // Rewrites the child's world pose in every LateUpdate, so its local pose keeps changing to
        // cancel the parent's spin. The drawn child must still follow the parent's in-between
        // position, or the two would drift apart on screen.
        shadow.gameObject.AddComponent<KeepBelowParent>();
        host.Step(8);
        if (host.Runtime.FixedStepInterpolation < 0.25f)
        {
            host.Step();
        }

        var world = host.Runtime.rendering;
        var drawnBall = DrawnMatrix(world, ball);
        var drawnShadow = DrawnMatrix(world, shadow);

        MathAssert.Near(drawnBall.GetPosition() + new Vector3(0f, -0.5f, 0f), drawnShadow.GetPosition(), 1e-4f);
        MathAssert.SameRotation(Quaternion.identity, drawnShadow.rotation);
        // Guards against a hollow pass: if the ball were drawn at its true position, the checks
        // above would hold without any interpolation. The expected lag is about 0.05.
        Assert.True((drawnBall.GetPosition() - ball.transform.position).magnitude > 0.01f, "the ball should be drawn between steps");
    }

    [Fact]
    public void A_renderer_material_is_its_own_copy_while_the_shared_one_stays_untouched()
    {
        using var host = new HeadlessHost();
        var shared = new Material(Shader.Find("Standard")!) { name = "Path", color = Color.white };
        var a = Cube("a", 5f, shared);
        var b = Cube("b", 5f, shared);

        // Reading material gives this renderer its own copy, named with "(Instance)", and later
        // reads return that same copy. From then on its sharedMaterial is the copy too, while b
        // keeps the shared one.
        a.material!.color = Color.red;

        Assert.Same(a.material, a.material);
        Assert.Equal("Path (Instance)", a.material!.name);
        Assert.True(shared.color == Color.white);
        Assert.Same(shared, b.sharedMaterial);
        Assert.True(a.sharedMaterial!.color == Color.red);
    }

    [Fact]
    public void A_blob_shadow_lies_on_the_ground_and_fades_as_its_object_rises()
    {
        using var host = new HeadlessHost();
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.transform.SetPositionAndRotation(new Vector3(0f, 6f, -6f), Quaternion.Euler(45f, 0f, 0f));
        var ball = new GameObject("Ball");
        var shadow = ball.AddComponent<BlobShadow>();
        shadow.groundHeight = 1f;
        var world = host.Runtime.rendering;
        // With no probe to look for a floor, the shadow uses its own groundHeight of 1.
        world.groundProbe = null;

        ball.transform.position = new Vector3(2f, 1.5f, 0f);
        world.Prepare(1280, 720);
        var resting = Assert.Single(world.GetDrawList(camera));
        // Kept as a number now, so the next Prepare cannot change it through the material.
        var restingAlpha = resting.material.color.a;

        ball.transform.position = new Vector3(2f, 3.5f, 0f);
        world.Prepare(1280, 720);
        var raised = Assert.Single(world.GetDrawList(camera));

        // The shadow lies 0.015 above the ground height of 1. With the ball's centre only 0.5
        // above the ground it still has its full opacity; 2.5 above, it is larger and less than
        // half as strong.
        MathAssert.Near(1.015f, resting.localToWorld.GetPosition().y, 1e-4f);
        MathAssert.Near(2f, resting.localToWorld.GetPosition().x);
        MathAssert.Near(shadow.opacity, restingAlpha);
        Assert.True(raised.material.color.a < restingAlpha * 0.5f);
        Assert.True(raised.localToWorld.lossyScale.x > resting.localToWorld.lossyScale.x);

        // At 29 above the ground the shadow has faded out completely and leaves no draw item at
        // all.
        ball.transform.position = new Vector3(2f, 30f, 0f);
        world.Prepare(1280, 720);
        Assert.Empty(world.GetDrawList(camera));

        // code that hides an object's renderer hides its shadow
        ball.transform.position = new Vector3(2f, 1.5f, 0f);
        // The ball is back at the height that gave a full shadow, so only the disabled renderer
        // can explain the empty list.
        ball.GetComponent<Renderer>()!.enabled = false;
        world.Prepare(1280, 720);
        Assert.Empty(world.GetDrawList(camera));
    }

    [Fact]
    public void A_blob_shadow_finds_the_floor_under_it_and_hides_where_there_is_none()
    {
        using var host = Hosts.OneFixedStepPerFrame();
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.transform.SetPositionAndRotation(new Vector3(0f, 6f, -6f), Quaternion.Euler(45f, 0f, 0f));
        var floor = new GameObject("Floor");
        floor.AddComponent<BoxCollider>().size = new Vector3(4f, 1f, 4f);
        // The box is 1 high and centred at -0.5, so its top is at y = 0 and it reaches from -2 to
        // 2 in x. The ball at x = 1 is over it, and at x = 9 it is not.
        floor.transform.position = new Vector3(0f, -0.5f, 0f);
        var ball = new GameObject("Ball");
        ball.AddComponent<BlobShadow>();
        // The ball has a collider of its own right where the shadow looks for a floor. The height
        // and full opacity checked below hold only if the floor is found and not the ball.
        ball.AddComponent<SphereCollider>().radius = 0.5f;
        ball.AddComponent<Rigidbody>().isKinematic = true;
        ball.transform.position = new Vector3(1f, 0.5f, 0f);
        // Runs the physics before the first Prepare, so the new colliders are in place when the
        // floor is looked for.
        host.Step(2);
        var world = host.Runtime.rendering;

        world.Prepare(1280, 720);
        var onFloor = Assert.Single(world.GetDrawList(camera));
        MathAssert.Near(0.015f, onFloor.localToWorld.GetPosition().y, 1e-3f);

        Assert.Equal(ball.GetComponent<BlobShadow>()!.opacity, onFloor.material.color.a, 3);

        ball.transform.position = new Vector3(9f, 0.5f, 0f);
        world.Prepare(1280, 720);
        Assert.Empty(world.GetDrawList(camera));
    }

    [Fact]
    public void A_line_in_its_own_space_is_drawn_from_its_object_with_widths_and_colours_along_it()
    {
        using var host = new HeadlessHost();
        var camera = new GameObject("Camera").AddComponent<Camera>();
        var laser = new GameObject("Laser").AddComponent<LineRenderer>();
        // A quarter turn about y points local +z along world +x, so the local end (0, 0, 30) lands
        // at (30, 1, 5). The first point is never set and lies at the object's own position.
        laser.transform.SetPositionAndRotation(new Vector3(0f, 1f, 5f), Quaternion.Euler(0f, 90f, 0f));
        laser.useWorldSpace = false;
        laser.startWidth = 0.2f;
        laser.endWidth = 0.1f;
        laser.endColor = Color.red;
        laser.SetPosition(1, new Vector3(0f, 0f, 30f));

        var world = host.Runtime.rendering;
        world.Prepare(1280, 720);
        var item = Assert.Single(world.GetDrawList(camera));

        Assert.Equal(Quillmere.Engine.Rendering.Frame.DrawKind.Line, item.kind);
        var points = laser.renderPoints;
        MathAssert.Near(new Vector3(0f, 1f, 5f), points[0].position);
        MathAssert.Near(new Vector3(30f, 1f, 5f), points[1].position, 1e-3f);
        MathAssert.Near(0.1f, points[1].width);
        Assert.True(points[1].color == Color.red);
    }

    [Fact]
    public void Lights_report_where_they_shine()
    {
        using var host = new HeadlessHost();
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.type = LightType.Directional;
        // Turning 90 degrees about x points the light's forward axis straight down, and that axis
        // is the direction reported.
        sun.transform.rotation = Quaternion.Euler(90f, 0f, 0f);

        host.Runtime.rendering.Prepare(1280, 720);

        var view = Assert.Single(host.Runtime.rendering.lights);
        MathAssert.Near(Vector3.down, view.direction);
        Assert.Equal(LightType.Directional, view.type);
    }

    /// <summary>
    /// Places a cube on the z axis, so z alone decides its distance from a camera at the origin. It
    /// assigns sharedMaterial because reading material would make a copy and break the tests that
    /// compare material instances.
    /// </summary>
    internal static MeshRenderer Cube(string name, float z, Material material)
    {
        var gameObject = new GameObject(name);
        gameObject.transform.position = new Vector3(0f, 0f, z);
        gameObject.AddComponent<MeshFilter>().sharedMesh = BuiltinMeshes.Get("Meshes/Cube");
        var renderer = gameObject.AddComponent<MeshRenderer>();
        renderer.sharedMaterial = material;
        return renderer;
    }

    /// <summary>
    /// Prepares the frame itself, then returns the names in draw order, so callers need no Prepare
    /// of their own.
    /// </summary>
    private static List<string> DrawnNames(HeadlessHost host, Camera camera)
    {
        var world = host.Runtime.rendering;
        world.Prepare(1280, 720);
        var names = new List<string>();
        foreach (var item in world.GetDrawList(camera))
        {
            names.Add(item.source.name);
        }

        return names;
    }

    /// <summary>
    /// Returns the matrix a renderer is drawn with, which may differ from its transform between
    /// fixed steps. Without a main camera it makes one tagged MainCamera, which later calls find
    /// and reuse. A renderer missing from the list throws, so a culled object cannot pass as one
    /// drawn at some default pose.
    /// </summary>
    private static Matrix4x4 DrawnMatrix(RenderWorld world, Renderer renderer)
    {
        var camera = Camera.main ?? new GameObject("Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        world.Prepare(1280, 720);
        foreach (var item in world.GetDrawList(camera))
        {
            if (item.source == renderer)
            {
                return item.localToWorld;
            }
        }

        throw new InvalidOperationException($"{renderer.name} was not drawn");
    }

    private sealed class FixedMover : MonoBehaviour
    {
        /// <summary>
        /// Distance moved per fixed step, whatever the step's length; the interpolation test works
        /// out the expected lag from it.
        /// </summary>
        public const float Step = 0.1f;

        public override void FixedUpdate() => transform.position += new Vector3(Step, 0f, 0f);
    }

    /// <summary>
    /// Turns the ball 20 degrees per fixed step, so a child that inherited its rotation would
    /// visibly fail the identity check.
    /// </summary>
    private sealed class FixedSpinner : MonoBehaviour
    {
        public override void FixedUpdate() => transform.Rotate(20f, 0f, 0f);
    }

    private sealed class KeepBelowParent : MonoBehaviour
    {
        /// <summary>
        /// Runs after the frame's fixed steps and Update, so it reads the parent's final pose for
        /// the frame. It needs a parent and would throw without one.
        /// </summary>
        public override void LateUpdate()
        {
            transform.position = transform.parent!.position + new Vector3(0f, -0.5f, 0f);
            transform.rotation = Quaternion.identity;
        }
    }

    private sealed class FrameMover : MonoBehaviour
    {
        public override void Update() => transform.position += new Vector3(0.05f, 0f, 0f);
    }
}
