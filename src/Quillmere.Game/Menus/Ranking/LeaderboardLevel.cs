namespace Quillmere.Game.Menus.Ranking;

/// <summary>The rivals of one level: the fifteen fastest and the six slowest, each list ascending by time.</summary>
public sealed class LeaderboardLevel
{
    public List<LeaderboardItem> lbList = new(LeaderboardRivals.Top.Length);
    public List<LeaderboardItem> lbEndList = new(LeaderboardRivals.End.Length);
}
