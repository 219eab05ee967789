namespace Quillmere.Game.Data;

/// <summary>The player's record: name, crystals, chosen ball, reminder counters and prize-wheel state.</summary>
public class UserData
{
    public string? id;
    public string? country;
    public int coin;
    public int ballIndex;
    public int levelPageIndex;
    public int maxLife;
    public float countTimeToReview;
    public bool reviewed;
    public float countTimeToShare;
    public bool shared;
    public float countTimeToAddQQ;
    public bool addedQQ;
    public float countTimeToAddQQGroup;
    public bool addedQQGroup;

    // year 1 means the prize wheel was never spun
    public DateTime lastSignTime;
    public int countSign;
    public int prizeWheelTimes;
    public bool neverSetID = true;
    public int countLevelRetry;
}
