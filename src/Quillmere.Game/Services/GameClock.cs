namespace Quillmere.Game.Services;

/// <summary>The device's clock as the game reads it: the runtime's <see cref="TimeProvider"/>, the
/// system's unless a host or a test installs another (<c>runtime.platform.Set&lt;TimeProvider&gt;</c>).</summary>
public static class GameClock
{
    static TimeProvider Provider =>
        Application.isPlaying && EngineRuntime.Current.platform.TryGet<TimeProvider>() is { } provider ? provider : TimeProvider.System;

    /// <summary>The local date and time.</summary>
    public static DateTime Now => Provider.GetLocalNow().DateTime;

    /// <summary>The universal date and time.</summary>
    public static DateTime UtcNow => Provider.GetUtcNow().UtcDateTime;
}
