namespace Quillmere.Engine.Audio;

/// <summary>How a 3D sound fades with distance from the listener.</summary>
public enum AudioRolloffMode
{
    /// <summary>The gain falls as minimum distance over distance, and stays at its value at the maximum distance beyond it.</summary>
    Logarithmic,
    /// <summary>The gain falls in a straight line from 1 at the minimum distance to 0 at the maximum distance.</summary>
    Linear,
    /// <summary>A curve of the sound's own in the component engine; there are no curves here, so it fades as Linear does.</summary>
    Custom,
}
