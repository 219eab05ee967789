using Quillmere.Engine.Hosting;
using Quillmere.Engine.Input;
using Quillmere.Game.Autopilot;
using Quillmere.Game.Data;
using Quillmere.Game.Level;
using Quillmere.Game.Tests.Data;

namespace Quillmere.Game.Tests.EndToEnd;

/// <summary>A ball pushed off a course's carrying platform while it rides it comes back at the
/// checkpoint before the platform, and the autopilot still wins from there with every crystal.</summary>
public sealed class CoursePlatformFallTests
{
    const int RunFrames = 60 * 400;

    // the course, the platform (by its path in the scene) and the checkpoint the ball must come back at
    [Theory]
    [InlineData("Level5", "Course/Ferry1", "SpawnPoint_3")]
    [InlineData("Level5", "Course/Ferry2", "SpawnPoint_4")]
    [InlineData("Level5", "Course/SideFerry", "SpawnPoint_5")]
    [InlineData("Level5", "Course/Plank", "SpawnPoint_6")]
    [InlineData("Level5", "Course/Lift", "SpawnPoint_7")]
    [InlineData("Level10", "Course/Ferry1", "SpawnPoint_Ferry")]
    [InlineData("Level10", "Course/Carrier", "SpawnPoint_Carrier")]
    [InlineData("Level11", "Course/Ferry1", "SpawnPoint_Ferry")]
    [InlineData("Level11", "Course/Ferry2", "SpawnPoint_Side")]
    public void A_ball_pushed_off_a_platform_it_rides_respawns_at_the_checkpoint_before_it_and_the_run_is_still_won(
        string scene, string platform, string checkpoint)
    {
        using var folder = new SaveFolder();
        using var host = Hosts.Start(new HeadlessHostOptions { DataFolder = folder.Path });
        try
        {
            host.LoadScene(scene);
            var autopilot = LevelAutopilot.Fly();
            var carrier = GameObject.Find(platform)!.transform;
            host.RunUntil(() => LevelCenter.Instance?.player?.transform.parent == carrier, RunFrames);
            var level = LevelCenter.Instance!;
            Assert.Equal(checkpoint, SpawnPoint.currentSpawnPoint?.name);

            // a player's hand on the stick rolls the ball off the platform's left side
            autopilot.steering = false;
            host.SetLeftStick(new Vector2(-1f, 0f));
            var lives = level.life;
            host.RunUntil(() => level.life < lives, 60 * 10);
            host.SetLeftStick(Vector2.zero);
            host.RunUntil(() => level.player != null, 60 * 5);
            var spawn = SpawnPoint.currentSpawnPoint!;
            Assert.Equal(checkpoint, spawn.name);
            Assert.InRange((level.player!.transform.position - spawn.transform.position).magnitude, 0f, 1f);

            autopilot.steering = true;
            host.RunUntil(() => autopilot.result != null, RunFrames);
            var result = autopilot.result!.Value;
            Assert.True(result.won, scene + " was lost after the fall: " + result.ToJson());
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
