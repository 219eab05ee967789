using Quillmere.Engine.Hosting;
using Quillmere.Game.Autopilot;
using Quillmere.Game.Data;
using Quillmere.Game.Level;
using Quillmere.Game.Tests.Data;

namespace Quillmere.Game.Tests.EndToEnd;

/// <summary>A ball lost to a course's moving hazard comes back at the checkpoint before it, and the
/// autopilot still wins from there with every crystal.</summary>
public sealed class CourseFallTests
{
    const int RunFrames = 60 * 400;

    // the course, the checkpoint the ball must come back at, the crystals the autopilot gathers
    // first, and the black hole the ball is then dropped into (by its path in the scene)
    [Theory]
    [InlineData("Level7", "SpawnPoint_Bridge", 1, "Course/BlackHole01")]
    [InlineData("Level7", "SpawnPoint_Lawn", 3, "Course/BlackHole03")]
    [InlineData("Level7", "SpawnPoint_Bed", 5, "Course/Orbit/BlackHole04")]
    [InlineData("Level7", "SpawnPoint_Hunt", 7, "Course/BlackHole05")]
    [InlineData("Level7", "SpawnPoint_Hunt", 8, "Course/BlackHole06")]
    public void A_ball_lost_to_a_hazard_respawns_at_the_checkpoint_before_it_and_the_run_is_still_won(
        string scene, string checkpoint, int crystalsFirst, string hazard)
    {
        using var folder = new SaveFolder();
        using var host = Hosts.Start(new HeadlessHostOptions { DataFolder = folder.Path });
        try
        {
            host.LoadScene(scene);
            var autopilot = LevelAutopilot.Fly();
            host.RunUntil(() => SpawnPoint.currentSpawnPoint?.name == checkpoint
                && LevelCenter.Instance!.coinCollect >= crystalsFirst && LevelCenter.Instance.player != null, RunFrames);
            var level = LevelCenter.Instance!;
            Assert.Equal(checkpoint, SpawnPoint.currentSpawnPoint?.name);

            // the hazard where it is now catches the ball
            var lives = level.life;
            var hole = GameObject.Find(hazard)!.transform;
            level.player!.GetComponent<Rigidbody>()!.position = hole.position;
            host.RunUntil(() => level.life < lives, 60 * 5);
            host.RunUntil(() => level.player != null, 60 * 5);
            var spawn = SpawnPoint.currentSpawnPoint!;
            Assert.Equal(checkpoint, spawn.name);
            Assert.InRange((level.player!.transform.position - spawn.transform.position).magnitude, 0f, 1f);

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
