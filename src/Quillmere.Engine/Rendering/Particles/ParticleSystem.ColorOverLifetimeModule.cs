namespace Quillmere.Engine.Rendering.Particles;

public sealed partial class ParticleSystem
{
    /// <summary>A colour multiplied into each particle over its life.</summary>
    [Serializable]
    public sealed class ColorOverLifetimeModule
    {
        /// <summary>Whether the module applies.</summary>
        public bool enabled;

        /// <summary>The colour by normalized age.</summary>
        public MinMaxGradient color = Color.white;
    }
}
