using System.Collections;
using System.Globalization;
using Quillmere.Game.Data;
using Quillmere.Game.Services.Adverts;
using Quillmere.Game.Services;
using Quillmere.Game.Services.GameServices;
using Quillmere.Game.UI.Panels;
using Quillmere.Game.UI;
using Quillmere.Toolkit.Languages;
using Quillmere.Toolkit.Sound;
using Quillmere.Toolkit.Tweens;
using Quillmere.Toolkit.Widgets;

namespace Quillmere.Game.Level;

// The end of a run. A win stores its whole result — rank, best time, unlocks, crystals with the rank's
// bonus, help hints off — in the save file the moment the goal is reached, then plays it one step after
// another in game time: time, stars, record, crystals, the double offer, the share offer. Closing the
// game during the sequence loses nothing.
public partial class LevelCenter
{
    /// <summary>Crystals credited for sharing the result.</summary>
    public const int ShareReward = 5;

    /// <summary>Whether the run that ended reached the goal; read it once <see cref="gameState"/> is Over.</summary>
    public bool runWon;

    /// <summary>True once the level-end routine has played to its end: the lose panel is up, or the win
    /// sequence has come to its share offer.</summary>
    public bool resultsShown;

    /// <summary>The level end; it ends only a run that is in play, so a second call does nothing.</summary>
    public IEnumerator GameOver(bool win)
    {
        if (gameState != GameState.InGame)
        {
            yield break;
        }
        Debug.Log("GameOver");
        gameState = GameState.Over;
        runWon = win;
        if (player != null && player.GetComponent<Rigidbody>() is { } body)
        {
            body.isKinematic = true;
        }
        yield return new WaitForEndOfFrame();

        var data = GameDataControl.gameData;
        if (!win)
        {
            SetPanelActiveExclusively("PanelGameOverLose");
            if (data.settingData.language == 0)
            {
                Debug.Log("countLevelRetry = " + data.userData.countLevelRetry.ToString(CultureInfo.InvariantCulture));
                SetActive(uiBtnGuideGameOver, data.userData.countLevelRetry >= 5);
            }
            resultsShown = true;
            GameDataControl.SaveProgress();
            yield break;
        }

        var record = data.levelDataSaveArray[levelNum];
        var finishedBefore = record.rank != -1;
        var previousBest = record.bestTime;
        rank = GetRank();
        coinGet = coinCollect + coinBonus;
        StoreWin(record);
        SetPanelActiveExclusively("PanelGameOverWin");
        if (uiLevelSetWin != null)
        {
            SetChildLabel(uiLevelSetWin, "Count", GetLevelNameText() + "  " + Localization.Get("LevelName_" + levelNum.ToString(CultureInfo.InvariantCulture)));
        }
        SetActive(uiGetCoin, false);
        // the double offer belongs to the crystals further on; shown from the start, it would offer
        // to double crystals not yet counted, also where no video can be shown
        SetActive(uiBtnDoubleCoin, false);
        SetActive(uiBtnContinueSet, false);
        SetActive(uiBtnShareSet, false);
        SetActive(uiShareResultSet, false);
        SetActive(uiNewRecordResult, false);
        SetLabel(uiTime, MyTools.TimeToStringMSC(time));
        if (finishedBefore)
        {
            ShowBestTime(previousBest);
        }
        yield return new WaitForSeconds(1f);

        if (rank > 0)
        {
            if (elementControl != null)
            {
                elementControl.StartCoroutine(elementControl.Display(rank));
            }
            yield return new WaitForSeconds(3f);
        }

        if (time < previousBest)
        {
            yield return new WaitForSeconds(0.5f);
            SetActive(uiNewRecordResult, true);
            if (uiNewRecordResult != null && uiNewRecordResult.GetComponent<UITweener>() is { } badge)
            {
                badge.PlayForward();
            }
            if (SoundCenter.Instance != null && SoundCenter.Instance.uiNewRecordClip != null)
            {
                UISound.Play(SoundCenter.Instance.uiNewRecordClip, 1f);
            }
            ShowBestRecord();
            yield return new WaitForSeconds(1f);
        }
        else
        {
            yield return new WaitForSeconds(1f);
        }

        SetActive(uiGetCoin, true);
        SetActive(uiBtnDoubleCoin, false);
        var credit = CreditLabel();
        if (coinBonus != 0)
        {
            credit?.ChangeLabel(coinCollect.ToString(CultureInfo.InvariantCulture), false);
            yield return new WaitForSeconds(1f);
            credit?.ChangeLabel(coinCollect.ToString(CultureInfo.InvariantCulture) + " + " + coinBonus.ToString(CultureInfo.InvariantCulture), false);
            yield return new WaitForSeconds(1f);
        }
        credit?.ChangeLabel(0, false);
        CountUpCredit(coinGet);
        yield return new WaitForSeconds(1f);

        SetActive(uiBtnDoubleCoin, ADCenter.Instance != null && ADCenter.Instance.CheckRewardedAvail());
        yield return new WaitForSeconds(1f);

        SetActive(uiBtnShareSet, true);
        resultsShown = true;
    }

    // Everything a win changes in the save data, written at once: the sequence that follows only shows it.
    void StoreWin(LevelDataSave record)
    {
        var data = GameDataControl.gameData;
        data.settingData.helpDisplay = false;
        if (rank > record.rank)
        {
            record.rank = rank;
        }
        if (time < record.bestTime)
        {
            record.bestTime = time;
        }
        GameDataControl.UpdateLevelLocked();
        data.userData.coin += coinGet;
        GameDataControl.SaveProgress();
        // the game service hears of the win: the time on the level's board, every achievement's progress
        GameCenter.Instance?.ReportLevelEnd(new LevelRunReport(levelNum, time, coinCollect, LevelRules.CrystalsPerLevel, data.userData.ballIndex));
    }

    /// <summary>The stars of this run's time; ranks 1 to 3 also set the bonus crystals.</summary>
    public int GetRank()
    {
        var (stars, bonus) = LevelRules.RankByTime(time);
        if (stars > 0)
        {
            coinBonus = bonus;
        }
        return stars;
    }

    public void ShowBestRecord() => ShowBestTime(GameDataControl.gameData.levelDataSaveArray[levelNum].bestTime);

    void ShowBestTime(float bestTime)
    {
        if (uiBest == null)
        {
            return;
        }
        if (uiBest.GetComponent<UILocalize>() is { } binding)
        {
            // the label keeps the time from now on, also through a change of language
            binding.key = null;
            Destroy(binding);
        }
        SetLabel(uiBest, MyTools.TimeToStringMSC(bestTime));
    }

    /// <summary>Counts the credit label up by <paramref name="c"/> in about a second, adds
    /// <paramref name="c"/> to the player's crystals and writes the save file.</summary>
    public void GetAndUpdateUIGetCoin(int c)
    {
        CountUpCredit(c);
        GameDataControl.gameData.userData.coin += c;
        GameDataControl.SaveProgress();
    }

    void CountUpCredit(int c) => CreditLabel()?.ChangeLabelGradually(c, c, true);

    public void OnPressDoubleCoin()
    {
        SetActive(uiBtnDoubleCoin, false);
        if (ADCenter.Instance != null)
        {
            ADCenter.Instance.videoRewardType = VideoRewardType.DoubleCoin;
            ADCenter.Instance.ShowRewarded();
        }
    }

    public void GetDoubleCoin()
    {
        GetAndUpdateUIGetCoin(coinGet);
        SetPanelActiveExclusively("PanelGameOverWin");
    }

    public void GetDoubleCoinFail() => SetPanelActiveExclusively("PanelGameOverWin");

    public void OnPressShareResult() => StartCoroutine(ShareResult());

    public void OnPressShareResultNo()
    {
        SetActive(uiBtnShareSet, false);
        ShowBtnContinueSet();
    }

    public void ShowBtnContinueSet()
    {
        SetActive(uiBtnContinueSet, true);
        var levels = GameDataControl.gameData.levelDataSaveArray;
        if ((lastLevel || levels[levelNum + 1].locked)
            && uiButtonNextLevel != null
            && uiButtonNextLevel.transform.Find("Background") is { } background
            && background.GetComponent<UISprite>() is { } sprite)
        {
            sprite.color = btnInActiveColor;
        }
    }

    IEnumerator ShareResult()
    {
        SetActive(uiBtnShareSet, false);
        SetActive(uiShareResultSet, true);
        var panels = UIPanelControl.Instance;
        var share = panels != null ? panels.GetComponent<IScreenshotShare>() : null;
        if (share is MonoBehaviour sharer)
        {
            yield return sharer.StartCoroutine(share.TakeScreenshotAndShareCo());
        }
        else
        {
            Debug.LogWarning("No screenshot sharing beside the panel controller; the result is not shared.");
        }
        // the reward does not depend on what the player did in the share sheet
        SetActive(uiShareResultSet, false);
        GetAndUpdateUIGetCoin(ShareReward);
        yield return new WaitForSeconds(1.5f);
        ShowBtnContinueSet();
    }

    ChangeLabelFX? CreditLabel() => uiGetCoin != null ? uiGetCoin.GetComponentInChildren<ChangeLabelFX>(true) : null;

    static void SetLabel(GameObject? holder, string text)
    {
        if (holder != null && holder.GetComponent<UILabel>() is { } label)
        {
            label.text = text;
        }
    }
}
