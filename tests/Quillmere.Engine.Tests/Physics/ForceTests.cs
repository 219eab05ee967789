/*
 * Checks how forces, torques and drag change a body's velocity over fixed steps of 0.02 s. The
 * tests build balls through PhysicsScene, apply a force, drag or starting speed, step, and compare
 * the result with a value worked out from the formula. The jump pad test instead applies its force
 * from inside a ContactLog trigger callback, and so relies on the step that follows the message.
 */
namespace Quillmere.Engine.Tests.Physics;

public class ForceTests
{
    private const float Step = 0.02f;

    /// <summary>
    /// perUnit is the time the push acts for: a force of 10 lasts one step and gives 10 × 0.02 =
    /// 0.2, or 0.05 at mass 4, while an impulse of 10 gives 10 and 2.5 at once.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, true, Step)]
    [InlineData(ForceMode.Acceleration, false, Step)]
    [InlineData(ForceMode.Impulse, true, 1f)]
    [InlineData(ForceMode.VelocityChange, false, 1f)]
    public void Force_and_impulse_divide_by_mass_while_acceleration_and_velocity_change_do_not(ForceMode mode, bool dividedByMass, float perUnit)
    {
        using var scene = new PhysicsScene(gravity: 0f);
        var light = PhysicsScene.Ball(new Vector3(0f, 0f, 0f), mass: 1f);
        var heavy = PhysicsScene.Ball(new Vector3(10f, 0f, 0f), mass: 4f);
        scene.Step();

        light.AddForce(new Vector3(10f, 0f, 0f), mode);
        heavy.AddForce(new Vector3(10f, 0f, 0f), mode);
        scene.Step();

        Assert.Equal(10f * perUnit, light.velocity.x, 4);
        Assert.Equal(dividedByMass ? 10f * perUnit / 4f : 10f * perUnit, heavy.velocity.x, 4);
        Assert.Equal(0f, heavy.velocity.y, 5);
    }

    [Theory]
    [InlineData(ForceMode.Force, true)]
    [InlineData(ForceMode.Acceleration, false)]
    [InlineData(ForceMode.Impulse, true)]
    [InlineData(ForceMode.VelocityChange, false)]
    public void Torque_modes_follow_the_same_rule_with_inertia_in_place_of_mass(ForceMode mode, bool dependsOnBody)
    {
        using var scene = new PhysicsScene(gravity: 0f);
        var light = PhysicsScene.Ball(new Vector3(0f, 0f, 0f), mass: 1f);
        var heavy = PhysicsScene.Ball(new Vector3(10f, 0f, 0f), mass: 4f);
        light.angularDrag = heavy.angularDrag = 0f;
        scene.Step();

        light.AddTorque(new Vector3(0f, 1f, 0f), mode);
        heavy.AddTorque(new Vector3(0f, 1f, 0f), mode);
        scene.Step();

        // Both balls have the same radius, so inertia grows with mass alone and four times the
        // mass gives a quarter of the spin. A light ball that didn't spin would not throw here, as
        // float division by zero doesn't; the next assertion catches it.
        var ratio = heavy.angularVelocity.y / light.angularVelocity.y;
        Assert.True(light.angularVelocity.y > 0f);
        Assert.Equal(dependsOnBody ? 0.25f : 1f, ratio, 3);
    }

    [Theory]
    [InlineData(0.3f)]
    [InlineData(2f)]
    [InlineData(10f)]
    public void Drag_divides_the_speed_by_one_plus_drag_times_the_step_every_step(float drag)
    {
        using var scene = new PhysicsScene(gravity: 0f);
        var ball = PhysicsScene.Ball(Vector3.zero);
        ball.drag = drag;
        ball.angularDrag = drag;
        ball.velocity = new Vector3(10f, 0f, 0f);
        ball.angularVelocity = new Vector3(0f, 4f, 0f);

        scene.Step(25);

        // With drag 10 each step divides by 1.2, so 25 steps bring the speed of 10 down to about
        // 0.105.
        var factor = MathF.Pow(1f / (1f + drag * Step), 25);
        Assert.Equal(10f * factor, ball.velocity.x, 3);
        Assert.Equal(4f * factor, ball.angularVelocity.y, 3);
    }

    [Theory]
    [InlineData(-30f)]
    [InlineData(-5f)]
    [InlineData(0f)]
    public void A_jump_pad_velocity_change_sets_the_vertical_speed_whatever_it_was(float fallSpeed)
    {
        using var scene = new PhysicsScene();
        var pad = PhysicsScene.Trigger(new Vector3(0f, 0f, 0f), new Vector3(4f, 1f, 4f), "Pad");
        var jump = pad.gameObject.AddComponent<ContactLog>();
        const float StartSpeed = 20f;
        jump.onTriggerEnter = (_, other) =>
        {
            var body = other.attachedRigidbody!;
            // Adding only the difference cancels the old vertical speed: at -30 the change is 50,
            // at 0 it is 20. The pad is level, so its up axis leaves the sideways speed of 3
            // alone.
            body.AddForce(pad.transform.up * (StartSpeed - body.velocity.y), ForceMode.VelocityChange);
        };
        var ball = PhysicsScene.Ball(new Vector3(0f, 1.2f, 0f));
        ball.velocity = new Vector3(3f, fallSpeed, 0f);

        scene.Host.RunUntil(() => jump.entries.Count > 0, 200);
        scene.Step();

        // the step that applies the change also adds one step of gravity, as every step does
        Assert.Equal(StartSpeed - 20f * Step, ball.velocity.y, 3);
        Assert.Equal(3f, ball.velocity.x, 3);
    }
}
