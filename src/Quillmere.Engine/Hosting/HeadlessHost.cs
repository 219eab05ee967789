namespace Quillmere.Engine.Hosting;

/// <summary>Runs the frame loop without a window, on a simulated real-time clock that never sleeps; deterministic for a seed.</summary>
/// <example>
/// <code>
/// using var host = new HeadlessHost();
/// var ball = new GameObject("Ball").AddComponent&lt;Roller&gt;();
/// host.Step(10);
/// </code>
/// </example>
public sealed class HeadlessHost : IHost
{
    private readonly EngineRuntime? previous;
    private readonly string? temporaryDataFolder;
    private readonly bool throwOnException;
    private double clock;

    /// <summary>Creates the host and its runtime, which becomes current on this thread, and installs the engine and then <see cref="HeadlessHostOptions.Layers"/> into it.</summary>
    public HeadlessHost(HeadlessHostOptions? options = null)
    {
        options ??= new HeadlessHostOptions();
        if (!(options.FrameDeltaTime >= 0))
        {
            throw new ArgumentOutOfRangeException(nameof(options), options.FrameDeltaTime, "FrameDeltaTime must be 0 or more seconds.");
        }
        FrameDeltaTime = options.FrameDeltaTime;
        throwOnException = options.ThrowOnException;
        var dataFolder = options.DataFolder;
        if (dataFolder is null)
        {
            temporaryDataFolder = Path.Combine(Path.GetTempPath(), "quillmere-headless", Guid.NewGuid().ToString("N"));
            dataFolder = temporaryDataFolder;
        }
        previous = EngineRuntime.CurrentOrNull;
        Runtime = new EngineRuntime(new EngineRuntimeOptions
        {
            Seed = options.Seed,
            DataFolder = dataFolder,
            RealClock = () => clock,
            StartTimeUtc = options.StartTimeUtc,
        });
        Runtime.log.AddSink(Log);
        if (options.LogToConsole)
        {
            Runtime.log.AddSink(new ConsoleLogSink());
        }
        Runtime.screen.SetSize(options.ScreenWidth, options.ScreenHeight);
        EngineInstall.Install(Runtime);
        foreach (var install in options.Layers)
        {
            install(Runtime);
        }
        HostResets.RunAll();
    }

    /// <inheritdoc/>
    public EngineRuntime Runtime { get; }

    /// <inheritdoc/>
    public IFrameRenderer? Renderer { get; set; }

    /// <summary>Everything logged since the host was created.</summary>
    public CaptureLogSink Log { get; } = new();

    /// <summary>Real seconds each <see cref="Step"/> frame lasts; tests may change it between frames.</summary>
    public double FrameDeltaTime { get; set; }

    /// <summary>The simulated real-time clock: seconds since the host was created.</summary>
    public double RealTime => clock;

    /// <summary>The number of frames run.</summary>
    public int FrameCount { get; private set; }

    /// <summary>Runs <paramref name="frames"/> frames of <see cref="FrameDeltaTime"/> real seconds each.</summary>
    public void Step(int frames = 1)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(frames);
        for (var i = 0; i < frames; i++)
        {
            RunOneFrame();
        }
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds (checked before each frame); returns the frames run.</summary>
    /// <exception cref="TimeoutException">The condition did not hold within <paramref name="maxFrames"/> frames.</exception>
    public int RunUntil(Func<bool> condition, int maxFrames)
    {
        ArgumentNullException.ThrowIfNull(condition);
        for (var frames = 0; frames <= maxFrames; frames++)
        {
            Runtime.MakeCurrent();
            if (condition())
            {
                return frames;
            }
            if (frames < maxFrames)
            {
                RunOneFrame();
            }
        }
        throw new TimeoutException($"The condition did not hold within {maxFrames} frames (frame {Time.frameCount}, game time {Time.time:0.###} s).");
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of real time have passed.</summary>
    public void RunFor(double seconds)
    {
        if (FrameDeltaTime <= 0)
        {
            throw new InvalidOperationException("RunFor needs a FrameDeltaTime above 0.");
        }
        var end = clock + seconds - 1e-9;
        while (clock < end)
        {
            RunOneFrame();
        }
    }

    /// <summary>Moves the real-time clock forward without running a frame; the next frame's unscaled delta includes the jump.</summary>
    public void AdvanceRealTime(double seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        clock += seconds;
    }

    /// <summary>Adds a scene built by code to the runtime's catalog.</summary>
    public void AddScene(string sceneName, Action build) => Runtime.scenes.Add(sceneName, build);

    /// <summary>Loads a scene at once (between frames).</summary>
    public Scene LoadScene(string sceneName)
    {
        Runtime.MakeCurrent();
        var scene = Runtime.LoadScene(sceneName);
        ThrowIfFailed("loading scene \"" + sceneName + "\"");
        return scene;
    }

    /// <summary>The application goes to the background: OnApplicationPause(true).</summary>
    public void Pause() => Runtime.SetPaused(true);

    /// <summary>The application comes back: OnApplicationPause(false).</summary>
    public void Resume() => Runtime.SetPaused(false);

    /// <summary>The application quits: OnApplicationQuit, as when the window is closed.</summary>
    public void Quit() => Runtime.DeliverQuit();

    /// <summary>Destroys every object (OnDisable, OnDestroy), releases the runtime and removes the temporary data folder.</summary>
    public void Dispose()
    {
        Runtime.Dispose();
        EngineRuntime.SetCurrent(previous is { IsDisposed: false } ? previous : null);
        if (temporaryDataFolder is not null)
        {
            try
            {
                if (Directory.Exists(temporaryDataFolder))
                {
                    Directory.Delete(temporaryDataFolder, recursive: true);
                }
            }
            catch (IOException)
            {
                // A file still open elsewhere only leaves a folder in the temp directory behind.
            }
            catch (UnauthorizedAccessException)
            {
                // As above.
            }
        }
    }

    private void RunOneFrame()
    {
        clock += FrameDeltaTime;
        Runtime.RunFrame(Renderer);
        FrameCount++;
        // the frame's name is only written out when it failed: a string made every frame is garbage every frame
        if (Runtime.log.TakeFirstException() is { } failure && throwOnException)
        {
            throw Failed($"frame {Runtime.time.frameCount}", failure);
        }
    }

    private void ThrowIfFailed(string where)
    {
        var failure = Runtime.log.TakeFirstException();
        if (failure is not null && throwOnException)
        {
            throw Failed(where, failure);
        }
    }

    private static InvalidOperationException Failed(string where, Exception failure) =>
        new($"An exception was thrown during {where}: {failure.Message}", failure);
}
