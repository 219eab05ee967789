using Quillmere.Engine.Rendering.Renderers;

namespace Quillmere.Engine.Rendering.Particles;

/// <summary>How the particle system on the same object is drawn: its material, and whether it draws at all.</summary>
public sealed class ParticleSystemRenderer : Renderer
{
    /// <summary>Particles smaller than this fraction of the view height are drawn at that size.</summary>
    public float minParticleSize { get; set; }

    /// <summary>Particles larger than this fraction of the view height are drawn at that size.</summary>
    public float maxParticleSize { get; set; } = 0.5f;
}
