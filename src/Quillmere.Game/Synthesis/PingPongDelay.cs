using System.Runtime.CompilerServices;

namespace Quillmere.Game.Synthesis;

/// <summary>A stereo echo that bounces between the sides, run over a loop as a circle.</summary>
internal sealed class PingPongDelay(int delayFrames, float feedback, float toneCutoff)
{
    /// <summary>Replaces the buffer by its echoes (the dry signal not included).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void ProcessLoop(StereoBuffer buffer, int warmUpFrames, int sampleRate)
    {
        var lineLeft = new float[delayFrames];
        var lineRight = new float[delayFrames];
        var index = 0;
        var tone = new Filter();
        tone.Set(toneCutoff, 0.1f, sampleRate);
        var length = buffer.frames;
        warmUpFrames = Math.Min(warmUpFrames, length);
        for (var pass = 0; pass < 2; pass++)
        {
            var from = pass == 0 ? length - warmUpFrames : 0;
            for (var i = from; i < length; i++)
            {
                var outLeft = lineLeft[index];
                var outRight = lineRight[index];
                var input = (buffer.left[i] + buffer.right[i]) * 0.5f;
                // mono in on the left, each repeat crosses over: left, right, left …
                lineLeft[index] = tone.LowPass(input + outRight * feedback);
                lineRight[index] = outLeft * feedback;
                if (++index == delayFrames)
                {
                    index = 0;
                }
                if (pass == 1)
                {
                    buffer.left[i] = outLeft;
                    buffer.right[i] = outRight;
                }
            }
        }
    }
}
