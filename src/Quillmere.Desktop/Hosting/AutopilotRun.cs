using System.Collections;
using Quillmere.Desktop.CommandLine;
using Quillmere.Game.Autopilot;
using Quillmere.Game.Level;

namespace Quillmere.Desktop.Hosting;

/// <summary>
/// A run flown by the level autopilot (<c>--autopilot</c>): it starts the autopilot before the first
/// scene, quits the game when the level is won or lost, and prints and writes the result.
/// </summary>
internal sealed class AutopilotRun
{
    /// <summary>Seconds of simulated time after which a headless flight that never ends is given up.</summary>
    public const double HeadlessSecondsLimit = 900;

    private AutopilotResult? result;

    /// <summary>Starts the autopilot on the current runtime; call it before the first scene loads. With
    /// <paramref name="quitWhenFinished"/> false the game goes on after the result (a run counted in
    /// frames or seconds, whose screenshot should show the result panel as it plays out).</summary>
    public AutopilotRun(bool quitWhenFinished = true) => LevelAutopilot.Fly(finished =>
    {
        result = finished;
        if (quitWhenFinished && LevelAutopilot.Instance is { } pilot)
        {
            pilot.StartCoroutine(QuitOnceResultsShown());
        }
    });

    /// <summary>Whether an autopilot run quits by itself when the level ends: only when neither
    /// <c>--frames</c> nor <c>--seconds</c> counts it.</summary>
    public static bool QuitsWhenFinished(PlayerOptions options) => options.Frames == null && options.Seconds == null;

    // The win sequence writes nothing more, but the run's report and the panel it leaves should be the
    // whole result: the game quits when the level-end routine has played to its end (frames, not game
    // time, so a pause cannot hold it up).
    private static IEnumerator QuitOnceResultsShown()
    {
        while (LevelCenter.Instance is { resultsShown: false })
        {
            yield return null;
        }

        Debug.Log("Autopilot: the results have played out; quitting.");
        Application.Quit();
    }

    /// <summary>True once the level was won or lost.</summary>
    public bool Finished => result != null;

    /// <summary>Prints the result and writes it to the report file; the exit status says whether the run ended.</summary>
    public int Finish(string? reportPath, string scene)
    {
        if (result is not { } finished)
        {
            Console.Error.WriteLine($"Quillmere: the autopilot did not finish {scene} (the run was stopped first, or the scene has no recorded route).");
            return PlayerSession.Failure;
        }

        var json = finished.ToJson();
        Console.WriteLine(json);
        if (reportPath != null)
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(reportPath));
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            File.WriteAllText(reportPath, json + Environment.NewLine);
        }

        return PlayerSession.Success;
    }
}
