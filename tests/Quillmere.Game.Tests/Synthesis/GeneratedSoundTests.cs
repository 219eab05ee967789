/*
 * Checks the rendered sounds as raw float arrays, mostly taken from SynthesisLibrary.Samples by
 * resource path. The music tracks are read as interleaved stereo, while the effects and the
 * rolling loop are read as mono. Loops are tested for a smooth join through AssertSeamless,
 * effects for silent edges, and both for their level. The last test goes through Resources.Load
 * instead, which needs a running host, whereas the sample checks need none.
 */
using Quillmere.Game.Synthesis;

namespace Quillmere.Game.Tests.Synthesis;

public sealed class GeneratedSoundTests
{
    public static TheoryData<string> Music => new() { "Music/Intro", "Music/Level1", "Music/Level2" };

    public static TheoryData<string> Effects => new()
    {
        "Sounds/Hit", "Sounds/Crystal", "Sounds/Jump", "Sounds/Respawn", "Sounds/Death", "Sounds/NewRecord",
        "Sounds/CrystalPack", "Sounds/CounterTick", "Sounds/NeedleTick", "Sounds/Click",
    };

    [Theory]
    [MemberData(nameof(Music))]
    public void Music_loops_last_at_least_forty_seconds_and_run_on_across_their_end_without_a_click(string path)
    {
        var samples = SynthesisLibrary.Samples(path);

        // Two floats make one stereo frame, so Length / 2 is the frame count; forty seconds at
        // 44100 frames a second would be 1,764,000 frames.
        Assert.True(samples.Length / 2 >= 40 * SynthesisLibrary.SampleRate, $"{path} lasts {samples.Length / 2.0 / SynthesisLibrary.SampleRate:0.0} s");
        AssertSeamless(samples, channels: 2);
    }

    [Fact]
    public void The_rolling_loop_runs_on_across_its_end_without_a_click()
    {
        AssertSeamless(SynthesisLibrary.Samples("Sounds/RollLoop"), channels: 1);
    }

    [Theory]
    [MemberData(nameof(Music))]
    [MemberData(nameof(Effects))]
    [InlineData("Sounds/RollLoop")]
    public void Generated_sounds_stay_clear_of_full_scale_and_hold_real_numbers(string path)
    {
        var samples = SynthesisLibrary.Samples(path);

        var peak = 0f;
        foreach (var sample in samples)
        {
            // Checked before the peak is taken, so a failure names the sound and the bad value;
            // MathF.Max would only carry a NaN on into the peak.
            Assert.True(float.IsFinite(sample), $"{path} holds {sample}");
            peak = MathF.Max(peak, MathF.Abs(sample));
        }
        // The lower bound catches a render that is nearly silent, the upper one keeps headroom
        // below 1.
        Assert.InRange(peak, 0.3f, 0.8f);
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void Effects_start_and_end_in_silence_so_they_never_click_on_or_off(string path)
    {
        var samples = SynthesisLibrary.Samples(path);

        Assert.InRange(samples.Length / (float)SynthesisLibrary.SampleRate, 0.02f, 2.5f);
        Assert.Equal(0f, samples[0]);
        // The first sample must be exactly zero, but the last is compared to three decimals, so a
        // decayed tail of 0.0004 still passes.
        Assert.Equal(0f, samples[^1], 3);
    }

    [Fact]
    public void Music_sits_under_the_effects()
    {
        static float Rms(float[] samples) => MathF.Sqrt(samples.Average(sample => sample * sample));
        // The smallest of the four peaks is the bar, so a track has to stay below all four effects
        // and not just below their average.
        var quietestEffect = new[] { "Sounds/Hit", "Sounds/Crystal", "Sounds/Jump", "Sounds/Death" }
            .Min(path => SynthesisLibrary.Samples(path).Max(MathF.Abs));

        foreach (var track in new[] { "Music/Intro", "Music/Level1", "Music/Level2" })
        {
            var music = SynthesisLibrary.Samples(track);
            Assert.True(music.Max(MathF.Abs) < quietestEffect, $"{track} peaks above the effects");
            Assert.InRange(Rms(music), 0.04f, 0.2f);
        }
    }

    [Fact]
    public void The_three_tracks_are_different_pieces()
    {
        var lengths = new[] { "Music/Intro", "Music/Level1", "Music/Level2" }.Select(path => SynthesisLibrary.Samples(path).Length);

        // Length stands in for content here: two tracks of equal length fail even if their notes
        // differ.
        Assert.Equal(3, lengths.Distinct().Count());
    }

    [Fact]
    public async Task Preparing_in_the_background_renders_every_sound()
    {
        await GeneratedSounds.PrepareInBackground();

        Assert.All(SynthesisLibrary.Recipes.Keys, path => Assert.NotEmpty(SynthesisLibrary.Samples(path)));
    }

    [Fact]
    public void Rendering_is_deterministic()
    {
        // Both sides call the recipe itself and not SynthesisLibrary.Samples, and the arrays are
        // compared element by element, so one differing sample fails.
        Assert.Equal(SoundRecipes.Respawn(), SoundRecipes.Respawn());
        Assert.Equal(SongFixture.Render(), SongFixture.Render());
    }

    [Fact]
    public void Generated_sounds_load_by_resource_path_as_named_clips()
    {
        using var host = Hosts.Start();

        var clip = Resources.Load<AudioClip>("Sounds/Jump");

        Assert.NotNull(clip);
        Assert.Equal(("Jump", 1, 44100), (clip.name, clip.channels, clip.frequency));
        // The clip is mono, so its samples per channel equal the array length.
        Assert.Equal(SynthesisLibrary.Samples("Sounds/Jump").Length, clip.samples);
        Assert.Same(clip, Resources.Load<AudioClip>("Sounds/Jump"));
    }

    private static void AssertSeamless(float[] samples, int channels)
    {
        var frames = samples.Length / channels;
        for (var channel = 0; channel < channels; channel++)
        {
            // Wraps a frame number into the loop. C# keeps the sign of a remainder, so with 100
            // frames -1 % 100 is -1; adding 100 and taking the remainder again gives 99, the last
            // frame.
            float Sample(int frame) => samples[((frame % frames + frames) % frames) * channels + channel];
            // the step across the loop point, against the largest step in the few milliseconds around it
            var seamStep = MathF.Abs(Sample(0) - Sample(-1));
            var nearbyStep = 0f;
            for (var frame = -200; frame <= 200; frame++)
            {
                // Frame 0 is the seam step itself; counting it would make the comparison pass
                // whatever its size.
                if (frame != 0)
                {
                    nearbyStep = MathF.Max(nearbyStep, MathF.Abs(Sample(frame) - Sample(frame - 1)));
                }
            }
            // The constant 1e-4 keeps near silence from failing on tiny steps. With a nearby step
            // of 0.02, a seam step up to 0.0301 passes.
            Assert.True(seamStep <= nearbyStep * 1.5f + 1e-4f, $"channel {channel}: a step of {seamStep} at the loop point, {nearbyStep} around it");
        }
    }
}
