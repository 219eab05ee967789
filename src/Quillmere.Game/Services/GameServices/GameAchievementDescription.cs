using System.Globalization;

namespace Quillmere.Game.Services.GameServices;

/// <summary>One achievement of the game as the service describes it, in the game's two languages.</summary>
public sealed record GameAchievementDescription(string id, string titleChinese, string titleEnglish, string descriptionChinese, string descriptionEnglish, int points)
{
    /// <summary>The title in the language of the game (0 Chinese, other English).</summary>
    public string Title(int language) => language == 0 ? titleChinese : titleEnglish;

    /// <summary>The description in the language of the game (0 Chinese, other English).</summary>
    public string Description(int language) => language == 0 ? descriptionChinese : descriptionEnglish;

    /// <inheritdoc />
    public override string ToString() =>
        id + ": " + titleEnglish + " - " + descriptionEnglish + " (" + points.ToString(CultureInfo.InvariantCulture) + " points)";
}
