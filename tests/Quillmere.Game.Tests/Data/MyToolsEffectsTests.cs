/*
 * Pins down how MyTools switches effects on and off and how it decides that a point is visible.
 * The effect tests build objects inside a running headless host, call the helpers and read back
 * the active flag or the particle state. The viewport tests start with the pure check on viewport
 * coordinates and end with the one that needs a main camera in the scene.
 */
using Quillmere.Engine.Hosting;
using Quillmere.Game.Data;

namespace Quillmere.Game.Tests.Data;

public sealed class MyToolsEffectsTests
{
    static ParticleSystem Sparkle(bool playing)
    {
        var fx = new GameObject("FX_Active");
        var ps = fx.AddComponent<ParticleSystem>();
        var main = ps.main;
        main.playOnAwake = false;
        if (playing)
        {
            ps.Play();
        }
        else
        {
            ps.Stop();
        }
        return ps;
    }

    [Fact]
    public void An_effect_without_particles_is_switched_itself()
    {
        using var host = Hosts.Start();
        var fx = new GameObject("FX_Star_Gush");

        MyTools.FXPlay(fx, false);
        Assert.False(fx.activeSelf);
        MyTools.FXPlay(fx, true);
        Assert.True(fx.activeSelf);
    }

    [Fact]
    public void An_effect_with_particles_starts_and_stops_them_and_leaves_a_playing_one_alone()
    {
        using var host = Hosts.Start(new HeadlessHostOptions { FrameDeltaTime = 0.1 });
        var ps = Sparkle(playing: true);
        // Three frames of 0.1 s move the particle clock off zero, so a restart by FXPlay would
        // show up as a changed time below.
        host.Step(3);
        var time = ps.time;

        MyTools.FXPlay(ps.gameObject, true);
        Assert.True(ps.isPlaying);
        Assert.Equal(time, ps.time);

        MyTools.FXPlay(ps.gameObject, false);
        // stopped emitting; the particles in the air live out their lives
        Assert.False(ps.isEmitting);
        Assert.True(ps.gameObject.activeSelf);

        var idle = Sparkle(playing: false);
        MyTools.PSPlay(idle, true);
        Assert.True(idle.isPlaying);
    }

    /// <summary>
    /// The slack bounds are exclusive: 1.005 passes, while -0.01 and 1.01 fail. Depth must lie
    /// strictly between 0 and 100, so 99.9 passes and both 0 and 100 fail.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.5f, 10f, true)]
    [InlineData(1.005f, 0.5f, 10f, true)]
    [InlineData(-0.01f, 0.5f, 10f, false)]
    [InlineData(0.5f, 1.01f, 10f, false)]
    [InlineData(0.5f, 0.5f, 99.9f, true)]
    [InlineData(0.5f, 0.5f, 100f, false)]
    [InlineData(0.5f, 0.5f, 0f, false)]
    [InlineData(0.5f, 0.5f, -5f, false)]
    public void A_point_is_in_view_on_the_screen_with_a_hundredth_of_slack_and_less_than_100_units_ahead(float x, float y, float z, bool inView)
    {
        Assert.Equal(inView, MyTools.IsInViewport(new Vector3(x, y, z)));
    }

    [Fact]
    public void A_point_on_the_left_edge_ten_units_ahead_of_the_main_camera_is_in_view()
    {
        using var host = Hosts.Start();
        var eye = new GameObject("Main Camera") { tag = "MainCamera" };
        var camera = eye.AddComponent<Camera>();
        // Viewport x = 0 is the exact left edge, so the round trip to world space and back may
        // land slightly outside it; the slack has to absorb that rounding.
        var edge = camera.ViewportToWorldPoint(new Vector3(0f, 0.5f, 10f));

        Assert.True(MyTools.InView(edge));
        Assert.False(MyTools.InView(new Vector3(0f, 0f, 150f)));
        Assert.False(MyTools.InView(new Vector3(0f, 0f, -10f)));
    }
}
