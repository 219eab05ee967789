using Quillmere.Engine.Hosting;
using Quillmere.Game.Autopilot;
using Quillmere.Game.Data;
using Quillmere.Game.Level;
using Quillmere.Game.Tests.Data;

namespace Quillmere.Game.Tests.EndToEnd;

/// <summary>Level6 flown by the autopilot on a fresh save; at each moving element a hand on the stick
/// pushes the ball off. The new ball comes at the checkpoint before that element, the element is back
/// where a new ball finds it, and the autopilot still wins.</summary>
public sealed class Level6FallTests
{
    const int RunFrames = 60 * 200;

    // the element, whether the ball rides it (else: the ball level with it along the way), how far the
    // element has moved before the push, the push (world x, world z: the autopilot leaves the camera
    // heading at 0), and the checkpoint the new ball must come at
    [Theory]
    [InlineData("Course/SortBelt2", false, 0f, -1f, 0f, "SpawnPoint_Sort")]
    [InlineData("Course/Press2", false, 0f, 1f, 0f, "SpawnPoint_Gantry")]
    [InlineData("Course/Car", true, 3f, 0f, -1f, "SpawnPoint_Car")]
    [InlineData("Course/Lift1", true, 1.5f, 1f, 0f, "SpawnPoint_Lift")]
    [InlineData("Course/Crane", true, 3f, -1f, 0f, "SpawnPoint_Crane")]
    public void A_fall_from_a_moving_element_comes_back_at_its_checkpoint_and_the_run_is_still_won(
        string element, bool rides, float moved, float pushX, float pushZ, string checkpoint)
    {
        using var folder = new SaveFolder();
        using var host = Hosts.Start(new HeadlessHostOptions { DataFolder = folder.Path });
        try
        {
            host.LoadScene("Level6");
            var autopilot = LevelAutopilot.Fly();
            var parts = element.Split('/');
            var target = GameObject.Find(parts[0])!.transform.Find(parts[1])!;
            var start = target.position;
            Transform? Ball() => LevelCenter.Instance?.player?.transform;

            host.RunUntil(() =>
            {
                var ball = Ball();
                if (ball == null || autopilot.result != null)
                {
                    return autopilot.result != null;
                }
                return rides
                    ? ball.parent == target && (target.position - start).magnitude >= moved
                    : MathF.Abs(ball.position.z - target.position.z) < 1f;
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
            if (rides && element != "Course/Car")
            {
                // a one-way lift is back at its start for the new ball
                Assert.InRange((target.position - start).magnitude, 0f, 0.01f);
            }

            autopilot.steering = true;
            host.RunUntil(() => autopilot.result != null, RunFrames);
            var result = autopilot.result!.Value;
            Assert.True(result.won, result.ToJson());
            Assert.Equal(1, autopilot.respawns);
            Assert.Equal(lives - 1, result.lives);
        }
        finally
        {
            GameDataControl.ForgetLiveTree();
        }
    }
}
