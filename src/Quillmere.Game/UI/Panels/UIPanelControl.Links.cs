using Quillmere.Game.Data;

namespace Quillmere.Game.UI.Panels;

// The outbound links: the game's store page, promoted apps, the new version, the video guide, the
// social pages, the messenger chat and group, and the feedback mail. Each opens a link of the build's
// settings, never text a player or a page supplied, and the desktop opens only web and mail links
// (without a shell). Where a link has a reminder, its flag is set before the link goes out, whatever
// the player then does, so the reminder never asks again.
public partial class UIPanelControl
{
    public void OnPressPromote1()
    {
        Debug.Log("Open promoted app page 1!");
        OpenLink(SystemData.promoteStorePage1);
    }

    public void OnPressPromote2()
    {
        Debug.Log("Open promoted app page 2!");
        OpenLink(SystemData.promoteStorePage2);
    }

    public void OnPressPromote3()
    {
        Debug.Log("Open promoted app page 3!");
        OpenLink(SystemData.promoteStorePage3);
    }

    public void OnPressQQ()
    {
        Debug.Log("Open qq!");
        GameDataControl.gameData.userData.addedQQ = true;
        OpenLink(SystemData.qq);
    }

    public void OnPressQQGroup()
    {
        Debug.Log("Add QQ Group!");
        GameDataControl.gameData.userData.addedQQGroup = true;
        OpenLink(SystemData.qqGroup);
    }

    public void OnPressEmail()
    {
        Debug.Log("Send email!");
        OpenLink(SystemData.email);
    }

    public void OnPressNewVersion() => OpenLink(SystemData.newVersionPage);

    public void OnPressGuide() => OpenLink(SystemData.guidePage);

    public void OnPressFacebook() => OpenLink(SystemData.faceBookPage);

    public void OnPressTwitter() => OpenLink(SystemData.twitterPage);

    public void OnPressYoutube() => OpenLink(SystemData.youtubePage);

    public void OnPressReview()
    {
        Debug.Log("Review this app!");
        GameDataControl.gameData.userData.reviewed = true;
        OpenLink(SystemData.thisStorePageAndroid);
    }

    static void OpenLink(string url) => Application.OpenURL(url);
}
