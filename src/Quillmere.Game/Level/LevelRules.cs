using System.Globalization;

namespace Quillmere.Game.Level;

/// <summary>The rules of a level run that need no scene: its index, title, crystal text and rank.</summary>
public static class LevelRules
{
    /// <summary>Every level offers this many crystals.</summary>
    public const int CrystalsPerLevel = 10;

    /// <summary>The zero-based level index of a scene named "Level" and digits ("Level7" gives 7).</summary>
    public static int LevelNumFromSceneName(string sceneName) =>
        int.Parse(sceneName.AsSpan(5), NumberStyles.None, CultureInfo.InvariantCulture);

    /// <summary>"LEVEL 3" for the level of index 2, or "第 3 关" in Chinese (language 0).</summary>
    public static string LevelTitle(int levelNum, int language)
    {
        var n = (levelNum + 1).ToString(CultureInfo.InvariantCulture);
        return language != 0 ? "LEVEL " + n : "第 " + n + " 关";
    }

    /// <summary>The in-game crystal count: yellow, then "/10"; all ten without colour.</summary>
    public static string CrystalText(int coinCollect) =>
        coinCollect >= 0 && coinCollect <= CrystalsPerLevel ? CrystalTexts[coinCollect] : MakeCrystalText(coinCollect);

    // made once, so a crystal picked up in play makes no new text
    static readonly string[] CrystalTexts = Enumerable.Range(0, CrystalsPerLevel + 1).Select(MakeCrystalText).ToArray();

    static string MakeCrystalText(int coinCollect)
    {
        var count = coinCollect.ToString(CultureInfo.InvariantCulture);
        return coinCollect == CrystalsPerLevel ? count + "/10" : "[FFFF00]" + count + "[-]/10";
    }

    public static string LifeText(int life) => "x" + life.ToString(CultureInfo.InvariantCulture);

    /// <summary>The stars a playing time earns and their bonus crystals (0 without stars).</summary>
    public static (int rank, int bonus) RankByTime(float time) => time switch
    {
        > 240f => (0, 0),
        > 180f => (1, 10),
        > 120f => (2, 20),
        _ => (3, 30),
    };
}
