using Quillmere.Engine.Platform;
using Quillmere.Game.Data;
using Quillmere.Game.Level;

namespace Quillmere.Game.Services.Sharing;

/// <summary>Shares the game through the device's share sheet: a screenshot at the end of a level, or
/// the poster from the share reminder. Sits beside the scene's panel controller.</summary>
public partial class ShareCenter : MonoBehaviour, IScreenshotShare
{
    // empty: the machine's share folder (ShareFolder), never a fixed system path
    public string sharePath = "";
    public string screenshotPath = "";

    IShareSheet? shareSheet;
    IMediaScanner? mediaScanner;

    public override void Start()
    {
        var platform = EngineRuntime.Current.platform;
        shareSheet = platform.TryGet<IShareSheet>();
        mediaScanner = platform.TryGet<IMediaScanner>();
        if (string.IsNullOrWhiteSpace(sharePath))
        {
            sharePath = ShareFolder.Resolve();
        }
        if (!Path.IsPathFullyQualified(sharePath))
        {
            // a home-less account or a relative setting would write beside the working directory
            sharePath = Path.Combine(Application.persistentDataPath, "Pictures");
        }
        // a desktop run never writes a screenshot, so starting a level there leaves the pictures folder
        // alone; the poster's save makes the folder when it needs it
        if (!SystemData.debugInEditor)
        {
            CreateShareFolder();
        }
        screenshotPath = Path.Combine(sharePath, "screenshot.png");
        if (shareSheet != null)
        {
            shareSheet.SuccessCallback = OnShareSuccess;
            shareSheet.CancelCallback = OnShareCancel;
        }
    }

    public void OnShareSuccess(string platform) => Debug.Log("Share Success!");

    public void OnShareCancel(string platform) => Debug.Log("Share Cancel!");

    public void OnPressShare()
    {
        Debug.Log("OnPressShare");
        // marked before the sheet opens, so the reminder stays quiet even when the player cancels
        GameDataControl.gameData.userData.shared = true;
        ShareLocalPic();
    }

    public void Share(string[] paths)
    {
        var chinese = GameDataControl.gameData.settingData.language == 0;
        var shareText = chinese
            ? "我发现一个好玩的游戏：Quillmere，快来一起玩吧！"
            : "I found a super addictive game called QUILLMERE. Come and play together!";
        var chooserTitle = chinese ? "分享到" : "Share To";
        var body = shareText + "\n" + SystemData.thisStorePageAndroid;
        if (shareSheet == null)
        {
            Debug.LogWarning("No share sheet is installed; nothing is shared.");
            return;
        }
        shareSheet.ShareTo(body, shareText, paths, chooserTitle);
    }

    void ShareLocalPic()
    {
        var posterName = GameDataControl.gameData.settingData.language == 0 ? "Poster_CH" : "Poster_EN";
        var poster = Resources.Load<Texture2D>("Pic/" + posterName);
        if (poster == null)
        {
            Debug.LogWarning($"The poster \"Pic/{posterName}\" is missing; nothing is shared.");
            return;
        }
        var path = Path.Combine(sharePath, posterName + ".png");
        if (SavePic(poster, path))
        {
            Share([path]);
        }
    }

    void CreateShareFolder()
    {
        try
        {
            Directory.CreateDirectory(sharePath);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // the save that needs the folder fails later and stops that share; the scene goes on
            Debug.LogWarning($"The share folder \"{sharePath}\" cannot be created: {failure.Message}");
        }
    }
}
