namespace Quillmere.Engine.Mathematics;

/// <summary>How a gradient fills between keys.</summary>
public enum GradientMode
{
    /// <summary>Linear blend between neighbouring keys.</summary>
    Blend,

    /// <summary>The next key's value, without blending.</summary>
    Fixed,
}
