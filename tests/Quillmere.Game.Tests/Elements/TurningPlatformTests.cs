/*
 * Checks the platforms that turn, push or drop the ball, and the shuttle that moves between two
 * ends. The tests build a platform and a ball through ElementStage, wait for contact by watching
 * the ball's parent or hasBall, and then measure over a set time. The landing test adds LandingLog
 * to the platform, which writes the ball's landings into a list the test reads. The shuttle is put
 * together by hand, because it has to sit under a turned parent.
 */
using Quillmere.Game.Elements.Platforms;

namespace Quillmere.Game.Tests.Elements;

public sealed class TurningPlatformTests
{
    [Fact]
    public void A_ball_rides_round_on_a_rotating_platform_and_keeps_its_world_pose_when_it_jumps_off()
    {
        using var stage = new ElementStage();
        var centre = new Vector3(20f, 0f, 20f);
        var platform = ElementStage.Platform<PlatformRotate>(centre, new Vector3(8f, 0.5f, 8f), p => p.transform.rotation = Quaternion.Euler(0f, 30f, 0f));
        var ball = ElementStage.Ball(centre + new Vector3(3f, 0.8f, 0f));
        var track = BallTrack.On(ball);
        stage.Host.RunUntil(() => ball.transform.parent == platform.transform, maxFrames: 120);

        // Measured from the platform's centre, so the angle between the two offsets is the turn
        // the ball has made.
        var before = ball.position - centre;
        stage.Host.RunFor(1.0);
        var after = ball.position - centre;
        // 90 degrees a second to the right, seen from above
        Assert.Equal(90f, Vector3.SignedAngle(new Vector3(before.x, 0f, before.z), new Vector3(after.x, 0f, after.z), Vector3.up), 0);

        // Thrown upwards to break contact; the platform must then let go of the ball, which shows
        // as a null parent.
        ball.velocity = new Vector3(0f, 8f, 0f);
        stage.Host.RunUntil(() => ball.transform.parent == null, maxFrames: 30);
        stage.Host.RunFor(0.3);

        Assert.Null(ball.transform.parent);
        // Without a sample taken while riding, the check for jumps below would not cover the
        // moment of leaving.
        Assert.Contains(track.samples, s => s.parent == platform.transform);
        for (var i = 1; i < track.samples.Count; i++)
        {
            // no jump between two steps: the ball left where it was
            Assert.InRange(Vector3.Distance(track.samples[i].position, track.samples[i - 1].position), 0f, 0.3f);
        }
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(6f)]
    public void A_roller_platform_pushes_a_ball_of_any_mass_alike_and_turns_its_rollers(float mass)
    {
        using var stage = new ElementStage();
        var roller = ElementStage.Platform<PlatformRoller>(Vector3.zero, new Vector3(6f, 0.5f, 20f), p =>
        {
            // The test only builds the children; the platform must collect them into its rollers
            // list by itself.
            var holder = new GameObject("Rollers");
            holder.transform.SetParent(p.transform, false);
            for (var i = 0; i < 3; i++)
            {
                new GameObject("Roller").transform.SetParent(holder.transform, false);
            }
            // The turn lays the platform's long side, 20 units, along world x and makes that its
            // forward direction.
            p.transform.rotation = Quaternion.Euler(0f, 90f, 0f);
        });
        // Near the rear end, so the ball still has deck ahead of it: at about 7 units a second
        // squared it covers some 6 units in 1.3 s.
        var ball = ElementStage.Ball(new Vector3(-8f, 0.76f, 0f), mass);
        // The ball starts just above the deck; it touches down before the start speed is read.
        stage.Host.RunFor(0.3);
        var start = ball.velocity.x;
        stage.Host.RunFor(1.0);

        Assert.Equal(3, roller.rollers.Count);
        // 1.3 s have passed at 90 degrees a second, which makes 117. The next check shows that the
        // turn is about the roller's own x axis, which it leaves in place.
        Assert.Equal(117f, Quaternion.Angle(Quaternion.identity, roller.rollers[2].localRotation), 0);
        Assert.Equal(Vector3.right, roller.rollers[2].localRotation * Vector3.right);
        // pushed along the platform's forward (world x here), rolling: five sevenths of 10 u/s²
        Assert.Equal(10f * 5f / 7f, ball.velocity.x - start, 0);
        Assert.Null(ball.transform.parent);
    }

    /// <summary>
    /// A new landing starts the second afresh: the ball hops 0.3 s after the first contact, and the
    /// fall must be timed from the landing after that.
    /// </summary>
    [Fact]
    public void An_unstable_platform_falls_one_second_after_the_last_landing()
    {
        using var stage = new ElementStage();
        var platform = ElementStage.Platform<PlatformUnstable>(Vector3.zero, new Vector3(4f, 0.5f, 4f), body: true);
        var landings = new List<float>();
        platform.gameObject.AddComponent<LandingLog>().landings = landings;
        var ball = ElementStage.Ball(new Vector3(0f, 1.2f, 0f));
        stage.Host.RunUntil(() => platform.hasBall, maxFrames: 120);
        stage.Host.RunFor(0.3);
        // Held in place while the countdown runs; the fall begins when the body stops being
        // kinematic.
        Assert.True(platform.GetComponent<Rigidbody>()!.isKinematic);

        ball.velocity = new Vector3(0f, 3f, 0f);
        // The gap of 0.25 s keeps small bounces just after the first contact from passing for the
        // landing after the hop.
        stage.Host.RunUntil(() => landings.Count > 0 && landings[^1] > landings[0] + 0.25f, maxFrames: 120);
        var body = platform.GetComponent<Rigidbody>()!;
        stage.Host.RunUntil(() => !body.isKinematic, maxFrames: 120);

        Assert.InRange(Time.time - landings[^1], 1f, 1f + 1.5f / 60f);
        // Counted from the first landing, the fall would have come after about 1 s, so 1.2 s rules
        // that out.
        Assert.True(Time.time > landings[0] + 1.2f);
        stage.Host.RunFor(0.5);
        Assert.InRange(platform.transform.position.y, -4f, -1.5f);
    }

    [Fact]
    public void An_unstable_platform_falls_with_a_ball_that_rested_on_it_since_it_landed()
    {
        using var stage = new ElementStage();
        var platform = ElementStage.Platform<PlatformUnstable>(Vector3.zero, new Vector3(4f, 0.5f, 4f), body: true);
        var ball = ElementStage.Ball(new Vector3(0f, 0.8f, 0f));
        stage.Host.RunUntil(() => platform.hasBall, maxFrames: 120);
        // One second of waiting and about half a second of falling; the ball makes no second
        // landing here.
        stage.Host.RunFor(1.5);

        Assert.False(platform.GetComponent<Rigidbody>()!.isKinematic);
        Assert.InRange(platform.transform.position.y, -4f, -1f);
        // The ball rested about 0.75 above the platform's centre at first, so it has gone down
        // with the platform.
        Assert.InRange(ball.position.y, -4f, -0.5f);
    }

    [Fact]
    public void A_shuttle_takes_five_seconds_each_way_and_stops_exactly_on_both_ends()
    {
        using var stage = new ElementStage();
        var parent = new GameObject("Track");
        parent.transform.position = new Vector3(5f, 1f, 5f);
        // Under a turned and shifted parent the shuttle's path is straight only in local axes, so
        // the test compares localPosition.
        parent.transform.rotation = Quaternion.Euler(0f, 45f, 0f);
        var shuttle = new GameObject("Shuttle");
        shuttle.SetActive(false);
        shuttle.transform.SetParent(parent.transform, false);
        shuttle.transform.localPosition = new Vector3(1f, 0f, 2f);
        var move = shuttle.AddComponent<MoveUniformlyBackAndForth>();
        move.stopTimeAtTerminal = 1f;
        move.waitTimeBeforeStart = 0.5f;
        shuttle.SetActive(true);
        stage.Host.Step();
        var started = Time.time;
        var start = new Vector3(1f, 0f, 2f);
        var end = new Vector3(1f, 0f, 12f);

        stage.Host.RunUntil(() => shuttle.transform.localPosition == end, maxFrames: 600);
        // 0.5 s of waiting and 5 s for the 10 units from z 2 to z 12, so the shuttle moves at 2
        // units a second.
        Assert.Equal(5.5f, Time.time - started, 1);
        stage.Host.RunFor(0.9);
        Assert.Equal(end, shuttle.transform.localPosition);

        stage.Host.RunUntil(() => shuttle.transform.localPosition == start, maxFrames: 600);
        // 5.5 s, plus 1 s standing at the end, plus 5 s back.
        Assert.Equal(11.5f, Time.time - started, 1);
        stage.Host.RunFor(0.9);
        Assert.Equal(start, shuttle.transform.localPosition);
        stage.Host.RunFor(2.6);
        // 3.5 s after the return, 1 s of it spent standing, leaves 2.5 s of travel at 2 units a
        // second: z = 2 + 5 = 7.
        Assert.Equal(start.z + 2f * 2.5f, shuttle.transform.localPosition.z, 1);
    }

    /// <summary>Writes down when the ball lands on its object.</summary>
    sealed class LandingLog : MonoBehaviour
    {
        public List<float> landings = null!;

        /// <summary>
        /// Called when a contact begins, so a ball that keeps resting adds one entry, not one for
        /// each frame.
        /// </summary>
        public override void OnCollisionEnter(Collision collision)
        {
            if (collision.gameObject.CompareTag("Player"))
            {
                landings.Add(Time.time);
            }
        }
    }
}
