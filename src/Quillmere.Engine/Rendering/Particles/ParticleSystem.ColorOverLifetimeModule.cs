namespace Quillmere.Engine.Rendering;

public sealed partial class ParticleSystem
{
    /// <summary>A colour multiplied into each particle over its life.</summary>
    public sealed class ColorOverLifetimeModule
    {
        /// <summary>Whether the module applies.</summary>
        public bool enabled { get; set; }

        /// <summary>The colour by normalized age.</summary>
        public MinMaxGradient color { get; set; } = Color.white;
    }
}
