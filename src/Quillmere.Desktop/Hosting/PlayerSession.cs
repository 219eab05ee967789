using Quillmere.Engine.Content;
using System.Runtime.InteropServices;
using Quillmere.Desktop.Audio;
using Quillmere.Desktop.CommandLine;
using Quillmere.Desktop.Platform;
using Quillmere.Desktop.Window;
using Quillmere.Engine.Hosting;
using Quillmere.Engine.Platform;
using Quillmere.Engine.Platform.Adverts;
using Quillmere.Game.Services.GameServices;

namespace Quillmere.Desktop.Hosting;

/// <summary>One run of the player: the data folder and its log, the runtime, the window or the headless host, the report.</summary>
internal static class PlayerSession
{
    public const int Success = 0;
    public const int Failure = 1;
    /// <summary>
    /// Returned when StartScene yields null, which covers an unknown scene name and also a run in
    /// which no scenes were found at all.
    /// </summary>
    public const int BadArguments = 2;

    public static int Run(PlayerOptions options)
    {
        var dataFolder = DataFolder.Resolve(options.DataDirectory);
        FileLogSink log;
        try
        {
            log = FileLogSink.InDataFolder(dataFolder);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Quillmere cannot write to its data folder {dataFolder}: {failure.Message}");
            Console.Error.WriteLine("Choose a writable folder with --data-dir DIR.");
            return Failure;
        }

        // generated sounds are kept between runs in the user's cache folder; a broken entry is made again
        GeneratedAssetCache.Folder = GeneratedAssetCache.DefaultFolder(Environment.GetEnvironmentVariable);
        using (log)
        {
            try
            {
                return options.Headless ? RunHeadless(options, dataFolder, log) : RunWindowed(options, dataFolder, log);
            }
            catch (Exception failure)
            {
                // the player gets one clear line; the log keeps the whole story
                log.Write(new LogEntry(LogType.Exception, $"The player stopped: {failure.Message}", failure));
                Console.Error.WriteLine($"Quillmere stopped: {failure.Message}");
                Console.Error.WriteLine($"Details are in {log.FilePath}");
                return Failure;
            }
        }
    }

    private static int RunWindowed(PlayerOptions options, string dataFolder, FileLogSink log)
    {
        var seed = RandomSeed(options);
        using var runtime = new EngineRuntime(new EngineRuntimeOptions { DataFolder = dataFolder, Seed = seed });
        EngineInstall.Install(runtime);
        StartTimeline.Mark("runtime");
        var scene = StartScene(runtime, options.Scene);
        if (scene == null)
        {
            return BadArguments;
        }

        Connect(runtime, log, options, seed);
        // the layers' install (their shared pictures and sounds' entries), the first scene's objects and the font
        // are made on workers while the window opens
        var startUp = PlayerComposition.PrepareInBackground(runtime, scene);
        var window = GameWindow.Open(options.Width, options.Height, options.Fullscreen, options.VSync);
        StartTimeline.Mark("window");
        try
        {
            startUp.Layers.GetAwaiter().GetResult();
        }
        catch
        {
            window.Dispose();
            throw;
        }

        StartTimeline.Mark("install");
        // the music loops take about a second to synthesise: on worker threads they are ready by the time the
        // first scene asks for one, or start as soon as they are, instead of holding up a frame
        Quillmere.Game.Synthesis.GeneratedSounds.RenderMusicInBackground();
        using var host = DesktopHost.Create(runtime, window, options.Device, options.Autopilot, options.VSync, message => runtime.log.Write(new LogEntry(LogType.Log, message)));
        StartTimeline.Mark("renderer");
        if (options.Overlay)
        {
            host.ShowOverlay();
        }

        startUp.FirstScene.Wait();
        StartTimeline.Mark("scene built");
        return Play(host, options, scene);
    }

    private static int RunHeadless(PlayerOptions options, string dataFolder, FileLogSink log)
    {
        var seed = RandomSeed(options);
        using var host = new HeadlessPlayerHost(new HeadlessHost(new HeadlessHostOptions
        {
            DataFolder = dataFolder,
            ScreenWidth = options.Width,
            ScreenHeight = options.Height,
            Seed = seed,
            ThrowOnException = false,
            Layers = PlayerComposition.Layers,
        }), options.Width, options.Height);
        Connect(host.Runtime, log, options, seed);
        var scene = StartScene(host.Runtime, options.Scene);
        if (scene == null)
        {
            return BadArguments;
        }

        return Play(host, options, scene);
    }

    // the level's state as the run report's allocation count follows it
    private static PlayPhase LevelPhase() => Quillmere.Game.Level.LevelCenter.Instance?.gameState switch
    {
        null => PlayPhase.NoLevel,
        Quillmere.Game.Level.GameState.Start => PlayPhase.BeforePlay,
        Quillmere.Game.Level.GameState.Over => PlayPhase.Ended,
        _ => PlayPhase.Playing,
    };

    /// <summary>The run itself, the same on both hosts: the first scene, the frames up to a limit, the quit, the
    /// screenshot and the reports; returns the exit status.</summary>
    private static int Play(PlayerHost host, PlayerOptions options, string scene)
    {
        var runtime = host.Runtime;
        // a run counted in frames or seconds goes on after the result, in the window (so its screenshot shows
        // the result panel as it plays out) and headless alike
        if (options.ReplayPath != null && !Quillmere.Game.Replays.ReplayViewer.TryWatch(options.ReplayPath, scene, options.ReplaySpeed, out var refusal))
        {
            Console.Error.WriteLine("Quillmere: " + refusal);
            return BadArguments;
        }

        var autopilot = options.Autopilot ? new AutopilotRun(campaign: options.Scene == null, AutopilotRun.QuitsWhenFinished(options), options.AutopilotNoise) : null;
        runtime.LoadScene(scene);
        StartTimeline.Mark("scene");
        if (options.ScreenshotPath != null && options.Frames is > 0)
        {
            // the last frame of a counted run is the one the screenshot shows
            host.CaptureFrame(options.Frames.Value);
        }

        // Ctrl+C in a terminal or a service manager's stop ends the run like closing the window, so the game saves
        host.Phase = LevelPhase;
        using var signals = StopOnSignals(host.RequestStop);
        try
        {
            host.Run(options.Frames, options.Seconds ?? (autopilot != null && host.Headless ? autopilot.HeadlessLimit : null));
            if (options.ScreenshotPath != null && !host.HasCapture)
            {
                host.CaptureFrame(host.FrameCount + 1);
                host.Step(1);
            }
        }
        finally
        {
            runtime.DeliverQuit();
        }

        string? screenshot = null;
        if (options.ScreenshotPath != null)
        {
            screenshot = Path.GetFullPath(options.ScreenshotPath);
            host.WriteCapture(screenshot);
            runtime.log.Write(new LogEntry(LogType.Log, $"Screenshot written to {screenshot}"));
        }

        var exitCode = autopilot is { Finished: false } ? Failure : Success;
        WriteRunReports(options, RunReport.Of(host, scene, options.Device, screenshot, exitCode));
        return WithFinalSave(options, autopilot != null ? autopilot.Finish(options.ReportPath, scene) : Success);
    }

    // --report holds the run's summary unless the autopilot's result takes it; --run-report always holds the summary
    private static void WriteRunReports(PlayerOptions options, RunReport report)
    {
        // With --autopilot --report a.json --run-report b.json, a.json is left for
        // AutopilotRun.Finish to fill and b.json gets the summary here.
        if (options.ReportPath != null && !options.Autopilot)
        {
            report.Write(options.ReportPath);
        }

        if (options.RunReportPath != null)
        {
            report.Write(options.RunReportPath);
        }
    }

    private static void Connect(EngineRuntime runtime, FileLogSink log, PlayerOptions options, int seed)
    {
        runtime.log.AddSink(log);
        runtime.log.AddSink(new PlayerConsoleSink(options.Verbose));
        if (!options.Verbose)
        {
            Console.WriteLine($"Quillmere: the save and Player.log are in {runtime.application.persistentDataPath} (--verbose shows the log here)");
        }

        runtime.log.Write(new LogEntry(LogType.Log, $"Random seed {seed.ToString(System.Globalization.CultureInfo.InvariantCulture)} (--seed repeats it)"));
        runtime.platform.LinkOpener = new DesktopLinkOpener(message => runtime.log.Write(new LogEntry(LogType.Warning, message)));
        runtime.platform.Reachability = options.Offline ? new FixedReachability(NetworkReachability.NotReachable) : new SystemReachability();
        var phone = options.Device == DeviceKind.Phone;
        runtime.platform.DeviceInfo = new EnvironmentDeviceInfo(phone ? RuntimePlatform.Android : RuntimePlatform.LinuxPlayer);
        // a phone starts without the permissions Android asks for at run time, so the start screen's notice and
        // request run as on a device; each request is answered yes
        runtime.platform.Permissions = phone ? new SimulatedPermissions(SimulatedPermissions.AskedAtRunTime) : new SimulatedPermissions();
        if (phone)
        {
            // a phone has its advert providers; the desktop has none, so its advert center finds nothing to ask.
            // Their draws follow the run's seed, so --seed repeats them too
            var settings = (options.Ads ?? new SimulatedAdSettings()) with { Seed = seed };
            new SimulatedAdNetwork(settings, runtime.platform).InstallInto(runtime.platform);
        }

        // the game's own local service stands in for the phone's; it can refuse the sign-in as a phone without an account does
        if (options.SignInFails)
        {
            runtime.platform.Set<IGameService>(LocalGameService.ForLevels(signInFails: true));
        }
    }

    /// <summary>The seed of the shared generator: the one asked for; else a headless run is repeatable (0) and a window's varies.</summary>
    internal static int RandomSeed(PlayerOptions options) => options.Seed ?? (options.Headless ? 0 : Environment.TickCount);

    /// <summary>SIGINT (Ctrl+C) and SIGTERM (a service manager's stop) ask the run to end as the game's own
    /// quit does, so the quit's save happens; the signal's default, killing the process, is cancelled.</summary>
    private static IDisposable StopOnSignals(Action stop)
    {
        void Stop(PosixSignalContext context)
        {
            context.Cancel = true;
            stop();
        }

        return new SignalRegistrations(PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop), PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop));
    }

    private sealed class SignalRegistrations(params PosixSignalRegistration[] registrations) : IDisposable
    {
        public void Dispose()
        {
            foreach (var registration in registrations)
            {
                registration.Dispose();
            }
        }
    }

    /// <summary>A content file that does not load (a ball prefab, the localization table, a route) stops the run with
    /// its one-line message, naming the file, the object and the field, as a broken scene file does.</summary>
    internal static void StopOnContentFault(EngineRuntime runtime)
    {
        if (runtime.log.ContentFault is { } fault)
        {
            throw fault;
        }
    }

    /// <summary>The exit status of a run counted in frames or seconds whose final save failed (1), after
    /// saying so; otherwise <paramref name="status"/>. A run that ends by the window or the game itself
    /// has told the player on screen already.</summary>
    internal static int WithFinalSave(PlayerOptions options, int status)
    {
        if (!Quillmere.Game.Data.GameDataControl.lastSaveFailed || (options.Frames == null && options.Seconds == null))
        {
            return status;
        }

        Console.Error.WriteLine($"Quillmere: the progress of this run could not be saved: {Quillmere.Game.Data.GameDataControl.lastSaveFailure}");
        return Failure;
    }

    /// <summary>The scene to start with, or null after saying which scenes exist.</summary>
    private static string? StartScene(EngineRuntime runtime, string? requested)
    {
        // The order of this list matters: its first name is the scene a run without --scene starts
        // with.
        var names = runtime.scenes.SceneNames;
        if (requested == null)
        {
            if (names.Count > 0)
            {
                return names[0];
            }

            Console.Error.WriteLine("Quillmere: no scenes were found. The content folder (content/Scenes) is missing; set QUILLMERE_CONTENT_DIR to it.");
            return null;
        }

        if (runtime.scenes.Contains(requested))
        {
            return requested;
        }

        Console.Error.WriteLine($"Quillmere: there is no scene \"{requested}\".");
        Console.Error.WriteLine(names.Count == 0 ? "No scenes were found." : $"Scenes: {string.Join(", ", names)}");
        return null;
    }
}
