using System.Globalization;
using Quillmere.Toolkit.Widgets;

namespace Quillmere.Game.Replays;

// The race against the ghost: at each checkpoint the run reaches that the best run reached too, and at
// the goal, the difference of the two timers in hundredths — green and "−" when ahead, red and "+"
// when behind — shown for a few seconds under the status bar.
public partial class ReplayCenter
{
    /// <summary>Seconds of game time a split stays on screen.</summary>
    public const float SplitSeconds = 3f;

    /// <summary>The run's splits so far in hundredths of a second, negative when ahead of the ghost.</summary>
    public readonly List<int> splits = new(64);

    UILabel? uiGhostSplit;

    /// <summary>The splits of the run against the ghost, or null when the run raced no ghost. Asked once the
    /// run is over, it holds the goal's split as well.</summary>
    public IReadOnlyList<int>? RaceSplits()
    {
        EndRunOnce();
        return ghostOn && ghostPoses != null ? splits : null;
    }
    float splitShownAt = -1f;

    void OnCheckpoint(int id, float time)
    {
        if (ghostOn && ghostPoses != null && best?.TimeOf(ReplayEventKind.Checkpoint, id) is { } ghostTime)
        {
            AddSplit(time, ghostTime);
        }
    }

    void OnFinish(float time)
    {
        if (ghostOn && ghostPoses != null && best is { won: true })
        {
            AddSplit(time, best.time);
        }
    }

    void AddSplit(float time, float ghostTime)
    {
        var split = Hundredths(time) - Hundredths(ghostTime);
        splits.Add(split);
        Debug.Log("Ghost split at " + time.ToString("0.00", CultureInfo.InvariantCulture) + " s: " + SplitText(split));
        uiGhostSplit ??= GameObject.Find("GhostSplit")?.GetComponent<UILabel>();
        if (uiGhostSplit != null)
        {
            uiGhostSplit.text = ColouredSplit(split);
            splitShownAt = Time.time;
        }
    }

    void UpdateSplitLabel()
    {
        if (splitShownAt >= 0f && Time.time - splitShownAt > SplitSeconds && uiGhostSplit != null)
        {
            uiGhostSplit.text = "";
            splitShownAt = -1f;
        }
    }

    /// <summary>A timer in whole hundredths, as the level shows it.</summary>
    public static int Hundredths(float seconds) => (int)MathF.Round(seconds * 100f);

    /// <summary>A split as text: "−0.42" ahead, "+1.05" behind, "±0.00" level.</summary>
    public static string SplitText(int hundredths)
    {
        var sign = hundredths < 0 ? "−" : hundredths > 0 ? "+" : "±";
        var magnitude = Math.Abs(hundredths);
        return sign + (magnitude / 100).ToString(CultureInfo.InvariantCulture) + "." + (magnitude % 100).ToString("00", CultureInfo.InvariantCulture);
    }

    /// <summary>The split in the label's colour code: green ahead, red behind.</summary>
    public static string ColouredSplit(int hundredths) =>
        (hundredths <= 0 ? "[40E040]" : "[FF5050]") + SplitText(hundredths) + "[-]";
}
