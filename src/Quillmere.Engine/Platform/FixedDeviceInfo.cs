namespace Quillmere.Engine.Platform;

/// <summary>A device described by settable values; the headless default (a Linux desktop in English) and a test fake.</summary>
public sealed class FixedDeviceInfo : IDeviceInfo
{
    /// <inheritdoc/>
    public RuntimePlatform Platform { get; set; } = RuntimePlatform.LinuxPlayer;

    /// <inheritdoc/>
    public bool IsMobilePlatform => Platform is RuntimePlatform.Android or RuntimePlatform.IPhonePlayer;

    /// <inheritdoc/>
    public SystemLanguage SystemLanguage { get; set; } = SystemLanguage.English;
}
