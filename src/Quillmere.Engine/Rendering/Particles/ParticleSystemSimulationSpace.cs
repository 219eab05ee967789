namespace Quillmere.Engine.Rendering.Particles;

/// <summary>Where particles live once emitted.</summary>
public enum ParticleSystemSimulationSpace
{
    /// <summary>They move with the emitter's transform.</summary>
    Local,

    /// <summary>They stay where they were emitted while the emitter moves on.</summary>
    World,
}
