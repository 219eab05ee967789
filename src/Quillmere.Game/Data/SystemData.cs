using System.Globalization;

namespace Quillmere.Game.Data;

/// <summary>The build's fixed configuration: level and tip counts, platform flags, outbound links.</summary>
public static class SystemData
{
    public const bool googlePlay = true;
    public const int totalLevelNumber = 20;
    public const int totalTipNumber = 23;
    public const bool noAD = false;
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

    static bool isSetUp;
    static bool runsOnDesktop;
    static string chatLink = "";
    static string groupLinkAndroid = "";
    static string groupLinkIOS = "";
    static string groupLink = "";
    static string feedbackMail = "";

    /// <summary>True on platforms other than iOS and Android: adverts are skipped and mouse and
    /// keyboard stand in for touch and tilt.</summary>
    public static bool debugInEditor
    {
        get
        {
            EnsureSetUp();
            return runsOnDesktop;
        }
    }

    /// <summary>The messenger chat link for the running platform.</summary>
    public static string qq
    {
        get
        {
            EnsureSetUp();
            return chatLink;
        }
    }

    public static string qqGroupAndroid
    {
        get
        {
            EnsureSetUp();
            return groupLinkAndroid;
        }
    }

    public static string qqGroupIOS
    {
        get
        {
            EnsureSetUp();
            return groupLinkIOS;
        }
    }

    /// <summary>The messenger group link for the running platform.</summary>
    public static string qqGroup
    {
        get
        {
            EnsureSetUp();
            return groupLink;
        }
    }

    /// <summary>A "mailto:" link to the feedback address with the channel in its subject.</summary>
    public static string email
    {
        get
        {
            EnsureSetUp();
            return feedbackMail;
        }
    }

    /// <summary>Forgets the platform-dependent values, so the next use derives them again. Hosts call
    /// it between runs.</summary>
    public static void ForgetSetUp() => isSetUp = false;

    // The derived values depend on the running platform, which the host fixes; they are taken on
    // first use, inside whichever frame first asks.
    static void EnsureSetUp()
    {
        if (isSetUp)
        {
            return;
        }
        runsOnDesktop = false;
        Screen.sleepTimeout = SleepTimeout.NeverSleep;
        Debug.Log("SystemData Construct Function!");
        var platform = Application.platform;
        runsOnDesktop = platform != RuntimePlatform.IPhonePlayer && platform != RuntimePlatform.Android;
        chatLink = ForPlatform(platform, qqAndroid, qqIOS, qqWeb);
        groupLinkAndroid = LinkSettings.QqGroupAndroidPrefix + LinkSettings.QqGroupToken;
        groupLinkIOS = string.Format(CultureInfo.InvariantCulture, LinkSettings.QqGroupIOSPattern,
            LinkSettings.QqGroupNumber, LinkSettings.QqGroupKey);
        groupLink = ForPlatform(platform, groupLinkAndroid, groupLinkIOS, qqGroupWeb);
        feedbackMail = "mailto:" + LinkSettings.FeedbackAddress + "?subject=" + LinkSettings.FeedbackSubject + channel;
        isSetUp = true;
    }

    static string ForPlatform(RuntimePlatform platform, string android, string ios, string other) =>
        platform switch
        {
            RuntimePlatform.Android => android,
            RuntimePlatform.IPhonePlayer => ios,
            _ => other,
        };
}
