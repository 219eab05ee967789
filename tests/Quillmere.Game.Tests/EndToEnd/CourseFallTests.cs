using Quillmere.Game.Level;

namespace Quillmere.Game.Tests.EndToEnd;

/// <summary>A ball lost to a course's moving hazard comes back at the checkpoint before it, and the
/// autopilot still wins from there with every crystal.</summary>
public sealed class CourseFallTests
{
    const int RunFrames = 60 * 400;

    // the course, the checkpoint the ball must come back at, the crystals the autopilot gathers
    // first, and the black hole (or the point on a laser's beam) the ball is then dropped into (by its path in the scene)
    [Theory]
    [InlineData("Level7", "SpawnPoint_Bridge", 1, "Course/BlackHole01")]
    [InlineData("Level7", "SpawnPoint_Lawn", 3, "Course/BlackHole03")]
    [InlineData("Level7", "SpawnPoint_Bed", 5, "Course/Orbit/BlackHole04")]
    [InlineData("Level7", "SpawnPoint_Hunt", 7, "Course/BlackHole05")]
    [InlineData("Level7", "SpawnPoint_Hunt", 8, "Course/BlackHole06")]
    [InlineData("Level15", "SpawnPoint_Beat", 2, "Course/BeatRow1B")]
    [InlineData("Level15", "SpawnPoint_Beat", 2, "Course/BeatRow2B")]
    [InlineData("Level15", "SpawnPoint_Beat", 2, "Course/BeatRow3B")]
    [InlineData("Level15", "SpawnPoint_Wave", 4, "Course/WaveBed/Row2B")]
    [InlineData("Level15", "SpawnPoint_Pockets", 5, "Course/PocketRow1B")]
    [InlineData("Level15", "SpawnPoint_Pockets", 5, "Course/PocketRow2B")]
    [InlineData("Level15", "SpawnPoint_Pockets", 5, "Course/PocketRow3B")]
    [InlineData("Level15", "SpawnPoint_Pockets", 5, "Course/PocketRow4B")]
    [InlineData("Level15", "SpawnPoint_Weave", 6, "Course/WeaveRow1B")]
    [InlineData("Level15", "SpawnPoint_Weave", 6, "Course/WeaveRow2C")]
    [InlineData("Level15", "SpawnPoint_Weave", 6, "Course/WeaveRow3B")]
    [InlineData("Level15", "SpawnPoint_Weave", 6, "Course/WeaveRow4C")]
    [InlineData("Level15", "SpawnPoint_Climb", 7, "Course/Climb/Bed/Row2B")]
    [InlineData("Level15", "SpawnPoint_Run", 9, "Course/RunBed/Row3B")]
    [InlineData("Level18", "SpawnPoint_Bars", 1, "Course/Bar1/Aim")]
    [InlineData("Level18", "SpawnPoint_Bars", 2, "Course/Bar2/Aim")]
    [InlineData("Level18", "SpawnPoint_Bars", 3, "Course/Bar3/Aim")]
    [InlineData("Level18", "SpawnPoint_Ferry", 4, "Course/PocketBar/Aim")]
    [InlineData("Level18", "SpawnPoint_Sweep", 4, "Course/Sweeper/Aim")]
    [InlineData("Level18", "SpawnPoint_Rails", 5, "Course/RailAim")]
    [InlineData("Level18", "SpawnPoint_Chain", 8, "Course/PierBar/Aim")]
    public void A_ball_lost_to_a_hazard_respawns_at_the_checkpoint_before_it_and_the_run_is_still_won(
        string scene, string checkpoint, int crystalsFirst, string hazard)
    {
        CourseFalls.Fly(scene, (host, autopilot) =>
        {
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
            CourseFalls.AssertBallAt(checkpoint, level.player!.transform);

            CourseFalls.AssertWonAfterOneFall(host, autopilot, RunFrames, lives,
                result => scene + " was lost after the fall: " + result.ToJson(), 10);
        });
    }
}
