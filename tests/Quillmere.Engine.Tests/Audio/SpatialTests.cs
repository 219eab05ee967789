/*
 * Checks how a source's place changes what is heard: loudness by distance, panning by direction
 * and pitch by motion. The first test calls the attenuation formula directly; the others go
 * through a MixerFixture, set spatialBlend before Play and read the samples or the playback
 * position after Mix. Tests without a listener measure from the origin.
 */
namespace Quillmere.Engine.Tests.Audio;

public sealed class SpatialTests
{
    /// <summary>
    /// Logarithmic gain is min / distance, held between the two limits: 1/4 = 0.25 at 4, and 1/100
    /// at 1000 because the distance stops at 100. Linear gain falls from 1 at 10 to 0 at 40, so at
    /// 25 it is 15/30 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(AudioRolloffMode.Logarithmic, 0.5f, 1f)]
    [InlineData(AudioRolloffMode.Logarithmic, 4f, 0.25f)]
    [InlineData(AudioRolloffMode.Logarithmic, 1000f, 0.01f)] // beyond the maximum distance it stays at the level there
    [InlineData(AudioRolloffMode.Linear, 10f, 1f)]
    [InlineData(AudioRolloffMode.Linear, 25f, 0.5f)]
    [InlineData(AudioRolloffMode.Linear, 45f, 0f)]
    public void Distance_gain_follows_the_rolloff_mode(AudioRolloffMode mode, float distance, float expected)
    {
        var (min, max) = mode == AudioRolloffMode.Logarithmic ? (1f, 100f) : (10f, 40f);

        Assert.Equal(expected, SpatialGain.Attenuation(mode, distance, min, max), 4);
    }

    [Fact]
    public void A_3d_source_to_the_listeners_right_is_heard_on_the_right_and_fades_with_distance()
    {
        using var fixture = new MixerFixture();
        var listener = new GameObject("Camera").AddComponent<AudioListener>();
        listener.transform.rotation = Quaternion.Euler(0f, 90f, 0f); // facing +x: its right is −z
        var source = fixture.Source(MixerFixture.Constant(0.8f), new Vector3(0f, 0f, -4f), play: false);
        source.spatialBlend = 1f;
        source.Play();

        var output = fixture.Mix(441);

        // Indices 880 and 881 are the left and right samples of frame 440, the last one. At
        // distance 4 the gain is 1/4, and 0.8 × 1/4 = 0.2.
        Assert.Equal(0f, output[880], 4);
        Assert.Equal(0.2f, output[881], 3);
    }

    [Fact]
    public void Spatial_blend_mixes_the_flat_and_the_positioned_sound()
    {
        using var fixture = new MixerFixture();
        var source = fixture.Source(MixerFixture.Constant(0.5f), new Vector3(-2f, 0f, 0f), play: false);
        source.spatialBlend = 0.5f;
        source.Play();

        var output = fixture.Mix(441);

        // gain 0.5·1 + 0.5·(1/2) = 0.75; pan halfway to hard left: left full, right at half
        Assert.Equal(0.375f, output[880], 3);
        Assert.Equal(0.1875f, output[881], 3);
    }

    [Fact]
    public void A_source_moving_away_is_heard_lower_by_the_doppler_shift()
    {
        using var fixture = new MixerFixture();
        var source = fixture.Source(MixerFixture.Sine(seconds: 5f), new Vector3(0f, 0f, 10f), play: false);
        source.spatialBlend = 1f;
        source.loop = true;
        source.Play();
        // Pulling once first keeps the two steps below from moving the clip, so the difference
        // measured at the end comes from the last Mix alone.
        fixture.Mix(441);
        fixture.host.Step();

        // 34.3 units a second away from the listener, a tenth of the speed of sound
        source.transform.position += new Vector3(0f, 0f, 34.3f / 60f);
        fixture.host.Step();
        var before = source.timeSamples;
        fixture.Mix(4410);

        // 4410 × 343 / 377.3 is about 4009 clip frames for 4410 output frames. The five-second
        // loop is too long to wrap here, so the plain difference holds.
        Assert.Equal(4410 * 343f / (343f + 34.3f), source.timeSamples - before, 0);
    }
}
