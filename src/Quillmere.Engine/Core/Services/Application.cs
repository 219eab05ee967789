namespace Quillmere.Engine;

/// <summary>The running application: data folder, platform, language, reachability, links and quitting.</summary>
public static class Application
{
    private static EngineRuntime Runtime => EngineRuntime.Current;

    /// <summary>The folder for save files, created on first use.</summary>
    public static string persistentDataPath => Runtime.application.persistentDataPath;

    /// <summary>The platform the game runs on.</summary>
    public static RuntimePlatform platform => Runtime.platform.DeviceInfo.Platform;

    /// <summary>True on phones and tablets.</summary>
    public static bool isMobilePlatform => Runtime.platform.DeviceInfo.IsMobilePlatform;

    /// <summary>The language the device is set to.</summary>
    public static SystemLanguage systemLanguage => Runtime.platform.DeviceInfo.SystemLanguage;

    /// <summary>How the device reaches the internet now.</summary>
    public static NetworkReachability internetReachability => Runtime.platform.Reachability.InternetReachability;

    /// <summary>True while a runtime is running the game.</summary>
    public static bool isPlaying => EngineRuntime.CurrentOrNull is not null;

    /// <summary>Never true: there is no editor.</summary>
    public static bool isEditor => false;

    /// <summary>The product's name.</summary>
    public static string productName => EngineInfo.ProductName;

    /// <summary>The game's version text.</summary>
    public static string version => Runtime.application.version;

    /// <summary>The frame rate the game asks the host for; -1 lets the host choose.</summary>
    public static int targetFrameRate
    {
        get => Runtime.application.targetFrameRate;
        set => Runtime.application.targetFrameRate = value;
    }

    /// <summary>Raised for every log entry: its text, stack trace and kind.</summary>
    public static event Action<string, string, LogType>? logMessageReceived
    {
        add => Runtime.log.messageReceived += value;
        remove => Runtime.log.messageReceived -= value;
    }

    /// <summary>Raised once when the application quits, after OnApplicationQuit.</summary>
    public static event Action? quitting
    {
        add => Runtime.Quitting += value;
        remove => Runtime.Quitting -= value;
    }

    /// <summary>Asks the host to quit after this frame; behaviours get OnApplicationQuit first.</summary>
    public static void Quit() => Runtime.application.quitRequested = true;

    /// <summary>True when the game has a scene of that name to load.</summary>
    public static bool CanStreamedLevelBeLoaded(string levelName) => Runtime.scenes.Contains(levelName);

    /// <summary>Opens a link in the browser or the app registered for it.</summary>
    public static void OpenURL(string url)
    {
        ArgumentException.ThrowIfNullOrEmpty(url);
        Runtime.platform.LinkOpener.OpenUrl(url);
    }
}
