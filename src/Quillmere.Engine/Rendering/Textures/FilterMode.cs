namespace Quillmere.Engine.Rendering.Textures;

/// <summary>How a texture is sampled between texels.</summary>
public enum FilterMode
{
    /// <summary>Nearest texel: blocky.</summary>
    Point,

    /// <summary>Linear between texels.</summary>
    Bilinear,

    /// <summary>Linear between texels and mip levels.</summary>
    Trilinear,
}
