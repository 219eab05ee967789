namespace Quillmere.Game.Data;

/// <summary>The build's outbound link settings, all in one place. Until the game has pages of its own
/// they point at the reserved example domain, so every link opens a real page and none a stranger's.</summary>
internal static class LinkSettings
{
    const string Site = "https://www.example.com/quillmere/";

    public const string ThisStorePageAndroid = Site + "store/android";
    public const string PromoteStorePage1 = Site + "store/ios/review/marble-garden";
    public const string PromoteStorePage2 = Site + "store/ios/review/paper-lanterns";
    public const string PromoteStorePage3 = Site + "store/ios/review/tide-pools";
    public const string NewVersionPage = Site + "new-version";
    public const string GuidePage = Site + "videos";
    public const string FaceBookPage = Site + "social/facebook";
    public const string TwitterPage = Site + "social/twitter";
    public const string YoutubePage = GuidePage;

    public const string FeedbackAddress = "feedback@example.com";
    public const string FeedbackSubject = "Comments%20on%20Quillmere%20on%20";

    public const string QqAndroid = Site + "qq/chat/android";
    public const string QqIOS = Site + "qq/chat/ios";
    public const string QqWeb = Site + "qq/chat";

    // the group's join token: 32 characters of letters, digits, "-" and "_"
    public const string QqGroupToken = "Quillmere_Players-Group_00000001";
    public const string QqGroupAndroidPrefix = Site + "qq/group/android?token=";

    public const string QqGroupNumber = "100000001";

    // the group's key: 64 hexadecimal digits
    public const string QqGroupKey = "5175696c6c6d6572652d706c61796572732d67726f75702d6b65792d30303031";

    // {0} the group number, {1} the group key
    public const string QqGroupIOSPattern = Site + "qq/group/ios?uin={0}&key={1}";
    public const string QqGroupWeb = Site + "qq/group?idkey=" + QqGroupKey;
}
