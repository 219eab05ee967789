using Quillmere.Game.Level;

namespace Quillmere.Game.Tests.EndToEnd;

/// <summary>Level8 flown by the autopilot on a fresh save; half-way over each light bridge a hand on the
/// stick pushes the ball off its side. The new ball comes at the checkpoint before that bridge, the
/// bridge is dark again until its pad is pressed anew, and the autopilot still wins.</summary>
public sealed class Level8FallTests
{
    const int RunFrames = 60 * 200;

    // the bridge, the push (world x: the autopilot leaves the camera heading at 0), the checkpoint the
    // new ball must come at
    [Theory]
    [InlineData("Bridge1", 1f, "SpawnPoint_Bridge")]
    [InlineData("Bridge2", -1f, "SpawnPoint_Relay")]
    [InlineData("Bridge3", 1f, "SpawnPoint_Pylon")]
    [InlineData("Bridge4", -1f, "SpawnPoint_Pylon2")]
    [InlineData("Bridge5", 1f, "SpawnPoint_Pylon2")]
    public void A_fall_from_a_light_bridge_comes_back_at_its_checkpoint_and_the_run_is_still_won(string bridge, float pushX, string checkpoint)
    {
        CourseFalls.Fly("Level8", (host, autopilot) =>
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
                return deck.gameObject.activeInHierarchy && MathF.Abs(ball.position.z - deck.position.z) < 1f;
            }, RunFrames);
            Assert.Null(autopilot.result);

            autopilot.steering = false;
            host.SetLeftStick(new Vector2(pushX, 0f));
            var lives = LevelCenter.Instance!.life;
            host.RunUntil(() => LevelCenter.Instance!.life < lives, 60 * 10);
            host.SetLeftStick(Vector2.zero);
            host.RunUntil(() => Ball() != null && LevelCenter.Instance!.gameState == GameState.InGame, 60 * 5);
            CourseFalls.AssertBallAt(checkpoint, Ball()!);
            // the pad's hold runs out while the ball falls: the bridge is dark for the new ball
            host.RunUntil(() => !deck.gameObject.activeInHierarchy, 60 * 8);
            Assert.False(deck.gameObject.activeInHierarchy);

            autopilot.steering = true;
            CourseFalls.AssertWonAfterOneFall(host, autopilot, RunFrames, lives, result => result.ToJson(), 10);
        });
    }
}
