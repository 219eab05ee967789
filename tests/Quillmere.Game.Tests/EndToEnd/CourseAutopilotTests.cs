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

    [GeneratedRegex("^(Level[0-9]+)\\.route\\.json$")]
    private static partial Regex RouteFile();

    public static TheoryData<string> Courses()
    {
        var courses = new TheoryData<string>();
        var levels = Path.Combine(ContentRoot.Directory, "Levels");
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
                if (GameObject.Find(stickName)?.GetComponent<Quillmere.Game.Player.UIJoyStick>() is { } stick)
                {
                    stickMoved = MathF.Max(stickMoved, MathF.Abs(stick.joyStickPosY));
                }
                return autopilot.result != null;
            }, maxFrames: 60 * 400);

            AssertWon(host, autopilot, "Level0");
            Assert.True(stickMoved > 0.3f, "the on-screen stick was never pushed: " + stickMoved);
            Assert.Equal(0, host.Runtime.inputDevices.leftStick.magnitude);
        }
        finally
        {
            GameDataControl.ForgetLiveTree();
        }
    }

    static void AssertWon(HeadlessHost host, LevelAutopilot autopilot, string scene)
    {

        Assert.True(autopilot.result != null, scene + " did not end: " + string.Join(" | ", host.Log.Messages.TakeLast(12)));
        var result = autopilot.result!.Value;
        Assert.True(result.won, scene + " was lost: " + result.ToJson());
        Assert.Equal(10, result.crystals);
        Assert.InRange(result.time, 1f, ThreeStarTime);
        var stored = GameDataControl.gameData.levelDataSaveArray[int.Parse(scene["Level".Length..], System.Globalization.CultureInfo.InvariantCulture)];
        Assert.Equal(3, stored.rank);
    }
}
