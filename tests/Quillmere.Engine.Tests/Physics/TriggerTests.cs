/*
 * Checks which trigger messages reach which objects, and in what order. Most scenes have no
 * gravity and a ball moving at a set velocity, so the step at which an overlap starts can be
 * worked out from positions. ContactLog components, added before the first step, record each
 * message as kind and other object's name, and the assertions compare those entries. The cases
 * cover a plain pass, kinematic and body-less colliders, objects removed or switched off while
 * inside, and a collider on a child.
 */
namespace Quillmere.Engine.Tests.Physics;

using Physics = Quillmere.Engine.Physics.Physics;

public class TriggerTests
{
    [Fact]
    public void A_ball_rolling_through_a_trigger_gets_enter_then_stay_every_step_then_exit_and_so_does_the_trigger()
    {
        using var scene = new PhysicsScene(gravity: 0f);
        var trigger = PhysicsScene.Trigger(new Vector3(0f, 0f, 0f), new Vector3(2f, 2f, 2f), "Zone");
        var zoneLog = trigger.gameObject.AddComponent<ContactLog>();
        var ball = PhysicsScene.Ball(new Vector3(-3f, 0f, 0f));
        var ballLog = ball.gameObject.AddComponent<ContactLog>();
        ball.velocity = new Vector3(10f, 0f, 0f);

        scene.Step(60);

        // The stay count is taken from the zone's own log and then required of the ball's log too,
        // so both sides must agree. Folded joins a run of equal entries into one with its length,
        // so a gap or a second enter would break the expected three entries.
        var inside = zoneLog.entries.Count(e => e == "TriggerStay:Ball");
        Assert.Equal(["TriggerEnter:Ball", $"TriggerStay:Ball×{inside}", "TriggerExit:Ball"], zoneLog.Folded());
        Assert.Equal(["TriggerEnter:Zone", $"TriggerStay:Zone×{inside}", "TriggerExit:Zone"], ballLog.Folded());
        // three units of overlap (two of box, one of ball) at 0.2 units per step
        Assert.InRange(inside, 12, 16);
        // A trigger must not push back: the ball leaves with the speed it came in with.
        Assert.Equal(10f, ball.velocity.x, 3);
    }

    [Fact]
    public void A_kinematic_trigger_moved_by_its_transform_reports_static_colliders()
    {
        using var scene = new PhysicsScene(gravity: 0f);
        var wall = PhysicsScene.Box(new Vector3(3f, 0f, 0f), new Vector3(1f, 4f, 4f), "Wall");
        var probe = new GameObject("Probe");
        probe.AddComponent<SphereCollider>().isTrigger = true;
        probe.AddComponent<Rigidbody>().isKinematic = true;
        var log = probe.AddComponent<ContactLog>();

        for (var i = 0; i < 30; i++)
        {
            // The probe is moved through its transform, with no velocity set. It covers 30 × 0.25
            // = 7.5 units, which takes it from x = 0 right through the wall at 2.5 to 3.5 and out
            // again, so an exit must follow.
            probe.transform.position += new Vector3(0.25f, 0f, 0f);
            scene.Step();
        }

        Assert.Equal("TriggerEnter:Wall", log.Folded()[0]);
        Assert.Equal("TriggerExit:Wall", log.Folded()[^1]);
        // The query sphere is centred at x = 2.4 and reaches 2.6, just past the wall's near face
        // at 2.5. The probe is at 7.5 by now and out of its reach.
        Assert.Same(wall, Physics.OverlapSphere(wall.transform.position - new Vector3(0.6f, 0f, 0f), 0.2f)[0]);
    }

    [Fact]
    public void Colliders_without_a_rigidbody_on_either_side_do_not_trigger()
    {
        using var scene = new PhysicsScene(gravity: 0f);
        var zone = PhysicsScene.Trigger(Vector3.zero, new Vector3(2f, 2f, 2f), "Zone");
        var log = zone.gameObject.AddComponent<ContactLog>();
        // The crate sits at the zone's centre, so the two overlap in all five steps; only the lack
        // of a rigidbody keeps the log empty.
        PhysicsScene.Box(Vector3.zero, Vector3.one, "Crate");

        scene.Step(5);

        Assert.Empty(log.entries);
    }

    [Fact]
    public void An_object_destroyed_in_its_trigger_enter_gets_no_stay_and_no_exit()
    {
        using var scene = new PhysicsScene(gravity: 0f);
        var zone = PhysicsScene.Trigger(Vector3.zero, new Vector3(4f, 4f, 4f), "Zone");
        var zoneLog = zone.gameObject.AddComponent<ContactLog>();
        // The start decides which step sends the enter. At 0.05 units a step the ball's leading
        // edge goes from -2.12 to -2.07, -2.02 and -1.97, crossing the zone's face at -2 in the
        // third step. That is the first of the second frame's two steps, so another one runs
        // before the frame ends.
        var ball = PhysicsScene.Ball(new Vector3(-2.62f, 0f, 0f));
        var ballLog = ball.gameObject.AddComponent<ContactLog>();
        ballLog.onTriggerEnter = (self, _) => Object.Destroy(self.gameObject);
        ball.velocity = new Vector3(5f, 0f, 0f);

        // two fixed steps in one frame: the second still sees the doomed ball
        Time.fixedDeltaTime = 0.01f;
        scene.Step(10);

        Assert.Equal(["TriggerEnter:Zone"], ballLog.entries);
        Assert.Equal(["TriggerEnter:Ball"], zoneLog.entries);
        // The variable still holds its reference; the comparison is true because the engine's ==
        // treats a destroyed object as null.
        Assert.True(ball == null);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Switching_off_or_destroying_the_object_inside_a_trigger_sends_nothing_afterwards(bool destroy)
    {
        using var scene = new PhysicsScene(gravity: 0f);
        var zone = PhysicsScene.Trigger(Vector3.zero, new Vector3(4f, 4f, 4f), "Zone");
        var zoneLog = zone.gameObject.AddComponent<ContactLog>();
        var ball = PhysicsScene.Ball(Vector3.zero);
        scene.Step(3);
        // The ball starts inside the zone, so the first step gives the enter and the next two give
        // a stay each.
        Assert.Equal(["TriggerEnter:Ball", "TriggerStay:Ball", "TriggerStay:Ball"], zoneLog.entries);

        if (destroy)
        {
            Object.Destroy(ball.gameObject);
        }
        else
        {
            ball.gameObject.SetActive(false);
        }
        scene.Step(5);

        // Still the three entries from before: neither way of removing the ball adds a stay or an
        // exit.
        Assert.Equal(3, zoneLog.entries.Count);
    }

    [Fact]
    public void A_ball_switched_on_again_inside_a_trigger_enters_it_again()
    {
        using var scene = new PhysicsScene(gravity: 0f);
        var zone = PhysicsScene.Trigger(Vector3.zero, new Vector3(4f, 4f, 4f), "Zone");
        var zoneLog = zone.gameObject.AddComponent<ContactLog>();
        var ball = PhysicsScene.Ball(Vector3.zero);
        scene.Step(2);
        ball.gameObject.SetActive(false);
        scene.Step(2);
        ball.gameObject.SetActive(true);
        scene.Step(1);

        // The two steps with the ball off leave no entry, not even an exit, yet the overlap is
        // forgotten, so the last step gives an enter and not a stay.
        Assert.Equal(["TriggerEnter:Ball", "TriggerStay:Ball", "TriggerEnter:Ball"], zoneLog.entries);
    }

    [Fact]
    public void A_collider_on_a_child_reports_to_its_own_object_and_to_its_rigidbody_object()
    {
        using var scene = new PhysicsScene(gravity: 0f);
        var zone = PhysicsScene.Trigger(Vector3.zero, new Vector3(2f, 2f, 2f), "Zone");
        var zoneLog = zone.gameObject.AddComponent<ContactLog>();
        var ball = new GameObject("Ball");
        ball.transform.position = new Vector3(-3f, 0f, 0f);
        var shell = new GameObject("Shell");
        shell.transform.SetParent(ball.transform, false);
        shell.AddComponent<SphereCollider>();
        var shellLog = shell.AddComponent<ContactLog>();
        var body = ball.AddComponent<Rigidbody>();
        var ballLog = ball.AddComponent<ContactLog>();
        body.velocity = new Vector3(10f, 0f, 0f);

        scene.Step(10);

        Assert.Equal("TriggerEnter:Shell", zoneLog.entries[0]);
        Assert.Equal("TriggerEnter:Zone", shellLog.entries[0]);
        Assert.Equal("TriggerEnter:Zone", ballLog.entries[0]);
        // The zone sees the object that holds the collider, Shell, while the messages going the
        // other way reach both Shell and the parent with the rigidbody, entry for entry.
        Assert.Equal(shellLog.entries, ballLog.entries);
        Assert.Same(ball.transform, shell.GetComponent<Collider>()!.attachedRigidbody!.transform);
    }
}
