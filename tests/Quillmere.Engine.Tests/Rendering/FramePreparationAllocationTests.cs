/*
 * Checks that a warmed-up frame with cubes, a light, a flare, a blob shadow, a line and particles
 * is prepared without allocating managed memory. The test fills the scene, steps the host until
 * the particles are in steady flow, then calls DrawFrame once unmeasured and twenty times between
 * two readings of the thread's allocation counter. DrawFrame goes through the render world's
 * stages in order, from recording poses to reading the draw lists.
 */
using Quillmere.Engine.Hosting;

namespace Quillmere.Engine.Tests.Rendering;

public class FramePreparationAllocationTests
{
    [Fact]
    public void Recording_simulating_preparing_and_listing_a_busy_frame_allocates_nothing_once_warm()
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { FrameDeltaTime = 0.013 });
        var camera = new GameObject("Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        camera.transform.position = new Vector3(0f, 3f, -10f);
        var material = new Material(Shader.Find("Standard")!);
        for (var i = 0; i < 40; i++)
        {
            RenderWorldTests.Cube($"cube {i}", 5f + i, material);
        }

        new GameObject("Sun").AddComponent<Light>().type = LightType.Directional;
        new GameObject("Flare").AddComponent<LensFlare>();
        new GameObject("Shadow").AddComponent<BlobShadow>();
        var line = new GameObject("Beam").AddComponent<LineRenderer>();
        line.SetPositions([Vector3.zero, new Vector3(0f, 0f, 5f), new Vector3(2f, 0f, 9f)]);
        var sparks = new GameObject("Sparks").AddComponent<ParticleSystem>();
        sparks.main.maxParticles = 200;
        sparks.main.startLifetime = 0.5f;
        sparks.emission.rateOverTime = 60f;
        // 120 × 0.013 = 1.56 seconds, about three particle lifetimes. At 60 a second living half a
        // second, some 30 particles are alive, well under the limit of 200.
        host.Step(120);

        var world = host.Runtime.rendering;
        DrawFrame(world);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 20; frame++)
        {
            DrawFrame(world);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static void DrawFrame(Quillmere.Engine.Rendering.Frame.RenderWorld world)
    {
        world.RecordPoses();
        world.Update(1f / 60f, 1f / 60f);
        world.Prepare(1280, 720);
        foreach (var light in world.lights)
        {
            // Read and discarded, so that whatever the getter allocates is counted too.
            _ = light.direction;
        }

        foreach (var camera in world.cameras)
        {
            world.GetView(camera);
            var items = world.GetDrawList(camera);
            for (var k = 0; k < items.Count; k++)
            {
                _ = items[k].material.emission;
            }
        }
    }
}
