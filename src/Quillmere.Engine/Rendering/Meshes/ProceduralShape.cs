namespace Quillmere.Engine.Rendering.Meshes;

/// <summary>The shapes a ProceduralMesh can build.</summary>
public enum ProceduralShape
{
    /// <summary>A box of size.</summary>
    Box,

    /// <summary>A box of size with chamfered edges of bevel, edges lighter than faces.</summary>
    BevelledBox,

    /// <summary>A sphere of radius.</summary>
    Sphere,

    /// <summary>A capsule along y of radius and size.y total height.</summary>
    Capsule,

    /// <summary>A cylinder along y of radius and size.y height.</summary>
    Cylinder,

    /// <summary>A cone along y of radius and size.y height.</summary>
    Cone,

    /// <summary>A ramp of size, rising towards +z.</summary>
    Wedge,

    /// <summary>A ring of radius around y with tube radius innerRadius.</summary>
    Torus,

    /// <summary>A flat grid of size.x by size.z facing up.</summary>
    Plane,

    /// <summary>A rectangle of size.x by size.y facing -z.</summary>
    Quad,

    /// <summary>A pipe along z of radius, innerRadius and size.z length over arc degrees.</summary>
    Pipe,

    /// <summary>A half-pipe along z, open at the top.</summary>
    HalfPipe,
}
