namespace Quillmere.Game.Menus.Ranking;

/// <summary>The leaderboard's fixed rivals, each with a name, a country and the range its time is drawn
/// from, and the drawing of one level's rivals. Seeded with the level's index, a level shows the same
/// rivals with the same times at every visit, and the levels differ from each other.</summary>
public static class LeaderboardRivals
{
    /// <summary>A rival as written down: the time is drawn from <c>fastest</c> to <c>slowest</c> seconds.</summary>
    public readonly record struct Rival(string name, string country, float fastest, float slowest);

    /// <summary>The fifteen top rivals in drawing order.</summary>
    public static readonly Rival[] Top =
    [
        new("风行者", "China", 2f, 5f),
        new("RollerMax", "USA", 2f, 5f),
        new("ころころ", "Japan", 2f, 5f),
        new("Tiago_BR", "Brazil", 2f, 5f),
        new("Marbleau", "France", 2f, 5f),
        new("小石头", "China", 3f, 5f),
        new("SpinDoctor", "USA", 3f, 5f),
        new("飞天猫", "China", 3f, 5f),
        new("KangaRoll", "Australia", 3f, 5f),
        new("QuietPebble", "UK", 3f, 5f),
        new("Arjun99", "India", 4f, 5f),
        new("Sasha_K", "Russia", 4f, 5f),
        new("Bouncer", "USA", 4f, 5f),
        new("Kugelblitz", "Germany", 4f, 5f),
        new("Giulia", "Italy", 4f, 5f),
    ];

    /// <summary>The six slowest rivals in drawing order.</summary>
    public static readonly Rival[] End =
    [
        new("Ravi", "India", 3500f, 3599f),
        new("SlowPoke", "USA", 3500f, 3599f),
        new("慢慢来", "China", 3500f, 3599f),
        new("晚风", "China", 3500f, 3599f),
        new("KiwiDrift", "New Zealand", 3500f, 3599f),
        new("Mateo", "Argentina", 3500f, 3599f),
    ];

    /// <summary>The rivals of level <paramref name="levelIndex"/>; this seeds the shared generator with the index.</summary>
    public static LeaderboardLevel Draw(int levelIndex)
    {
        Random.InitState(levelIndex);
        var level = new LeaderboardLevel();
        foreach (var rival in Top)
        {
            level.lbList.Add(new LeaderboardItem(rival.name, rival.country, Random.Range(rival.fastest, rival.slowest)));
        }
        SortByScore(level.lbList);
        foreach (var rival in End)
        {
            level.lbEndList.Add(new LeaderboardItem(rival.name, rival.country, Random.Range(rival.fastest, rival.slowest)));
        }
        SortByScore(level.lbEndList);
        return level;
    }

    /// <summary>The short code shown for a country of the lists; any other text (the player's own) is shown as it is.</summary>
    public static string CodeOf(string? country) => country switch
    {
        "China" => "CN",
        "USA" => "US",
        "Japan" => "JP",
        "Brazil" => "BR",
        "France" => "FR",
        "Australia" => "AU",
        "UK" => "GB",
        "India" => "IN",
        "Russia" => "RU",
        "Germany" => "DE",
        "Italy" => "IT",
        "New Zealand" => "NZ",
        "Argentina" => "AR",
        _ => country ?? "",
    };

    // stable: equal times keep the drawing order (List.Sort is not stable)
    static void SortByScore(List<LeaderboardItem> items)
    {
        var ordered = items.Select((item, order) => (item, order))
            .OrderBy(pair => pair.item.score)
            .ThenBy(pair => pair.order)
            .Select(pair => pair.item)
            .ToList();
        items.Clear();
        items.AddRange(ordered);
    }
}
