namespace Quillmere.Engine.Rendering.Materials;

/// <summary>How a shader's output combines with what is already drawn.</summary>
public enum BlendMode
{
    /// <summary>Replaces what is behind; writes depth.</summary>
    Opaque,

    /// <summary>Mixes by the output's alpha; no depth write.</summary>
    AlphaBlend,

    /// <summary>Adds the output (times its alpha) to what is behind; for glows and sparks.</summary>
    Additive,
}
