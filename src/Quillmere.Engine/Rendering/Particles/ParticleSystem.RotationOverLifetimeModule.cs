namespace Quillmere.Engine.Rendering;

public sealed partial class ParticleSystem
{
    /// <summary>A spin about the view axis over each particle's life.</summary>
    public sealed class RotationOverLifetimeModule
    {
        /// <summary>Whether the module applies.</summary>
        public bool enabled { get; set; }

        /// <summary>Turning speed about the view axis, radians per second.</summary>
        public MinMaxCurve z { get; set; } = 0f;
    }
}
