namespace Quillmere.Engine.Tests.Physics;

public class RollingTests
{
    [Theory]
    [InlineData(10f)]
    [InlineData(30f)]
    public void A_ball_driven_over_boxes_laid_edge_to_edge_rolls_flat_across_the_seams(float speed)
    {
        using var scene = new PhysicsScene();
        for (var i = 0; i < 40; i++)
        {
            PhysicsScene.Box(new Vector3(2f * i, -0.5f, 0f), new Vector3(2f, 1f, 10f), $"Tile{i}");
        }
        var ball = PhysicsScene.Ball(new Vector3(0f, 0.5f, 0f));
        scene.Step(10);

        var highest = 0f;
        for (var i = 0; i < 400 && ball.position.x < 75f; i++)
        {
            // a push like the marble controller's: towards the speed, damped by a drag of its own
            ball.AddForce(new Vector3((speed - ball.velocity.x) * 4f, 0f, -ball.velocity.z * 4f));
            scene.Step();
            highest = MathF.Max(highest, ball.position.y - 0.5f);
        }

        Assert.True(ball.position.x >= 75f, $"the ball stopped at {ball.position.x}");
        Assert.True(highest <= 0.05f, $"the ball rose {highest} above the floor");
    }

    [Fact]
    public void A_ball_rolls_down_a_slope_without_sliding()
    {
        using var scene = new PhysicsScene();
        var tilt = Quaternion.Euler(0f, 0f, 15f);
        PhysicsScene.Box(Vector3.zero, new Vector3(80f, 1f, 8f), "Slope", tilt);
        var up = tilt * Vector3.up;
        var ball = PhysicsScene.Ball(tilt * new Vector3(30f, 1.01f, 0f));

        scene.Step(60);

        var speed = ball.velocity.magnitude;
        var contact = ball.position - up * 0.5f;
        var slip = ball.GetPointVelocity(contact).magnitude;
        Assert.True(speed > 3f, $"speed {speed}");
        Assert.True(slip < 0.05f * speed, $"the contact point slips at {slip} while the ball moves at {speed}");
        // a rolling solid ball accelerates at 5/7 g sin(angle), a sliding one at g sin(angle)
        var expected = 5f / 7f * 20f * MathF.Sin(15f * Mathf.Deg2Rad) * 1.2f;
        Assert.Equal(expected, speed, 0);
    }

    // hit points on the platform's face (x, z from its centre on the 10 × 10 face), its tilt about z, the ball's velocity,
    // and the steps until it touches: a whole number has it arrive exactly touching at the end of a step, the hardest case
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, -60f, 0f, 2f)] // the exact centre, straight down
    [InlineData(2f, 2f, 0f, 0f, -60f, 0f, 2f)] // on one diagonal, where the face's two triangles may meet
    [InlineData(2f, -2f, 0f, 0f, -60f, 0f, 2f)] // on the other diagonal
    [InlineData(0.3f, 0.1f, 0f, 0f, -60f, 0f, 2f)] // a hair off the centre
    [InlineData(5f, 5f, 0f, 0f, -60f, 0f, 2f)] // a corner
    [InlineData(5f, 0f, 0f, 0f, -60f, 0f, 2f)] // the middle of an edge
    [InlineData(-1.5f, 3.5f, 0f, 0f, -60f, 0f, 2f)] // along an edge, away from its middle
    [InlineData(0f, 0f, 0f, 42.43f, -42.43f, 0f, 2f)] // the centre, at 45 degrees
    [InlineData(2f, 2f, 0f, 42.43f, -42.43f, 0f, 2f)]
    [InlineData(2f, -2f, 0f, 0f, -42.43f, 42.43f, 2f)]
    [InlineData(-3f, 3f, 0f, 30f, -51.96f, 0f, 2f)] // on a diagonal, 30 degrees off straight down
    [InlineData(5f, -5f, 0f, -42.43f, -42.43f, 0f, 2f)]
    [InlineData(-5f, 1f, 0f, 20f, -56.57f, 0f, 2f)]
    [InlineData(0f, 0f, 90f, 60f, 0f, 0f, 2f)] // a wall, head on
    [InlineData(2f, 2f, 90f, 60f, 0f, 0f, 2f)]
    [InlineData(0f, 0f, 45f, 42.43f, -42.43f, 0f, 2f)] // a ramp, head on
    [InlineData(-2f, -2f, 45f, 42.43f, -42.43f, 0f, 2f)]
    [InlineData(0.3f, 0.1f, 45f, 42.43f, -42.43f, 0f, 2f)]
    [InlineData(0f, 0f, 0f, 0f, -60f, 0f, 2.5f)] // arriving during a step, from a gap of half a step and less
    [InlineData(2f, 2f, 0f, 0f, -60f, 0f, 2.25f)]
    [InlineData(2f, -2f, 0f, 0f, -60f, 0f, 2.1f)]
    [InlineData(0f, 0f, 0f, 0f, -60f, 0f, 2.01f)]
    [InlineData(5f, 5f, 0f, 0f, -60f, 0f, 2.3f)]
    [InlineData(-2f, -2f, 45f, 42.43f, -42.43f, 0f, 2.3f)]
    [InlineData(2f, -2f, 0f, 42.43f, -42.43f, 0f, 1.3f)]
    public void A_small_ball_at_60_units_a_second_does_not_pass_through_a_thin_platform(float hitX, float hitZ, float tilt, float vx, float vy, float vz, float stepsToTouch)
    {
        using var scene = new PhysicsScene(gravity: 0f);
        var platform = PhysicsScene.Box(Vector3.zero, new Vector3(10f, 0.2f, 10f), "Platform", Quaternion.Euler(0f, 0f, tilt)).transform;
        var velocity = new Vector3(vx, vy, vz);
        var touch = platform.TransformPoint(new Vector3(hitX, 0.1f, hitZ)) + platform.up * 0.5f;
        var ball = PhysicsScene.Ball(touch - velocity * (stepsToTouch * 0.02f));
        ball.velocity = velocity;

        AssertNeverThrough(scene, ball, platform, steps: 20);
    }

    // the platform moves at its own velocity; the ball is aimed so it meets the hit point wherever the platform is then
    [Theory]
    [InlineData(0f, 0f, 0f, 20f, 0f)] // rising into the ball
    [InlineData(2f, 2f, 0f, 20f, 0f)]
    [InlineData(2f, -2f, 0f, 20f, 0f)]
    [InlineData(2f, 2f, 15f, 0f, 0f)] // sliding under it
    [InlineData(-2f, 2f, 0f, 0f, -15f)]
    [InlineData(5f, 5f, 10f, 10f, 0f)]
    public void A_small_ball_at_60_units_a_second_does_not_pass_through_a_moving_kinematic_platform(float hitX, float hitZ, float px, float py, float pz)
    {
        using var scene = new PhysicsScene(gravity: 0f);
        var platform = PhysicsScene.Box(Vector3.zero, new Vector3(10f, 0.2f, 10f), "Platform").transform;
        var body = platform.gameObject.AddComponent<Rigidbody>();
        body.isKinematic = true;
        var mover = platform.gameObject.AddComponent<Mover>();
        mover.velocity = new Vector3(px, py, pz);
        // two steps to the meeting, where the platform will be by then
        var meeting = 2f * 0.02f;
        var ball = PhysicsScene.Ball(new Vector3(hitX, 0.6f + (py + 60f) * meeting, hitZ) + new Vector3(px, 0f, pz) * meeting);
        ball.velocity = new Vector3(0f, -60f, 0f);

        AssertNeverThrough(scene, ball, platform, steps: 10);
    }

    // the ball's centre must stay on the near side of the platform's face while it is over the platform
    private static void AssertNeverThrough(PhysicsScene scene, Rigidbody ball, Transform platform, int steps)
    {
        for (var i = 0; i < steps; i++)
        {
            scene.Step();
            var local = platform.InverseTransformPoint(ball.position);
            var over = MathF.Abs(local.x) < 5.5f && MathF.Abs(local.z) < 5.5f;
            Assert.False(over && local.y < 0.1f, $"step {i + 1}: the ball's centre is {local.y} above the platform's middle, at ({local.x}, {local.z}) on it");
        }
        var end = platform.InverseTransformPoint(ball.position);
        Assert.True(end.y >= 0.5f || MathF.Abs(end.x) > 5.4f || MathF.Abs(end.z) > 5.4f, $"the ball ended {end.y} above the platform's middle, at ({end.x}, {end.z}) on it");
    }

    [Fact]
    public void A_ball_made_a_child_of_a_turning_kinematic_platform_rides_along_and_keeps_its_pose_when_let_go()
    {
        using var scene = new PhysicsScene();
        var platform = PhysicsScene.Box(new Vector3(0f, -0.5f, 0f), new Vector3(10f, 1f, 10f), "Platform");
        platform.gameObject.AddComponent<Rigidbody>().isKinematic = true;
        var turner = platform.gameObject.AddComponent<Turner>();
        var ball = PhysicsScene.Ball(new Vector3(3f, 0.5f, 0f));
        scene.Step(10);
        ball.transform.SetParent(platform.transform, true);
        turner.degreesPerSecond = 90f;

        scene.Step(50);

        // one second at 90 degrees per second: (3, 0) on the platform turned right round to (0, -3)
        Assert.Equal(0f, ball.position.x, 0);
        Assert.Equal(-3f, ball.position.z, 0);
        Assert.Equal(0.5f, ball.position.y, 1);
        Assert.Equal(3f, new Vector2(ball.position.x, ball.position.z).magnitude, 1);

        turner.degreesPerSecond = 0f;
        var where = ball.position;
        ball.transform.SetParent(null, true);
        scene.Step();

        Assert.Null(ball.transform.parent);
        Assert.True((ball.position - where).magnitude < 0.1f);
    }

    [Fact]
    public void A_platform_without_a_rigidbody_moved_by_its_transform_carries_a_ball_made_its_child()
    {
        using var scene = new PhysicsScene();
        PhysicsScene.Box(new Vector3(-20f, -0.5f, 0f), new Vector3(4f, 1f, 4f), "Ground");
        var platform = PhysicsScene.Box(new Vector3(0f, -0.5f, 0f), new Vector3(4f, 1f, 4f), "Platform");
        var lift = platform.gameObject.AddComponent<Lift>();
        var ball = PhysicsScene.Ball(new Vector3(0f, 0.5f, 0f));
        var log = ball.gameObject.AddComponent<ContactLog>();
        scene.Step(10);
        ball.transform.SetParent(platform.transform, true);
        lift.unitsPerSecond = 2f;

        scene.Step(50);

        // one second up at 2 units per second, the ball still resting on top, in one unbroken contact
        Assert.Equal(1.5f, platform.transform.position.y, 2);
        Assert.Equal(2.5f, ball.position.y, 1);
        Assert.Equal(0f, ball.position.x, 1);
        Assert.DoesNotContain("CollisionExit:Platform", log.entries);
    }

    private sealed class Lift : MonoBehaviour
    {
        public float unitsPerSecond;

        public override void FixedUpdate() => transform.position += new Vector3(0f, unitsPerSecond * Time.deltaTime, 0f);
    }

    private sealed class Mover : MonoBehaviour
    {
        public Vector3 velocity;

        public override void FixedUpdate() => GetComponent<Rigidbody>()!.MovePosition(transform.position + velocity * Time.deltaTime);
    }

    private sealed class Turner : MonoBehaviour
    {
        public float degreesPerSecond;

        public override void FixedUpdate() => transform.Rotate(0f, degreesPerSecond * Time.deltaTime, 0f);
    }
}
