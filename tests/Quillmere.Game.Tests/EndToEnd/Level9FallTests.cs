using Quillmere.Engine.Hosting;
using Quillmere.Game.Autopilot;
using Quillmere.Game.Data;
using Quillmere.Game.Level;
using Quillmere.Game.Tests.Data;

namespace Quillmere.Game.Tests.EndToEnd;

/// <summary>Level9 flown by the autopilot on a fresh save; at each moving, breaking or switched element
/// a hand on the stick pushes the ball off. The new ball comes at the checkpoint before that element,
/// what the fall moved is back where a new ball finds it, and the autopilot still wins.</summary>
public sealed class Level9FallTests
{
    const int RunFrames = 60 * 200;

    // the element, whether the ball rides it (else: the ball level with it along the way), how far the
    // element has moved before the push, the push (world x, world z: the autopilot leaves the camera
    // heading at 0), the checkpoint the new ball must come at, and the object that must be back at its
    // start for the new ball (none: nothing is put back)
    [Theory]
    [InlineData("Course/Crumble2", false, 0f, 1f, 0f, "SpawnPoint_Crumble", "Course/Crumble1")]
    [InlineData("Course/Bridge/Bridge", false, 0f, -1f, 0f, "SpawnPoint_Bridge", null)]
    [InlineData("Course/Ferry", true, 2f, 1f, 0f, "SpawnPoint_Swing", null)]
    [InlineData("Course/Belt2", false, 0f, -1f, 0f, "SpawnPoint_Belts", null)]
    [InlineData("Course/Lift", true, 1.5f, -1f, 0f, "SpawnPoint_Lift", "Course/Lift")]
    public void A_fall_from_an_element_comes_back_at_its_checkpoint_and_the_run_is_still_won(
        string element, bool rides, float moved, float pushX, float pushZ, string checkpoint, string? putBack)
    {
        using var folder = new SaveFolder();
        using var host = Hosts.Start(new HeadlessHostOptions { DataFolder = folder.Path });
        try
        {
            host.LoadScene("Level9");
            var autopilot = LevelAutopilot.Fly();
            Transform Find(string path)
            {
                var parts = path.Split('/');
                return GameObject.Find(parts[0])!.transform.Find(string.Join('/', parts.Skip(1)))!;
            }
            var target = Find(element);
            var start = target.position;
            var reset = putBack == null ? null : Find(putBack);
            var resetStart = reset?.position ?? Vector3.zero;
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
                    : target.gameObject.activeInHierarchy && MathF.Abs(ball.position.z - target.position.z) < 1f;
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
            if (reset != null)
            {
                Assert.InRange((reset.position - resetStart).magnitude, 0f, 0.01f);
            }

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
