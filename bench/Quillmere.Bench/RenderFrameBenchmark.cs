/*
 * Setup builds one scene in a headless host, steps the host so the scene is running, and keeps its
 * render world in a field. DrawFrame then drives that render world directly and never steps the
 * host, so game frames stay out of the measurement. Setup must finish before DrawFrame is used,
 * and Cleanup disposes the host that owns the render world.
 */
using BenchmarkDotNet.Attributes;
using Quillmere.Engine.Hosting;
using Quillmere.Engine.Rendering.Frame;
using Quillmere.Engine.Rendering.Meshes;

namespace Quillmere.Bench;

/// <summary>
/// The engine side of one drawn frame of a busy scene — pose recording, particle update, preparation
/// and the per-camera draw lists — without the desktop renderer. Target: 0 bytes per frame once warm.
/// Run: <c>dotnet run -c Release --project bench/Quillmere.Bench -- --filter '*RenderFrameBenchmark*'</c>.
/// </summary>
[MemoryDiagnoser]
public class RenderFrameBenchmark
{
    private HeadlessHost host = null!;
    private RenderWorld world = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(new HeadlessHostOptions { FrameDeltaTime = 0.013 });
        var camera = new GameObject("Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        camera.transform.position = new Vector3(0f, 3f, -10f);
        var material = new Material(Shader.Find("Standard")!);
        for (var i = 0; i < 40; i++)
        {
            var cube = new GameObject($"cube {i}");
            // Cubes stand in a row at z = 5 to 44, ahead of the camera at z = -10, and share one
            // mesh and one material.
            cube.transform.position = new Vector3(0f, 0f, 5f + i);
            cube.AddComponent<MeshFilter>().sharedMesh = BuiltinMeshes.Get("Meshes/Cube");
            cube.AddComponent<MeshRenderer>().sharedMaterial = material;
        }

        new GameObject("Sun").AddComponent<Light>().type = LightType.Directional;
        new GameObject("Flare").AddComponent<LensFlare>();
        new GameObject("Shadow").AddComponent<BlobShadow>();
        var line = new GameObject("Beam").AddComponent<LineRenderer>();
        line.SetPositions([Vector3.zero, new Vector3(0f, 0f, 5f), new Vector3(2f, 0f, 9f)]);
        var sparks = new GameObject("Sparks").AddComponent<ParticleSystem>();
        sparks.main.maxParticles = 200;
        sparks.main.startLifetime = 0.5f;
        // At 60 particles a second living 0.5 s, about 30 are alive at once, well below the cap of
        // 200.
        sparks.emission.rateOverTime = 60f;
        host.Step(120);
        // Must be set before the DrawFrame call below, which makes first-use allocations happen
        // outside the measured runs.
        world = host.Runtime.rendering;
        DrawFrame();
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public int DrawFrame()
    {
        world.RecordPoses();
        world.Update(1f / 60f, 1f / 60f);
        world.Prepare(1280, 720);
        var drawn = 0;
        foreach (var camera in world.cameras)
        {
            // The returned view is dropped; the call is here so its cost is counted for each
            // camera.
            world.GetView(camera);
            drawn += world.GetDrawList(camera).Count;
        }
        // Returning the total gives BenchmarkDotNet a result to consume, so the work can't be
        // optimised away.
        return drawn;
    }
}
