/*
 * Checks where a laser beam ends, how that scales its particles' lifetime, and what it does to the
 * ball. Emitter builds a laser, and slabs placed with their near face at a known distance give the
 * expected length after a couple of frames. The life test runs in a LevelScene instead, since it
 * needs a level ball with lives to lose.
 */
using Quillmere.Game.Elements.Hazards;
using Quillmere.Game.Tests.Level;

namespace Quillmere.Game.Tests.Elements.Hazards;

public sealed class LaserTests
{
    const float Lifetime = 2f;

    /// <summary>A laser at the origin with its beam as a child line, its particles and its impact
    /// effect, turned by <paramref name="heading"/> degrees about the up axis.</summary>
    static Laser Emitter(float heading = 0f)
    {
        var laser = new GameObject("Laser");
        // The laser wakes only after its line, particles and lifetime are set. The lr field is not
        // assigned here, so the laser has to find the line itself.
        laser.SetActive(false);
        laser.transform.rotation = Quaternion.Euler(0f, heading, 0f);
        var beam = new GameObject("Beam");
        beam.transform.SetParent(laser.transform, false);
        beam.AddComponent<LineRenderer>();
        var particles = beam.AddComponent<ParticleSystem>();
        particles.main.startLifetime = Lifetime;
        var element = laser.AddComponent<Laser>();
        element.fxLaser = particles;
        element.fxLaserHit = new GameObject("FX_LaserHit");
        laser.SetActive(true);
        return element;
    }

    /// <summary>
    /// The line's points are in local space, so z is the drawn length even when the laser is turned
    /// and the beam runs along world x.
    /// </summary>
    static float Drawn(Laser laser) => laser.lr!.GetPosition(1).z;

    [Theory]
    [InlineData(0f, 30f, 0.3f)]
    [InlineData(0f, 75f, 0.75f)]
    [InlineData(90f, 30f, 0.3f)]
    public void A_beam_blocked_by_a_wall_ends_on_it_and_its_particles_live_that_share_of_their_time(float heading, float distance, float share)
    {
        using var stage = new ElementStage();
        var laser = Emitter(heading);
        var along = Quaternion.Euler(0f, heading, 0f) * Vector3.forward;
        // Taking 3 off the size along the beam leaves the slab 1 thick, so with its centre half a
        // unit further out its near face is exactly at the distance.
        ElementStage.Slab(along * (distance + 0.5f), new Vector3(4f, 4f, 4f) - along * 3f);
        stage.Host.Step(2);

        Assert.Equal(distance, laser.length, 3);
        Assert.Equal(distance, Drawn(laser), 3);
        Assert.Equal(Vector3.zero, laser.lr!.GetPosition(0));
        Assert.True(Vector3.Distance(along * distance, laser.fxLaserHit!.transform.position) < 1e-3f);
        Assert.Equal(share * Lifetime, laser.fxLaser!.main.startLifetimeMultiplier, 4);
        // The stored lifetime stays at 2 while the particles' own is cut to 0.6 or 1.5; it is the
        // base for later scaling.
        Assert.Equal(Lifetime, laser.orignalLifeTime);
    }

    [Fact]
    public void A_beam_with_nothing_in_its_way_runs_its_full_length_and_gets_its_lifetime_back()
    {
        using var stage = new ElementStage();
        var laser = Emitter();
        var wall = ElementStage.Slab(new Vector3(0f, 0f, 30.5f), new Vector3(4f, 4f, 1f));
        // The beam has to be shortened first, or the later check would not show the lifetime being
        // restored.
        stage.Host.Step(2);
        Object.Destroy(wall);
        stage.Host.Step(2);

        Assert.Equal(100f, laser.length);
        Assert.Equal(100f, Drawn(laser));
        Assert.Equal(new Vector3(0f, 0f, 100f), laser.fxLaserHit!.transform.position);
        Assert.Equal(Lifetime, laser.fxLaser!.main.startLifetimeMultiplier);
    }

    /// <summary>
    /// The pane's near face is at 10 and the wall's at 30, so a length of 30 means the beam went
    /// through the pane. A solid pane on Ignore Raycast still stops it.
    /// </summary>
    [Theory]
    [InlineData("LaserGoThrough", false, 30f)]
    [InlineData("Default", true, 30f)]
    [InlineData("Ignore Raycast", false, 10f)]
    [InlineData("Default", false, 10f)]
    public void Only_solid_objects_off_the_pass_through_layer_stop_the_beam(string layer, bool trigger, float length)
    {
        using var stage = new ElementStage();
        var laser = Emitter();
        ElementStage.Slab(new Vector3(0f, 0f, 30.5f), new Vector3(4f, 4f, 1f));
        var pane = ElementStage.Slab(new Vector3(0f, 0f, 10.5f), new Vector3(4f, 4f, 1f), "Pane");
        pane.layer = LayerMask.NameToLayer(layer);
        pane.GetComponent<BoxCollider>()!.isTrigger = trigger;
        stage.Host.Step(2);

        Assert.Equal(length, laser.length, 3);
    }

    [Fact]
    public void The_beam_costs_the_ball_one_life_through_a_pane_on_the_pass_through_layer()
    {
        using var scene = LevelScene.Start(save: data => data.ballDataSaveArray[0].life = 3);
        scene.RunToPlay();
        var lives = scene.Level.life;
        var ball = scene.Level.player!;
        var pane = ElementStage.Slab(new Vector3(-5f, 0.5f, 0f), new Vector3(1f, 4f, 4f), "Glass");
        pane.layer = LayerMask.NameToLayer("LaserGoThrough");
        var laser = Emitter(heading: 90f);
        // Turned by 90 degrees, the laser fires along +x from -10 and meets the pane at -5.5
        // before the ball.
        laser.transform.position = new Vector3(-10f, 0.5f, 0f);

        scene.Host.Step(10);

        Assert.True(ball == null);
        // Ten frames have run, yet the beam must take one life, not one per frame.
        Assert.Equal(lives - 1, scene.Level.life);
    }

    /// <summary>
    /// The lifetime scales with length over reach: 2 × 30 / 100 = 0.6, and at full reach it is
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData(2f, 30f, 100f, 0.6f)]
    [InlineData(2f, 100f, 100f, 2f)]
    [InlineData(1.5f, 5f, 20f, 0.375f)]
    public void Particles_live_the_share_of_their_time_that_the_beam_has_of_its_reach(float lifetime, float length, float maxLength, float expected) =>
        Assert.Equal(expected, Laser.LifetimeFor(lifetime, length, maxLength), 5);
}
