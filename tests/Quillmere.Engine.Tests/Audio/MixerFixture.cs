/*
 * Runs the engine without a window or sound device, so tests can pull audio from the mixer and
 * check the numbers. A test makes a clip with Sine or Constant, puts it on a game object with
 * Source, then calls Mix, which asks the host's mixer for interleaved stereo frames. The playback
 * position lives in the host, so successive Mix calls continue where the last one ended.
 */
using Quillmere.Engine.Hosting;

namespace Quillmere.Engine.Tests.Audio;

/// <summary>A headless host with clips and sources built in a line each, and the mixer's output at hand.</summary>
internal sealed class MixerFixture : IDisposable
{
    public readonly HeadlessHost host = new();

    public SoundMixer mixer => host.Runtime.mixer;

    /// <summary>A mono sine clip of full amplitude.</summary>
    public static AudioClip Sine(float hertz = 441f, float seconds = 1f, int frequency = SoundMixer.SampleRate)
    {
        var frames = (int)(seconds * frequency);
        var samples = new float[frames];
        for (var i = 0; i < frames; i++)
        {
            samples[i] = MathF.Sin(2f * MathF.PI * hertz * i / frequency);
        }
        var clip = AudioClip.Create("Sine", frames, 1, frequency, stream: false);
        clip.SetData(samples, 0);
        return clip;
    }

    /// <summary>A mono clip holding one constant value, so gains read straight off the output.</summary>
    public static AudioClip Constant(float value, float seconds = 1f)
    {
        var frames = (int)(seconds * SoundMixer.SampleRate);
        var clip = AudioClip.Create("Constant", frames, 1, SoundMixer.SampleRate, stream: false);
        clip.SetData(Enumerable.Repeat(value, frames).ToArray(), 0);
        return clip;
    }

    public AudioSource Source(AudioClip clip, Vector3 position = default, float volume = 1f, bool play = true)
    {
        var holder = new GameObject("Source");
        holder.transform.position = position;
        var source = holder.AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.clip = clip;
        source.volume = volume;
        // Play comes last so that the clip and volume are in place when the voice starts. Tests
        // that must set pitch, loop or blend first pass play: false and call Play themselves.
        if (play)
        {
            source.Play();
        }
        return source;
    }

    /// <summary>
    /// Two floats make one frame, so Mix(441) returns 882 samples, with frame n at indices 2n
    /// (left) and 2n + 1 (right).
    /// </summary>
    public float[] Mix(int frames)
    {
        var buffer = new float[frames * 2];
        mixer.Mix(buffer);
        return buffer;
    }

    public static float Peak(float[] interleaved, int channel)
    {
        var peak = 0f;
        for (var i = channel; i < interleaved.Length; i += 2)
        {
            peak = MathF.Max(peak, MathF.Abs(interleaved[i]));
        }
        return peak;
    }

    public void Dispose() => host.Dispose();
}
