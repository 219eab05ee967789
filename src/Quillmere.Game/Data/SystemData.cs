using System.Globalization;

namespace Quillmere.Game.Data;

/// <summary>The build's fixed configuration: level and tip counts, platform flags, outbound links.</summary>
public static class SystemData
{
    public const bool googlePlay = true;
    public const int totalLevelNumber = 20;
    public const int totalTipNumber = 23;
    public const string channel = "GooglePlay";

    public const string thisStorePageAndroid = LinkSettings.ThisStorePageAndroid;
    public const string promoteStorePage1 = LinkSettings.PromoteStorePage1;
    public const string promoteStorePage2 = LinkSettings.PromoteStorePage2;
    public const string promoteStorePage3 = LinkSettings.PromoteStorePage3;
    public const string newVersionPage = LinkSettings.NewVersionPage;
    public const string guidePage = LinkSettings.GuidePage;
    public const string faceBookPage = LinkSettings.FaceBookPage;
    public const string twitterPage = LinkSettings.TwitterPage;
    public const string youtubePage = LinkSettings.YoutubePage;
    public const string qqAndroid = LinkSettings.QqAndroid;
    public const string qqIOS = LinkSettings.QqIOS;
    public const string qqWeb = LinkSettings.QqWeb;
    public const string qqGroupWeb = LinkSettings.QqGroupWeb;

    /// <summary>True in a build without interstitials (rewarded videos stay); false unless a build or a test sets it.</summary>
    public static bool noAD
    {
        get => GameRuntimeState.Current.noAD;
        set => GameRuntimeState.Current.noAD = value;
    }

    /// <summary>True on platforms other than iOS and Android: adverts are skipped and mouse and
    /// keyboard stand in for touch and tilt.</summary>
    public static bool debugInEditor => Values.runsOnDesktop;

    /// <summary>The messenger chat link for the running platform.</summary>
    public static string qq => Values.chatLink;

    public static string qqGroupAndroid => Values.groupLinkAndroid;

    public static string qqGroupIOS => Values.groupLinkIOS;

    /// <summary>The messenger group link for the running platform.</summary>
    public static string qqGroup => Values.groupLink;

    /// <summary>A "mailto:" link to the feedback address with the channel in its subject.</summary>
    public static string email => Values.feedbackMail;

    /// <summary>Forgets this runtime's platform-dependent values, so the next use derives them again.
    /// A new runtime starts without them anyway.</summary>
    public static void ForgetSetUp() => GameRuntimeState.Current.systemData = null;

    // The derived values depend on the running platform, which the host fixes; they are taken on
    // first use, inside whichever frame first asks, once per runtime.
    static Derived Values => GameRuntimeState.Current.systemData ??= Derive();

    static Derived Derive()
    {
        Screen.sleepTimeout = SleepTimeout.NeverSleep;
        Debug.Log("SystemData Construct Function!");
        var platform = Application.platform;
        var groupLinkAndroid = LinkSettings.QqGroupAndroidPrefix + LinkSettings.QqGroupToken;
        var groupLinkIOS = string.Format(CultureInfo.InvariantCulture, LinkSettings.QqGroupIOSPattern,
            LinkSettings.QqGroupNumber, LinkSettings.QqGroupKey);
        return new Derived(
            runsOnDesktop: platform != RuntimePlatform.IPhonePlayer && platform != RuntimePlatform.Android,
            chatLink: ForPlatform(platform, qqAndroid, qqIOS, qqWeb),
            groupLinkAndroid: groupLinkAndroid,
            groupLinkIOS: groupLinkIOS,
            groupLink: ForPlatform(platform, groupLinkAndroid, groupLinkIOS, qqGroupWeb),
            feedbackMail: "mailto:" + LinkSettings.FeedbackAddress + "?subject=" + LinkSettings.FeedbackSubject + channel);
    }

    static string ForPlatform(RuntimePlatform platform, string android, string ios, string other) =>
        platform switch
        {
            RuntimePlatform.Android => android,
            RuntimePlatform.IPhonePlayer => ios,
            _ => other,
        };

    /// <summary>The values that depend on the running platform.</summary>
    internal sealed record Derived(bool runsOnDesktop, string chatLink, string groupLinkAndroid, string groupLinkIOS, string groupLink, string feedbackMail);
}
