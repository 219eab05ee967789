using System.Globalization;

namespace Quillmere.Game.Autopilot;

/// <summary>How an autopilot run ended: won or lost, the level's timer, the crystals picked up and
/// the lives left.</summary>
public readonly record struct AutopilotResult(string scene, bool won, float time, int crystals, int lives)
{
    /// <summary>The result as the report file holds it.</summary>
    public string ToJson() => string.Format(CultureInfo.InvariantCulture,
        "{{ \"scene\": \"{0}\", \"won\": {1}, \"time\": {2}, \"crystals\": {3}, \"lives\": {4} }}",
        scene.Replace("\\", "\\\\", StringComparison.Ordinal).Replace("\"", "\\\"", StringComparison.Ordinal),
        won ? "true" : "false", MathF.Round(time, 2), crystals, lives);
}
