namespace Quillmere.Game.Menus.Ranking;

/// <summary>One rival of the leaderboard: the name and country shown and the time, in seconds.</summary>
public sealed class LeaderboardItem
{
    public string id;
    public string country;
    public float score;

    public LeaderboardItem(string _id, string _country, float _score)
    {
        id = _id;
        country = _country;
        score = _score;
    }
}
