namespace Quillmere.Engine;

/// <summary>Game time (scaled by <see cref="timeScale"/>) and real time of the current runtime.</summary>
/// <remarks>Inside FixedUpdate, <see cref="time"/> and <see cref="deltaTime"/> answer the fixed step's values.</remarks>
public static class Time
{
    private static TimeState State => EngineRuntime.Current.time;

    /// <summary>Game seconds since start-up: the frame's time, or the fixed step's time inside FixedUpdate.</summary>
    public static float time => (float)timeAsDouble;

    /// <summary>Game seconds since start-up, in double precision.</summary>
    public static double timeAsDouble
    {
        get
        {
            var state = State;
            return state.inFixedTimeStep ? state.fixedTime : state.gameTime;
        }
    }

    /// <summary>Game seconds of this frame (at most <see cref="maximumDeltaTime"/> × <see cref="timeScale"/>); the fixed step inside FixedUpdate.</summary>
    public static float deltaTime
    {
        get
        {
            var state = State;
            return state.inFixedTimeStep ? state.fixedDeltaTime : state.deltaTime;
        }
    }

    /// <summary>Game seconds between fixed steps (0.02 by default).</summary>
    public static float fixedDeltaTime
    {
        get => State.fixedDeltaTime;
        set
        {
            if (!(value >= 0.0001f) || float.IsInfinity(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "Time.fixedDeltaTime must be at least 0.0001 seconds.");
            }
            State.fixedDeltaTime = value;
        }
    }

    /// <summary>The game time of the current (or last) fixed step.</summary>
    public static float fixedTime => (float)State.fixedTime;

    /// <summary>The speed of game time: 1 normal, 0 stands still (no fixed steps, no game-time waits).</summary>
    public static float timeScale
    {
        get => State.timeScale;
        set
        {
            if (!(value >= 0f) || float.IsInfinity(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "Time.timeScale must be 0 or more.");
            }
            State.timeScale = value;
        }
    }

    /// <summary>Real seconds since start-up, advanced once per frame.</summary>
    public static float unscaledTime => (float)State.unscaledTime;

    /// <summary>Real seconds of this frame.</summary>
    public static float unscaledDeltaTime => State.unscaledDeltaTime;

    /// <summary>Real seconds since start-up, read live from the host's clock (a simulated one on the headless host).</summary>
    public static float realtimeSinceStartup => (float)EngineRuntime.Current.RealNow;

    /// <summary>Real seconds since start-up, in double precision.</summary>
    public static double realtimeSinceStartupAsDouble => EngineRuntime.Current.RealNow;

    /// <summary>The calendar time now (UTC): the system clock, or on the headless host a fixed start plus its simulated seconds.</summary>
    public static DateTime utcNow => EngineRuntime.Current.UtcNow;

    /// <summary>The longest frame game time accounts for; longer frames are cut to it (default 1/3 s).</summary>
    public static float maximumDeltaTime
    {
        get => State.maximumDeltaTime;
        set
        {
            if (!(value > 0f))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "Time.maximumDeltaTime must be more than 0.");
            }
            State.maximumDeltaTime = value;
        }
    }

    /// <summary>A smoothed <see cref="deltaTime"/>, for displays that should not flicker.</summary>
    public static float smoothDeltaTime => State.smoothDeltaTime;

    /// <summary>The number of frames begun since start-up.</summary>
    public static int frameCount => State.frameCount;

    /// <summary>Game seconds since the active scene was loaded.</summary>
    public static float timeSinceLevelLoad => (float)(State.gameTime - State.levelLoadTime);

    /// <summary>True while the fixed steps run (FixedUpdate, WaitForFixedUpdate routines, physics messages).</summary>
    public static bool inFixedTimeStep => State.inFixedTimeStep;
}
