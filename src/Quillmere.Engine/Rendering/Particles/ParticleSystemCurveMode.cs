namespace Quillmere.Engine.Rendering.Particles;

/// <summary>How a MinMaxCurve yields its value.</summary>
public enum ParticleSystemCurveMode
{
    /// <summary>One constant.</summary>
    Constant,

    /// <summary>A curve over time.</summary>
    Curve,

    /// <summary>A random value between two curves.</summary>
    TwoCurves,

    /// <summary>A random value between two constants.</summary>
    TwoConstants,
}
