using BenchmarkDotNet.Attributes;
using Quillmere.Engine.Hosting;

namespace Quillmere.Bench;

/// <summary>
/// One 10 ms block (441 frames) of the software mixer with 16 playing sources: looping mono and stereo
/// clips, half of them positioned in 3D around a listener, some at other rates and pitches.
/// Run: <c>dotnet run -c Release --project bench/Quillmere.Bench -- --filter '*MixerBenchmark*'</c>.
/// </summary>
[MemoryDiagnoser]
public class MixerBenchmark
{
    private readonly float[] block = new float[441 * SoundMixer.Channels];
    private HeadlessHost host = null!;
    private SoundMixer mixer = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        mixer = host.Runtime.mixer;
        new GameObject("Camera").AddComponent<AudioListener>();
        for (var i = 0; i < 16; i++)
        {
            var holder = new GameObject($"Source {i}");
            holder.transform.position = new Vector3(i - 8f, 0f, 5f);
            var source = holder.AddComponent<AudioSource>();
            source.playOnAwake = false;
            source.clip = Clip(channels: 1 + i % 2, frequency: i % 3 == 0 ? 22050 : 44100);
            source.loop = true;
            source.volume = 0.3f;
            source.pitch = 0.8f + i * 0.03f;
            source.spatialBlend = i % 2;
            source.rolloffMode = i % 4 < 2 ? AudioRolloffMode.Logarithmic : AudioRolloffMode.Linear;
            source.maxDistance = 40f;
            source.Play();
        }
        mixer.Mix(block);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public int Mix16SourcesFor10Milliseconds() => mixer.Mix(block);

    private static AudioClip Clip(int channels, int frequency)
    {
        var frames = frequency / 2;
        var samples = new float[frames * channels];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = MathF.Sin(i * 0.05f) * 0.5f;
        }
        var clip = AudioClip.Create("Tone", frames, channels, frequency, stream: false);
        clip.SetData(samples, 0);
        return clip;
    }
}
