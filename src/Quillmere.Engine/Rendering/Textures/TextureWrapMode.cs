namespace Quillmere.Engine.Rendering.Textures;

/// <summary>How a texture is sampled outside [0, 1].</summary>
public enum TextureWrapMode
{
    /// <summary>Tiles the texture.</summary>
    Repeat,

    /// <summary>Stretches the edge texels.</summary>
    Clamp,

    /// <summary>Tiles, mirroring every other copy.</summary>
    Mirror,

    /// <summary>Mirrors once, then clamps.</summary>
    MirrorOnce,
}
