/*
 * Exercises particle emission, ageing, stopping and drawing on a headless host. Most tests take a
 * stopped, silent system from Emitter, adjust its modules and then advance it in one of two ways:
 * Simulate moves the system alone by a given time, while Play with host.Step runs it through whole
 * frames. Results are read from particleCount and liveParticles, or from renderParticles once the
 * render world has been prepared. The host is created before any game object and disposed at the
 * end of each test.
 */
using Quillmere.Engine.Hosting;
using Quillmere.Engine.Tests.Fixtures;
using Quillmere.Engine.Tests.Mathematics;

namespace Quillmere.Engine.Tests.Rendering;

public class ParticleSystemTests
{
    /// <summary>
    /// Only whole particles appear: 0.55 s at 10 per second is 5.5 and gives 5. The lifetime of 10
    /// s outlasts every case, so births alone decide the count.
    /// </summary>
    [Theory]
    [InlineData(10f, 1f, 10)]
    [InlineData(10f, 0.55f, 5)]
    [InlineData(40f, 2f, 80)]
    [InlineData(0f, 2f, 0)]
    public void The_rate_emits_that_many_particles_per_second(float rate, float seconds, int expected)
    {
        using var host = new HeadlessHost();
        var system = Emitter(rate, lifetime: 10f);

        system.Simulate(seconds);

        Assert.Equal(expected, system.particleCount);
        // Simulate leaves the system paused at the time it reached, so later frames do not move it
        // on.
        Assert.True(system.isPaused);
    }

    [Fact]
    public void Particles_die_at_the_end_of_their_lifetime()
    {
        using var host = new HeadlessHost();
        var system = Emitter(10f, lifetime: 0.5f);

        // after 2 s at 10 per second, only those born in the last half second (give or take one at the edge) live
        system.Simulate(2f);

        Assert.InRange(system.particleCount, 4, 6);
        foreach (var particle in system.liveParticles)
        {
            Assert.InRange(particle.remainingLifetime, 0f, 0.5f);
        }
    }

    [Fact]
    public void Bursts_fire_at_their_time_in_every_cycle_and_repeat_by_their_interval()
    {
        using var host = new HeadlessHost();
        var system = Emitter(0f, lifetime: 10f, duration: 1f);
        // The rate is zero, so the bursts are the only source. The second one emits exactly 2
        // particles three times, at 0.5, 0.6 and 0.7 s, which makes 6 per cycle.
        system.emission.SetBursts([new ParticleSystem.Burst(0f, 5), new ParticleSystem.Burst(0.5f, 2, 2, 3, 0.1f)]);

        system.Simulate(0.45f);
        Assert.Equal(5, system.particleCount);

        // Simulate restarts from zero unless told otherwise, so the times here are absolute and do
        // not add up. At 0.95 s both bursts are complete, giving 11.
        system.Simulate(0.95f);
        Assert.Equal(5 + 6, system.particleCount);

        // With a duration of 1 s, 1.05 s lies in the second cycle, where the burst at time 0 has
        // fired again.
        system.Simulate(1.05f);
        Assert.Equal(5 + 6 + 5, system.particleCount);
    }

    [Fact]
    public void A_system_never_holds_more_than_its_maximum()
    {
        using var host = new HeadlessHost();
        var system = Emitter(1000f, lifetime: 5f);
        system.main.maxParticles = 50;

        // The rate alone would give 1000 particles, so the cap is already reached here; the
        // explicit Emit that follows must respect it too.
        system.Simulate(1f);
        system.Emit(20);

        Assert.Equal(50, system.particleCount);
    }

    [Fact]
    public void A_one_shot_system_stops_emitting_after_its_duration_and_stops_playing_when_its_last_particle_dies()
    {
        using var host = Hosts.OneFixedStepPerFrame();
        var system = Emitter(20f, lifetime: 0.3f, duration: 0.5f);
        system.main.loop = false;
        system.Play();

        // At 0.02 s a frame this is 0.6 s: emission ended at 0.5 s, but particles born shortly
        // before that live until about 0.8 s and keep the system playing.
        host.Step(30);
        Assert.False(system.isEmitting);
        Assert.True(system.isPlaying);
        Assert.True(system.IsAlive());

        // The total is now 1 s, past the death of the last particle, so the system counts as
        // stopped without any call to Stop.
        host.Step(20);
        Assert.Equal(0, system.particleCount);
        Assert.False(system.isPlaying);
        Assert.True(system.isStopped);
        Assert.False(system.IsAlive());
    }

    [Fact]
    public void Stop_lets_particles_finish_unless_asked_to_clear()
    {
        using var host = Hosts.OneFixedStepPerFrame();
        var system = Emitter(50f, lifetime: 1f);
        system.Play();
        host.Step(10);
        var alive = system.particleCount;

        system.Stop();
        host.Step(1);
        // Only 0.2 s have passed against a lifetime of 1 s, so particles must remain, and the
        // earlier count as upper limit shows that no new ones were born.
        Assert.InRange(system.particleCount, 1, alive);
        Assert.False(system.isEmitting);

        system.Stop(true, ParticleSystemStopBehavior.StopEmittingAndClear);
        Assert.Equal(0, system.particleCount);
        Assert.True(system.isStopped);
    }

    [Fact]
    public void Play_on_awake_starts_the_system_and_a_zero_time_scale_freezes_it()
    {
        using var host = Hosts.OneFixedStepPerFrame();
        // Uses a bare component because Emitter switches off playOnAwake, the very default under
        // test.
        var system = new GameObject("Sparks").AddComponent<ParticleSystem>();
        host.Step(10);
        var before = system.particleCount;
        Assert.True(system.isPlaying);
        Assert.True(before > 0);

        Time.timeScale = 0f;
        // Frames still run at a time scale of zero, but no particle is born or dies in them.
        host.Step(10);
        Assert.Equal(before, system.particleCount);
    }

    [Fact]
    public void A_stopped_system_with_destroy_as_its_stop_action_removes_its_object()
    {
        using var host = Hosts.OneFixedStepPerFrame();
        var system = Emitter(0f, lifetime: 0.1f);
        // A looping system would begin a new cycle and not reach its stop action.
        system.main.loop = false;
        system.main.duration = 0.1f;
        system.main.stopAction = ParticleSystemStopAction.Destroy;
        system.Play();
        system.Emit(3);

        host.Step(20);

        // The comparison goes through the == operator, whereas Assert.Null would look only at the
        // reference.
        Assert.True(system.gameObject == null);
    }

    [Fact]
    public void World_space_particles_stay_behind_a_moving_emitter_and_local_ones_move_with_it()
    {
        using var host = new HeadlessHost();
        var world = Emitter(0f, lifetime: 10f);
        // Without speed or shape the particle is born exactly at the emitter's origin and stays
        // there, so any offset comes from the simulation space alone.
        world.main.startSpeed = 0f;
        world.main.simulationSpace = ParticleSystemSimulationSpace.World;
        world.shape.enabled = false;
        var local = Emitter(0f, lifetime: 10f);
        local.main.startSpeed = 0f;
        local.shape.enabled = false;
        world.Emit(1);
        local.Emit(1);

        world.transform.position = new Vector3(5f, 0f, 0f);
        local.transform.position = new Vector3(5f, 0f, 0f);
        // Preparing after the move fills renderParticles with world positions: the world particle
        // stays at 0, the local one is carried to x = 5.
        host.Runtime.rendering.Prepare(1280, 720);

        MathAssert.Near(Vector3.zero, world.renderParticles[0].position);
        MathAssert.Near(new Vector3(5f, 0f, 0f), local.renderParticles[0].position);
    }

    [Fact]
    public void Gravity_pulls_particles_down_by_the_modifier()
    {
        using var host = new HeadlessHost();
        var system = Emitter(0f, lifetime: 10f);
        system.main.startSpeed = 0f;
        system.main.gravityModifier = 1f;
        system.main.simulationSpace = ParticleSystemSimulationSpace.World;
        system.shape.enabled = false;
        system.Emit(1);

        // A restart would throw away the particle just emitted. Fifty steps add up to 9.81 × 0.02²
        // × 1275, about 5.0 units of fall.
        system.Simulate(1f, true, restart: false);

        // semi-implicit steps of 0.02 s fall slightly further than the exact 4.905
        Assert.InRange(system.liveParticles[0].position.y, -5.1f, -4.8f);
    }

    [Fact]
    public void Size_and_colour_follow_the_lifetime_modules()
    {
        using var host = new HeadlessHost();
        var system = Emitter(0f, lifetime: 1f);
        system.main.startSpeed = 0f;
        system.main.startSize = 2f;
        system.sizeOverLifetime.enabled = true;
        // The curve falls from 1 to 0 over the lifetime, so at half life it scales the start size
        // of 2 to 1. The gradient below keeps its colour white and halves only the alpha.
        system.sizeOverLifetime.size = new ParticleSystem.MinMaxCurve(1f, AnimationCurve.Linear(0f, 1f, 1f, 0f));
        var fade = new Gradient();
        fade.SetKeys([new GradientColorKey(Color.white, 0f), new GradientColorKey(Color.white, 1f)], [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(0f, 1f)]);
        system.colorOverLifetime.enabled = true;
        system.colorOverLifetime.color = fade;
        system.Emit(1);

        system.Simulate(0.5f, true, restart: false);
        host.Runtime.rendering.Prepare(1280, 720);

        var drawn = system.renderParticles[0];
        MathAssert.Near(1f, drawn.size, 0.03f);
        MathAssert.Near(0.5f, drawn.color.a, 0.03f);
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles()
    {
        using var host = new HeadlessHost();
        ParticleSystem Seeded()
        {
            var system = Emitter(30f, lifetime: 2f);
            // The automatic seed must be off, and the fixed one set, before Simulate draws its
            // first random speed.
            system.useAutoRandomSeed = false;
            system.randomSeed = 1234;
            system.main.startSpeed = new ParticleSystem.MinMaxCurve(1f, 4f);
            system.Simulate(1f);
            return system;
        }

        var a = Seeded();
        var b = Seeded();

        Assert.Equal(a.particleCount, b.particleCount);
        for (var i = 0; i < a.particleCount; i++)
        {
            // Positions are compared without tolerance: equal seeds must repeat the same
            // arithmetic, not merely come close.
            Assert.Equal(a.liveParticles[i].position, b.liveParticles[i].position);
        }
    }

    [Fact]
    public void The_start_lifetime_multiplier_scales_a_random_range_as_a_whole()
    {
        using var host = new HeadlessHost();
        var system = Emitter(0f, lifetime: 1f);
        system.main.startLifetime = new ParticleSystem.MinMaxCurve(1f, 2f);

        // The multiplier stands for the upper constant. Setting it to 0.6 on the range 1 to 2
        // scales both ends by 0.6 / 2 = 0.3, giving 0.3 to 0.6.
        system.main.startLifetimeMultiplier = 0.6f;

        Assert.Equal(0.3f, system.main.startLifetime.constantMin, 4);
        Assert.Equal(0.6f, system.main.startLifetimeMultiplier, 4);
    }

    [Fact]
    public void Cone_particles_fly_within_the_cone_angle()
    {
        using var host = new HeadlessHost();
        var system = Emitter(0f, lifetime: 10f);
        system.shape.angle = 20f;
        // A zero radius starts every particle at the apex. The directions are measured from +z,
        // the axis of the cone, with 0.01 degrees allowed for rounding.
        system.shape.radius = 0f;
        system.Emit(200);

        foreach (var particle in system.liveParticles)
        {
            Assert.InRange(Vector3.Angle(Vector3.forward, particle.velocity), 0f, 20.01f);
        }
    }

    /// <summary>
    /// Returns a system that is stopped and empty; nothing happens until the caller uses Play,
    /// Simulate or Emit. The duration of 5 s keeps short tests inside one cycle.
    /// </summary>
    private static ParticleSystem Emitter(float rate, float lifetime, float duration = 5f)
    {
        var gameObject = new GameObject("Particles");
        var system = gameObject.AddComponent<ParticleSystem>();
        // A new component starts playing on its own, so it is stopped and cleared before its
        // modules are set.
        system.Stop(true, ParticleSystemStopBehavior.StopEmittingAndClear);
        system.main.playOnAwake = false;
        system.main.duration = duration;
        system.main.startLifetime = lifetime;
        system.emission.rateOverTime = rate;
        return system;
    }
}
