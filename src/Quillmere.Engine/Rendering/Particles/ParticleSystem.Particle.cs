namespace Quillmere.Engine.Rendering.Particles;

public sealed partial class ParticleSystem
{
    /// <summary>One live particle, in the system's simulation space.</summary>
    public struct Particle
    {
        /// <summary>Position in the simulation space.</summary>
        public Vector3 position { get; set; }

        /// <summary>Velocity in the simulation space, units per second.</summary>
        public Vector3 velocity { get; set; }

        /// <summary>The life it was given, seconds.</summary>
        public float startLifetime { get; set; }

        /// <summary>Seconds left to live.</summary>
        public float remainingLifetime { get; set; }

        /// <summary>Size it was emitted with.</summary>
        public float startSize { get; set; }

        /// <summary>Colour it was emitted with.</summary>
        public Color32 startColor { get; set; }

        /// <summary>Rotation about the view axis, degrees.</summary>
        public float rotation { get; set; }

        /// <summary>Turning speed, degrees per second.</summary>
        public float angularVelocity { get; set; }

        /// <summary>Its own random number, fixed for its life (drives per-particle random choices).</summary>
        public uint randomSeed { get; set; }

        /// <summary>Age as a fraction of its life, 0 at birth and 1 at death.</summary>
        public readonly float normalizedAge => startLifetime > 0f ? Mathf.Clamp01(1f - remainingLifetime / startLifetime) : 1f;

        /// <summary>Size now, after the system's size-over-lifetime.</summary>
        public readonly float GetCurrentSize(ParticleSystem system) => system.CurrentSize(this);

        /// <summary>Colour now, after the system's colour-over-lifetime.</summary>
        public readonly Color32 GetCurrentColor(ParticleSystem system) => system.CurrentColor(this);
    }
}
