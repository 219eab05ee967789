namespace Quillmere.Desktop.Adverts;

/// <summary>The overlay's own words around the house adverts, in Chinese or English; the count-down numbers are made
/// once, so drawing a frame makes no strings.</summary>
internal sealed class AdvertTexts
{
    private const int LongestCount = 120;

    private readonly string[] seconds = new string[LongestCount + 1];
    private readonly string[] rewardIn = new string[LongestCount + 1];

    public AdvertTexts(bool chinese)
    {
        Chinese = chinese;
        for (var i = 0; i <= LongestCount; i++)
        {
            var number = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            seconds[i] = chinese ? number + " 秒" : number + " s";
            rewardIn[i] = chinese ? number + " 秒后获得奖励" : "Reward in " + number + " s";
        }
    }

    public bool Chinese { get; }

    public string Badge => Chinese ? "广告" : "Advert";

    public string CallToAction => Chinese ? "了解更多" : "Learn more";

    public string BannerAction => Chinese ? "试玩" : "Play";

    public string RewardEarned => Chinese ? "已获得奖励" : "Reward earned";

    public string Seconds(double remaining) => seconds[Clamp(remaining)];

    public string RewardIn(double remaining) => rewardIn[Clamp(remaining)];

    private static int Clamp(double remaining) => Math.Clamp((int)Math.Ceiling(remaining), 0, LongestCount);
}
