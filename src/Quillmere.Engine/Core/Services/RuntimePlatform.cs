namespace Quillmere.Engine;

/// <summary>The platform the game runs on, as the game's platform branches ask it.</summary>
public enum RuntimePlatform
{
    /// <summary>Linux desktop player.</summary>
    LinuxPlayer = 13,

    /// <summary>Windows desktop player.</summary>
    WindowsPlayer = 2,

    /// <summary>macOS desktop player.</summary>
    OSXPlayer = 1,

    /// <summary>iPhone and iPad.</summary>
    IPhonePlayer = 8,

    /// <summary>Android phones and tablets.</summary>
    Android = 11,

    /// <summary>The editor on Linux (never reported by the players here).</summary>
    LinuxEditor = 16,
}
