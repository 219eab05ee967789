namespace Quillmere.Desktop.Adverts;

/// <summary>One of the game's own adverts that the simulated providers show: what it offers, in both languages, and
/// the colours of its picture.</summary>
internal sealed record HouseAdvert(
    string TitleEnglish,
    string TitleChinese,
    string LineEnglish,
    string LineChinese,
    HouseArt Art,
    Raylib_cs.Color Top,
    Raylib_cs.Color Bottom,
    Raylib_cs.Color Ball,
    Raylib_cs.Color Pattern)
{
    /// <summary>The adverts in the order the providers' running numbers pick them.</summary>
    public static readonly HouseAdvert[] All =
    [
        new("Unlock the Lava ball", "解锁熔岩球", "Eight balls, each with its own speed, grip and handling.", "八种弹珠，速度、抓地与手感各不相同。",
            HouseArt.Ball, new(255, 140, 60, 255), new(120, 20, 40, 255), new(230, 80, 30, 255), new(255, 210, 90, 255)),
        new("Twenty courses to roll", "二十个关卡等你挑战", "Ramps, magnets, black holes and lasers between you and the goal.", "坡道、磁铁、黑洞与激光，挡在终点之前。",
            HouseArt.Course, new(120, 200, 255, 255), new(40, 90, 180, 255), new(240, 240, 250, 255), new(90, 200, 120, 255)),
        new("The Nebula ball is waiting", "星云球等你来", "Collect crystals in every course and spend them on new balls.", "在每个关卡收集水晶，解锁新的弹珠。",
            HouseArt.Ball, new(90, 60, 170, 255), new(20, 10, 50, 255), new(120, 70, 210, 255), new(250, 240, 255, 255)),
        new("Three stars under two minutes", "两分钟内拿下三星", "Beat your best time and climb the leaderboard.", "刷新最佳时间，登上排行榜。",
            HouseArt.Course, new(255, 200, 120, 255), new(200, 90, 120, 255), new(250, 220, 90, 255), new(255, 240, 200, 255)),
    ];

    /// <summary>The advert of a running number.</summary>
    public static HouseAdvert Of(int creative) => All[(int)((uint)creative % All.Length)];

    public string Title(bool chinese) => chinese ? TitleChinese : TitleEnglish;

    public string Line(bool chinese) => chinese ? LineChinese : LineEnglish;
}

/// <summary>What a house advert's picture shows.</summary>
internal enum HouseArt
{
    Ball,
    Course,
}
