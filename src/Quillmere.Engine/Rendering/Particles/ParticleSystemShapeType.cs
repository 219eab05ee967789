namespace Quillmere.Engine.Rendering.Particles;

/// <summary>The volume particles are emitted from, in the emitter's space.</summary>
public enum ParticleSystemShapeType
{
    /// <summary>Inside a sphere, flying outwards.</summary>
    Sphere,

    /// <summary>Inside the +z half of a sphere, flying outwards.</summary>
    Hemisphere,

    /// <summary>From a disc in the xy plane, flying along +z within the cone angle.</summary>
    Cone,

    /// <summary>Inside a box, flying along +z.</summary>
    Box,

    /// <summary>From a disc in the xy plane, flying outwards within the plane.</summary>
    Circle,
}
