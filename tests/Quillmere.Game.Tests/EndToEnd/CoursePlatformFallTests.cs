using Quillmere.Engine.Hosting;
using Quillmere.Engine.Input;
using Quillmere.Game.Autopilot;
using Quillmere.Game.Data;
using Quillmere.Game.Level;
using Quillmere.Game.Tests.Data;

namespace Quillmere.Game.Tests.EndToEnd;

/// <summary>A ball pushed off a course's carrying platform while it rides it, or off a seesaw as it rolls
/// over the axle, comes back at the checkpoint before the element, and the autopilot still wins from
/// there with every crystal.</summary>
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
    [InlineData("Level13", "Course/Table", "SpawnPoint_Table")]
    [InlineData("Level13", "Course/TableA", "SpawnPoint_Twins")]
    [InlineData("Level13", "Course/TableB", "SpawnPoint_Twins")]
    [InlineData("Level13", "Course/TableMid", "SpawnPoint_Combo")]
    [InlineData("Level13", "Course/Bridge", "SpawnPoint_Bridge")]
    [InlineData("Level13", "Course/BridgeA", "SpawnPoint_Bridges")]
    [InlineData("Level13", "Course/BridgeB", "SpawnPoint_Bridges")]
    public void A_ball_pushed_off_a_platform_it_rides_respawns_at_the_checkpoint_before_it_and_the_run_is_still_won(
        string scene, string platform, string checkpoint) =>
        PushOffAndWin(scene, checkpoint, carrier => LevelCenter.Instance?.player?.transform.parent == carrier, platform);

    // a seesaw tips under the ball but does not carry it: the ball is pushed off as it rolls over the axle
    [Theory]
    [InlineData("Level13", "Course/SeesawWide", "SpawnPoint_Seesaw")]
    [InlineData("Level13", "Course/PlankA", "SpawnPoint_Planks")]
    [InlineData("Level13", "Course/PlankB", "SpawnPoint_Planks")]
    [InlineData("Level13", "Course/SeesawC", "SpawnPoint_Combo")]
    [InlineData("Level13", "Course/SeesawD", "SpawnPoint_Combo")]
    [InlineData("Level13", "Course/Trio1", "SpawnPoint_Trio")]
    [InlineData("Level13", "Course/Trio2", "SpawnPoint_Trio")]
    [InlineData("Level13", "Course/Trio3", "SpawnPoint_Trio")]
    public void A_ball_pushed_off_a_seesaw_respawns_at_the_checkpoint_before_it_and_the_run_is_still_won(
        string scene, string seesaw, string checkpoint) =>
        PushOffAndWin(scene, checkpoint, axle => OverAxle(LevelCenter.Instance?.player?.transform, axle), seesaw);

    static bool OverAxle(Transform? ball, Transform axle)
    {
        if (ball == null)
        {
            return false;
        }
        var offset = ball.position - axle.position;
        return new Vector2(offset.x, offset.z).magnitude < 0.8f;
    }

    static void PushOffAndWin(string scene, string checkpoint, Func<Transform, bool> onIt, string element)
    {
        using var folder = new SaveFolder();
        using var host = Hosts.Start(new HeadlessHostOptions { DataFolder = folder.Path });
        try
        {
            host.LoadScene(scene);
            var autopilot = LevelAutopilot.Fly();
            var carrier = GameObject.Find(element)!.transform;
            host.RunUntil(() => onIt(carrier), RunFrames);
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
