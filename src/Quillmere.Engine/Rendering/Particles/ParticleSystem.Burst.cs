namespace Quillmere.Engine.Rendering.Particles;

public sealed partial class ParticleSystem
{
    /// <summary>A number of particles emitted at once at a time of the system's cycle, optionally repeated.</summary>
    public struct Burst
    {
        /// <summary>count particles at time.</summary>
        public Burst(float time, short count)
            : this(time, count, count, 1, 0.01f)
        {
        }

        /// <summary>Between minCount and maxCount particles at time.</summary>
        public Burst(float time, short minCount, short maxCount)
            : this(time, minCount, maxCount, 1, 0.01f)
        {
        }

        /// <summary>Between minCount and maxCount particles at time, cycleCount times (0 = every cycle forever) repeatInterval apart.</summary>
        public Burst(float time, short minCount, short maxCount, int cycleCount, float repeatInterval)
        {
            this.time = time;
            count = minCount == maxCount ? new MinMaxCurve(minCount) : new MinMaxCurve(minCount, maxCount);
            this.cycleCount = cycleCount;
            this.repeatInterval = repeatInterval;
            probability = 1f;
        }

        /// <summary>Seconds into the cycle.</summary>
        public float time;

        /// <summary>How many particles.</summary>
        public MinMaxCurve count;

        /// <summary>How often the burst repeats within a cycle; 0 repeats for as long as the system emits.</summary>
        public int cycleCount;

        /// <summary>Seconds between repeats.</summary>
        public float repeatInterval;

        /// <summary>Chance (0…1) that each repeat fires.</summary>
        public float probability;

        /// <summary>The smallest count.</summary>
        public short minCount
        {
            readonly get => (short)count.constantMin;
            set => count = new MinMaxCurve(value, maxCount);
        }

        /// <summary>The largest count.</summary>
        public short maxCount
        {
            readonly get => (short)count.constantMax;
            set => count = new MinMaxCurve(minCount, value);
        }
    }
}
