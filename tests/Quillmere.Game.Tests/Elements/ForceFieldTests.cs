/*
 * Tests the elements that push, pull or move the ball: speed ramp, jump pad, magnet, teleporter
 * and black hole. The formulas behind the pad and the magnet are checked as plain functions, and
 * then the elements act on a real ball in an ElementStage, with BallTrack or EntrySpeed recording
 * velocities that would be gone by the end of a frame. The black hole needs lives and a level
 * ball, so it runs in a LevelScene brought to play first.
 */
using Quillmere.Game.Elements.Fields;
using Quillmere.Game.Level;
using Quillmere.Game.Tests.Level;

namespace Quillmere.Game.Tests.Elements;

public sealed class ForceFieldTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(4f)]
    public void A_speed_ramp_accelerates_a_ball_of_any_mass_alike_along_its_forward_axis(float mass)
    {
        using var stage = new ElementStage(frameDeltaTime: 0.02);
        // The volume is wide enough to keep the ball inside for the whole run, and its quarter
        // turn points forward along world +x.
        ElementStage.Volume<AccelRamp>(Vector3.zero, new Vector3(40f, 4f, 40f), r => r.transform.rotation = Quaternion.Euler(0f, 90f, 0f));
        var ball = ElementStage.Ball(Vector3.zero, mass, gravity: false);
        var track = BallTrack.On(ball);
        stage.Host.Step(20);

        var samples = track.samples;
        // Only the last ten steps are compared, which leaves out the frames in which the ball is
        // first noticed by the trigger.
        for (var i = samples.Count - 10; i < samples.Count; i++)
        {
            // An acceleration of 30 adds 30 × the step length to the speed, for example 0.6 for a
            // 0.02 s step, with mass 1 and mass 4 alike.
            Assert.Equal(30f * Time.fixedDeltaTime, samples[i].velocity.x - samples[i - 1].velocity.x, 4);
            Assert.Equal(0f, samples[i].velocity.z, 4);
        }
    }

    /// <summary>
    /// The speed is the square root of 2 × |gravity| × height: 2 × 20 × 10 = 400 gives 20. The
    /// third row has gravity pointing up, and its sign does not matter: 2 × 20 × 2.5 = 100 gives
    /// 10.
    /// </summary>
    [Theory]
    [InlineData(-20f, 10f, 20f)]
    [InlineData(-20f, 5f, 14.1421f)]
    [InlineData(20f, 2.5f, 10f)]
    [InlineData(-9.81f, 10f, 14.0071f)]
    public void The_take_off_speed_reaches_the_pad_height_under_gravity(float gravityY, float height, float speed) =>
        Assert.Equal(speed, JumpPad.TakeOffSpeed(gravityY, height), 4);

    [Theory]
    [InlineData(10f, 20f)]
    [InlineData(5f, 14.1421f)]
    public void A_ball_falling_fast_onto_a_jump_pad_leaves_it_at_exactly_the_take_off_speed_and_rises_to_its_height(float height, float takeOff)
    {
        using var stage = new ElementStage();
        var pad = ElementStage.Volume<JumpPad>(Vector3.zero, new Vector3(3f, 1f, 3f), p => p.jumpHeight = height);
        var ball = ElementStage.Ball(new Vector3(0f, 3f, 0f));
        // The fast fall shows that the entry speed is cancelled, and the sideways 2 must survive
        // the kick unchanged.
        ball.velocity = new Vector3(2f, -25f, 0f);
        var entry = ball.gameObject.AddComponent<EntrySpeed>();
        stage.Host.Step();
        Assert.Equal(takeOff, pad.startVel, 4);

        stage.Host.RunUntil(() => entry.verticalSpeed.HasValue, maxFrames: 60);
        // The kick makes up the difference between entry and take-off speed. A ball entering at
        // -25 with a take-off speed of 20 needs 45 upwards.
        var kick = JumpPad.Kick(Vector3.up, takeOff, entry.verticalSpeed!.Value);
        Assert.Equal(takeOff, entry.verticalSpeed.Value + kick.y, 4);
        Assert.Contains("JumpPad Force = " + kick.ToString("F1"), stage.Log);

        var entered = ball.position.y;
        // This frame lets the kick show in the velocity; the loop below stops at the first
        // downward speed and would end at once on a ball still falling.
        stage.Host.Step();
        var top = float.MinValue;
        stage.Host.RunUntil(() =>
        {
            top = MathF.Max(top, ball.position.y);
            return ball.velocity.y < 0f;
        }, maxFrames: 300);
        // Both values are rounded to whole units, because entry and top are sampled only once per
        // frame.
        Assert.Equal(height, top - entered, 0);
        Assert.Equal(2f, ball.velocity.x, 3);
    }

    /// <summary>
    /// Inside the radius of 10 the pull is 30 × distance, so 5 gives 150 and 9.999 gives 299.97. At
    /// exactly 10 it is already zero.
    /// </summary>
    [Theory]
    [InlineData(10f, 0f)]
    [InlineData(12f, 0f)]
    [InlineData(9.999f, 299.97f)]
    [InlineData(5f, 150f)]
    [InlineData(0f, 0f)]
    public void A_magnet_pulls_in_proportion_to_the_distance_and_not_at_its_radius(float distance, float pull) =>
        Assert.Equal(pull, PullField.Pull(new Vector3(distance, 0f, 0f), 10f, 30f).x, 2);

    [Fact]
    public void A_magnet_pulls_the_level_ball_inside_its_radius_only_and_rests_while_there_is_none()
    {
        using var stage = new ElementStage(frameDeltaTime: 0.02);
        var holder = new GameObject("_LevelCenter");
        // The level object stays inactive, and the test sets the static Instance by hand for the
        // magnet to read.
        holder.SetActive(false);
        LevelCenter.Instance = holder.AddComponent<LevelCenter>();
        var magnet = new GameObject("Magnet").AddComponent<Magnet>();
        var ball = ElementStage.Ball(new Vector3(-5f, 0f, 0f), mass: 3f, gravity: false);
        LevelCenter.Instance.player = ball.gameObject;
        var track = BallTrack.On(ball);
        // BallTrack samples before each physics step, so a second frame is needed to record the
        // speed the first pull left.
        stage.Host.Step(2);
        // half the radius away: 30 × 5 u/s² for one step, whatever the mass
        Assert.Equal(150f * Time.fixedDeltaTime, track.samples[^1].velocity.x, 3);

        ball.velocity = Vector3.zero;
        // Exactly at the radius, where the pull has to be zero.
        ball.position = new Vector3(0f, 0f, -10f);
        stage.Host.Step(2);
        Assert.Equal(Vector3.zero, ball.velocity);

        ball.position = new Vector3(0f, 0f, -5f);
        // The ball is back within reach but is no longer the level's player, so it must stay
        // still.
        LevelCenter.Instance.player = null;
        stage.Host.Step(2);
        Assert.Equal(Vector3.zero, ball.velocity);
        Assert.Equal(Vector3.zero, magnet.transform.position);
    }

    [Fact]
    public void Teleporters_in_a_pair_send_the_ball_across_and_the_receiver_refuses_it_for_two_seconds()
    {
        using var stage = new ElementStage();
        var a = ElementStage.Volume<Teleporter>(new Vector3(-10f, 0f, 0f), new Vector3(2f, 2f, 2f));
        var b = ElementStage.Volume<Teleporter>(new Vector3(10f, 0f, 0f), new Vector3(2f, 2f, 2f));
        a.relativeTeleporter = b;
        b.relativeTeleporter = a;
        var ball = ElementStage.Ball(new Vector3(-10f, 0f, 0f), gravity: false);
        stage.Host.Step(3);

        // The arrival point is one unit above B's centre. With gravity off, the ball stays there
        // and can be compared exactly.
        Assert.Equal(new Vector3(10f, 1f, 0f), ball.position);
        Assert.False(b.available);
        Assert.True(a.available);
        Assert.False(ball.isKinematic);

        // sitting in B's volume, and entering it afresh, the ball stays while B refuses it
        stage.Host.RunFor(1.0);
        // Moving out and back makes a new trigger entry, a little over one second after arrival
        // and so within B's refusal.
        ball.position = new Vector3(30f, 0f, 0f);
        stage.Host.Step(2);
        ball.position = new Vector3(10f, 0f, 0f);
        stage.Host.Step(3);
        Assert.Equal(new Vector3(10f, 0f, 0f), ball.position);

        // A still sends at once
        ball.position = new Vector3(-10f, 0f, 0f);
        stage.Host.Step(3);
        Assert.Equal(new Vector3(10f, 1f, 0f), ball.position);

        ball.position = new Vector3(30f, 0f, 0f);
        // The ball waits outside until the refusal has run out, so that its return is a fresh
        // entry that B may send.
        stage.Host.RunFor(2.1);
        Assert.True(b.available);
        ball.position = new Vector3(10f, 0f, 0f);
        stage.Host.Step(3);
        Assert.Equal(new Vector3(-10f, 1f, 0f), ball.position);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_black_hole_draws_the_ball_in_and_costs_it_a_life_even_when_a_platform_carries_it(bool carried)
    {
        using var scene = LevelScene.Start(save: data => data.ballDataSaveArray[0].life = 3);
        scene.RunToPlay();
        var lives = scene.Level.life;
        var ball = scene.Level.player!;
        if (carried)
        {
            ball.transform.SetParent(new GameObject("Carrier").transform, true);
        }
        ElementStage.Volume<BlackHole>(ball.transform.position + new Vector3(4f, 0f, 0f), new Vector3(1f, 1f, 1f), h => h.radius = 8f);
        scene.Host.Step();
        // Being within the pull radius costs nothing yet; the life goes only once the ball has
        // been drawn in.
        Assert.Equal(lives, scene.Level.life);

        scene.Host.RunUntil(() => scene.Level.life < lives, maxFrames: 300);

        Assert.Equal(lives - 1, scene.Level.life);
        // The variable still holds the object; the engine's == reports a destroyed object as null,
        // which a plain reference check would miss.
        Assert.True(ball == null);
    }

    /// <summary>The ball's vertical speed as it enters a trigger, before anything acts on it.</summary>
    sealed class EntrySpeed : MonoBehaviour
    {
        public float? verticalSpeed;

        /// <summary>
        /// Only the first entry is kept; later triggers leave the value alone.
        /// </summary>
        public override void OnTriggerEnter(Collider other) =>
            verticalSpeed ??= GetComponent<Rigidbody>()!.velocity.y;
    }
}
