namespace Quillmere.Game.Services;

/// <summary>The calendar as the game reads it: the engine's calendar time (the system clock in a window, a
/// fixed start plus the simulated seconds on the headless host, so headless runs repeat), or the runtime's
/// <see cref="TimeProvider"/> when a host or a test installs one (<c>runtime.platform.Set&lt;TimeProvider&gt;</c>).</summary>
public static class GameClock
{
    static TimeProvider? Provider => Application.isPlaying ? EngineRuntime.Current.platform.TryGet<TimeProvider>() : null;

    /// <summary>The universal date and time.</summary>
    public static DateTime UtcNow =>
        Provider is { } provider ? provider.GetUtcNow().UtcDateTime
        : DateTime.SpecifyKind(Application.isPlaying ? Time.utcNow : DateTime.UtcNow, DateTimeKind.Utc);

    /// <summary>The local date and time.</summary>
    public static DateTime Now => Provider is { } provider ? provider.GetLocalNow().DateTime : UtcNow.ToLocalTime();
}
