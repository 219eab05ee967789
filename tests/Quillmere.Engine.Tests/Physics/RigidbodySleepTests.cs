namespace Quillmere.Engine.Tests.Physics;

public class RigidbodySleepTests
{
    /// <summary>A ball resting on a kinematic slab in the air; the pair settles and falls asleep together.</summary>
    private static (Rigidbody Slab, Rigidbody Ball) BallOnHeldSlab()
    {
        var slab = PhysicsScene.Box(new Vector3(0f, 5f, 0f), new Vector3(4f, 0.5f, 4f), "Slab").gameObject.AddComponent<Rigidbody>();
        slab.isKinematic = true;
        var ball = PhysicsScene.Ball(new Vector3(0f, 5.75f, 0f));
        return (slab, ball);
    }

    /// <summary>Steps until the resting ball first sleeps: the step in which the pair falls asleep.</summary>
    private static int StepsUntilThePairSleeps()
    {
        using var scene = new PhysicsScene();
        var (_, ball) = BallOnHeldSlab();
        for (var steps = 1; steps <= 300; steps++)
        {
            scene.Step();
            if (ball.IsSleeping())
            {
                return steps;
            }
        }
        throw new TimeoutException("the ball on the slab never fell asleep");
    }

    [Theory]
    [InlineData(1, false)] // released in the step the pair falls asleep
    [InlineData(1, true)]
    [InlineData(0, true)] // released once it sleeps
    [InlineData(10, true)] // released a while before
    public void A_slab_released_under_a_resting_ball_falls_with_it(int stepsBeforeSleep, bool wakeUp)
    {
        var sleepStep = StepsUntilThePairSleeps();
        using var scene = new PhysicsScene();
        var (slab, ball) = BallOnHeldSlab();
        scene.Step(sleepStep - stepsBeforeSleep);

        slab.isKinematic = false;
        if (wakeUp)
        {
            slab.WakeUp();
        }
        scene.Step();

        Assert.False(slab.IsSleeping(), "the slab fell asleep in the step it was released");
        Assert.False(ball.IsSleeping(), "the ball on it fell asleep in the step the slab was released");
        scene.Step(20);
        Assert.True(slab.position.y < 4f, $"the slab hangs at {slab.position.y}");
        Assert.True(ball.position.y < 4.75f, $"the ball hangs at {ball.position.y}");
    }

    [Fact]
    public void A_kick_in_the_step_a_resting_ball_falls_asleep_still_moves_it()
    {
        var sleepStep = StepsUntilThePairSleeps();
        using var scene = new PhysicsScene();
        var (_, ball) = BallOnHeldSlab();
        scene.Step(sleepStep - 1);

        ball.AddForce(new Vector3(3f, 0f, 0f), ForceMode.VelocityChange);
        scene.Step(10);

        Assert.True(ball.position.x > 0.3f, $"the ball stayed at x = {ball.position.x}");
    }
}
