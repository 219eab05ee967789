using System.Globalization;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Quillmere.Engine.Content;
using Quillmere.Engine.Hosting;
using Quillmere.Game;
using Quillmere.Game.Autopilot;
using Quillmere.Game.Data;
using Quillmere.Game.Level;
using Quillmere.Toolkit;

namespace Quillmere.Bench;

/// <summary>
/// One frame of a real course in play: the course's scene file loaded into a headless host with the toolkit and
/// the game, flown by its autopilot through the real input path, measured from one second after the count-down
/// has handed the ball over. The measured frames take in what a course does while it is played: crystals picked
/// up, help hints closed with their button, platforms, hazards, falls and respawns.
/// </summary>
/// <remarks>Every <c>Level&lt;N&gt;</c> scene in content/Scenes is a case, found when the benchmark runs. The
/// allocated column is per frame and must read 0 for every course; the frames run 60 a second of game time, about
/// 33 seconds of play in all, so even the shortest course is still being played when the last one is measured.</remarks>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 0, iterationCount: 3, invocationCount: FramesPerIteration)]
public class CourseFrameBenchmark
{
    private const int FramesPerIteration = 512; // a multiple of the runner's unroll factor of 16
    private const int WarmUpFrames = 60;

    private HeadlessHost host = null!;
    private LevelCenter level = null!;
    private string dataFolder = "";

    /// <summary>The course scene.</summary>
    [ParamsSource(nameof(Courses))]
    public string Course { get; set; } = "Level0";

    /// <summary>Every course scene in content/Scenes, in course order.</summary>
    public static IEnumerable<string> Courses() =>
        Directory.GetFiles(Path.Combine(ContentRoot.Directory, "Scenes"), "Level*.scene.json")
            .Select(path => Path.GetFileName(path)[..^".scene.json".Length])
            .Where(name => int.TryParse(name["Level".Length..], NumberStyles.None, CultureInfo.InvariantCulture, out _))
            .OrderBy(name => int.Parse(name["Level".Length..], CultureInfo.InvariantCulture));

    [GlobalSetup]
    public void Setup()
    {
        dataFolder = Path.Combine(Path.GetTempPath(), "quillmere-bench-course", Guid.NewGuid().ToString("N"));
        host = new HeadlessHost(new HeadlessHostOptions
        {
            DataFolder = dataFolder,
            ThrowOnException = false,
            Layers = [ToolkitInstall.Install, GameInstall.Install],
        });
        host.LoadScene(Course);
        LevelAutopilot.Fly();
        level = LevelCenter.Instance ?? throw new InvalidOperationException($"The scene {Course} has no level controller.");
        host.RunUntil(() => level.gameState == GameState.InGame, maxFrames: 60 * 60);
        if (level.gameState != GameState.InGame)
        {
            throw new InvalidOperationException($"{Course} did not hand the ball over within a minute of game time.");
        }
        host.Step(WarmUpFrames);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        GameDataControl.ForgetLiveTree();
        host.Dispose();
        Directory.Delete(dataFolder, recursive: true);
    }

    /// <summary>One frame of play.</summary>
    [Benchmark]
    public void Frame()
    {
        // a course that ends inside the measured frames would put its results screen and save into the figures
        if (level.gameState == GameState.Over)
        {
            throw new InvalidOperationException($"{Course} ended during the measured frames; measure fewer of them.");
        }
        host.Step(1);
    }
}
