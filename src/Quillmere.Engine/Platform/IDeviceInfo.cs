namespace Quillmere.Engine.Platform;

/// <summary>What the device says about itself: its platform and its language.</summary>
public interface IDeviceInfo
{
    /// <summary>The platform the game runs on.</summary>
    RuntimePlatform Platform { get; }

    /// <summary>True on phones and tablets (touch, tilt and adverts are live).</summary>
    bool IsMobilePlatform { get; }

    /// <summary>The language the device is set to.</summary>
    SystemLanguage SystemLanguage { get; }
}
