using BenchmarkDotNet.Attributes;

namespace Quillmere.Bench;

/// <summary>The bare frame loop: 1,000 objects with an empty Update each, one fixed step per frame.</summary>
/// <remarks>Divide the mean by <see cref="ObjectCount"/> for the cost per object per frame; the allocated column
/// is per frame and must stay 0 in steady state.</remarks>
[MemoryDiagnoser]
public class FrameLoopBenchmark
{
    private const double FrameSeconds = 0.02;

    private EngineRuntime runtime = null!;
    private double clock;

    /// <summary>The number of updated objects.</summary>
    [Params(1000)]
    public int ObjectCount { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        runtime = new EngineRuntime(new EngineRuntimeOptions
        {
            DataFolder = Path.Combine(Path.GetTempPath(), "quillmere-bench"),
            RealClock = () => clock,
        });
        for (var i = 0; i < ObjectCount; i++)
        {
            new GameObject("Updated " + i).AddComponent<EmptyUpdate>();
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
}
