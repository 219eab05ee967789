namespace Quillmere.Engine.Rendering;

public sealed partial class ParticleSystem
{
    /// <summary>How many particles are emitted: a steady rate and bursts.</summary>
    public sealed class EmissionModule
    {
        private Burst[] bursts = [];

        /// <summary>Whether the system emits by rate and bursts (Emit works regardless).</summary>
        public bool enabled { get; set; } = true;

        /// <summary>Particles per second, evaluated over the cycle.</summary>
        public MinMaxCurve rateOverTime { get; set; } = 10f;

        /// <summary>Number of bursts.</summary>
        public int burstCount => bursts.Length;

        /// <summary>Replaces the bursts.</summary>
        public void SetBursts(Burst[] newBursts) => bursts = (Burst[])newBursts.Clone();

        /// <summary>Replaces the first count bursts' list with those of newBursts.</summary>
        public void SetBursts(Burst[] newBursts, int size) => bursts = newBursts.Take(size).ToArray();

        /// <summary>Copies the bursts into the array; returns how many there are.</summary>
        public int GetBursts(Burst[] into)
        {
            var n = Math.Min(into.Length, bursts.Length);
            Array.Copy(bursts, into, n);
            return bursts.Length;
        }

        /// <summary>One burst.</summary>
        public Burst GetBurst(int index) => bursts[index];

        /// <summary>Replaces one burst.</summary>
        public void SetBurst(int index, Burst burst) => bursts[index] = burst;

        internal ReadOnlySpan<Burst> burstSpan => bursts;
    }
}
