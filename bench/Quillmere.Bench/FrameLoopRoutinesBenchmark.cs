using System.Collections;
using BenchmarkDotNet.Attributes;

namespace Quillmere.Bench;

/// <summary>The frame loop with 1,000 routines that yield null every frame: the scheduler's cost per routine
/// and its allocations per frame (0 in steady state; the routines' enumerators are made once).</summary>
[MemoryDiagnoser]
public class FrameLoopRoutinesBenchmark
{
    private const double FrameSeconds = 0.02;

    private EngineRuntime runtime = null!;
    private double clock;

    /// <summary>The number of running routines.</summary>
    [Params(1000)]
    public int RoutineCount { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        runtime = new EngineRuntime(new EngineRuntimeOptions
        {
            DataFolder = Path.Combine(Path.GetTempPath(), "quillmere-bench"),
            RealClock = () => clock,
        });
        for (var i = 0; i < RoutineCount; i++)
        {
            new GameObject("Routine " + i).AddComponent<Looping>();
        }
        for (var i = 0; i < 10; i++)
        {
            Frame();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => runtime.Dispose();

    /// <summary>One frame of the loop.</summary>
    [Benchmark]
    public void Frame()
    {
        clock += FrameSeconds;
        runtime.RunFrame();
    }

    /// <summary>Starts one routine that resumes every frame and does nothing else.</summary>
    public sealed class Looping : MonoBehaviour
    {
        public override void Start() => StartCoroutine(Loop());

        private static IEnumerator Loop()
        {
            while (true)
            {
                yield return null;
            }
        }
    }
}
