namespace Quillmere.Engine.Rendering.Textures;

/// <summary>Pixel formats a texture may be created with; all are stored as 8-bit RGBA here.</summary>
public enum TextureFormat
{
    /// <summary>Alpha only.</summary>
    Alpha8 = 1,

    /// <summary>Red, green, blue.</summary>
    RGB24 = 3,

    /// <summary>Red, green, blue, alpha.</summary>
    RGBA32 = 4,

    /// <summary>Alpha, red, green, blue.</summary>
    ARGB32 = 5,
}
