using System.Globalization;
using System.Text;

namespace Quillmere.Game.Autopilot;

/// <summary>How a campaign flown through the menus ended: the levels won, the stars and crystals the save
/// holds at the end, the prize wheel's spins and the crystals they won, the scenes in the order they were
/// visited and each level's run.</summary>
public sealed record CampaignResult(bool finished, int levelsWon, int stars, int crystals, int wheelSpins, int wheelCrystals, IReadOnlyList<string> scenes, IReadOnlyList<AutopilotResult> runs)
{
    /// <summary>The result as the report file holds it.</summary>
    public string ToJson()
    {
        var json = new StringBuilder();
        json.Append(CultureInfo.InvariantCulture, $"{{ \"finished\": {(finished ? "true" : "false")}, \"levelsWon\": {levelsWon}, \"stars\": {stars}, \"crystals\": {crystals}, \"wheelSpins\": {wheelSpins}, \"wheelCrystals\": {wheelCrystals}, \"scenes\": [");
        for (var i = 0; i < scenes.Count; i++)
        {
            json.Append(i == 0 ? "" : ", ").Append('"').Append(Escape(scenes[i])).Append('"');
        }
        json.Append("], \"runs\": [");
        for (var i = 0; i < runs.Count; i++)
        {
            json.Append(i == 0 ? "" : ", ").Append(runs[i].ToJson());
        }
        return json.Append("] }").ToString();
    }

    static string Escape(string text) => text.Replace("\\", "\\\\", StringComparison.Ordinal).Replace("\"", "\\\"", StringComparison.Ordinal);
}
