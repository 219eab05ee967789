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

    [Theory]
    [InlineData(0f, -60f, 0f)]
    [InlineData(60f, 0f, 0f)]
    [InlineData(42f, -42f, 0f)]
    public void A_small_ball_at_60_units_a_second_does_not_pass_through_a_thin_platform(float vx, float vy, float vz)
    {
        using var scene = new PhysicsScene(gravity: 0f);
        var direction = new Vector3(vx, vy, vz).normalized;
        var platform = PhysicsScene.Box(Vector3.zero, new Vector3(10f, 10f, 0.2f), "Platform", Quaternion.FromToRotation(Vector3.forward, -direction));
        // aimed a little off the platform's centre, where its two face triangles meet
        var ball = PhysicsScene.Ball(-direction * 3f + new Vector3(0.3f, 0.2f, 0.1f));
        ball.velocity = new Vector3(vx, vy, vz);

        scene.Step(20);

        var side = Vector3.Dot(ball.position - platform.transform.position, -direction);
        Assert.True(side >= 0.5f, $"the ball ended {side} units from the platform, on the far side when negative");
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

    private sealed class Turner : MonoBehaviour
    {
        public float degreesPerSecond;

        public override void FixedUpdate() => transform.Rotate(0f, degreesPerSecond * Time.deltaTime, 0f);
    }
}
