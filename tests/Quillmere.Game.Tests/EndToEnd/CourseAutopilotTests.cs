/*
 * Flies single courses headlessly with LevelAutopilot and checks the result it reports. Each test
 * makes its own save folder and host, loads a scene, starts the autopilot, then steps frames until
 * a result appears or the frame limit is reached. The route tests and the phone tests share
 * AssertWon, which also checks the stored rank; the pit and lost-run tests make their own checks.
 * The game data is static, so every test drops it in a finally block, which runs before the host
 * and then the folder are disposed.
 */
using System.Text.RegularExpressions;
using Quillmere.Engine.Content;
using Quillmere.Engine.Hosting;
using Quillmere.Engine.Platform;
using Quillmere.Game.Autopilot;
using Quillmere.Game.Data;
using Quillmere.Game.Tests.Data;

namespace Quillmere.Game.Tests.EndToEnd;

/// <summary>Every course that has a recorded route is won by the autopilot on a fresh save, through
/// the real input path, with all ten crystals in three-star time.</summary>
public sealed partial class CourseAutopilotTests
{
    const float ThreeStarTime = 120f;

    /// <summary>
    /// Group 1 is the scene name to load: "Level7.route.json" gives "Level7", and names of another
    /// shape do not match.
    /// </summary>
    [GeneratedRegex("^(Level[0-9]+)\\.route\\.json$")]
    private static partial Regex RouteFile();

    /// <summary>
    /// The cases come from the route files in the content folder, so adding one adds a test case
    /// without a change here.
    /// </summary>
    public static TheoryData<string> Courses()
    {
        var courses = new TheoryData<string>();
        var levels = Path.Combine(ContentRoot.Directory, "Levels");
        // Ordinal order keeps the case list independent of the file system's order; it puts
        // Level10 before Level2.
        foreach (var file in Directory.GetFiles(levels).Select(Path.GetFileName).Order(StringComparer.Ordinal))
        {
            var match = RouteFile().Match(file!);
            if (match.Success)
            {
                courses.Add(match.Groups[1].Value);
            }
        }
        return courses;
    }

    [Theory]
    [MemberData(nameof(Courses))]
    public void The_autopilot_wins_the_course_with_every_crystal_in_three_star_time(string scene)
    {
        using var folder = new SaveFolder();
        using var host = Hosts.Start(new HeadlessHostOptions { DataFolder = folder.Path });
        try
        {
            host.LoadScene(scene);
            var autopilot = LevelAutopilot.Fly();
            host.RunUntil(() => autopilot.result != null, maxFrames: 60 * 400);
            AssertWon(host, autopilot, scene);
        }
        finally
        {
            GameDataControl.ForgetLiveTree();
        }
    }

    /// <summary>
    /// Each control type is paired with the stick object it must move: 1 with JoyStick_L, 2 with
    /// JoyStick_R.
    /// </summary>
    [Theory]
    [InlineData(1, "JoyStick_L")]
    [InlineData(2, "JoyStick_R")]
    public void On_a_phone_the_autopilot_wins_with_a_finger_on_the_on_screen_stick(int controlType, string stickName)
    {
        using var folder = new SaveFolder();
        using var host = Hosts.Start(new HeadlessHostOptions { DataFolder = folder.Path });
        try
        {
            host.Runtime.platform.DeviceInfo = new FixedDeviceInfo { Platform = RuntimePlatform.Android };
            host.LoadScene("Level0");
            GameDataControl.gameData.settingData.controlType = controlType;
            var autopilot = LevelAutopilot.Fly();
            var stickMoved = 0f;
            host.RunUntil(() =>
            {
                // Looked up again each frame, so frames in which the stick object does not exist
                // are simply passed over.
                if (GameObject.Find(stickName)?.GetComponent<Quillmere.Game.Player.UIJoyStick>() is { } stick)
                {
                    // Keeps the largest deflection seen, since the stick may be back at its centre
                    // when the run ends.
                    stickMoved = MathF.Max(stickMoved, MathF.Abs(stick.joyStickPosY));
                }
                return autopilot.result != null;
            }, maxFrames: 60 * 400);

            AssertWon(host, autopilot, "Level0");
            Assert.True(stickMoved > 0.3f, "the on-screen stick was never pushed: " + stickMoved);
            // The device's left stick reads zero, so the win is not owed to input left on it.
            Assert.Equal(0, host.Runtime.inputDevices.leftStick.magnitude);
        }
        finally
        {
            GameDataControl.ForgetLiveTree();
        }
    }

    // the ferries swing by the game's clock, so a course started after earlier play meets them in another phase;
    // after these lead-ins the first ferry is missed and the ball lands in the walled pit under it
    [Theory]
    [InlineData(184)]
    [InlineData(667)]
    public void A_ball_that_misses_the_first_ferry_of_Level1_climbs_out_of_the_pit_and_wins(int framesPlayedBefore)
    {
        using var folder = new SaveFolder();
        using var host = Hosts.Start(new HeadlessHostOptions { DataFolder = folder.Path });
        try
        {
            host.Step(framesPlayedBefore);
            host.LoadScene("Level1");
            var autopilot = LevelAutopilot.Fly();
            var inPit = false;
            host.RunUntil(() =>
            {
                // The pit is recognised by height and distance along z alone. A ball at y 9.5, z
                // 185 sets the flag, which then stays set after the ball climbs out.
                if (Quillmere.Game.Level.LevelCenter.Instance?.player is { } ball && ball.transform.position is { y: < 9.6f, z: > 179f and < 191f })
                {
                    inPit = true;
                }
                return autopilot.result != null;
            }, maxFrames: 60 * 400);

            Assert.True(inPit, "the ball never fell into the pit, so this lead-in no longer shows the detour");
            // With no respawn, the ball must have left the pit by rolling, not by returning at a
            // checkpoint.
            Assert.Equal(0, autopilot.respawns);
            var result = autopilot.result!.Value;
            Assert.True(result.won, result.ToJson());
            Assert.Equal(10, result.crystals);
        }
        finally
        {
            GameDataControl.ForgetLiveTree();
        }
    }

    [Fact]
    public void A_lost_run_is_reported_as_lost_whatever_lives_are_left()
    {
        using var folder = new SaveFolder();
        using var host = Hosts.Start(new HeadlessHostOptions { DataFolder = folder.Path });
        try
        {
            host.LoadScene("Level0");
            var autopilot = LevelAutopilot.Fly();
            var level = Quillmere.Game.Level.LevelCenter.Instance!;
            // The refusal below is given only once play has begun, not during the preview or
            // count-down.
            host.RunUntil(() => level.gameState == Quillmere.Game.Level.GameState.InGame, maxFrames: 60 * 30);
            autopilot.steering = false;

            // the player says no to the extra-life question: the run is lost with the spare balls still in hand
            level.OnPressExtraLifeNo();
            host.RunUntil(() => autopilot.result != null, maxFrames: 60 * 5);

            var result = autopilot.result!.Value;
            Assert.False(result.won, result.ToJson());
            // Lives above zero beside a lost result show that the outcome cannot be worked out
            // from the lives left.
            Assert.True(result.lives > 0, result.ToJson());
        }
        finally
        {
            GameDataControl.ForgetLiveTree();
        }
    }

    static void AssertWon(HeadlessHost host, LevelAutopilot autopilot, string scene)
    {

        // Checked before Value is read, so a run that never ended fails with the last twelve log
        // messages rather than a bare null error.
        Assert.True(autopilot.result != null, scene + " did not end: " + string.Join(" | ", host.Log.Messages.TakeLast(12)));
        var result = autopilot.result!.Value;
        Assert.True(result.won, scene + " was lost: " + result.ToJson());
        Assert.Equal(10, result.crystals);
        Assert.InRange(result.time, 1f, ThreeStarTime);
        // The digits after "Level" are the index into the save's levels: "Level12" reads entry 12.
        // The rank comes from the live tree, not from the file on disk.
        var stored = GameDataControl.gameData.levelDataSaveArray[int.Parse(scene["Level".Length..], System.Globalization.CultureInfo.InvariantCulture)];
        Assert.Equal(3, stored.rank);
    }
}
