/*
 * Exercises the small visual components one at a time, each on objects built in code and stepped
 * at 60 frames per second. That fixed rate turns frame counts into times, which the ramp, lifetime
 * and frame-rate checks rely on. Tests of paused behaviour set Time.timeScale to 0 while the host
 * goes on stepping frames, so game time stands still but real time advances. The helpers at the
 * end build the camera, billboards and particle systems that several tests share.
 */
using Quillmere.Engine.Hosting;
using Quillmere.Game.Presentation.Effects;
using Quillmere.Toolkit.Widgets;

namespace Quillmere.Game.Tests.Presentation.Effects;

public sealed class EffectComponentTests
{
    static HeadlessHost Start() => Hosts.Start(new HeadlessHostOptions { FrameDeltaTime = 1.0 / 60.0 });

    /// <summary>
    /// The floor's top is at 0, so the height is also the distance to the floor: the sensor must
    /// reach 0.05 but not 0.2.
    /// </summary>
    [Theory]
    [InlineData(0.05f, true)]
    [InlineData(0.2f, false)]
    public void A_shadow_shows_only_while_the_floor_is_within_its_sensor(float height, bool shown)
    {
        using var host = Start();
        var floor = new GameObject("Floor");
        floor.transform.position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().size = new Vector3(10f, 1f, 10f);
        var shadow = new GameObject("Shadow");
        shadow.transform.position = new Vector3(0f, height, 0f);
        var disc = shadow.AddComponent<BlobShadow>();
        // Added after the disc, so that Shadow finds the BlobShadow on its object when it starts.
        shadow.AddComponent<Shadow>();

        host.Step(3);

        Assert.Equal(shown, disc.enabled);
    }

    [Fact]
    public void A_shadow_ignores_trigger_volumes_under_it()
    {
        using var host = Start();
        var volume = new GameObject("Checkpoint");
        volume.transform.position = new Vector3(0f, -0.5f, 0f);
        var box = volume.AddComponent<BoxCollider>();
        box.size = new Vector3(10f, 1f, 10f);
        // The volume has the same size and place as the floor that does show a shadow at this
        // height, so the trigger flag is the only reason for the disc to stay off.
        box.isTrigger = true;
        var shadow = new GameObject("Shadow");
        shadow.transform.position = new Vector3(0f, 0.05f, 0f);
        var disc = shadow.AddComponent<BlobShadow>();
        shadow.AddComponent<Shadow>();

        host.Step(3);

        Assert.False(disc.enabled);
    }

    [Fact]
    public void A_projector_follows_its_rolling_parent_without_turning()
    {
        using var host = Start();
        var ball = new GameObject("Ball");
        ball.transform.position = new Vector3(1f, 2f, 3f);
        var projector = new GameObject("Shadow");
        projector.transform.SetParent(ball.transform, false);
        projector.transform.localPosition = new Vector3(0f, -0.5f, 0f);
        projector.AddComponent<ShadowProjector>();
        // One frame passes in the starting pose, so the projector has started before the ball is
        // moved and turned.
        host.Step();

        ball.transform.SetPositionAndRotation(new Vector3(4f, 2f, 3f), Quaternion.Euler(90f, 30f, 0f));
        host.Step();

        // The offset stays in world space: (4, 2 − 0.5, 3). An ordinary child would have swung
        // round with the ball's 90 degree pitch and ended up beside it instead of below.
        Assert.Equal(new Vector3(4f, 1.5f, 3f), projector.transform.position);
        Assert.Equal(1f, Quaternion.Dot(Quaternion.identity, projector.transform.rotation), 4);
    }

    [Fact]
    public void A_billboard_behind_the_camera_is_hidden_and_not_turned()
    {
        using var host = Start();
        MainCamera(Vector3.zero);
        // The odd angle of 33 degrees makes an unwanted turn show up, since neither facing the
        // camera nor a reset to identity would produce it.
        var behind = Billboard(new Vector3(0f, 0f, -5f), Quaternion.Euler(0f, 33f, 0f));
        var ahead = Billboard(new Vector3(3f, 1f, 10f), Quaternion.identity);

        host.Step(2);

        Assert.False(behind.GetComponent<Renderer>()!.enabled);
        Assert.Equal(1f, Mathf.Abs(Quaternion.Dot(Quaternion.Euler(0f, 33f, 0f), behind.transform.rotation)), 4);
        Assert.True(ahead.GetComponent<Renderer>()!.enabled);
        // turned about the vertical only: it faces the camera's foot at its own height
        var facing = ahead.transform.forward;
        Assert.Equal(0f, facing.y, 4);
        Assert.True(Vector3.Dot(facing, new Vector3(-3f, 0f, -10f).normalized) > 0.999f, $"faces {facing}");
    }

    [Fact]
    public void A_camera_facing_billboard_points_away_from_the_camera()
    {
        using var host = Start();
        MainCamera(new Vector3(0f, 5f, 0f));
        var label = new GameObject("Label");
        label.transform.position = new Vector3(0f, 5f, 8f);
        label.AddComponent<CameraFacingBillboard>();
        host.Step(2);

        // Forward runs from the camera to the label, here along +z and after the move along +x.
        // That is the opposite sense to the tree billboard, whose forward points towards the
        // camera.
        Assert.True(Vector3.Dot(label.transform.forward, Vector3.forward) > 0.999f);
        label.transform.position = new Vector3(8f, 5f, 0f);
        host.Step();
        Assert.True(Vector3.Dot(label.transform.forward, Vector3.right) > 0.999f);
    }

    [Fact]
    public void Turning_components_turn_by_their_speeds_per_second_of_game_time()
    {
        using var host = Start();
        var rotate = new GameObject("Rotate").AddComponent<Rotate>();
        var spin = new GameObject("Spin").AddComponent<SM_RotateThis>();

        host.RunFor(0.5);

        // Half a second gives 15 and 180 degrees, which means 30 degrees per second about z and
        // 360 per second about y. Comparing to whole degrees allows for the rounding of summed
        // frames.
        Assert.Equal(15f, rotate.transform.eulerAngles.z, 0);
        Assert.Equal(180f, spin.transform.eulerAngles.y, 0);
    }

    [Fact]
    public void A_blink_ramps_up_holds_ramps_down_and_holds_again()
    {
        using var host = Start();
        var crystal = new GameObject("Crystal");
        crystal.AddComponent<MeshRenderer>().sharedMaterial = new Material(Shader.Find(BlinkSelfIllumin.ColorShader)!);
        var blink = crystal.AddComponent<BlinkSelfIllumin>();
        host.Step();
        var intensity = new List<float>();
        // A cycle has four phases of about 60 frames: up, hold bright, down, hold dark. The extra
        // 30 frames reach into the next rise, so index 260 exists and shows that the cycle
        // repeats.
        for (var i = 0; i < 4 * 60 + 30; i++)
        {
            host.Step();
            intensity.Add(blink.blinkMaterial!.GetFloat("_Intensity"));
        }

        Assert.Equal(0.5f, intensity[29], 1);   // half-way up after half a second
        Assert.Equal(1f, intensity[89], 2);     // holding
        Assert.Equal(0.5f, intensity[150], 1);  // half-way down
        Assert.Equal(0f, intensity[209], 2);    // holding dark
        Assert.True(intensity[260] > 0.2f, $"rising again: {intensity[260]}");
        Assert.All(intensity, value => Assert.InRange(value, 0f, 1f));
    }

    /// <summary>
    /// A finished ramp in either direction leads to a hold (0). A finished hold looks at the glow:
    /// above 0.5 it goes down, otherwise up, so exactly 0.5 counts as dark.
    /// </summary>
    [Theory]
    [InlineData(-1, 0.7f, 0)]
    [InlineData(1, 0.7f, 0)]
    [InlineData(0, 0.7f, -1)]
    [InlineData(0, 0.3f, 1)]
    [InlineData(0, 0.5f, 1)]
    public void After_a_ramp_comes_a_hold_and_after_a_hold_a_ramp_away_from_the_glow(int sign, float val, int next) =>
        Assert.Equal(next, BlinkSelfIllumin.NextSign(sign, val));

    [Fact]
    public void A_blink_without_a_self_illuminated_material_does_nothing()
    {
        using var host = Start();
        var plain = new GameObject("Plain");
        var material = new Material(Shader.Find("Standard")!);
        material.SetFloat("_Intensity", 0.3f);
        plain.AddComponent<MeshRenderer>().sharedMaterial = material;
        var blink = plain.AddComponent<BlinkSelfIllumin>();
        // The second case has no renderer at all, so there is not even a material to inspect.
        var bare = new GameObject("Bare").AddComponent<BlinkSelfIllumin>();

        host.RunFor(2);

        Assert.Null(blink.blinkMaterial);
        Assert.Null(bare.blinkMaterial);
        Assert.Equal(0.3f, plain.GetComponent<Renderer>()!.sharedMaterial!.GetFloat("_Intensity"));
        Assert.Equal(0f, blink.val);
        // An exception that the host only logs would leave the values above unchanged, so the log
        // is searched as well.
        Assert.DoesNotContain(host.Log.Messages, line => line.Contains("Exception", StringComparison.Ordinal));
    }

    [Fact]
    public void A_spawn_flare_brightens_holds_dims_and_is_gone_after_about_two_and_a_half_seconds()
    {
        using var host = Start();
        var flareObject = new GameObject("Flare");
        var flare = flareObject.AddComponent<LensFlare>();
        flareObject.AddComponent<SpawnFlare>();

        host.RunFor(0.5);
        // Half brightness after 0.5 s means a rise of one second. At 1.25 s the flare is past the
        // rise and holding at full brightness.
        Assert.Equal(0.5f, flare.brightness, 1);
        host.RunFor(0.75);
        Assert.Equal(1f, flare.brightness, 1);
        // Waits at most 240 frames, four seconds more. The frame count it returns is added to the
        // 1.25 s already run to get the lifetime.
        var frames = host.RunUntil(() => flareObject == null, 240);

        Assert.True(flareObject == null, "the flare is still there after 5 s");
        var lifetime = 1.25 + frames / 60.0;
        Assert.InRange(lifetime, 2.4, 2.6);
    }

    [Fact]
    public void Effects_remove_themselves_when_their_particles_are_gone_or_their_time_is_up()
    {
        using var host = Start();
        var burst = new GameObject("Burst");
        var system = burst.AddComponent<ParticleSystem>();
        var main = system.main;
        main.loop = false;
        main.duration = 0.1f;
        main.startLifetimeMultiplier = 0.5f;
        var emission = system.emission;
        emission.rateOverTime = 0f;
        // Five particles appear at once and nothing follows, as the rate is zero and looping is
        // off. With a life of 0.5 s they are alive at the 0.3 s check and gone at the one at 0.9
        // s.
        emission.SetBursts([new ParticleSystem.Burst(0f, 5)]);
        burst.AddComponent<AutoDestroyParticleSystem>();
        var timed = new GameObject("Timed");
        timed.AddComponent<DestroyAfterTime>().time = 1f;

        host.RunFor(0.3);
        Assert.True(burst != null && system.particleCount > 0, "the burst went before its particles died");
        host.RunFor(0.6);
        Assert.True(burst == null, "the burst stays after its particles died");
        // At 0.9 s the timed effect still has 0.1 s to go. The next 0.2 s take the clock to 1.1 s,
        // past its limit of 1.
        Assert.True(timed != null);
        host.RunFor(0.2);
        Assert.True(timed == null, "the timed effect outlives its time");
    }

    [Fact]
    public void A_frame_rate_counter_shows_the_game_time_rate_and_zero_while_paused()
    {
        using var host = Start();
        var counter = new GameObject("FPS");
        var label = counter.AddComponent<UILabel>();
        counter.AddComponent<DisplayFPS>();

        host.RunFor(0.6);
        Assert.Equal("FPS: 60", label.text);
        Assert.Equal(300, Application.targetFrameRate);

        Time.timeScale = 0f;
        // Game time no longer advances, so the label can change to 0 only if the counter refreshes
        // by something other than game time.
        host.RunFor(1.1);
        Assert.Equal("FPS: 0", label.text);
    }

    [Fact]
    public void A_real_time_effect_moves_while_game_time_stands_still_and_plays_as_usual_otherwise()
    {
        using var host = Start();
        var plain = Sparkles("Plain", realTime: false);
        var realTime = Sparkles("RealTime", realTime: true);

        host.RunFor(0.5);
        // Both systems have the same seed and rate, so while time runs normally they must match in
        // count, clock and particle position. A difference would mean that the real-time component
        // adds time of its own.
        Assert.Equal(plain.particleCount, realTime.particleCount);
        Assert.Equal(plain.time, realTime.time, 4);
        Assert.Equal(plain.liveParticles[0].position, realTime.liveParticles[0].position);

        Time.timeScale = 0f;
        var frozenAt = plain.time;
        var movedFrom = realTime.time;
        host.RunFor(0.5);

        Assert.Equal(frozenAt, plain.time);
        // The plain system stands still for this half second, while the real-time one must advance
        // by the same half second of real time.
        Assert.Equal(movedFrom + 0.5f, realTime.time, 1);
        Assert.True(realTime.isPlaying);
    }

    [Fact]
    public void A_real_time_effect_switched_off_between_pauses_does_not_catch_up_on_the_time_away()
    {
        using var host = Start();
        var sparkles = Sparkles("PauseSparkles", realTime: true);
        Time.timeScale = 0f;
        host.RunFor(0.5);
        sparkles.gameObject.SetActive(false);
        Time.timeScale = 1f;
        host.RunFor(31.3);

        Time.timeScale = 0f;
        sparkles.gameObject.SetActive(true);
        // Taken after the effect is switched on again, so the difference covers a single frame. It
        // must be 1/60 s, not the 31.3 s that passed while the object was off.
        var before = sparkles.time;
        host.Step();

        Assert.Equal(before + 1f / 60f, sparkles.time, 3);
    }

    [Fact]
    public void The_render_queue_override_moves_only_the_objects_own_material()
    {
        using var host = Start();
        var shared = new Material(Shader.Find("Unlit/Transparent")!);
        var front = new GameObject("Front").AddComponent<MeshRenderer>();
        front.sharedMaterial = shared;
        front.gameObject.AddComponent<SetRenderQueue>();
        var other = new GameObject("Other").AddComponent<MeshRenderer>();
        other.sharedMaterial = shared;

        host.Step();

        // Both renderers were given the same material, so the override has to work on a copy for
        // the front object. Writing to the shared one would move the other object from 3000 to
        // 4000 as well.
        Assert.Equal(4000, front.sharedMaterial!.renderQueue);
        Assert.Equal(3000, other.sharedMaterial!.renderQueue);
    }

    static Camera MainCamera(Vector3 at)
    {
        // The tag is what lets components find this object as the main camera.
        var eye = new GameObject("Main Camera") { tag = "MainCamera" };
        eye.transform.position = at;
        return eye.AddComponent<Camera>();
    }

    static GameObject Billboard(Vector3 at, Quaternion rotation)
    {
        var tree = new GameObject("Tree");
        tree.transform.SetPositionAndRotation(at, rotation);
        // The renderer is added before BillboardLaub, which switches it off when the tree is
        // behind the camera.
        tree.AddComponent<MeshRenderer>();
        tree.AddComponent<BillboardLaub>();
        return tree;
    }

    static ParticleSystem Sparkles(string name, bool realTime)
    {
        var sparkles = new GameObject(name);
        // A particle system starts playing when its object is active, so the object stays off
        // until the seed, the rate and the optional component are set. The fixed seed makes two
        // systems built here produce the same particles, which the comparison of plain and
        // real-time playback depends on.
        sparkles.SetActive(false);
        var system = sparkles.AddComponent<ParticleSystem>();
        system.useAutoRandomSeed = false;
        system.randomSeed = 7;
        var emission = system.emission;
        emission.rateOverTime = 20f;
        if (realTime)
        {
            sparkles.AddComponent<RealTimeParticle>();
        }
        sparkles.SetActive(true);
        return system;
    }
}
