/*
 * Checks what the mixer puts out and how a source's state follows it: levels, pitch, looping,
 * pausing, one-shots, limiting and voice priority. Most tests build a MixerFixture, start sources,
 * pull a block with Mix and compare samples with a gain worked out by hand. Playback has two
 * possible clocks: host steps move the clips until Mix is first called, and from then on the
 * frames pulled do. The order of Step and Mix calls within a test therefore matters.
 */
namespace Quillmere.Engine.Tests.Audio;

public sealed class MixerTests
{
    [Theory]
    [InlineData(1f, 0.5f)]
    [InlineData(0f, 0f)]
    public void A_sine_at_half_volume_plays_at_half_amplitude_times_the_master_volume(float master, float expectedPeak)
    {
        using var fixture = new MixerFixture();
        fixture.Source(MixerFixture.Sine(), volume: 0.5f);
        // Set after the source has started but before the first Mix. With a master of 0 the peak
        // must be 0 from the first frame, so the opening block may not fade down from an earlier
        // level.
        AudioListener.volume = master;

        var output = fixture.Mix(4410);

        Assert.Equal(expectedPeak, MixerFixture.Peak(output, 0), 3);
        Assert.Equal(expectedPeak, MixerFixture.Peak(output, 1), 3);
        // the tone itself: 441 Hz is one cycle per 100 frames, so frame 25 is the crest
        Assert.Equal(expectedPeak, output[25 * 2], 3);
    }

    /// <summary>
    /// Output frames are clip frames divided by pitch × clip rate / output rate. The 0.4 s clip at
    /// 22050 Hz has 8820 frames and a step of 2 × 22050 / 44100 = 1, giving 8820; at 44100 Hz and
    /// pitch 0.5 its 17640 frames last 35280.
    /// </summary>
    [Theory]
    [InlineData(2f, 22050, 8820)] // half the output rate at double speed: one clip frame per output frame
    [InlineData(1f, 44100, 17640)]
    [InlineData(0.5f, 44100, 35280)]
    public void Pitch_and_the_clip_rate_set_how_fast_the_clip_is_used_up(float pitch, int clipRate, int expectedFrames)
    {
        using var fixture = new MixerFixture();
        var clip = MixerFixture.Sine(seconds: 0.4f, frequency: clipRate);
        var source = fixture.Source(clip, play: false);
        source.pitch = pitch;
        source.Play();

        // 40000 frames outlast the longest case, 35280, so silence follows the clip's end in each
        // of them.
        var output = fixture.Mix(40000);
        // Halving turns the index of a sample into the index of its frame. The range below leaves
        // a few frames of slack because a sine can be at or near zero where the clip ends.
        var lastSound = Array.FindLastIndex(output, sample => sample != 0f) / 2;

        Assert.InRange(lastSound, expectedFrames - 3, expectedFrames + 1);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void A_looping_source_wraps_round_and_its_time_follows_the_frames_mixed()
    {
        using var fixture = new MixerFixture();
        var source = fixture.Source(MixerFixture.Sine(seconds: 0.1f), play: false);
        source.loop = true;
        source.Play();

        // 11025 frames over a loop of 4410 make two full rounds and 2205 frames, which is 0.05 s
        // into the third.
        fixture.Mix(44100 / 4);

        Assert.True(source.isPlaying);
        Assert.Equal(0.05f, source.time, 3);
        Assert.Equal(2205, source.timeSamples);
    }

    [Fact]
    public void Without_a_host_pulling_sound_clips_run_out_in_frame_time()
    {
        using var fixture = new MixerFixture();
        var source = fixture.Source(MixerFixture.Sine(seconds: 0.5f));

        // Mix is not called in this test, so the steps move the clip. Twenty steps of 1/60 s reach
        // about 0.333 s; twelve more pass the 0.5 s end, where the time goes back to 0.
        fixture.host.Step(20);
        Assert.True(source.isPlaying);
        Assert.InRange(source.time, 0.3f, 0.35f);

        fixture.host.Step(12);
        Assert.False(source.isPlaying);
        Assert.Equal(0f, source.time);
    }

    [Fact]
    public void Once_a_host_pulls_frame_time_no_longer_moves_the_clips()
    {
        using var fixture = new MixerFixture();
        var source = fixture.Source(MixerFixture.Sine(seconds: 0.5f));
        // One pull is enough to hand the clock to the mixer. The 60 steps below last a second,
        // twice the clip's length, yet the position stays at the 441 frames pulled.
        fixture.Mix(441);

        fixture.host.Step(60);

        Assert.True(source.isPlaying);
        Assert.Equal(441, source.timeSamples);
    }

    [Fact]
    public void Pause_holds_the_position_stop_rewinds_and_mute_silences_without_stopping()
    {
        using var fixture = new MixerFixture();
        // The constant clip lasts 44100 frames, far more than the 4000 pulled here, so silence in
        // this test comes from pausing or muting and not from the clip's end.
        var source = fixture.Source(MixerFixture.Constant(0.5f));
        fixture.Mix(1000);

        source.Pause();
        Assert.False(source.isPlaying);
        Assert.Equal(0f, MixerFixture.Peak(fixture.Mix(1000), 0));
        Assert.Equal(1000, source.timeSamples);

        source.UnPause();
        source.mute = true;
        // Index 0 is the left sample of the first frame and 1998 that of the last, frame 999, so
        // the two show both ends of the ramp.
        var fading = fixture.Mix(1000);
        // the gain ramps down over one block rather than jumping, so muting does not click
        Assert.True(fading[0] > 0.49f && fading[1998] < 0.001f);
        Assert.Equal(0f, MixerFixture.Peak(fixture.Mix(1000), 0));
        // 1000 frames before the pause plus two muted blocks of 1000. The block pulled while
        // paused adds nothing.
        Assert.Equal(3000, source.timeSamples);

        source.Stop();
        Assert.Equal(0, source.timeSamples);
        Assert.Equal(0, fixture.mixer.playingVoiceCount);
    }

    [Fact]
    public void One_shots_mix_over_the_source_and_stop_with_it()
    {
        using var fixture = new MixerFixture();
        var source = fixture.Source(MixerFixture.Constant(0.25f));
        source.PlayOneShot(MixerFixture.Constant(0.25f, seconds: 0.01f), 0.5f);

        var output = fixture.Mix(882);

        // The source gives 0.25 and the one-shot 0.25 × 0.5 = 0.125, together 0.375. The one-shot
        // lasts 441 frames, so by frame 880 the source's 0.25 is left alone.
        Assert.Equal(0.375f, output[0], 4);
        Assert.Equal(0.25f, output[880 * 2], 4);
        // This one-shot is a second long and would still be sounding, so a count of 0 after Stop
        // shows that it ended with its source.
        source.PlayOneShot(MixerFixture.Constant(0.25f));
        source.Stop();
        Assert.Equal(0, fixture.mixer.playingVoiceCount);
    }

    [Fact]
    public void A_loud_sum_is_limited_smoothly_below_full_scale()
    {
        using var fixture = new MixerFixture();
        // Six equal sines start together and stay in phase, so their plain sum would peak at 6.
        // The output has to stay within ±1 and still come close to full scale.
        for (var i = 0; i < 6; i++)
        {
            fixture.Source(MixerFixture.Sine());
        }

        var output = fixture.Mix(4410);

        Assert.All(output, sample => Assert.InRange(sample, -1f, 1f));
        Assert.True(MixerFixture.Peak(output, 0) > 0.95f);
    }

    [Fact]
    public void A_source_that_is_disabled_stops_and_play_on_awake_starts_it_when_it_comes_back()
    {
        using var fixture = new MixerFixture();
        var source = fixture.Source(MixerFixture.Sine(), play: false);
        // Source() has cleared this flag, so it is set again here. Reactivating the object then
        // starts the clip without a call to Play.
        source.playOnAwake = true;

        source.gameObject.SetActive(false);
        Assert.False(source.isPlaying);
        source.gameObject.SetActive(true);
        Assert.True(source.isPlaying);
        source.enabled = false;
        Assert.False(source.isPlaying);
        Assert.Equal(0, fixture.mixer.playingVoiceCount);
    }

    [Fact]
    public void A_clip_played_at_a_point_is_heard_from_there_and_its_object_goes_when_the_clip_ends()
    {
        using var fixture = new MixerFixture();
        AudioSource.PlayClipAtPoint(MixerFixture.Constant(0.5f, seconds: 0.2f), new Vector3(-3f, 0f, 0f), 0.8f);

        // The test adds no listener, so the point is heard as from the origin, with −x on the
        // left.
        var output = fixture.Mix(441);
        Assert.True(output[0] > 0f && output[1] == 0f, "a point to the left is heard on the left only");
        Assert.NotNull(GameObject.Find("One shot audio"));

        // Fifteen steps last 0.25 s, longer than the 0.2 s clip. Mix has pulled just 441 frames
        // and steps no longer move the clip, so the object's removal has to be timed by the frames
        // stepped, not by the playback position.
        fixture.host.Step(15);
        Assert.Null(GameObject.Find("One shot audio"));
        Assert.Equal(0, fixture.mixer.playingVoiceCount);
    }

    [Fact]
    public void A_copied_source_keeps_its_settings()
    {
        using var fixture = new MixerFixture();
        var source = fixture.Source(MixerFixture.Sine(), volume: 0.3f, play: false);
        source.pitch = 1.5f;
        source.priority = 7;
        source.loop = true;

        var copy = Object.Instantiate(source.gameObject).GetComponent<AudioSource>()!;

        Assert.Equal((0.3f, 1.5f, 7, true, source.clip), (copy.volume, copy.pitch, copy.priority, copy.loop, copy.clip));
    }

    [Fact]
    public void Beyond_thirty_two_voices_the_least_important_fall_silent_but_keep_time()
    {
        using var fixture = new MixerFixture();
        for (var i = 0; i < 32; i++)
        {
            // The priority changes after Play, so the new value must still count when the voices
            // are ranked. A lower number is more important: 0 outranks 256.
            fixture.Source(MixerFixture.Constant(0.01f)).priority = 0;
        }
        var unimportant = fixture.Source(MixerFixture.Constant(0.5f));
        unimportant.priority = 256;

        var output = fixture.Mix(441);

        // 32 × 0.01 = 0.32. Were the 33rd voice heard, its 0.5 would bring the sum to 0.82.
        Assert.Equal(0.32f, output[0], 4);
        Assert.Equal(441, unimportant.timeSamples);
    }
}
