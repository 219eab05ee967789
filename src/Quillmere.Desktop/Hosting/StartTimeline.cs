using System.Diagnostics;

namespace Quillmere.Desktop.Hosting;

/// <summary>
/// When each step of the player's start-up ended, in milliseconds from the process's start: the run report lists
/// them ("startPhasesMs") so bench/StartProbe can say where the time before the first picture goes.
/// </summary>
internal static class StartTimeline
{
    private static readonly Stopwatch SinceMain = Stopwatch.StartNew();
    private static readonly double MainAtMs = MillisecondsSinceProcessStart();
    private static readonly List<KeyValuePair<string, double>> Marks = new();

    /// <summary>The steps marked so far, in order.</summary>
    public static IReadOnlyList<KeyValuePair<string, double>> Phases => Marks;

    /// <summary>Milliseconds from the process's start to now.</summary>
    public static double Now => MainAtMs + SinceMain.Elapsed.TotalMilliseconds;

    /// <summary>Notes that the step <paramref name="phase"/> has just ended; a step marked twice keeps its first time.</summary>
    public static void Mark(string phase)
    {
        foreach (var mark in Marks)
        {
            if (mark.Key == phase)
            {
                return;
            }
        }

        Marks.Add(new KeyValuePair<string, double>(phase, Now));
    }

    private static double MillisecondsSinceProcessStart()
    {
        using var process = Process.GetCurrentProcess();
        return (DateTime.Now - process.StartTime).TotalMilliseconds;
    }
}
