using System.Text.RegularExpressions;
using Quillmere.Engine.Content;
using Quillmere.Engine.Hosting;
using Quillmere.Game.Autopilot;
using Quillmere.Game.Data;
using Quillmere.Game.Tests.Data;

namespace Quillmere.Game.Tests.EndToEnd;

/// <summary>Every course that has a recorded route is won by the autopilot on a fresh save, through
/// the real input path, with all ten crystals in three-star time.</summary>
[Collection("Serial")]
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
        using var host = new HeadlessHost(new HeadlessHostOptions { DataFolder = folder.Path });
        try
        {
            host.LoadScene(scene);
            var autopilot = LevelAutopilot.Fly();
            host.RunUntil(() => autopilot.result != null, maxFrames: 60 * 400);

            Assert.True(autopilot.result != null, scene + " did not end: " + string.Join(" | ", host.Log.Messages.TakeLast(12)));
            var result = autopilot.result!.Value;
            Assert.True(result.won, scene + " was lost: " + result.ToJson());
            Assert.Equal(10, result.crystals);
            Assert.InRange(result.time, 1f, ThreeStarTime);
            var stored = GameDataControl.gameData.levelDataSaveArray[int.Parse(scene["Level".Length..], System.Globalization.CultureInfo.InvariantCulture)];
            Assert.Equal(3, stored.rank);
        }
        finally
        {
            GameDataControl.ForgetLiveTree();
        }
    }
}
