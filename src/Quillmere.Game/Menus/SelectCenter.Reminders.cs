using Quillmere.Game.Data;
using Quillmere.Game.Services.Sharing;
using Quillmere.Game.UI.Panels;

namespace Quillmere.Game.Menus;

// The reminders that greet the player on the level page: review, share, the QQ chat and the QQ group.
// Their counters grow while the selection scene runs; each time the level page is shown at most one
// that is due is asked, and the QQ ones only of Chinese players.
public partial class SelectCenter
{
    public const float ReviewThreshold = 240f;
    public const float ShareThreshold = 300f;
    public const float AddQQThreshold = 360f;
    public const float AddQQGroupThreshold = 120f;

    public void UpdateReviewTime()
    {
        var user = GameDataControl.gameData.userData;
        if (!user.reviewed)
        {
            user.countTimeToReview += Time.deltaTime;
        }
    }

    public void UpdateShareTime()
    {
        var user = GameDataControl.gameData.userData;
        if (!user.shared)
        {
            user.countTimeToShare += Time.deltaTime;
        }
    }

    public void UpdateAddQQTime()
    {
        var user = GameDataControl.gameData.userData;
        if (!user.addedQQ)
        {
            user.countTimeToAddQQ += Time.deltaTime;
        }
    }

    public void UpdateAddQQGroupTime()
    {
        var user = GameDataControl.gameData.userData;
        if (!user.addedQQGroup)
        {
            user.countTimeToAddQQGroup += Time.deltaTime;
        }
    }

    /// <summary>Asks the first due reminder, if any; a due QQ reminder for a player who is not Chinese
    /// is only reset.</summary>
    void CheckReminders()
    {
        var user = GameDataControl.gameData.userData;
        var chinese = GameDataControl.gameData.settingData.language == 0;
        if (!user.reviewed && user.countTimeToReview > ReviewThreshold)
        {
            user.countTimeToReview = 0f;
            Ask("ReviewReminder", nameof(Review));
        }
        else if (!user.shared && user.countTimeToShare > ShareThreshold)
        {
            user.countTimeToShare = 0f;
            Ask("ShareReminder", nameof(Share));
        }
        else if (!user.addedQQ && user.countTimeToAddQQ > AddQQThreshold)
        {
            user.countTimeToAddQQ = 0f;
            if (chinese)
            {
                Ask("QQReminder", nameof(AddQQ));
            }
        }
        else if (!user.addedQQGroup && user.countTimeToAddQQGroup > AddQQGroupThreshold)
        {
            user.countTimeToAddQQGroup = 0f;
            if (chinese)
            {
                Ask("QQGroupReminder", nameof(AddQQGroup));
            }
        }
    }

    void Ask(string key, string yesHandler) =>
        UIPanelControl.Instance?.ShowPanelConfirm(new PanelConfirmPara(key, gameObject, yesHandler));

    public void Review()
    {
        Debug.Log("Open review page!");
        PanelObject()?.SendMessage("OnPressReview", SendMessageOptions.DontRequireReceiver);
        SetPanelActiveExclusively("PanelSelectLevel");
    }

    public void Share()
    {
        var share = PanelObject() is { } panels ? panels.GetComponent<ShareCenter>() : null;
        share?.OnPressShare();
        SetPanelActiveExclusively("PanelSelectLevel");
    }

    public void AddQQ()
    {
        PanelObject()?.SendMessage("OnPressQQ", SendMessageOptions.DontRequireReceiver);
        SetPanelActiveExclusively("PanelSelectLevel");
    }

    public void AddQQGroup()
    {
        PanelObject()?.SendMessage("OnPressQQGroup", SendMessageOptions.DontRequireReceiver);
        SetPanelActiveExclusively("PanelSelectLevel");
    }

    static GameObject? PanelObject() => UIPanelControl.Instance != null ? UIPanelControl.Instance.gameObject : null;
}
