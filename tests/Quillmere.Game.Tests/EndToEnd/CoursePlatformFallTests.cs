using Quillmere.Engine.Input;
using Quillmere.Game.Level;

namespace Quillmere.Game.Tests.EndToEnd;

/// <summary>A ball pushed off a course's carrying platform while it rides it, or off a seesaw as it rolls
/// over the axle, comes back at the checkpoint before the element, and the autopilot still wins from
/// there with every crystal. Likewise at each moving, breaking or switched element: what the fall moved
/// is back where a new ball finds it.</summary>
public sealed class CoursePlatformFallTests
{
    const int RunFrames = 60 * 400;
    const int ElementRunFrames = 60 * 200;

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
    [InlineData("Level16", "Course/Lift", "SpawnPoint_Lock")]
    [InlineData("Level16", "Course/Barge", "SpawnPoint_Barge")]
    [InlineData("Level18", "Course/Ferry1", "SpawnPoint_Ferry")]
    [InlineData("Level18", "Course/Ferry2", "SpawnPoint_Rails")]
    [InlineData("Level18", "Course/Ferry3", "SpawnPoint_Chain")]
    [InlineData("Level18", "Course/Ferry4", "SpawnPoint_Pier")]
    [InlineData("Level19", "Course/Turn", "SpawnPoint_Turn")]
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
        CourseFalls.Fly(scene, (host, autopilot) =>
        {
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
            CourseFalls.AssertBallAt(checkpoint, level.player!.transform);

            autopilot.steering = true;
            CourseFalls.AssertWonAfterOneFall(host, autopilot, RunFrames, lives,
                result => scene + " was lost after the fall: " + result.ToJson(), 10);
        });
    }

    // the course; the element, whether the ball rides it (else: the ball level with it along the way), how
    // far the element has moved before the push, the push (world x, world z: the autopilot leaves the
    // camera heading at 0), the checkpoint the new ball must come at, the object that must be back at its
    // start for the new ball (none: nothing is put back), whether the ball waits only while the element
    // is there, and the crystals the won run must hold (none: not checked)
    [Theory]
    [InlineData("Level6", "Course/SortBelt2", false, 0f, -1f, 0f, "SpawnPoint_Sort", null, false, null)]
    [InlineData("Level6", "Course/Press2", false, 0f, 1f, 0f, "SpawnPoint_Gantry", null, false, null)]
    [InlineData("Level6", "Course/Car", true, 3f, 0f, -1f, "SpawnPoint_Car", null, false, null)]
    [InlineData("Level6", "Course/Lift1", true, 1.5f, 1f, 0f, "SpawnPoint_Lift", "Course/Lift1", false, null)]
    [InlineData("Level6", "Course/Crane", true, 3f, -1f, 0f, "SpawnPoint_Crane", "Course/Crane", false, null)]
    [InlineData("Level9", "Course/Crumble2", false, 0f, 1f, 0f, "SpawnPoint_Crumble", "Course/Crumble1", true, 10)]
    [InlineData("Level9", "Course/Bridge/Bridge", false, 0f, -1f, 0f, "SpawnPoint_Bridge", null, true, 10)]
    [InlineData("Level9", "Course/Ferry", true, 2f, 1f, 0f, "SpawnPoint_Swing", null, true, 10)]
    [InlineData("Level9", "Course/Belt2", false, 0f, -1f, 0f, "SpawnPoint_Belts", null, true, 10)]
    [InlineData("Level9", "Course/Lift", true, 1.5f, -1f, 0f, "SpawnPoint_Lift", "Course/Lift", true, 10)]
    [InlineData("Level16", "Course/Gate2", false, 0f, 1f, 0f, "SpawnPoint_Sluice", null, false, 10)]
    [InlineData("Level17", "Elements/Bridge1/Bridge", false, 0f, 1f, 0f, "SpawnPoint_Start", null, true, 10)]
    [InlineData("Level17", "Elements/Bridge2/Bridge", false, 0f, -1f, 0f, "SpawnPoint_Box", "Elements/Box1", true, 10)]
    [InlineData("Level17", "Elements/Bridge3a/Bridge", false, 0f, -1f, 0f, "SpawnPoint_Steps", null, true, 10)]
    [InlineData("Level17", "Elements/Bridge3b/Bridge", false, 0f, 1f, 0f, "SpawnPoint_Steps", null, true, 10)]
    [InlineData("Level17", "Elements/Bridge3c/Bridge", false, 0f, -1f, 0f, "SpawnPoint_Steps", null, true, 10)]
    [InlineData("Level17", "Elements/BridgeHurryA/Bridge", false, 0f, 1f, 0f, "SpawnPoint_Hurry", null, true, 10)]
    [InlineData("Level17", "Elements/BridgeHurryB/Bridge", false, 0f, -1f, 0f, "SpawnPoint_Hurry", null, true, 10)]
    [InlineData("Level17", "Elements/Bridge4/Bridge", false, 0f, 1f, 0f, "SpawnPoint_Side", "Elements/Box2", true, 10)]
    [InlineData("Level17", "Elements/BridgeSwB/Bridge", false, 0f, 1f, 0f, "SpawnPoint_Switch", null, true, 10)]
    [InlineData("Level17", "Elements/Bridge5a/Bridge", false, 0f, -1f, 0f, "SpawnPoint_Beat", null, true, 10)]
    [InlineData("Level17", "Elements/Bridge5b/Bridge", false, 0f, 1f, 0f, "SpawnPoint_Beat", null, true, 10)]
    [InlineData("Level17", "Elements/Bridge6a/Bridge", false, 0f, -1f, 0f, "SpawnPoint_Twin", "Elements/Box3", true, 10)]
    [InlineData("Level17", "Elements/Bridge6b/Bridge", false, 0f, 1f, 0f, "SpawnPoint_Twin", "Elements/Box4", true, 10)]
    [InlineData("Level17", "Elements/Bridge7/Bridge", false, 0f, -1f, 0f, "SpawnPoint_Relay", "Elements/Box5", true, 10)]
    [InlineData("Level18", "Course/Shield", false, 0f, 0f, 1f, "SpawnPoint_Shield", null, false, 10)]
    [InlineData("Level19", "Course/Crumble3", false, 0f, 1f, 0f, "SpawnPoint_Tiles", "Course/Crumble1", true, 10)]
    [InlineData("Level19", "Course/Ferry", true, 2f, 1f, 0f, "SpawnPoint_Ferry", null, true, 10)]
    [InlineData("Level19", "Course/SpikesRow1B", false, 0f, -1f, 0f, "SpawnPoint_Spikes", null, false, 10)]
    [InlineData("Level19", "Course/Bridge/Bridge", false, 0f, -1f, 0f, "SpawnPoint_Bridge", null, true, 10)]
    [InlineData("Level19", "Course/Lift", true, 1.5f, -1f, 0f, "SpawnPoint_Lift", "Course/Lift", true, 10)]
    public void A_fall_from_an_element_comes_back_at_its_checkpoint_and_the_run_is_still_won(
        string scene, string element, bool rides, float moved, float pushX, float pushZ, string checkpoint,
        string? putBack, bool whileThere, int? crystals)
    {
        CourseFalls.Fly(scene, (host, autopilot) =>
        {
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
                    : (!whileThere || target.gameObject.activeInHierarchy) && MathF.Abs(ball.position.z - target.position.z) < 1f;
            }, ElementRunFrames);
            Assert.Null(autopilot.result);

            autopilot.steering = false;
            host.SetLeftStick(new Vector2(pushX, pushZ));
            var lives = LevelCenter.Instance!.life;
            host.RunUntil(() => LevelCenter.Instance!.life < lives, 60 * 10);
            host.SetLeftStick(Vector2.zero);
            host.RunUntil(() => Ball() != null && LevelCenter.Instance!.gameState == GameState.InGame, 60 * 5);
            CourseFalls.AssertBallAt(checkpoint, Ball()!);
            if (reset != null)
            {
                Assert.InRange((reset.position - resetStart).magnitude, 0f, 0.01f);
            }

            autopilot.steering = true;
            CourseFalls.AssertWonAfterOneFall(host, autopilot, ElementRunFrames, lives, result => result.ToJson(), crystals);
        });
    }
}
