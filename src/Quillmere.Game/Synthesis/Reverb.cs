using System.Runtime.CompilerServices;

namespace Quillmere.Game.Synthesis;

/// <summary>
/// A small stereo room (parallel damped combs into series all-passes, after Schroeder and Moorer),
/// run over a loop as a circle so its tail at the end rings on into the start.
/// </summary>
internal sealed class Reverb
{
    private static readonly int[] CombLengths = [1116, 1188, 1277, 1356, 1422, 1491, 1557, 1617];
    private static readonly int[] AllPassLengths = [556, 441, 341, 225];
    private const int StereoSpread = 23;

    private readonly float feedback;
    private readonly float damping;

    /// <param name="roomSize">0…1; larger rings longer.</param>
    /// <param name="damping">0…1; larger loses highs faster.</param>
    public Reverb(float roomSize, float damping)
    {
        feedback = 0.7f + 0.28f * Math.Clamp(roomSize, 0f, 1f);
        this.damping = Math.Clamp(damping, 0f, 1f);
    }

    /// <summary>Replaces the buffer by its reverberation, treating it as one turn of a loop.</summary>
    public void ProcessLoop(StereoBuffer buffer, int warmUpFrames)
    {
        Parallel.Invoke(
            () => ProcessChannel(buffer.left, 0, warmUpFrames),
            () => ProcessChannel(buffer.right, StereoSpread, warmUpFrames));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void ProcessChannel(float[] samples, int spread, int warmUpFrames)
    {
        var combs = new Comb[CombLengths.Length];
        for (var i = 0; i < combs.Length; i++)
        {
            combs[i] = new Comb(CombLengths[i] + spread, feedback, damping);
        }
        var allPasses = new AllPass[AllPassLengths.Length];
        for (var i = 0; i < allPasses.Length; i++)
        {
            allPasses[i] = new AllPass(AllPassLengths[i] + spread);
        }
        var length = samples.Length;
        warmUpFrames = Math.Min(warmUpFrames, length);
        // the loop's last stretch first, so the room already rings when the loop's first frame comes
        for (var i = length - warmUpFrames; i < length; i++)
        {
            Step(samples[i], combs, allPasses);
        }
        for (var i = 0; i < length; i++)
        {
            samples[i] = Step(samples[i], combs, allPasses);
        }
    }

    // the renders run once, on a cold start, so their inner steps are compiled fully at once instead
    // of running as quickly compiled code for the whole loop
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Step(float input, Comb[] combs, AllPass[] allPasses)
    {
        var scaled = input * 0.015f;
        var sum = 0f;
        foreach (var comb in combs)
        {
            sum += comb.Process(scaled);
        }
        foreach (var allPass in allPasses)
        {
            sum = allPass.Process(sum);
        }
        return sum;
    }

    private sealed class Comb(int length, float feedback, float damping)
    {
        private readonly float[] line = new float[length];
        private int index;
        private float store;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public float Process(float input)
        {
            var output = line[index];
            store = output * (1f - damping) + store * damping;
            line[index] = input + store * feedback;
            if (++index == line.Length)
            {
                index = 0;
            }
            return output;
        }
    }

    private sealed class AllPass(int length)
    {
        private readonly float[] line = new float[length];
        private int index;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public float Process(float input)
        {
            var delayed = line[index];
            line[index] = input + delayed * 0.5f;
            if (++index == line.Length)
            {
                index = 0;
            }
            return delayed - input;
        }
    }
}
