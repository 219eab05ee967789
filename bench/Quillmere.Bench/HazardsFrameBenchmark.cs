using BenchmarkDotNet.Attributes;
using Quillmere.Game.Elements.Hazards;
using Quillmere.Game.Level;

namespace Quillmere.Bench;

/// <summary>
/// One frame (one fixed step) of a level's hazards in steady state: lasers casting their beams each step, half of
/// them against walls and half into the open, spike sets running their cycles, and the light rig following a ball.
/// </summary>
/// <remarks>Divide the mean by <see cref="Count"/> for the cost per laser and spike set; the allocated column is
/// per frame and must stay 0.</remarks>
[MemoryDiagnoser]
public class HazardsFrameBenchmark
{
    private const double FrameSeconds = 0.02;

    private EngineRuntime runtime = null!;
    private double clock;

    /// <summary>The number of lasers, and of spike sets.</summary>
    [Params(20)]
    public int Count { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        runtime = new EngineRuntime(new EngineRuntimeOptions
        {
            DataFolder = Path.Combine(Path.GetTempPath(), "quillmere-bench"),
            RealClock = () => clock,
        });
        for (var i = 0; i < Count; i++)
        {
            var laser = new GameObject("Laser " + i);
            laser.transform.position = new Vector3(i * 3f, 1f, 0f);
            new GameObject("Beam").transform.SetParent(laser.transform, false);
            laser.transform.GetChild(0).gameObject.AddComponent<LineRenderer>();
            var particles = laser.transform.GetChild(0).gameObject.AddComponent<ParticleSystem>();
            var element = laser.AddComponent<Laser>();
            element.fxLaser = particles;
            element.fxLaserHit = new GameObject("FX_LaserHit " + i);
            if (i % 2 == 0)
            {
                var wall = new GameObject("Wall " + i);
                wall.transform.position = new Vector3(i * 3f, 1f, 30f);
                wall.AddComponent<BoxCollider>().size = new Vector3(2f, 2f, 1f);
            }
            new GameObject("SpikeSet " + i).AddComponent<SpikeSet>().transform.position = new Vector3(i * 3f, 0f, -5f);
        }
        var rig = new GameObject("LightRig");
        foreach (var name in new[] { "Directional light", "Spot light" })
        {
            var light = new GameObject(name);
            light.AddComponent<Light>();
            light.transform.SetParent(rig.transform, false);
        }
        rig.AddComponent<LightControl>();
        // a level controller that never wakes, only to name the ball the spotlight follows
        var level = new GameObject("_LevelCenter");
        level.SetActive(false);
        LevelCenter.Instance = level.AddComponent<LevelCenter>();
        LevelCenter.Instance.player = new GameObject("Ball") { tag = "Player" };

        // past the spikes' first full cycle, so every wait and list has been made
        for (var i = 0; i < 300; i++)
        {
            Frame();
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        LevelCenter.Instance = null;
        runtime.Dispose();
    }

    /// <summary>One frame of the loop.</summary>
    [Benchmark]
    public void Frame()
    {
        clock += FrameSeconds;
        runtime.RunFrame();
    }
}
