namespace Quillmere.Engine.Rendering.Particles;

/// <summary>What Stop does with the particles already alive.</summary>
public enum ParticleSystemStopBehavior
{
    /// <summary>Stop emitting and remove every particle.</summary>
    StopEmittingAndClear,

    /// <summary>Stop emitting; live particles finish their lives.</summary>
    StopEmitting,
}
