/*
 * Runs small physics scenes and checks contacts, resting places and velocities after a set number
 * of steps. Each test creates a PhysicsScene first, builds boxes, balls or its own game objects in
 * it, steps the simulation and then reads bodies and logs. A ContactLog added to an object keeps
 * its callbacks in entries and their details in collisions, and the tests use one index for both
 * lists. A step advances 0.02 seconds, so 50 steps make one second.
 */
namespace Quillmere.Engine.Tests.Physics;

public class CollisionTests
{
    [Fact]
    public void A_ball_landing_on_a_slope_gets_the_slope_normal_and_its_impact_speed_and_rolling_keeps_the_motion_along_the_surface()
    {
        using var scene = new PhysicsScene();
        var tilt = Quaternion.Euler(0f, 0f, 20f);
        var slope = PhysicsScene.Box(Vector3.zero, new Vector3(40f, 1f, 6f), "Slope", tilt);
        var slopeLog = slope.gameObject.AddComponent<ContactLog>();
        var ball = PhysicsScene.Ball(new Vector3(0f, 3f, 0f));
        var log = ball.gameObject.AddComponent<ContactLog>();
        // The slope's surface normal is its local up direction turned by the tilt.
        var up = tilt * Vector3.up;

        scene.Step(60);

        Assert.Equal("CollisionEnter:Slope", log.entries[0]);
        var (normal, impact, points) = log.collisions[0];
        Assert.True(points > 0);
        Assert.True(Vector3.Angle(normal, up) < 2f, $"normal {normal}");
        // the other side moves up towards the falling ball
        Assert.True(impact.y > 4f && Vector3.Angle(impact, Vector3.up) < 5f, $"relative velocity {impact}");
        Assert.Equal("CollisionEnter:Ball", slopeLog.entries[0]);
        // Each side receives its own callback, and the slope sees the normal reversed.
        Assert.True(Vector3.Angle(slopeLog.collisions[0].Normal, -up) < 2f);

        // after the landing's hops the ball rolls: one long contact whose motion runs along the surface
        var rolling = log.collisions.TakeLast(20).ToList();
        Assert.All(log.entries.TakeLast(20), entry => Assert.Equal("CollisionStay:Slope", entry));
        Assert.All(rolling, c => Assert.True(Vector3.Angle(c.Normal, up) < 2f));
        var (_, along, _) = rolling[^1];
        Assert.True(along.magnitude > 3f);
        // The dot product is the share of the motion along the normal; near 0 means the ball
        // neither sinks in nor lifts off.
        Assert.True(MathF.Abs(Vector3.Dot(along.normalized, up)) < 0.2f, $"relative velocity {along} against normal {up}");
    }

    [Fact]
    public void Leaving_a_box_ends_the_contact_with_an_exit_without_points()
    {
        using var scene = new PhysicsScene();
        PhysicsScene.Box(new Vector3(0f, -0.5f, 0f), new Vector3(4f, 1f, 4f), "Step");
        var ball = PhysicsScene.Ball(new Vector3(0f, 0.5f, 0f));
        var log = ball.gameObject.AddComponent<ContactLog>();
        // Lets the ball touch the box first, so an enter is logged before it is pushed off.
        scene.Step(5);
        // At 8 units per second the ball passes the edge, 2 units away, after about a quarter of a
        // second; the 40 steps that follow last 0.8 seconds.
        ball.velocity = new Vector3(8f, 0f, 0f);

        scene.Step(40);

        var exit = log.entries.IndexOf("CollisionExit:Step");
        // IndexOf gives -1 when the exit is missing, and 0 would mean an exit with no contact
        // logged before it.
        Assert.True(exit > 0);
        Assert.Equal(0, log.collisions[exit].Points);
        Assert.True(ball.position.y < -1f);
    }

    [Fact]
    public void Colliders_on_children_move_with_the_nearest_rigidbody_above_them()
    {
        using var scene = new PhysicsScene();
        PhysicsScene.Box(new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f), "Floor");
        var crate = new GameObject("Crate");
        crate.transform.position = new Vector3(0f, 3f, 0f);
        var body = crate.AddComponent<Rigidbody>();
        var leg = new GameObject("Leg");
        // Passing false keeps the leg's local values instead of its world position; the next line
        // then sets it one unit below the crate.
        leg.transform.SetParent(crate.transform, false);
        leg.transform.localPosition = new Vector3(0f, -1f, 0f);
        // The collider sits on the child while the Rigidbody is on the parent, so the body has to
        // collect colliders from below it.
        var legCollider = leg.AddComponent<BoxCollider>();

        scene.Step(80);

        Assert.Same(body, legCollider.attachedRigidbody);
        // the leg (the only collider) rests on the floor, one unit below the crate's origin
        Assert.Equal(1.5f, crate.transform.position.y, 1);
        Assert.Equal(0.5f, leg.transform.position.y, 1);
    }

    [Fact]
    public void A_static_box_moved_by_its_transform_collides_where_it_is_now()
    {
        using var scene = new PhysicsScene();
        var floor = PhysicsScene.Box(new Vector3(0f, -0.5f, 0f), new Vector3(4f, 1f, 4f), "Floor");
        // This step runs with the floor at its first place, so the later move has to update a
        // collider already in the simulation.
        scene.Step();
        floor.transform.position = new Vector3(20f, -0.5f, 0f);
        var ball = PhysicsScene.Ball(new Vector3(20f, 1f, 0f));

        scene.Step(40);

        // The ball's radius is 0.5, so this is its resting height on a floor whose top is at y =
        // 0. A floor left at the old place would let it fall.
        Assert.Equal(0.5f, ball.position.y, 1);
    }

    [Fact]
    public void Moving_a_dynamic_body_transform_teleports_it_and_keeps_its_velocity()
    {
        // Without gravity the velocity set below is the only cause of motion.
        using var scene = new PhysicsScene(gravity: 0f);
        var ball = PhysicsScene.Ball(Vector3.zero);
        ball.velocity = new Vector3(1f, 0f, 0f);
        scene.Step();

        ball.transform.position = new Vector3(50f, 0f, 0f);
        scene.Step();

        // The new position counts as the start of the step, and one step at speed 1 adds 0.02.
        Assert.Equal(50.02f, ball.position.x, 3);
        Assert.Equal(1f, ball.velocity.x, 3);
    }

    [Fact]
    public void Each_contact_gets_the_combined_material_of_its_two_colliders()
    {
        using var scene = new PhysicsScene();
        // The cube has no material of its own. Minimum picks the lower friction of the pair, so
        // the floor's 0 wins.
        var ice = new PhysicMaterial("Ice") { dynamicFriction = 0f, staticFriction = 0f, frictionCombine = PhysicMaterialCombine.Minimum };
        var floor = PhysicsScene.Box(new Vector3(0f, -0.5f, 0f), new Vector3(200f, 1f, 10f), "Floor");
        floor.sharedMaterial = ice;
        var cube = new GameObject("Cube");
        cube.transform.position = new Vector3(0f, 0.5f, 0f);
        cube.AddComponent<BoxCollider>();
        var body = cube.AddComponent<Rigidbody>();
        // Lets the cube settle on the floor before it is given its speed.
        scene.Step(5);
        body.velocity = new Vector3(5f, 0f, 0f);

        scene.Step(50);

        // without friction the cube slides on at its speed; with the default material it would stop within a second
        Assert.Equal(5f, body.velocity.x, 1);
    }

    /// <summary>
    /// Directions 0, 1 and 2 lay the capsule along x, y and z. Its height of 4 includes the round
    /// ends, so upright its centre rests at 4 / 2 = 2, and lying down it rests at the radius, 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1f)]
    [InlineData(1, 2f)]
    [InlineData(2, 1f)]
    public void A_capsule_rests_on_the_floor_along_its_axis(int direction, float restingHeight)
    {
        using var scene = new PhysicsScene();
        PhysicsScene.Box(new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f), "Floor");
        var pill = new GameObject("Pill");
        pill.transform.position = new Vector3(0f, 4f, 0f);
        var capsule = pill.AddComponent<CapsuleCollider>();
        capsule.radius = 1f;
        capsule.height = 4f;
        capsule.direction = direction;
        var body = pill.AddComponent<Rigidbody>();
        // lying capsules would roll away on the slightest push; keep them from turning
        body.constraints = RigidbodyConstraints.FreezeRotation;

        scene.Step(100);

        Assert.Equal(restingHeight, body.position.y, 1);
        var extent = capsule.bounds.extents;
        // The bounds reach half the height, 2, along the capsule's own axis and the radius, 1,
        // along the other two.
        Assert.Equal(direction == 0 ? 2f : 1f, extent.x, 2);
        Assert.Equal(direction == 1 ? 2f : 1f, extent.y, 2);
        Assert.Equal(direction == 2 ? 2f : 1f, extent.z, 2);
    }
}
