namespace Quillmere.Engine.Rendering.Textures;

/// <summary>Base of textures: size and sampling state.</summary>
public abstract class Texture : Object
{
    /// <summary>Width in pixels.</summary>
    public abstract int width { get; }

    /// <summary>Height in pixels.</summary>
    public abstract int height { get; }

    /// <summary>How the texture is filtered between texels.</summary>
    public FilterMode filterMode { get; set; } = FilterMode.Bilinear;

    /// <summary>How the texture repeats outside [0, 1].</summary>
    public TextureWrapMode wrapMode { get; set; } = TextureWrapMode.Repeat;

    /// <summary>Anisotropic filtering level (0 or 1 off); the renderer may ignore it.</summary>
    public int anisoLevel { get; set; } = 1;

    /// <summary>Incremented whenever the pixels the renderer should upload change.</summary>
    public int version { get; protected set; }
}
