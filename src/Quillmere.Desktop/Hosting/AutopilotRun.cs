using System.Collections;
using Quillmere.Desktop.CommandLine;
using Quillmere.Game.Autopilot;
using Quillmere.Game.Level;

namespace Quillmere.Desktop.Hosting;

/// <summary>
/// A run flown by the autopilot (<c>--autopilot</c>). Started in a level scene (<c>--scene LevelN</c>) it flies
/// that level; started from the first scene it plays the whole campaign through the menus. It quits the game
/// when the level (once its results have played out) or the campaign is over, and prints and writes the result.
/// </summary>
internal sealed class AutopilotRun
{
    /// <summary>Seconds of simulated time after which a headless flight of one level that never ends is given up.</summary>
    public const double HeadlessSecondsLimit = 900;

    /// <summary>Seconds of simulated time after which a headless campaign that never ends is given up.</summary>
    public const double HeadlessCampaignSecondsLimit = 7200;

    private AutopilotResult? result;
    private CampaignResult? campaignResult;

    /// <summary>Starts the autopilot on the current runtime; call it before the first scene loads. With
    /// <paramref name="quitWhenFinished"/> false the game goes on after the result (a run counted in
    /// frames or seconds, whose screenshot should show the result panel as it plays out).</summary>
    public AutopilotRun(bool campaign, bool quitWhenFinished = true, int? noiseSeed = null)
    {
        Campaign = campaign;
        if (campaign)
        {
            CampaignAutopilot.Play(finished =>
            {
                campaignResult = finished;
                if (quitWhenFinished)
                {
                    Application.Quit();
                }
            });
            return;
        }

        LevelAutopilot.Fly(finished =>
        {
            result = finished;
            if (quitWhenFinished && LevelAutopilot.Instance is { } pilot)
            {
                pilot.StartCoroutine(QuitOnceResultsShown());
            }
        }, imprecision: noiseSeed is { } seed ? new AutopilotImprecision(seed) : null);
    }

    /// <summary>Whether an autopilot run quits by itself when the level ends: only when neither
    /// <c>--frames</c> nor <c>--seconds</c> counts it.</summary>
    public static bool QuitsWhenFinished(PlayerOptions options) => options.Frames == null && options.Seconds == null;

    /// <summary>True when the whole game is played, not one level.</summary>
    public bool Campaign { get; }

    /// <summary>True once the level was won or lost, or the campaign is over.</summary>
    public bool Finished => Campaign ? campaignResult != null : result != null;

    /// <summary>The headless time limit of this kind of run.</summary>
    public double HeadlessLimit => Campaign ? HeadlessCampaignSecondsLimit : HeadlessSecondsLimit;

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

    /// <summary>Prints the result and writes it to the report file; the exit status says whether the run ended
    /// (and, for a campaign, whether every built course was won).</summary>
    public int Finish(string? reportPath, string scene)
    {
        string json;
        var status = PlayerSession.Success;
        if (Campaign)
        {
            if (campaignResult is not { } played)
            {
                Console.Error.WriteLine($"Quillmere: the campaign autopilot did not finish from {scene} (the run was stopped first).");
                return PlayerSession.Failure;
            }

            json = played.ToJson();
            if (!played.finished)
            {
                Console.Error.WriteLine("Quillmere: the campaign autopilot gave up: a course was lost too often; the report lists the runs.");
                status = PlayerSession.Failure;
            }
        }
        else
        {
            if (result is not { } finished)
            {
                Console.Error.WriteLine($"Quillmere: the autopilot did not finish {scene} (the run was stopped first, or the scene has no recorded route).");
                return PlayerSession.Failure;
            }

            json = finished.ToJson();
        }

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

        return status;
    }
}
