using System.Globalization;

namespace Quillmere.Game.Autopilot;

/// <summary>How an autopilot run ended: won or lost, the level's timer, the crystals picked up and
/// the lives left; when the run raced a ghost, the ghost's time and the splits against it.</summary>
public readonly record struct AutopilotResult(string scene, bool won, float time, int crystals, int lives)
{
    /// <summary>The splits against the ghost in hundredths (negative ahead), or null when no ghost ran.</summary>
    public int[]? splits { get; init; }

    /// <summary>The time of the ghost's run, or null when no ghost ran.</summary>
    public float? ghostTime { get; init; }

    /// <summary>The result as the report file holds it.</summary>
    public string ToJson()
    {
        var json = string.Format(CultureInfo.InvariantCulture,
            "{{ \"scene\": \"{0}\", \"won\": {1}, \"time\": {2}, \"crystals\": {3}, \"lives\": {4}",
            scene.Replace("\\", "\\\\", StringComparison.Ordinal).Replace("\"", "\\\"", StringComparison.Ordinal),
            won ? "true" : "false", MathF.Round(time, 2), crystals, lives);
        if (ghostTime is { } ghost)
        {
            json += string.Format(CultureInfo.InvariantCulture, ", \"ghostTime\": {0}, \"splits\": [{1}]", MathF.Round(ghost, 2),
                string.Join(", ", (splits ?? []).Select(static s => (s / 100.0).ToString("0.00", CultureInfo.InvariantCulture))));
        }
        return json + " }";
    }
}
