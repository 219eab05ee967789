/*
 * Checks the platforms that move between a start and an end: the swinging one, whose place follows
 * from the shared clock, and the one-way one, which runs once and stays. Each test builds its
 * platforms through ElementStage, lets the host run for a time or until a condition holds, and
 * compares positions with startPos or endPos. A one-way run begins either with a ball landing or
 * with the test setting run by hand, and it ends by itself or through the ResetModule
 * notification.
 */
using Quillmere.Game.Elements.Platforms;
using Quillmere.Game.Services;

namespace Quillmere.Game.Tests.Elements;

public sealed class SwingingPlatformTests
{
    static readonly Vector3 Deck = new(4f, 0.5f, 4f);

    /// <summary>
    /// A full cycle lasts 1 / speed seconds. At speed 0.1 that is 10 s: weight 1 at 0, 0.5 at 2.5
    /// s, 0 at 5 s and 1 again at 10 s. At speed 0.5 the end is reached after 1 s.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0f, 1f)]
    [InlineData(0.1f, 2.5f, 0.5f)]
    [InlineData(0.1f, 5f, 0f)]
    [InlineData(0.1f, 10f, 1f)]
    [InlineData(0.5f, 1f, 0f)]
    public void The_swing_starts_at_the_start_and_reaches_the_end_after_half_a_cycle(float speed, float seconds, float startWeight) =>
        Assert.Equal(startWeight, Swing.StartWeight(speed, seconds), 5);

    [Fact]
    public void Two_swinging_platforms_of_one_speed_move_in_step_though_one_came_later()
    {
        using var stage = new ElementStage();
        var first = ElementStage.Platform<PlatformMove>(new Vector3(0f, 0f, 0f), Deck, p => p.speed = 0.25f);
        // The second platform is made 1.3 s later; if each counted from its own creation, the two
        // offsets below would differ.
        stage.Host.RunFor(1.3);
        var second = ElementStage.Platform<PlatformMove>(new Vector3(10f, 0f, 0f), Deck, p => p.speed = 0.25f);

        // The cycle lasts 4 s, and the samples span 7 × 0.37 = 2.59 s, more than half of it, so at
        // least one turn is among them.
        for (var i = 0; i < 8; i++)
        {
            stage.Host.RunFor(0.37);
            var offset = first.transform.position - first.startPos;
            Assert.Equal(offset, second.transform.position - second.startPos);
            // The platform keeps its default end offset, which raises it by 1, so the offset's y
            // is one minus the weight of the start.
            Assert.Equal(Swing.StartWeight(0.25f, Time.fixedTime), 1f - offset.y, 4);
        }
    }

    [Fact]
    public void A_one_way_platform_runs_once_to_its_end_with_the_ball_and_then_stays()
    {
        using var stage = new ElementStage();
        var platform = ElementStage.Platform<PlatformMoveOneWay>(Vector3.zero, Deck, p => p.endOffset = new Vector3(10f, 0f, 0f));
        // With no ball on it the platform must not start by itself.
        stage.Host.RunFor(1.0);
        Assert.False(platform.run);
        Assert.Equal(Vector3.zero, platform.transform.position);

        var ball = ElementStage.Ball(new Vector3(0f, 1f, 0f));
        stage.Host.RunUntil(() => platform.run, maxFrames: 120);
        var started = Time.time;
        stage.Host.RunFor(2.5);
        Assert.Same(platform.transform, ball.transform.parent);
        // About halfway along the 10 units after 2.5 s of a run of about 5 s.
        Assert.InRange(platform.transform.position.x, 4f, 6f);

        stage.Host.RunUntil(() => !platform.run, maxFrames: 600);
        Assert.InRange(Time.time - started, 4.8f, 5.05f);
        Assert.Equal(0f, platform.countTime);
        Assert.InRange(Vector3.Distance(platform.transform.position, platform.endPos), 0f, PlatformMoveOneWay.EndTolerance);
        // The deck is 0.5 thick, so its top lies 0.25 above endPos; the rest of the distance is
        // the ball's centre above the deck.
        Assert.InRange(Vector3.Distance(ball.position, platform.endPos), 0.7f, 0.8f);

        // the ball hops off and lands again: at its end the platform starts nothing
        ball.velocity = new Vector3(0f, 6f, 0f);
        stage.Host.RunFor(1.5);
        Assert.False(platform.run);
        Assert.Same(platform.transform, ball.transform.parent);
        Assert.InRange(Vector3.Distance(platform.transform.position, platform.endPos), 0f, PlatformMoveOneWay.EndTolerance);
    }

    [Theory]
    [InlineData(1f, 100f)]
    [InlineData(2.3f, 40f)]
    public void A_fast_long_one_way_run_stops_exactly_at_its_end(float speed, float length)
    {
        using var stage = new ElementStage();
        var platform = ElementStage.Platform<PlatformMoveOneWay>(Vector3.zero, Deck, p =>
        {
            p.speed = speed;
            p.endOffset = new Vector3(0f, 0f, length);
        });
        stage.Host.Step();
        // Started by hand, so no ball is needed; the step before it lets the platform start up
        // first.
        platform.run = true;

        // RunTime gives the length of the run for this speed, whatever the distance; the extra 0.1
        // s covers the last steps. The second check, a second later, shows that the platform does
        // not drift on.
        stage.Host.RunFor(PlatformMoveOneWay.RunTime(speed) + 0.1);
        Assert.False(platform.run);
        Assert.InRange(Vector3.Distance(platform.transform.position, platform.endPos), 0f, PlatformMoveOneWay.EndTolerance);
        stage.Host.RunFor(1.0);
        Assert.InRange(Vector3.Distance(platform.transform.position, platform.endPos), 0f, PlatformMoveOneWay.EndTolerance);
    }

    [Fact]
    public void A_respawn_brings_a_one_way_platform_back_to_its_start_stopped()
    {
        using var stage = new ElementStage();
        var platform = ElementStage.Platform<PlatformMoveOneWay>(new Vector3(3f, 2f, 1f), Deck, p => p.endOffset = new Vector3(0f, 5f, 0f));
        stage.Host.Step();
        platform.run = true;
        stage.Host.RunFor(2.0);
        // Makes sure the reset meets a platform in mid-run, not one that has already stopped.
        Assert.True(platform.run);

        NotificationCenter.DefaultCenter.PostNotification(platform, "ResetModule");
        // Half a second is enough to show movement if the run had only been paused or had started
        // afresh.
        stage.Host.RunFor(0.5);

        Assert.False(platform.run);
        Assert.Equal(0f, platform.countTime);
        Assert.Equal(new Vector3(3f, 2f, 1f), platform.transform.position);
    }
}
