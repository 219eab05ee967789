namespace Quillmere.Engine;

/// <summary>The screen of the current runtime.</summary>
public static class Screen
{
    private static ScreenState State => EngineRuntime.Current.screen;

    /// <summary>Width in pixels.</summary>
    public static int width => State.width;

    /// <summary>Height in pixels.</summary>
    public static int height => State.height;

    /// <summary>Pixels per inch.</summary>
    public static float dpi => State.dpi;

    /// <summary>Screen dimming: a timeout, <see cref="SleepTimeout.NeverSleep"/> or <see cref="SleepTimeout.SystemSetting"/>.</summary>
    public static int sleepTimeout
    {
        get => State.sleepTimeout;
        set => State.sleepTimeout = value;
    }

    /// <summary>Whether the game runs full screen.</summary>
    public static bool fullScreen
    {
        get => State.fullScreen;
        set => State.fullScreen = value;
    }
}
