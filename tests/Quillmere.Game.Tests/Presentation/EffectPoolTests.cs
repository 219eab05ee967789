using Quillmere.Game.Presentation.Effects;

namespace Quillmere.Game.Tests.Presentation;

public sealed class EffectPoolTests
{
    [Fact]
    public void A_pooled_sparkle_plays_again_once_it_is_over_and_one_lost_with_its_ball_is_replaced()
    {
        using var host = Hosts.Start();
        var pool = new EffectPool(Resources.Load<GameObject>("Prefabs/FX/FX_GetCrystal")!, 1);
        var ball = new GameObject("Ball");
        ball.transform.position = new Vector3(3f, 1f, 2f);
        host.Step();

        var first = pool.Show(ball.transform.position, Quaternion.identity, ball.transform);
        host.RunFor(0.1);
        Assert.True(Particles(first) > 10, "the sparkle shows no burst");
        Assert.Equal(ball.transform, first.transform.parent);
        host.RunFor(1.5);
        Assert.True(first != null && !first.activeSelf, "the sparkle did not go back to the pool when it was over");

        // past the template's own three seconds, which would have removed a copy that kept the template's ending
        host.RunFor(3.0);
        var again = pool.Show(ball.transform.position, Quaternion.identity, ball.transform);
        host.RunFor(0.1);
        Assert.Same(first, again);
        Assert.True(Particles(again) > 10, "the sparkle shown again plays no burst");

        // the ball is lost while its sparkle rides on it: the next pickup gets a new copy
        Object.Destroy(ball);
        host.Step();
        var other = new GameObject("Ball");
        var replaced = pool.Show(Vector3.zero, Quaternion.identity, other.transform);
        host.RunFor(0.1);
        Assert.True(replaced != null && replaced.activeInHierarchy);
        Assert.True(Particles(replaced!) > 10, "the replacement plays no burst");
    }

    static int Particles(GameObject effect) => effect.GetComponentsInChildren<ParticleSystem>().Sum(system => system.particleCount);
}
