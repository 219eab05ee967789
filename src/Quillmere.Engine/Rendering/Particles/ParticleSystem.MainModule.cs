namespace Quillmere.Engine.Rendering.Particles;

public sealed partial class ParticleSystem
{
    /// <summary>The system's timing and the values every particle starts with.</summary>
    [Serializable]
    public sealed class MainModule
    {
        /// <summary>Length of one emission cycle, seconds.</summary>
        public float duration = 5f;

        /// <summary>Whether the cycle repeats.</summary>
        public bool loop = true;

        /// <summary>Whether a looping system starts as if it had already run one cycle.</summary>
        public bool prewarm;

        /// <summary>Seconds between Play and the first emission.</summary>
        public MinMaxCurve startDelay = 0f;

        /// <summary>Life of a new particle, seconds.</summary>
        public MinMaxCurve startLifetime = 5f;

        /// <summary>Speed of a new particle along its emission direction.</summary>
        public MinMaxCurve startSpeed = 5f;

        /// <summary>Size (full width) of a new particle, world units.</summary>
        public MinMaxCurve startSize = 1f;

        /// <summary>Rotation of a new particle about the view axis, radians.</summary>
        public MinMaxCurve startRotation = 0f;

        /// <summary>Colour of a new particle.</summary>
        public MinMaxGradient startColor = Color.white;

        /// <summary>Scale of the world's gravity on the particles (0 = none).</summary>
        public MinMaxCurve gravityModifier = 0f;

        /// <summary>Whether particles move with the emitter or stay in the world.</summary>
        public ParticleSystemSimulationSpace simulationSpace = ParticleSystemSimulationSpace.Local;

        /// <summary>Speed of the whole simulation (1 = real speed).</summary>
        public float simulationSpeed = 1f;

        /// <summary>Whether the system runs on real time instead of game time.</summary>
        public bool useUnscaledTime;

        /// <summary>Whether the system starts playing when its object becomes active.</summary>
        public bool playOnAwake = true;

        /// <summary>Upper limit of live particles; emission beyond it is dropped.</summary>
        public int maxParticles = 1000;

        /// <summary>The start lifetime's scale: the constant of a constant, the upper value otherwise; setting it scales both.</summary>
        public float startLifetimeMultiplier
        {
            get => startLifetime.constantMax;
            set => startLifetime = Scaled(startLifetime, value);
        }

        /// <summary>The start speed's scale; setting it scales both bounds.</summary>
        public float startSpeedMultiplier
        {
            get => startSpeed.constantMax;
            set => startSpeed = Scaled(startSpeed, value);
        }

        /// <summary>The start size's scale; setting it scales both bounds.</summary>
        public float startSizeMultiplier
        {
            get => startSize.constantMax;
            set => startSize = Scaled(startSize, value);
        }

        /// <summary>What happens to the object once the system has stopped and its last particle died.</summary>
        public ParticleSystemStopAction stopAction = ParticleSystemStopAction.None;

        private static MinMaxCurve Scaled(MinMaxCurve curve, float value)
        {
            if (curve.mode is ParticleSystemCurveMode.Curve or ParticleSystemCurveMode.TwoCurves)
            {
                curve.curveMultiplier = value;
                return curve;
            }

            var ratio = curve.constantMax != 0f ? value / curve.constantMax : 0f;
            curve.constantMin = curve.constantMax != 0f ? curve.constantMin * ratio : value;
            curve.constantMax = value;
            return curve;
        }
    }
}
