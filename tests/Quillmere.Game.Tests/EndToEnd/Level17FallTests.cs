using Quillmere.Game.Level;

namespace Quillmere.Game.Tests.EndToEnd;

/// <summary>Level17's switchback: two of its light bridges run along x, out from the dock and back to the
/// landing, where the course's other bridges run along z. Half-way along each a hand on the stick rolls the
/// ball off its side; the new ball comes at the switchback's checkpoint and the autopilot still wins with
/// every crystal.</summary>
public sealed class Level17FallTests
{
    const int RunFrames = 60 * 200;

    // the bridge and the push (world z: the autopilot leaves the camera heading at 0)
    [Theory]
    [InlineData("BridgeSwA", 1f)]
    [InlineData("BridgeSwC", -1f)]
    public void A_fall_from_a_switchback_bridge_comes_back_at_its_checkpoint_and_the_run_is_still_won(string bridge, float pushZ)
    {
        CourseFalls.Fly("Level17", (host, autopilot) =>
        {
            var deck = GameObject.Find("Elements")!.transform.Find(bridge + "/Bridge")!;
            Transform? Ball() => LevelCenter.Instance?.player?.transform;

            host.RunUntil(() =>
            {
                var ball = Ball();
                if (ball == null || autopilot.result != null)
                {
                    return autopilot.result != null;
                }
                var offset = ball.position - deck.position;
                return deck.gameObject.activeInHierarchy && MathF.Abs(offset.x) < 1f && MathF.Abs(offset.z) < 1.5f;
            }, RunFrames);
            Assert.Null(autopilot.result);

            autopilot.steering = false;
            host.SetLeftStick(new Vector2(0f, pushZ));
            var lives = LevelCenter.Instance!.life;
            host.RunUntil(() => LevelCenter.Instance!.life < lives, 60 * 10);
            host.SetLeftStick(Vector2.zero);
            host.RunUntil(() => Ball() != null && LevelCenter.Instance!.gameState == GameState.InGame, 60 * 5);
            CourseFalls.AssertBallAt("SpawnPoint_Switch", Ball()!);

            autopilot.steering = true;
            CourseFalls.AssertWonAfterOneFall(host, autopilot, RunFrames, lives, result => result.ToJson(), 10);
        });
    }
}
