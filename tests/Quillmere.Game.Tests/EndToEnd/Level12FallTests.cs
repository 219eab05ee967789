using Quillmere.Game.Elements.Platforms;
using Quillmere.Game.Level;

namespace Quillmere.Game.Tests.EndToEnd;

/// <summary>Level12 flown by the autopilot on a fresh save; on a crumbling tile of each row a hand on the
/// stick rolls the ball off its side. The new ball comes at the checkpoint before that row, every tile of
/// the course is back in its place, and the autopilot still wins with every crystal.</summary>
public sealed class Level12FallTests
{
    const int RunFrames = 60 * 200;

    // the tile (by its path in the scene), the push (world x: the autopilot leaves the camera heading at 0)
    // and the checkpoint the new ball must come at
    [Theory]
    [InlineData("Crumble02", 1f, "SpawnPoint_1")]
    [InlineData("Crumble08", -1f, "SpawnPoint_2")]
    [InlineData("Crumble16", 1f, "SpawnPoint_3")]
    [InlineData("Crumble22", -1f, "SpawnPoint_4")]
    [InlineData("Crumble29", -1f, "SpawnPoint_5")]
    [InlineData("Crumble40", 1f, "SpawnPoint_6")]
    public void A_fall_from_a_crumbling_tile_comes_back_at_its_row_checkpoint_and_the_run_is_still_won(
        string tile, float pushX, string checkpoint)
    {
        CourseFalls.Fly("Level12", (host, autopilot) =>
        {
            var course = GameObject.Find("Course")!.transform;
            var target = course.Find(tile)!;
            var tiles = Enumerable.Range(0, course.childCount).Select(course.GetChild)
                .Where(t => t.GetComponent<PlatformUnstable>() != null).ToArray();
            var homes = tiles.Select(t => t.position).ToArray();
            Transform? Ball() => LevelCenter.Instance?.player?.transform;

            host.RunUntil(() => autopilot.result != null
                || (Ball() is { } ball && MathF.Abs(ball.position.z - target.position.z) < 0.6f), RunFrames);
            Assert.Null(autopilot.result);

            autopilot.steering = false;
            host.SetLeftStick(new Vector2(pushX, 0f));
            var lives = LevelCenter.Instance!.life;
            host.RunUntil(() => LevelCenter.Instance!.life < lives, 60 * 10);
            host.SetLeftStick(Vector2.zero);
            host.RunUntil(() => Ball() != null && LevelCenter.Instance!.gameState == GameState.InGame, 60 * 5);
            CourseFalls.AssertBallAt(checkpoint, Ball()!);
            for (var i = 0; i < tiles.Length; i++)
            {
                Assert.InRange((tiles[i].position - homes[i]).magnitude, 0f, 0.01f);
            }

            autopilot.steering = true;
            CourseFalls.AssertWonAfterOneFall(host, autopilot, RunFrames, lives, result => result.ToJson(), 10);
        });
    }
}
