namespace Quillmere.Engine.Rendering.Particles;

public sealed partial class ParticleSystem
{
    /// <summary>How many particles are emitted: a steady rate and bursts.</summary>
    [Serializable]
    public sealed class EmissionModule
    {
        /// <summary>Whether the system emits by rate and bursts (Emit works regardless).</summary>
        public bool enabled = true;

        /// <summary>Particles per second, evaluated over the cycle.</summary>
        public MinMaxCurve rateOverTime = 10f;

        [SerializeField]
        private Burst[] bursts = [];

        /// <summary>Number of bursts.</summary>
        public int burstCount => bursts.Length;

        /// <summary>Replaces the bursts.</summary>
        public void SetBursts(Burst[] newBursts) => bursts = (Burst[])newBursts.Clone();

        /// <summary>Replaces the bursts by the first size entries of newBursts.</summary>
        public void SetBursts(Burst[] newBursts, int size) => bursts = newBursts[..Math.Clamp(size, 0, newBursts.Length)];

        /// <summary>Copies the bursts into the array; returns how many there are.</summary>
        public int GetBursts(Burst[] into)
        {
            Array.Copy(bursts, into, Math.Min(into.Length, bursts.Length));
            return bursts.Length;
        }

        /// <summary>One burst.</summary>
        public Burst GetBurst(int index) => bursts[index];

        /// <summary>Replaces one burst.</summary>
        public void SetBurst(int index, Burst burst) => bursts[index] = burst;

        internal ReadOnlySpan<Burst> burstSpan => bursts;
    }
}
