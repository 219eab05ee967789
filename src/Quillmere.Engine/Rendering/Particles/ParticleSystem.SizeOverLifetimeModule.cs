namespace Quillmere.Engine.Rendering;

public sealed partial class ParticleSystem
{
    /// <summary>A factor multiplied into each particle's size over its life.</summary>
    public sealed class SizeOverLifetimeModule
    {
        /// <summary>Whether the module applies.</summary>
        public bool enabled { get; set; }

        /// <summary>The factor by normalized age.</summary>
        public MinMaxCurve size { get; set; } = new(1f, AnimationCurve.Linear(0f, 1f, 1f, 1f));

        /// <summary>Scale applied to the curve.</summary>
        public float sizeMultiplier
        {
            get => size.curveMultiplier;
            set
            {
                var curve = size;
                curve.curveMultiplier = value;
                size = curve;
            }
        }
    }
}
