using Quillmere.Engine.Hosting;
using Quillmere.Game.Autopilot;
using Quillmere.Game.Data;
using Quillmere.Game.Level;
using Quillmere.Game.Tests.Data;

namespace Quillmere.Game.Tests.EndToEnd;

/// <summary>Level10 flown by the autopilot on a fresh save; on each of its moving islands a hand on the
/// stick pushes the ball off the side. The new ball comes at the checkpoint before that island and the
/// autopilot still wins with every crystal.</summary>
public sealed class Level10FallTests
{
    const int RunFrames = 60 * 200;

    // the island the ball rides, how far it has carried the ball before the push, the push (world x,
    // world z: the autopilot leaves the camera heading at 0), and the checkpoint the new ball must come at
    [Theory]
    [InlineData("Course/Ferry1", 3f, 1f, 0f, "SpawnPoint_Ferry")]
    [InlineData("Course/Carrier", 5f, 1f, 0f, "SpawnPoint_Carrier")]
    public void A_fall_from_a_moving_island_comes_back_at_its_checkpoint_and_the_run_is_still_won(
        string island, float carried, float pushX, float pushZ, string checkpoint)
    {
        using var folder = new SaveFolder();
        using var host = Hosts.Start(new HeadlessHostOptions { DataFolder = folder.Path });
        try
        {
            host.LoadScene("Level10");
            var autopilot = LevelAutopilot.Fly();
            var parts = island.Split('/');
            var target = GameObject.Find(parts[0])!.transform.Find(parts[1])!;
            Transform? Ball() => LevelCenter.Instance?.player?.transform;
            Vector3? boarded = null;

            host.RunUntil(() =>
            {
                var ball = Ball();
                if (ball == null || autopilot.result != null)
                {
                    return autopilot.result != null;
                }
                if (ball.parent != target)
                {
                    return false;
                }
                boarded ??= target.position;
                return (target.position - boarded.Value).magnitude >= carried;
            }, RunFrames);
            Assert.Null(autopilot.result);

            autopilot.steering = false;
            host.SetLeftStick(new Vector2(pushX, pushZ));
            var lives = LevelCenter.Instance!.life;
            host.RunUntil(() => LevelCenter.Instance!.life < lives, 60 * 10);
            host.SetLeftStick(Vector2.zero);
            host.RunUntil(() => Ball() != null && LevelCenter.Instance!.gameState == GameState.InGame, 60 * 5);
            var spawn = SpawnPoint.currentSpawnPoint!;
            Assert.Equal(checkpoint, spawn.name);
            Assert.InRange((Ball()!.position - spawn.transform.position).magnitude, 0f, 1f);

            autopilot.steering = true;
            host.RunUntil(() => autopilot.result != null, RunFrames);
            var result = autopilot.result!.Value;
            Assert.True(result.won, result.ToJson());
            Assert.Equal(10, result.crystals);
            Assert.Equal(1, autopilot.respawns);
            Assert.Equal(lives - 1, result.lives);
        }
        finally
        {
            GameDataControl.ForgetLiveTree();
        }
    }
}
