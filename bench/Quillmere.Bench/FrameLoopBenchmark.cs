using System.Collections;
using BenchmarkDotNet.Attributes;

namespace Quillmere.Bench;

/// <summary>
/// The bare frame loop, one fixed step per frame, with 1,000 objects that either have an empty Update
/// or run a routine that yields null every frame (the routines' enumerators are made once).
/// </summary>
/// <remarks>Divide the mean by <see cref="Count"/> for the cost per object per frame; the allocated column
/// is per frame and must stay 0 in steady state.</remarks>
[MemoryDiagnoser]
public class FrameLoopBenchmark
{
    private const double FrameSeconds = 0.02;

    private EngineRuntime runtime = null!;
    private double clock;

    /// <summary>The number of objects.</summary>
    [Params(1000)]
    public int Count { get; set; }

    /// <summary>What each object does every frame: "Update" (an empty Update) or "Routine" (a routine yielding null).</summary>
    [Params("Update", "Routine")]
    public string Work { get; set; } = "Update";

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
            var holder = new GameObject(Work + " " + i);
            if (Work == "Routine")
            {
                holder.AddComponent<Looping>();
            }
            else
            {
                holder.AddComponent<EmptyUpdate>();
            }
        }

        // Warm the lists and the start queue so the measured frames are steady state.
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

    /// <summary>A behaviour whose Update does nothing: what is measured is the loop around it.</summary>
    public sealed class EmptyUpdate : MonoBehaviour
    {
        public override void Update()
        {
        }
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
