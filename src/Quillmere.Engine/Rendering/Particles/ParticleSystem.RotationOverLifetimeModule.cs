namespace Quillmere.Engine.Rendering.Particles;

public sealed partial class ParticleSystem
{
    /// <summary>A spin about the view axis over each particle's life.</summary>
    [Serializable]
    public sealed class RotationOverLifetimeModule
    {
        /// <summary>Whether the module applies.</summary>
        public bool enabled;

        /// <summary>Turning speed about the view axis, radians per second.</summary>
        public MinMaxCurve z = 0f;
    }
}
