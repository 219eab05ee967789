using System.Globalization;
using Quillmere.Game.Data;
using Quillmere.Game.Menus.Wheel;
using Quillmere.Game.Services;
using Quillmere.Toolkit.Languages;
using Quillmere.Toolkit.Widgets;

namespace Quillmere.Game.Menus;

// The prize wheel's side of the selection controller: the spins of a period, the 24-hour wait from the
// last spin with its count-down, the sign on the level page while spins wait, and the wheel panel's buttons.
public partial class SelectCenter
{
    // the count-down and the spins left are rewritten only when they change
    long shownSecondsLeft = -1;
    int shownSpins = -1;
    int shownSpinsLanguage = -1;
    UILabel? timeLeftLabel;
    UILocalize? timeLeftCaption;

    public void OnPressEnterPrizeWheel()
    {
        if (uiPrizeWheel != null)
        {
            uiPrizeWheel.Reset(true);
        }
        SetPanelActiveExclusively("PanelPrizeWheel");
    }

    public void OnPressExitPrizeWheel()
    {
        if (uiPrizeWheel != null)
        {
            uiPrizeWheel.Reset(true);
        }
        SetPanelActiveExclusively("PanelSelectLevel");
    }

    public void OnPressStartPrizeWheel()
    {
        // one spin at a time: the button is hidden while the needle turns, a key press may still arrive
        if (uiPrizeWheel == null || uiPrizeWheel.running || !timeToGetGift)
        {
            return;
        }
        var user = GameDataControl.gameData.userData;
        user.prizeWheelTimes -= 1;
        if (user.prizeWheelTimes <= 0)
        {
            timeToGetGift = false;
        }
        // every spin restarts the wait; it shows once the spins are used up, so it runs from the last one
        user.lastSignTime = GameClock.Now;
        uiPrizeWheel.StartRotate();
        SaveProgress();
    }

    public void UpdateGift()
    {
        var user = GameDataControl.gameData.userData;
        if (timeToGetGift)
        {
            Show(uiTimeLeft, false);
            Show(uiPrizeWheelTimes, true);
            if (uiPrizeWheel != null)
            {
                uiPrizeWheel.avail = true;
            }
            Show(uiBtnGiftSign, true);
            UpdateUIPrizeWheelTimes();
            return;
        }
        var now = GameClock.Now;
        if (user.lastSignTime.Year != 1 && now < user.lastSignTime)
        {
            // a clock set back would stretch the wait by as much; it counts from now instead, and a clock
            // moved back and forth again never grants spins before a whole period has passed on it
            Debug.Log("The clock stands before the last spin; the prize wheel's wait counts from now.");
            user.lastSignTime = now;
        }
        var left = PrizeWheelWait.SecondsLeft(user.lastSignTime, now, giftTimeInterval);
        Show(uiTimeLeft, true);
        Show(uiPrizeWheelTimes, false);
        if (uiPrizeWheel != null)
        {
            uiPrizeWheel.avail = false;
        }
        ShowTimeLeft(left);
        Show(uiBtnGiftSign, false);
        if (PrizeWheelWait.IsOver(left) || user.lastSignTime.Year == 1)
        {
            timeToGetGift = true;
            user.prizeWheelTimes = prizeWheelTimesMax;
        }
    }

    public void UpdateUIPrizeWheelTimes()
    {
        var spins = GameDataControl.gameData.userData.prizeWheelTimes;
        var language = GameDataControl.gameData.settingData.language == 0 ? 0 : 1;
        if (spins == shownSpins && language == shownSpinsLanguage)
        {
            return;
        }
        shownSpins = spins;
        shownSpinsLanguage = language;
        var number = spins.ToString(CultureInfo.InvariantCulture);
        SetLabel(uiPrizeWheelTimes, language == 0 ? "今日剩余次数: " + number : "REMAINING SPINS: " + number);
    }

    void ShowTimeLeft(float left)
    {
        if (uiTimeLeft == null)
        {
            return;
        }
        var seconds = (long)Math.Max(0f, left);
        if (seconds == shownSecondsLeft)
        {
            return;
        }
        var label = timeLeftLabel ??= uiTimeLeft.GetComponentInChildren<UILabel>();
        timeLeftCaption ??= uiTimeLeft.GetComponentInChildren<UILocalize>();
        if (label == null)
        {
            return;
        }
        shownSecondsLeft = seconds;
        // the caption is read once a second with the time, so it follows the language within a second
        var caption = timeLeftCaption != null ? timeLeftCaption.value : "";
        label.text = caption + " " + MyTools.TimeToStringHMS(seconds);
    }

    static void Show(GameObject? owner, bool value)
    {
        if (owner != null && owner.activeSelf != value)
        {
            owner.SetActive(value);
        }
    }
}
