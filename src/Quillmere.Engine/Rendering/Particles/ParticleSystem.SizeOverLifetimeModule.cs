namespace Quillmere.Engine.Rendering.Particles;

public sealed partial class ParticleSystem
{
    /// <summary>A factor multiplied into each particle's size over its life.</summary>
    [Serializable]
    public sealed class SizeOverLifetimeModule
    {
        /// <summary>Whether the module applies.</summary>
        public bool enabled;

        /// <summary>The factor by normalized age.</summary>
        public MinMaxCurve size = new(1f, AnimationCurve.Linear(0f, 1f, 1f, 1f));

        /// <summary>Scale applied to the curve.</summary>
        public float sizeMultiplier
        {
            get => size.curveMultiplier;
            set => size.curveMultiplier = value;
        }
    }
}
