/*
 * Checks what rays, sphere casts and overlap tests report: the nearest collider, its distance,
 * point and normal, and how layers, triggers and moved bodies affect the answer. Each test opens a
 * PhysicsScene, places boxes and balls through its builders and queries the static Physics class.
 * Several tests query without taking a step, so new colliders must be visible to queries at once.
 * Expected distances follow from a shape's centre minus its half size or radius.
 */
namespace Quillmere.Engine.Tests.Physics;

using Physics = Quillmere.Engine.Physics.Physics;

public class RaycastTests
{
    [Fact]
    public void A_ray_stops_at_the_first_obstacle_and_reports_what_it_hit()
    {
        using var scene = new PhysicsScene();
        var near = PhysicsScene.Box(new Vector3(0f, 0f, 10f), new Vector3(4f, 4f, 2f), "Near");
        PhysicsScene.Box(new Vector3(0f, 0f, 20f), new Vector3(4f, 4f, 2f), "Far");
        var ball = PhysicsScene.Ball(new Vector3(0f, 0f, 5f));
        ball.useGravity = false;

        Assert.True(Physics.Raycast(Vector3.zero, Vector3.forward, out var hit, 100f));
        Assert.Same(ball.GetComponent<SphereCollider>(), hit.collider);
        Assert.Same(ball, hit.rigidbody);
        // The ball's centre is at z = 5 and its radius is 0.5, so the ray meets it at 4.5, well
        // before the box.
        Assert.Equal(4.5f, hit.distance, 3);
        Assert.Equal(new Vector3(0f, 0f, -1f), hit.normal);

        // One unit higher the ray clears the ball and meets the near box, whose front face is at
        // 10 - 1 = 9.
        Assert.True(Physics.Raycast(new Vector3(0f, 1f, 0f), Vector3.forward, out hit, 100f));
        Assert.Same(near, hit.collider);
        Assert.Same(near.transform, hit.transform);
        // A box without a body is static, so there is no rigidbody to report.
        Assert.Null(hit.rigidbody);
        Assert.Equal(9f, hit.distance, 3);
        Assert.Equal(new Vector3(0f, 1f, 9f), hit.point);
        // The length limit of 8.5 ends the ray half a unit short of that face.
        Assert.False(Physics.Raycast(new Vector3(0f, 1f, 0f), Vector3.forward, 8.5f));
    }

    [Fact]
    public void A_laser_ray_passes_the_LaserGoThrough_layer_only_when_that_layer_is_masked_out()
    {
        using var scene = new PhysicsScene();
        var glass = PhysicsScene.Box(new Vector3(0f, 0f, 5f), new Vector3(4f, 4f, 0.5f), "Glass");
        glass.gameObject.layer = LayerMask.NameToLayer("LaserGoThrough");
        var ball = PhysicsScene.Ball(new Vector3(0f, 0f, 12f));
        ball.useGravity = false;
        ball.gameObject.tag = "Player";
        // The complement keeps every layer bit except the glass one, so the ray can pass the glass
        // and still hit the ball.
        var everythingButGlass = ~LayerMask.GetMask("LaserGoThrough");

        Assert.True(Physics.Raycast(Vector3.zero, Vector3.forward, out var blocked, 100f));
        Assert.Same(glass, blocked.collider);
        Assert.True(Physics.Raycast(Vector3.zero, Vector3.forward, out var through, 100f, everythingButGlass));
        Assert.True(through.collider.CompareTag("Player"));
        Assert.Equal(11.5f, through.distance, 3);
    }

    [Fact]
    public void A_ray_starting_inside_a_collider_ignores_it_and_triggers_follow_the_query_setting()
    {
        using var scene = new PhysicsScene();
        // This box reaches one unit each way from the origin, so the rays below start inside it
        // and must not report it.
        PhysicsScene.Box(Vector3.zero, new Vector3(2f, 2f, 2f), "Emitter");
        var zone = PhysicsScene.Trigger(new Vector3(0f, 0f, 5f), new Vector3(2f, 2f, 2f), "Zone");
        var wall = PhysicsScene.Box(new Vector3(0f, 0f, 10f), new Vector3(2f, 2f, 2f), "Wall");

        // Without a trigger setting the query counts triggers, so the zone at z = 4 comes before
        // the wall at z = 9.
        Assert.True(Physics.Raycast(Vector3.zero, Vector3.forward, out var hit, 100f));
        Assert.Same(zone, hit.collider);
        Assert.True(Physics.Raycast(Vector3.zero, Vector3.forward, out hit, 100f, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore));
        Assert.Same(wall, hit.collider);

        var all = Physics.RaycastAll(Vector3.zero, Vector3.forward, 100f);
        // The comparison is ordered, so this pins the zone ahead of the wall as well as the
        // absence of the emitter.
        Assert.Equal(["Zone", "Wall"], all.Select(h => h.collider.name));
    }

    [Fact]
    public void A_sphere_cast_finds_the_floor_below_and_overlap_sphere_finds_what_it_touches()
    {
        using var scene = new PhysicsScene();
        var floor = PhysicsScene.Box(new Vector3(0f, -0.5f, 0f), new Vector3(10f, 1f, 10f), "Floor");

        Assert.True(Physics.SphereCast(new Vector3(0f, 5f, 0f), 0.5f, Vector3.down, out var hit, 20f));
        Assert.Same(floor, hit.collider);
        // The distance is how far the centre travels, not how far away the contact is: from y = 5
        // it stops at 0.5, one radius above the floor's top at 0.
        Assert.Equal(4.5f, hit.distance, 2);
        Assert.True(Vector3.Angle(hit.normal, Vector3.up) < 1f);
        Assert.Equal([floor], Physics.OverlapSphere(new Vector3(0f, 0.3f, 0f), 0.5f));
        // At a height of 1 the sphere's lowest point is still 0.5 above the floor; at 0.3 it
        // reached 0.2 into it.
        Assert.Empty(Physics.OverlapSphere(new Vector3(0f, 1f, 0f), 0.5f));
    }

    [Theory]
    [InlineData(90f, 0f)]
    [InlineData(180f, 0f)]
    [InlineData(45f, 2f)]
    [InlineData(0f, 5f)]
    public void Rays_find_an_offset_collider_of_a_moved_body_where_it_now_is(float turn, float shift)
    {
        using var scene = new PhysicsScene(gravity: 0f);
        var arm = new GameObject("Arm");
        // a hub and a paddle: neither sits at the body's centre, so both are offset shapes
        arm.AddComponent<BoxCollider>();
        var paddle = arm.AddComponent<BoxCollider>();
        paddle.center = new Vector3(3f, 0f, 0f);
        arm.AddComponent<Rigidbody>().isKinematic = true;
        scene.Step();
        // A hit at the starting pose first proves that the paddle is there, so the miss at the end
        // means that it has left.
        Assert.True(Physics.Raycast(new Vector3(3f, 5f, 0f), Vector3.down, out var before, 10f));
        Assert.Same(paddle, before.collider);

        // moved in steps, so the shape is asked for its box at several poses and must not keep an old one
        for (var i = 1; i <= 3; i++)
        {
            arm.transform.SetPositionAndRotation(new Vector3(shift * i / 3f, 0f, 0f), Quaternion.Euler(0f, turn * i / 3f, 0f));
            scene.Step();
        }
        // Takes the paddle's centre through the arm's final pose: a half turn brings (3, 0, 0) to
        // (-3, 0, 0), and a shift of 5 alone brings it to (8, 0, 0).
        var now = arm.transform.TransformPoint(paddle.center);

        Assert.True(Physics.Raycast(now + Vector3.up * 5f, Vector3.down, out var hit, 10f));
        Assert.Same(paddle, hit.collider);
        Assert.Equal(4.5f, hit.distance, 3);
        // In each of the four cases both the hub and the paddle end up clear of this column, so a
        // hit would come from an outdated pose.
        Assert.False(Physics.Raycast(new Vector3(3f, 5f, 0f), Vector3.down, 10f));
    }
}
