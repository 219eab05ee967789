using Quillmere.Engine.Rendering.Materials;
using Quillmere.Engine.Rendering.Meshes;
using Quillmere.Engine.Rendering.Particles;
using Quillmere.Engine.Rendering.Renderers;

namespace Quillmere.Engine.Rendering.Frame;

/// <summary>One thing to draw for a camera, in draw order.</summary>
public struct DrawItem
{
    /// <summary>Which of mesh, particles or line to draw.</summary>
    public DrawKind kind;

    /// <summary>The component that asked for the draw (a renderer, a particle system or a blob shadow).</summary>
    public Component source;

    /// <summary>The mesh, for DrawKind.Mesh.</summary>
    public Mesh? mesh;

    /// <summary>The material to draw with; never null.</summary>
    public Material material;

    /// <summary>The drawn pose (interpolated between fixed steps where that applies).</summary>
    public Matrix4x4 localToWorld;

    /// <summary>The material's render queue.</summary>
    public int renderQueue;

    /// <summary>The source's layer.</summary>
    public int layer;

    /// <summary>Squared distance from the camera, for sorting.</summary>
    public float distance;

    /// <summary>The particle system, for DrawKind.Particles.</summary>
    public ParticleSystem? particles;

    /// <summary>The line, for DrawKind.Line.</summary>
    public LineRenderer? line;

    /// <summary>Ties keep this order: when the source became live.</summary>
    internal int sequence;
}
