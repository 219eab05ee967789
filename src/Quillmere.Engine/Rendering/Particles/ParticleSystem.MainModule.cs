namespace Quillmere.Engine.Rendering;

public sealed partial class ParticleSystem
{
    /// <summary>The system's timing and the values every particle starts with.</summary>
    public sealed class MainModule
    {
        private int maxParticlesValue = 1000;

        /// <summary>Length of one emission cycle, seconds.</summary>
        public float duration { get; set; } = 5f;

        /// <summary>Whether the cycle repeats.</summary>
        public bool loop { get; set; } = true;

        /// <summary>Whether a looping system starts as if it had already run one cycle.</summary>
        public bool prewarm { get; set; }

        /// <summary>Seconds between Play and the first emission.</summary>
        public MinMaxCurve startDelay { get; set; } = 0f;

        /// <summary>Life of a new particle, seconds.</summary>
        public MinMaxCurve startLifetime { get; set; } = 5f;

        /// <summary>Speed of a new particle along its emission direction.</summary>
        public MinMaxCurve startSpeed { get; set; } = 5f;

        /// <summary>Size (full width) of a new particle, world units.</summary>
        public MinMaxCurve startSize { get; set; } = 1f;

        /// <summary>Rotation of a new particle about the view axis, radians.</summary>
        public MinMaxCurve startRotation { get; set; } = 0f;

        /// <summary>Colour of a new particle.</summary>
        public MinMaxGradient startColor { get; set; } = Color.white;

        /// <summary>Scale of the world's gravity on the particles (0 = none).</summary>
        public MinMaxCurve gravityModifier { get; set; } = 0f;

        /// <summary>Whether particles move with the emitter or stay in the world.</summary>
        public ParticleSystemSimulationSpace simulationSpace { get; set; } = ParticleSystemSimulationSpace.Local;

        /// <summary>Speed of the whole simulation (1 = real speed).</summary>
        public float simulationSpeed { get; set; } = 1f;

        /// <summary>Whether the system runs on real time instead of game time.</summary>
        public bool useUnscaledTime { get; set; }

        /// <summary>Whether the system starts playing when its object becomes active.</summary>
        public bool playOnAwake { get; set; } = true;

        /// <summary>Upper limit of live particles; emission beyond it is dropped.</summary>
        public int maxParticles
        {
            get => maxParticlesValue;
            set => maxParticlesValue = Math.Max(0, value);
        }

        /// <summary>What happens to the object once the system has stopped and its last particle died.</summary>
        public ParticleSystemStopAction stopAction { get; set; } = ParticleSystemStopAction.None;
    }
}
