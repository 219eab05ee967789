/*
 * Drops real ball prefabs onto a tilted box and follows the shadow while the ball rolls down and
 * falls off the end. The Shadow component steers a BlobShadow on the same object, and the test
 * reads that disc's enabled flag, first on the slope and then in the air.
 */
using Quillmere.Engine.Hosting;
using Quillmere.Game.Presentation.Effects;

namespace Quillmere.Game.Tests.Presentation.Effects;

public sealed class BallShadowPrefabTests
{
    [Theory]
    [InlineData("Prefabs/Balls/Ball01_Oak")]
    [InlineData("Prefabs/Balls/Ball08_Nebula")]
    public void A_balls_shadow_lies_on_a_slope_stays_upright_while_it_rolls_and_goes_over_a_gap(string path)
    {
        using var host = Hosts.Start(new HeadlessHostOptions { FrameDeltaTime = 1.0 / 60.0 });
        Physics.gravity = new Vector3(0f, -20f, 0f);
        // a slope of 20 degrees falling towards +z, then a gap, then flat ground far below
        var slope = new GameObject("Slope");
        slope.transform.SetPositionAndRotation(new Vector3(0f, 0f, 0f), Quaternion.Euler(20f, 0f, 0f));
        slope.AddComponent<BoxCollider>().size = new Vector3(6f, 1f, 12f);
        var ball = Object.Instantiate(Resources.Load<GameObject>(path)!, new Vector3(0f, 2.2f, -4f), Quaternion.identity);
        var shadow = ball.GetComponentInChildren<Shadow>()!;
        var disc = shadow.GetComponent<BlobShadow>()!;

        host.RunFor(0.6);
        Assert.True(disc.enabled, $"no shadow on the slope (ball at {ball.transform.position})");
        // A quaternion and its negative are the same rotation, so the absolute dot product is
        // compared with 1.
        Assert.Equal(1f, Mathf.Abs(Quaternion.Dot(Quaternion.identity, shadow.transform.rotation)), 3);
        Assert.True(Vector3.Distance(ball.transform.position, shadow.transform.position) < 0.01f);

        // The slope's lower end is at about −6 × sin 20° = −2.05, so a ball below −4 has left it
        // and is in free fall.
        host.RunUntil(() => ball.transform.position.y < -4f, 600);
        Assert.False(disc.enabled, $"a shadow under the falling ball at {ball.transform.position}");
    }
}
