/*
 * Checks the life of a rigidbody: copying, switching to and from kinematic, sleeping, its centre
 * of mass, constraints and being moved by code. Each test builds its own PhysicsScene, steps it
 * and reads the body back. The scene's gravity of -20 and step of 0.02 s add 0.4 to a falling
 * body's speed per step, which is where several of the limits come from.
 */
namespace Quillmere.Engine.Tests.Physics;

public class RigidbodyTests
{
    [Fact]
    public void Instantiate_copies_the_rigidbody_and_collider_settings_to_a_body_of_its_own()
    {
        using var scene = new PhysicsScene();
        var pipe = new PhysicMaterial("Pipe_LowFriction");
        var original = PhysicsScene.Ball(new Vector3(0f, 10f, 0f), radius: 0.75f, mass: 3f);
        original.drag = 0.3f;
        original.angularDrag = 0.5f;
        original.GetComponent<SphereCollider>()!.sharedMaterial = pipe;

        // The copy starts at the same height as the original, so after ten steps both must have
        // fallen equally far, which shows that the copy has a working body of its own.
        var copy = Object.Instantiate(original.gameObject, new Vector3(20f, 10f, 0f), Quaternion.identity).GetComponent<Rigidbody>()!;
        scene.Step(10);

        Assert.Equal(3f, copy.mass);
        Assert.Equal(0.3f, copy.drag);
        Assert.Equal(0.5f, copy.angularDrag);
        var collider = copy.GetComponent<SphereCollider>()!;
        Assert.Equal(0.75f, collider.radius);
        // The material is shared with the original, not cloned, while the collider belongs to the
        // copy's body.
        Assert.Same(pipe, collider.sharedMaterial);
        Assert.Same(copy, collider.attachedRigidbody);
        Assert.Equal(20f, copy.position.x, 3);
        Assert.Equal(original.position.y, copy.position.y, 3);
    }

    [Fact]
    public void Making_a_body_kinematic_stops_it_and_releasing_it_lets_it_fall_from_rest()
    {
        using var scene = new PhysicsScene();
        var ball = PhysicsScene.Ball(new Vector3(0f, 50f, 0f));
        scene.Step(10);
        // Ten steps of gravity give about -4, so there is real speed for the kinematic switch to
        // remove.
        Assert.True(ball.velocity.y < -3f);

        ball.isKinematic = true;
        var held = ball.position;
        scene.Step(5);

        Assert.Equal(Vector3.zero, ball.velocity);
        Assert.Equal(held, ball.position);
        ball.isKinematic = false;
        scene.Step(5);
        // Falling from rest for five steps gives -2, and the upper limit of -1.6 allows for one
        // step without gravity. Had the old speed come back, it would be near -6.
        Assert.InRange(ball.velocity.y, -20f * 0.02f * 5f, -20f * 0.02f * 4f);
    }

    [Fact]
    public void A_resting_body_falls_asleep_and_wakes_when_pushed()
    {
        using var scene = new PhysicsScene();
        PhysicsScene.Box(new Vector3(0f, -0.5f, 0f), new Vector3(10f, 1f, 10f), "Floor");
        var cube = new GameObject("Cube");
        cube.transform.position = new Vector3(0f, 0.5f, 0f);
        cube.AddComponent<BoxCollider>();
        var body = cube.AddComponent<Rigidbody>();

        scene.Host.RunUntil(body.IsSleeping, 300);
        Assert.True(body.IsSleeping());
        body.AddForce(new Vector3(3f, 0f, 0f), ForceMode.VelocityChange);
        scene.Step();

        Assert.False(body.IsSleeping());
        // The push gives 3, and the limit of 2 leaves room for what friction takes in one step.
        Assert.True(body.velocity.x > 2f);
        // Sleep works at once: no step runs before the check.
        body.Sleep();
        Assert.True(body.IsSleeping());
    }

    [Fact]
    public void A_set_centre_of_mass_is_the_point_the_body_turns_about()
    {
        using var scene = new PhysicsScene(gravity: 0f);
        var plank = new GameObject("Plank");
        plank.AddComponent<BoxCollider>().size = new Vector3(4f, 0.2f, 1f);
        var body = plank.AddComponent<Rigidbody>();
        Assert.Equal(Vector3.zero, body.centerOfMass);
        body.centerOfMass = new Vector3(1.5f, 0f, 0f);
        body.angularDrag = 0f;

        body.AddTorque(new Vector3(0f, 0f, 1f), ForceMode.VelocityChange);
        // At 1 radian per second, 25 steps turn the plank by 0.5 radians, about 29 degrees, so the
        // limit of 20 below shows that it did swing. Turning about its middle instead would carry
        // the point at 1.5 some 0.74 away.
        scene.Step(25);

        // the point (1.5, 0, 0) stays put while the plank swings round it
        Assert.True((body.worldCenterOfMass - new Vector3(1.5f, 0f, 0f)).magnitude < 0.01f);
        Assert.True((plank.transform.TransformPoint(new Vector3(1.5f, 0f, 0f)) - new Vector3(1.5f, 0f, 0f)).magnitude < 0.01f);
        Assert.True(Quaternion.Angle(Quaternion.identity, plank.transform.rotation) > 20f);
    }

    [Fact]
    public void A_kinematic_platform_moved_with_MovePosition_carries_a_resting_box_by_friction()
    {
        using var scene = new PhysicsScene();
        var platform = PhysicsScene.Box(new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f), "Lift");
        var lift = platform.gameObject.AddComponent<Rigidbody>();
        lift.isKinematic = true;
        var crate = new GameObject("Crate");
        crate.transform.position = new Vector3(0f, 0.5f, 0f);
        crate.AddComponent<BoxCollider>();
        var body = crate.AddComponent<Rigidbody>();
        // The crate settles first, so that it rests on the platform when the motion begins.
        scene.Step(20);

        for (var i = 0; i < 50; i++)
        {
            // The target is set anew from the current position before every step: 0.04 per step is
            // a speed of 2, and 50 steps add up to 2 units. The crate may slip by up to 0.5 of
            // that.
            lift.MovePosition(lift.position + new Vector3(0.04f, 0f, 0f));
            scene.Step();
        }

        Assert.Equal(2f, lift.position.x, 2);
        Assert.True(body.position.x > 1.5f, $"the crate stayed at {body.position.x}");
    }

    [Fact]
    public void A_body_frozen_in_place_only_turns_under_a_torque_about_its_free_axis()
    {
        using var scene = new PhysicsScene();
        var seesaw = new GameObject("Seesaw");
        seesaw.transform.position = new Vector3(0f, 2f, 0f);
        seesaw.AddComponent<BoxCollider>().size = new Vector3(1f, 0.2f, 6f);
        var body = seesaw.AddComponent<Rigidbody>();
        // Only rotation about x stays free. Freezing the position also holds the seesaw up against
        // gravity, as nothing lies beneath it.
        body.constraints = RigidbodyConstraints.FreezePosition | RigidbodyConstraints.FreezeRotationY | RigidbodyConstraints.FreezeRotationZ;

        for (var i = 0; i < 25; i++)
        {
            // A torque added this way acts for one step only, so it is added again before each.
            body.AddRelativeTorque(new Vector3(-20f, 0f, 0f));
            scene.Step();
        }

        Assert.Equal(new Vector3(0f, 2f, 0f), body.position);
        var euler = seesaw.transform.eulerAngles;
        // Euler angles may be reported as 350 instead of -10; DeltaAngle brings them into the
        // range around zero so that the sign can be tested.
        Assert.True(Mathf.DeltaAngle(0f, euler.x) < -5f, $"turned to {euler}");
        Assert.Equal(0f, Mathf.DeltaAngle(0f, euler.y), 1);
        Assert.Equal(0f, Mathf.DeltaAngle(0f, euler.z), 1);
    }

    [Fact]
    public void A_ball_moved_and_held_kinematic_for_a_frame_like_a_teleporter_arrives_at_rest_and_falls_again()
    {
        using var scene = new PhysicsScene();
        PhysicsScene.Box(new Vector3(30f, -0.5f, 0f), new Vector3(6f, 1f, 6f), "Partner");
        var ball = PhysicsScene.Ball(new Vector3(0f, 5f, 0f));
        scene.Step(10);

        // The ball is still falling when it is moved, and turning kinematic then takes its speed
        // away. The single step while held must leave it exactly at the target.
        ball.position = new Vector3(30f, 1.5f, 0f);
        ball.isKinematic = true;
        scene.Step();
        Assert.Equal(new Vector3(30f, 1.5f, 0f), ball.position);
        ball.isKinematic = false;
        ball.WakeUp();
        // The drop from 1.5 to 0.5 takes about 16 steps, so 40 leave time to settle. An unchanged
        // x shows that no sideways speed came along.
        scene.Step(40);

        Assert.Equal(30f, ball.position.x, 2);
        Assert.Equal(0.5f, ball.position.y, 1);
    }
}
