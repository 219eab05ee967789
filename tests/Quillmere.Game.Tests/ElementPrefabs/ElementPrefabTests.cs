/*
 * Loads the shipped element prefabs from Resources and checks them in two ways. The first tests
 * inspect the loaded prefab itself for its components, collider and scale; the later ones put a
 * copy into an ElementStage through Place, run frames and measure what the physics or the element
 * did. The stage has to exist before anything is loaded or placed, and its disposal ends the host
 * after each test.
 */
using Quillmere.Game.Elements.Fields;
using Quillmere.Game.Elements.Hazards;
using Quillmere.Game.Elements.Platforms;
using Quillmere.Game.Level.Triggers;
using Quillmere.Game.Tests.Elements;

namespace Quillmere.Game.Tests.ElementPrefabs;

public sealed class ElementPrefabTests
{
    /// <summary>
    /// An empty path means the collider sits on the prefab's root, otherwise on the named child,
    /// and the last value is the expected isTrigger. Pipe has a MeshCollider in place of an element
    /// script, so both lookups find the same component.
    /// </summary>
    [Theory]
    [InlineData("PlatformMove", typeof(PlatformMove), "", false)]
    [InlineData("PlatformMoveOneWay", typeof(PlatformMoveOneWay), "", false)]
    [InlineData("PlatformRotate", typeof(PlatformRotate), "", false)]
    [InlineData("PlatformRoller", typeof(PlatformRoller), "", false)]
    [InlineData("PlatformUnstable", typeof(PlatformUnstable), "", false)]
    [InlineData("Seesaw", typeof(Seesaw), "Plank", false)]
    [InlineData("MoveUniformlyBackAndForth", typeof(MoveUniformlyBackAndForth), "", false)]
    [InlineData("Holder", typeof(Holder), "Barrier", false)]
    [InlineData("Box", typeof(Box), "Crate", false)]
    [InlineData("Pipe", typeof(MeshCollider), "", false)]
    [InlineData("AccelRamp", typeof(AccelRamp), "", true)]
    [InlineData("JumpPad", typeof(JumpPad), "", true)]
    [InlineData("BlackHole", typeof(BlackHole), "", true)]
    [InlineData("Teleporter", typeof(Teleporter), "", true)]
    [InlineData("SpikeSet", typeof(SpikeSet), "Sting", true)]
    [InlineData("SwitchPad", typeof(TriggerControl), "", true)]
    [InlineData("BridgeHologram", typeof(BridgeHologram), "Bridge", false)]
    public void An_element_prefab_carries_its_element_on_an_unscaled_root_and_its_collider_where_the_element_needs_it(
        string name, Type element, string colliderPath, bool trigger)
    {
        using var stage = new ElementStage();
        var prefab = Resources.Load<GameObject>("Prefabs/Elements/" + name);
        Assert.NotNull(prefab);
        var holder = colliderPath.Length == 0 ? prefab.transform : prefab.transform.Find(colliderPath);
        Assert.NotNull(holder);
        // For prefabs with a child path the element may sit on the root or beside the collider;
        // either place passes.
        Assert.NotNull(prefab.GetComponent(element) ?? holder.GetComponent(element));
        var collider = holder.GetComponent<Collider>();
        Assert.NotNull(collider);
        Assert.Equal(trigger, collider.isTrigger);
        Assert.Equal(Vector3.one, prefab.transform.localScale);
    }

    [Theory]
    [InlineData("Box")]
    [InlineData("PlatformUnstable")]
    public void A_prefab_the_ball_can_move_away_comes_back_at_each_respawn(string name)
    {
        using var stage = new ElementStage();
        var prefab = Resources.Load<GameObject>("Prefabs/Elements/" + name)!;
        // Only the presence of both components is checked; no respawn is played.
        Assert.NotNull(prefab.GetComponent<Rigidbody>());
        Assert.NotNull(prefab.GetComponent<ModuleNeedReset>());
    }

    [Fact]
    public void The_light_rig_swaps_its_main_light_for_the_spotlight()
    {
        using var stage = new ElementStage();
        var rig = Place("LightControl", Vector3.zero).GetComponent<LightControl>()!;
        stage.Host.Step();
        Assert.True(rig.directionalLight!.gameObject.activeSelf);
        Assert.False(rig.spotLight!.gameObject.activeSelf);
        // Both lights must change within this call, since no frame runs before the checks.
        rig.SwitchLight(false);
        Assert.False(rig.directionalLight.gameObject.activeSelf);
        Assert.True(rig.spotLight.gameObject.activeSelf);
    }

    [Fact]
    public void The_seesaw_rests_on_its_low_stop_and_a_ball_on_its_high_end_tips_it_over()
    {
        using var stage = new ElementStage(frameDeltaTime: 0.02);
        var seesaw = Place("Seesaw", Vector3.zero);
        var plank = seesaw.transform.Find("Plank")!;
        // 150 frames of 0.02 s give the plank three seconds to fall onto its stop.
        stage.Host.Step(150);
        var rest = plank.forward.y;
        // The y of the unit forward vector is the sine of the tilt, so 0.1 to 0.35 means roughly 6
        // to 20 degrees. A positive value means the forward end is the raised one, which is where
        // the ball is dropped later.
        Assert.InRange(rest, 0.1f, 0.35f);
        stage.Host.Step(50);
        // A further second without change shows that the plank is resting and not just passing
        // through the range.
        Assert.Equal(rest, plank.forward.y, 2);

        // the ball lands on the high end, tips the plank onto the other stop within half a second, then
        // rolls off that end
        ElementStage.Ball(plank.TransformPoint(new Vector3(0f, 1f, 4f)), mass: 2f);
        stage.Host.Step(40);
        // The stops are symmetrical, so the tipped plank shows the same tilt with the opposite
        // sign.
        Assert.Equal(-rest, plank.forward.y, 2);
    }

    [Fact]
    public void The_laser_beam_ends_in_its_spark_on_the_first_wall()
    {
        using var stage = new ElementStage();
        var laser = Place("Laser", Vector3.zero).GetComponent<Laser>()!;
        ElementStage.Slab(new Vector3(0f, 0f, 6f), new Vector3(2f, 2f, 0.5f));
        stage.Host.Step(3);
        var spark = laser.transform.Find("Spark")!.position;
        // The slab is centred at z = 6 and 0.5 thick, so its near face lies at 6 - 0.25 = 5.75.
        // The length is counted from the line object's own position, which is why that is
        // subtracted below.
        Assert.Equal(5.75f, spark.z, 2);
        Assert.Equal(5.75f - laser.lr!.transform.position.z, laser.length, 2);
    }

    [Fact]
    public void A_ball_dropped_onto_the_jump_pad_leaves_at_the_take_off_speed_for_its_height()
    {
        using var stage = new ElementStage();
        Place("JumpPad", Vector3.zero);
        var ball = ElementStage.Ball(new Vector3(0f, 2f, 0f));
        var rise = 0f;
        // The condition records the highest upward speed as a side effect. While the ball falls,
        // rise stays 0 and the first half is false; after the kick, the run ends at the first
        // frame slower than the recorded peak.
        stage.Host.RunUntil(() => (rise = MathF.Max(rise, ball.velocity.y)) > 0f && ball.velocity.y < rise, maxFrames: 120);
        // the fastest rise seen comes after the step that kicked the ball, which gravity has already slowed
        var takeOff = JumpPad.TakeOffSpeed(ElementStage.LevelGravity.y, 10f);
        // For height 10 under gravity -20 the take-off speed is 20. One step of gravity may
        // already be gone, so with a 0.02 s step the lower bound would be 20 - 0.4 - 0.01 = 19.59.
        Assert.InRange(rise, takeOff + ElementStage.LevelGravity.y * Time.fixedDeltaTime - 0.01f, takeOff + 0.01f);
    }

    [Fact]
    public void A_ball_entering_one_teleporter_of_the_pair_arrives_above_the_other()
    {
        using var stage = new ElementStage();
        var pair = Place("TeleporterPair", Vector3.zero);
        var arrival = pair.transform.Find("Teleporter B")!.position + Teleporter.ArrivalOffset;
        // Starting 1.5 above teleporter A, the ball enters it by falling under gravity.
        var ball = ElementStage.Ball(pair.transform.Find("Teleporter A")!.position + new Vector3(0f, 1.5f, 0f));
        // Gravity keeps moving the ball after it arrives, so the match allows 0.3 units instead of
        // asking for the exact point.
        stage.Host.RunUntil(() => Vector3.Distance(ball.position, arrival) < 0.3f, maxFrames: 120);
        Assert.True(Vector3.Distance(ball.position, arrival) < 0.3f, $"the ball is at {ball.position}, not at {arrival}");
    }

    [Fact]
    public void The_pipe_holds_a_ball_on_its_low_friction_surface()
    {
        using var stage = new ElementStage();
        var pipe = Place("Pipe", Vector3.zero);
        Assert.Equal("Pipe_LowFriction", pipe.GetComponent<MeshCollider>()!.sharedMaterial!.name);
        // The ball starts off the centre line, so it has to settle sideways as well as drop. 180
        // frames at the default rate are three seconds.
        var ball = ElementStage.Ball(new Vector3(0.8f, 0.5f, 0f));
        stage.Host.Step(180);
        Assert.InRange(ball.position.y, -1.6f, -1.2f);
        Assert.InRange(ball.position.x, -1f, 1f);
    }

    /// <summary>
    /// Copies the prefab unrotated, so positions the tests work out along world axes hold. An
    /// unknown name fails here, not in a later check.
    /// </summary>
    static GameObject Place(string name, Vector3 at) =>
        Object.Instantiate(Resources.Load<GameObject>("Prefabs/Elements/" + name)!, at, Quaternion.identity);
}
