/*
 * Plays out what a damage does to a running level: the ball goes, a life is spent, and two seconds
 * later comes a new ball, the offer of an extra life or the lost level. Playing builds the scene
 * and runs it to play; a test then starts the damage directly through Damage, or moves the ball
 * into a volume or hazard that does so. Waits of 2.1 seconds carry the host just past the delay.
 * The level's life counts spare balls, one less than the lives saved, so 0 still plays and -1 is
 * the end.
 */
using Quillmere.Game.Elements.Fields;
using Quillmere.Game.Elements.Hazards;
using Quillmere.Game.Level.Triggers;
using Quillmere.Game.Level;
using Quillmere.Game.Services;
using Quillmere.Engine.Platform.Adverts;
using Quillmere.Game.Tests.Panels;
using Quillmere.Game.Tests.Services.Adverts;

namespace Quillmere.Game.Tests.Level;

public sealed class DamageTests
{
    // with advert settings the level runs on a phone with the simulated providers and an advert center
    static LevelScene Playing(int savedLife = 3, Action? extras = null, SimulatedAdSettings? adverts = null)
    {
        // The phone is set up with the save, the advert center with the scene's extras, and a
        // test's own extras run after the center. The scene is returned in play, and the caller
        // has to dispose it.
        var scene = LevelScene.Start(
            save: data =>
            {
                data.ballDataSaveArray[0].life = savedLife;
                if (adverts != null)
                {
                    PhoneAdverts.OnPhone(adverts);
                }
            },
            extras: () =>
            {
                if (adverts != null)
                {
                    PhoneAdverts.Center();
                }
                extras?.Invoke();
            });
        scene.RunToPlay();
        return scene;
    }

    /// <summary>
    /// GetDamage is a coroutine, so calling it alone would do nothing. The level runs it, and its
    /// waits pass only while the host steps.
    /// </summary>
    static void Damage(LevelScene scene) => scene.Level.StartCoroutine(scene.Level.GetDamage());

    [Fact]
    public void A_damage_bursts_the_ball_spends_a_life_and_brings_a_new_ball_two_seconds_later()
    {
        using var scene = Playing(savedLife: 3);
        // Three lives saved are one ball in play and two spare.
        Assert.Equal("x2", LevelScene.LabelText("Life"));

        Damage(scene);
        scene.Host.Step();
        // Compared with the engine's ==, which also counts a destroyed ball as null, where
        // Assert.Null would look only at the reference.
        Assert.True(scene.Level.player == null);
        // Together with the step above this stays just short of two seconds; the 0.2 after it goes
        // just past.
        scene.Host.RunFor(1.9);
        Assert.True(scene.Level.player == null);
        scene.Host.RunFor(0.2);

        Assert.NotNull(scene.Level.player);
        Assert.Equal(1, scene.Level.life);
        Assert.Equal("x1", LevelScene.LabelText("Life"));
        // The old target went with the old ball, so the camera must be handed the new one.
        Assert.Same(scene.Level.player!.transform, scene.Camera.target);
    }

    [Fact]
    public void A_second_damage_within_half_a_second_costs_nothing_and_a_later_one_counts()
    {
        using var scene = Playing(savedLife: 5);

        // Five saved lives give 4 spares. The first damage leaves 3; the second, in the same
        // frame, and the third, 0.45 seconds on, are ignored.
        Damage(scene);
        Damage(scene);
        scene.Host.RunFor(0.45);
        Damage(scene);
        scene.Host.Step();
        Assert.Equal(3, scene.Level.life);
        scene.Host.RunFor(0.1);
        // More than 0.5 seconds after the first damage but only about 0.1 after the ignored one:
        // it counts, so an ignored damage does not start the half second anew.
        Damage(scene);
        scene.Host.Step();

        Assert.Equal(2, scene.Level.life);
    }

    [Fact]
    public void Losing_the_last_life_without_an_advert_center_loses_the_level()
    {
        using var scene = Playing(savedLife: 1);

        Damage(scene);
        scene.Host.RunFor(2.1);

        // The one saved life is the ball in play, so life goes from 0 to -1 and no ball follows.
        Assert.Equal(-1, scene.Level.life);
        Assert.Equal(GameState.Over, scene.Level.gameState);
        Assert.Equal("PanelGameOverLose", scene.Panels.currentPanelName);
        Assert.True(scene.Level.player == null);
    }

    [Fact]
    public void The_third_damage_of_three_lives_ends_the_level()
    {
        using var scene = Playing(savedLife: 3);

        for (var i = 0; i < 3; i++)
        {
            Damage(scene);
            // Long enough for the next ball to arrive and for the half second without damage to
            // pass, so each round counts: 2, 1, 0, -1.
            scene.Host.RunFor(2.1);
        }

        Assert.Equal(GameState.Over, scene.Level.gameState);
        Assert.Equal("PanelGameOverLose", scene.Panels.currentPanelName);
    }

    [Fact]
    public void The_next_ball_comes_at_the_checkpoint_passed_last_raised_by_its_height()
    {
        SpawnPoint? b = null;
        using var scene = Playing(extras: () => b = LevelScene.Checkpoint("SpawnPoint_B", new Vector3(10f, 0f, 0f), height: 1.5f));
        // The checkpoint that is current at the start, taken before the ball touches the other
        // one.
        var a = SpawnPoint.currentSpawnPoint!;

        scene.Level.player!.transform.position = new Vector3(10f, 0.5f, 0f);
        // The ball is set into the trigger by hand; the steps give physics time to report the
        // contact.
        scene.Host.Step(3);
        Assert.Same(b, SpawnPoint.currentSpawnPoint);
        Assert.False(a.fxActive!.activeSelf);
        Assert.True(b!.fxActive!.activeSelf && b.fxLight!.activeSelf);
        Damage(scene);
        scene.Host.RunFor(2.1);
        // Read before the ball is moved on to the first checkpoint.
        var respawned = scene.Level.player!.transform.position;
        scene.Level.player.transform.position = new Vector3(0f, 0.5f, 0f);
        scene.Host.Step(3);

        Assert.Equal(10f, respawned.x, 3);
        // The ball appears at 1.5 and has already fallen for about a tenth of a second when it is
        // read, hence a range.
        Assert.InRange(respawned.y, 1.3f, 1.5f);
        // The checkpoint touched last counts, not the one furthest along: going back makes the
        // earlier one current again.
        Assert.Same(a, SpawnPoint.currentSpawnPoint);
    }

    [Fact]
    public void A_respawn_puts_the_modules_back_and_the_death_volume_parks_a_fallen_module()
    {
        ModuleNeedReset? module = null;
        GameObject? part = null;
        using var scene = Playing(extras: () =>
        {
            var death = new GameObject("DeathPlane");
            death.transform.position = new Vector3(0f, -30f, 0f);
            var volume = death.AddComponent<BoxCollider>();
            volume.isTrigger = true;
            // Two units high around y = -30, so it reaches from -31 to -29; the module and the
            // ball are both set down inside it.
            volume.size = new Vector3(200f, 2f, 200f);
            death.AddComponent<DeathPlane>();
            var crate = new GameObject("Crate");
            crate.transform.position = new Vector3(20f, 5f, 20f);
            crate.AddComponent<Rigidbody>();
            module = crate.AddComponent<ModuleNeedReset>();
            // The collider sits on a child while the body and the module are on the parent, so the
            // death volume has to find the module from a part of it.
            part = new GameObject("CrateBody");
            part.transform.SetParent(crate.transform, false);
            part.AddComponent<BoxCollider>();
        });

        module!.transform.position = new Vector3(20f, -30f, 20f);
        scene.Host.Step(3);
        Assert.Equal(DeathPlane.ParkingPosition, module.transform.position);
        // Kinematic, so that gravity does not pull the parked module away from its place.
        Assert.True(module.GetComponent<Rigidbody>()!.isKinematic);
        // Here the death volume itself starts the damage: life goes from 2 to 1, and the respawn
        // that follows resets the module.
        scene.Level.player!.transform.position = new Vector3(0f, -30f, 0f);
        scene.Host.Step(3);
        Assert.Equal(1, scene.Level.life);
        scene.Host.RunFor(2.1);

        // back where it started, and falling again from there
        Assert.Equal(20f, module.transform.position.x, 3);
        Assert.Equal(20f, module.transform.position.z, 3);
        // At most the starting height of 5 and a little below it: the module is no longer
        // kinematic and falls again.
        Assert.InRange(module.transform.position.y, 4f, 5.001f);
    }

    [Fact]
    public void The_extra_life_is_offered_once_per_run_when_a_video_is_available()
    {
        using var scene = Playing(savedLife: 1, adverts: PhoneAdverts.Instant);

        Damage(scene);
        scene.Host.RunFor(2.1);
        Assert.Equal(("PanelConfirm", "ConfirmWatchVideoToGetLife"), (scene.Panels.currentPanelName, PanelScene.Key("LabelConfirm")));
        PanelScene.Click("ButtonConfirmYes");
        scene.Host.Step();
        // Yes does not bring the ball back yet: the level is already lost under the video, and
        // only watching to the end undoes that.
        Assert.Equal(("PanelGameOverLose", GameState.Over), (scene.Panels.currentPanelName, scene.Level.gameState));
        Assert.Equal(ShownAdvertKind.RewardedVideo, PhoneAdverts.Network.Screen.Current?.Kind);
        PhoneAdverts.WatchToTheEnd(scene.Host);
        // Life goes from -1 to 0, which is one ball in play and none spare, so the next damage is
        // the last again.
        Assert.Equal((0, GameState.InGame, "PanelInGame"), (scene.Level.life, scene.Level.gameState, scene.Panels.currentPanelName));
        Assert.NotNull(scene.Level.player);
        scene.Host.RunFor(1);
        Damage(scene);
        scene.Host.RunFor(2.1);

        // A video could still be had, but the run's one offer is used up, so the level is lost
        // without a question.
        Assert.Equal(("PanelGameOverLose", GameState.Over), (scene.Panels.currentPanelName, scene.Level.gameState));
    }

    [Fact]
    public void Declining_the_extra_life_loses_the_level_at_once()
    {
        using var scene = Playing(savedLife: 1, adverts: PhoneAdverts.Instant);
        Damage(scene);
        scene.Host.RunFor(2.1);

        PanelScene.Click("ButtonConfirmNo");
        scene.Host.Step();

        Assert.Equal(("PanelGameOverLose", GameState.Over), (scene.Panels.currentPanelName, scene.Level.gameState));
    }

    [Fact]
    public void Without_an_available_video_the_extra_life_is_not_offered()
    {
        // The phone and the advert center are there as in the tests above; only the provider has
        // no video to give.
        using var scene = Playing(savedLife: 1, adverts: PhoneAdverts.Instant with { Fill = 0 });

        Damage(scene);
        scene.Host.RunFor(2.1);

        Assert.Equal("PanelGameOverLose", scene.Panels.currentPanelName);
    }

    [Fact]
    public void A_hazard_after_the_end_still_takes_the_ball_and_a_spare_life_brings_one_back_under_the_end_panel()
    {
        using var scene = Playing(savedLife: 3);
        // The level is ended while a ball is in play and two are spare; the damage below leaves
        // one.
        scene.Level.StartCoroutine(scene.Level.GameOver(false));
        scene.Host.Step();

        Damage(scene);
        scene.Host.RunFor(2.1);

        Assert.Equal(1, scene.Level.life);
        Assert.NotNull(scene.Level.player);
        Assert.Equal("PanelGameOverLose", scene.Panels.currentPanelName);
    }

    [Fact]
    public void A_checkpoint_whose_light_sits_on_itself_switches_only_the_light_and_keeps_its_trigger()
    {
        SpawnPoint? b = null;
        using var scene = Playing(extras: () =>
        {
            var holder = new GameObject("SpawnPoint_B");
            // Built while inactive, so that the checkpoint wakes only when its trigger and light
            // are already on the object.
            holder.SetActive(false);
            holder.transform.position = new Vector3(10f, 0f, 0f);
            holder.AddComponent<BoxCollider>().isTrigger = true;
            holder.AddComponent<Light>();
            b = holder.AddComponent<SpawnPoint>();
            holder.SetActive(true);
        });
        // Switching the whole object off would take the trigger with it, and the ball could never
        // reach this checkpoint.
        Assert.True(b!.gameObject.activeSelf);
        Assert.False(b.GetComponent<Light>()!.enabled);

        scene.Level.player!.transform.position = new Vector3(10f, 0.5f, 0f);
        scene.Host.Step(3);

        Assert.Same(b, SpawnPoint.currentSpawnPoint);
        Assert.True(b.GetComponent<Light>()!.enabled);
    }

    /// <summary>A hazard of the given kind beside the origin, reaching a ball that rolls to (6, 0.5, 0).</summary>
    static GameObject Hazard(string kind)
    {
        var hazard = new GameObject("Hazard_" + kind);
        // Inactive until its parts are in place, as the components may look for them when they
        // wake.
        hazard.SetActive(false);
        switch (kind)
        {
            case "laser":
                // Stands four units to the side, so it is the beam that has to reach the ball, not
                // the hazard's body.
                hazard.transform.position = new Vector3(6f, 0.5f, -4f);
                var beam = new GameObject("Beam");
                beam.transform.SetParent(hazard.transform, false);
                beam.AddComponent<LineRenderer>();
                hazard.AddComponent<Laser>();
                break;
            case "spikes":
                hazard.transform.position = new Vector3(6f, 0.5f, 0f);
                // Without amplitude the spikes stay put, so the contact does not depend on when
                // the ball arrives.
                hazard.AddComponent<SpikeSet>().amplitude = 0f;
                var touch = new GameObject("Spikes");
                touch.transform.SetParent(hazard.transform, false);
                var spikes = touch.AddComponent<BoxCollider>();
                spikes.isTrigger = true;
                spikes.size = new Vector3(2f, 2f, 2f);
                touch.AddComponent<TouchThenDead>();
                break;
            default:
                hazard.transform.position = new Vector3(6f, 0.5f, 0f);
                var core = hazard.AddComponent<SphereCollider>();
                core.isTrigger = true;
                core.radius = 1f;
                // no pull: the ball is put into the core by hand
                hazard.AddComponent<BlackHole>().force = 0f;
                break;
        }
        hazard.SetActive(true);
        return hazard;
    }

    [Theory]
    [InlineData("laser", "switched off")]
    [InlineData("spikes", "switched off")]
    [InlineData("black hole", "switched off")]
    [InlineData("laser", "destroyed")]
    [InlineData("spikes", "destroyed")]
    [InlineData("black hole", "destroyed")]
    public void The_damage_routine_finishes_whatever_happens_to_the_hazard_that_started_it(string kind, string fate)
    {
        // A coroutine ends with the object that runs it. Were the damage run by the hazard, the
        // ball would be gone for good once the hazard is destroyed or switched off during the two
        // seconds.
        GameObject? hazard = null;
        using var scene = Playing(savedLife: 3, extras: () => hazard = Hazard(kind));

        scene.Level.player!.transform.position = new Vector3(6f, 0.5f, 0f);
        scene.Host.Step(3);
        Assert.Equal(1, scene.Level.life);
        // Still within the two-second wait, so the hazard goes while the routine is under way; the
        // 1.7 seconds below then carry it past the end.
        scene.Host.RunFor(0.5);
        if (fate == "destroyed")
        {
            Object.Destroy(hazard!);
        }
        else
        {
            hazard!.SetActive(false);
        }
        scene.Host.RunFor(1.7);

        Assert.NotNull(scene.Level.player);
        Assert.Equal("x1", LevelScene.LabelText("Life"));
    }
}
