using System.Diagnostics;
using Quillmere.Engine.Hosting;
using Quillmere.Engine.Platform;

namespace Quillmere.Engine;

/// <summary>All engine state of one host: objects, scenes, time, randomness, log and the subsystems' state.</summary>
/// <remarks>
/// The static facades (Time, SceneManager, Random, …) forward to <see cref="Current"/>, which is per thread, so
/// hosts can be created and torn down freely and test hosts on different threads never meet. Subsystems plug in
/// through the partial methods below, each implemented in <c>&lt;Folder&gt;/EngineRuntime.&lt;Folder&gt;.cs</c>.
/// </remarks>
public sealed partial class EngineRuntime : IDisposable
{
    [ThreadStatic]
    private static EngineRuntime? current;

    internal readonly TimeState time = new();
    internal readonly RandomGenerator random;
    internal readonly RoutineScheduler routines;
    internal readonly InvokeScheduler invokes;
    private readonly Func<double> realClock;
    private readonly DateTime? startTimeUtc;
    private double lastFrameClock;
    private bool disposed;

    /// <summary>Creates a runtime with an empty active scene; it becomes current on this thread.</summary>
    public EngineRuntime(EngineRuntimeOptions? options = null)
    {
        options ??= new EngineRuntimeOptions();
        random = new RandomGenerator(options.Seed);
        startTimeUtc = options.StartTimeUtc;
        routines = new RoutineScheduler(this);
        invokes = new InvokeScheduler(this);
        application = new ApplicationState(options.DataFolder is null ? Quillmere.Engine.DataFolder.Resolve() : Path.GetFullPath(options.DataFolder), options.Version);
        if (options.RealClock is null)
        {
            var stopwatch = Stopwatch.StartNew();
            realClock = () => stopwatch.Elapsed.TotalSeconds;
        }
        else
        {
            realClock = options.RealClock;
        }
        lastFrameClock = realClock();
        dontDestroyScene = new SceneData("DontDestroyOnLoad", -1, NextSceneHandle());
        activeScene = new SceneData("", -1, NextSceneHandle());
        current = this;
        InitInput();
        InitPhysics();
        InitAudio();
        InitRendering();
    }

    /// <summary>The runtime of the host running on this thread.</summary>
    public static EngineRuntime Current => current ?? throw new InvalidOperationException(
        "No engine runtime is current on this thread: create a HeadlessHost (tests and tools) or start the desktop player before using engine objects or facades such as Time, Random and SceneManager.");

    /// <summary>The current runtime, or null.</summary>
    internal static EngineRuntime? CurrentOrNull => current;

    /// <summary>Whether a runtime is current on this thread (code that also runs outside a game asks first).</summary>
    public static bool HasCurrent => current is not null;

    /// <summary>Makes this runtime current on the calling thread and returns the one that was.</summary>
    public EngineRuntime? MakeCurrent()
    {
        var previous = current;
        current = this;
        return previous;
    }

    /// <summary>Makes <paramref name="runtime"/> (or none) current on the calling thread.</summary>
    public static void SetCurrent(EngineRuntime? runtime) => current = runtime;

    /// <summary>The screen as the host reports it.</summary>
    public ScreenState screen { get; } = new();

    /// <summary>Data folder, frame-rate wish, pause, focus and quit state.</summary>
    public ApplicationState application { get; }

    /// <summary>The scenes this runtime can load.</summary>
    public SceneCatalog scenes { get; } = new();

    /// <summary>The providers of the outside world.</summary>
    public PlatformServices platform { get; } = new();

    /// <summary>The log and its sinks.</summary>
    public LogHub log { get; } = new();

    /// <summary>Where between the last two fixed steps this frame is drawn: the accumulator over fixedDeltaTime, 0 to 1.</summary>
    public float FixedStepInterpolation { get; private set; }

    /// <summary>True while a frame runs.</summary>
    public bool IsInFrame { get; private set; }

    /// <summary>True once the runtime has been shut down.</summary>
    public bool IsDisposed => disposed;

    /// <summary>Real seconds since start-up by the host's clock.</summary>
    internal double RealNow => realClock();

    /// <summary>The calendar time now (UTC): the system clock, or the start time given plus the host's real seconds.</summary>
    internal DateTime UtcNow => startTimeUtc is { } start ? start.AddSeconds(realClock()) : DateTime.UtcNow;

    partial void InitInput();

    partial void BeginInputFrame(float unscaledDeltaTime);

    partial void EndInputFrame();

    partial void InitPhysics();

    partial void StepPhysics(float fixedDeltaTime);

    partial void DisposePhysics();

    partial void InitAudio();

    partial void UpdateAudio(float unscaledDeltaTime);

    partial void DisposeAudio();

    partial void InitRendering();

    partial void AfterFixedStepRendering();

    partial void UpdateRendering(float deltaTime);

    partial void DisposeRendering();

    /// <summary>Destroys every object (OnDisable, OnDestroy) and releases the subsystems; no OnApplicationQuit unless Application.Quit ran.</summary>
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }
        var previous = MakeCurrent();
        try
        {
            DestroyEverything();
        }
        finally
        {
            disposed = true;
            try
            {
                DisposeRendering();
                DisposeAudio();
                DisposePhysics();
            }
            finally
            {
                current = ReferenceEquals(previous, this) ? null : previous;
            }
        }
    }

    private void ThrowIfDisposed()
    {
        if (disposed)
        {
            throw new ObjectDisposedException(nameof(EngineRuntime), "The engine runtime has been shut down; create a new host.");
        }
    }
}
