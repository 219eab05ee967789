namespace Quillmere.Engine.Rendering.Particles;

/// <summary>How a MinMaxGradient yields its colour.</summary>
public enum ParticleSystemGradientMode
{
    /// <summary>One colour.</summary>
    Color,

    /// <summary>A gradient over time.</summary>
    Gradient,

    /// <summary>A random colour between two colours.</summary>
    TwoColors,

    /// <summary>A random colour between two gradients.</summary>
    TwoGradients,
}
