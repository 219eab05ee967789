/*
 * Shows the chosen ball and changes it, and handles the purchases and crystal grants of the menu.
 * The handlers change ballIndex or the ball records in GameDataControl.gameData, then redraw from
 * that data instead of keeping a copy of their own. UpdateBall has to run before UpdateBallUI,
 * because the price and the grades are read from the MarbleControl of the copy it puts in
 * currentBall. Purchases compare the balance first and then spend through UseCoin, while grants
 * come in through GetCoin.
 */
using System.Globalization;
using Quillmere.Game.Data;
using Quillmere.Game.Player;
using Quillmere.Game.Services;
using Quillmere.Game.Services.Adverts;
using Quillmere.Game.UI;
using Quillmere.Game.UI.Panels;
using Quillmere.Toolkit.Languages;
using Quillmere.Toolkit.Sound;
using Quillmere.Toolkit.Widgets;

namespace Quillmere.Game.Menus;

// The ball panel: a copy of the chosen ball on the stand with its grades, description and lives; browsing
// (which changes the saved choice), unlocking a ball and buying a life for crystals, and the crystals
// granted in the menu.
public partial class SelectCenter
{
    /// <summary>
    /// OnPressLevelOK sets levelIndex before calling this, and OnPressStart later loads that level,
    /// so the ball page itself needs no level.
    /// </summary>
    public void SelectBall()
    {
        SetPanelActiveExclusively("PanelSelectBall");
        UpdateBall();
        UpdateBallUI();
    }

    /// <summary>
    /// Replaces the copy on the stand with one of the template at ballIndex. With no stand or an
    /// index outside the templates, currentBall stays null, which UpdateBallUI and
    /// OnPressUnlockBall both check for.
    /// </summary>
    public void UpdateBall()
    {
        if (currentBall != null)
        {
            Destroy(currentBall);
            // Destroy only takes effect at the end of the frame, so the field is cleared here to
            // keep later code off the old copy.
            currentBall = null;
        }
        var templates = Templates();
        var index = GameDataControl.gameData.userData.ballIndex;
        if (ballBase == null || index < 0 || index >= templates.Length)
        {
            return;
        }
        currentBall = Instantiate(templates[index], ballBase.transform.position, Quaternion.identity);
        if (currentBall.GetComponent<Rigidbody>() is { } body)
        {
            // Kinematic, so gravity and collisions do not move the copy off the stand.
            body.isKinematic = true;
        }
        currentBall.transform.SetParent(ballBase.transform, true);
    }

    public void UpdateBallUI()
    {
        var data = GameDataControl.gameData;
        var records = data.ballDataSaveArray;
        var templates = Templates();
        var index = data.userData.ballIndex;
        var unlocked = 0;
        foreach (var each in records)
        {
            if (!each.locked)
            {
                unlocked++;
            }
        }
        SetLabel(uiUnlockedBallCount, unlocked.ToString(CultureInfo.InvariantCulture) + "/" + records.Length.ToString(CultureInfo.InvariantCulture));
        // The arrows disappear at the ends: with five templates, index 0 hides the previous arrow
        // and index 4 the next one.
        SetActive(uiPreviousBall, index != 0);
        SetActive(uiNextBall, index != templates.Length - 1);
        if (currentBall != null && currentBall.GetComponent<MarbleControl>() is { } marble)
        {
            SetLabel(uiUnlockBallPrice, marble.unlockPrice.ToString(CultureInfo.InvariantCulture));
            Grade(uiParaSpeed, marble.topSpeedGrade);
            Grade(uiParaAccel, marble.accelGrade);
            Grade(uiParaHandle, marble.handleGrade);
        }
        // One index serves both the templates and the saved records, so it must fit both before
        // either is read below.
        if (index < 0 || index >= templates.Length || index >= records.Length)
        {
            return;
        }
        var key = BallDatabase.KeyOf(templates[index].name);
        if (uiBallDescription != null && FirstLabel(uiBallDescription) is { } description)
        {
            var localize = description.GetComponent<UILocalize>() ?? description.gameObject.AddComponent<UILocalize>();
            localize.key = key + "_Description";
        }
        var record = records[index];
        SetActive(uiUnlockBall, record.locked);
        SetActive(uiMaxLifeSet, !record.locked);
        SetActive(uiStartLevel, !record.locked);
        if (uiMaxLifeIcon != null && uiMaxLifeIcon.GetComponent<UISprite>() is { } icon)
        {
            icon.spriteName = key + "_SmallIcon";
            // Called after the sprite name is set, as it sizes the widget to the sprite then
            // shown.
            icon.MakePixelPerfect();
        }
        SetLabel(uiMaxLife, "x" + record.life.ToString(CultureInfo.InvariantCulture));
    }

    public void OnPressPreviousBall()
    {
        var userData = GameDataControl.gameData.userData;
        userData.ballIndex = Math.Max(0, userData.ballIndex - 1);
        UpdateBall();
        UpdateBallUI();
    }

    public void OnPressNextBall()
    {
        var userData = GameDataControl.gameData.userData;
        // Stops at the last template: with five, pressing next at index 4 gives Min(4, 5) and
        // stays at 4.
        userData.ballIndex = Math.Min(Templates().Length - 1, userData.ballIndex + 1);
        UpdateBall();
        UpdateBallUI();
    }

    /// <summary>
    /// The price comes from the copy on the stand, so an empty stand sells nothing. A balance equal
    /// to the price is enough: 100 crystals buy a ball priced 100 and leave 0.
    /// </summary>
    public void OnPressUnlockBall()
    {
        if (currentBall == null || currentBall.GetComponent<MarbleControl>() is not { } marble)
        {
            return;
        }
        var data = GameDataControl.gameData;
        if (data.userData.coin < marble.unlockPrice)
        {
            NotEnoughCoin();
            return;
        }
        UseCoin(marble.unlockPrice);
        data.ballDataSaveArray[data.userData.ballIndex].locked = false;
        UpdateBallUI();
    }

    /// <summary>
    /// UseCoin subtracts without looking at the balance, so the comparison must come first. The
    /// life goes to the record of the ball at ballIndex.
    /// </summary>
    public void OnPressAddMaxLife()
    {
        var data = GameDataControl.gameData;
        if (data.userData.coin < addMaxLifePrice)
        {
            NotEnoughCoin();
            return;
        }
        UseCoin(addMaxLifePrice);
        data.ballDataSaveArray[data.userData.ballIndex].life += 1;
        UpdateBallUI();
    }

    /// <summary>The extra-crystal video: back to the level page, then the advert center's video; its outcome comes
    /// back through <see cref="ShowGetReward"/> or <see cref="ShowGetRewardFail"/>.</summary>
    public void OnPressExtraCoin()
    {
        ShowGetRewardFail();
        if (ADCenter.Instance != null)
        {
            // Set before the video starts, so the reward type is already in place when the outcome
            // arrives.
            ADCenter.Instance.videoRewardType = VideoRewardType.ExtraCoin;
            ADCenter.Instance.ShowRewarded();
        }
    }

    public void ShowGetRewardFail() => SetPanelActiveExclusively("PanelSelectLevel");

    /// <summary>
    /// The reward must be a whole number as text: "50" is put into the message as it stands and
    /// parsed to 50 for GetCoin, while text that is no number makes int.Parse throw.
    /// </summary>
    public void ShowGetReward(string reward, string nextPanelName)
    {
        var text = GameDataControl.gameData.settingData.language == 0
            ? "恭喜您获得" + reward + "个水晶！"
            : "You've got " + reward + " crystals!";
        UIPanelControl.Instance?.ShowPanelMessage(new PanelMessagePara(null, text, 3f, nextPanelName));
        GetCoin(int.Parse(reward, NumberStyles.Integer, CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// The total is raised before the counter is refreshed, since both ways of refreshing read it
    /// from the save data, and saving comes last so that the new total is written.
    /// </summary>
    public void GetCoin(int num)
    {
        if (uiFxClickGift != null)
        {
            MyTools.FXPlay(uiFxClickGift, true);
        }
        GameDataControl.gameData.userData.coin += num;
        if (SoundCenter.Instance != null && SoundCenter.Instance.uiGetCoinPackClip != null)
        {
            UISound.Play(SoundCenter.Instance.uiGetCoinPackClip);
        }
        // An active counter runs up to the new total with the granted amount as its step;
        // otherwise the total is set at once. SetUICoinSetActive hides the counter by scale alone,
        // so a counter hidden that way still counts as active here.
        if (uiCoinSet != null && uiCoinSet.activeSelf)
        {
            UpdateUICoin(num);
        }
        else
        {
            InitializeUICoin();
        }
        SaveProgress();
    }

    /// <summary>The extra-crystal button shows exactly while an advert center offers that video.</summary>
    public void UpdateBtnExtraCoin()
    {
        var offered = ADCenter.Instance != null && ADCenter.Instance.CheckExtraCoinAvail();
        if (uiBtnExtraCoin != null && uiBtnExtraCoin.activeSelf != offered)
        {
            uiBtnExtraCoin.SetActive(offered);
        }
    }

    /// <summary>The stand, and the ball on it, show only on the ball panel.</summary>
    public void UpdateBallBase()
    {
        if (ballBase == null)
        {
            return;
        }
        // Without a panel control the stand is hidden.
        var shown = UIPanelControl.Instance != null && UIPanelControl.Instance.currentPanelName == "PanelSelectBall";
        if (ballBase.activeSelf != shown)
        {
            ballBase.SetActive(shown);
        }
    }

    /// <summary>
    /// A row that is missing or has no ElementControl is skipped, and the other grades still show.
    /// </summary>
    static void Grade(GameObject? owner, int grade)
    {
        if (owner != null && owner.GetComponent<ElementControl>() is { } row)
        {
            row.DisplayImmediately(grade);
        }
    }
}
