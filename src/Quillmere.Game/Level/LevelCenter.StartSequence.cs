using System.Collections;
using System.Globalization;
using Quillmere.Game.Data;
using Quillmere.Game.Services.Adverts;
using Quillmere.Toolkit.Languages;
using Quillmere.Toolkit.Tweens;
using Quillmere.Toolkit.Widgets;

namespace Quillmere.Game.Level;

// From the loaded scene to "Go": the title on the preparation panel, the camera's preview flight,
// the first ball and the count-down. "Ready" waits in real time so the count-down keeps its pace
// whatever the time scale; the other waits are game time.
public partial class LevelCenter
{
    IEnumerator StartSequence()
    {
        if (ADCenter.Instance != null)
        {
            ADCenter.Instance.ShowBanner();
        }
        SetPanelActiveExclusively("");
        yield return new WaitForSeconds(0.5f);

        SetPanelActiveExclusively("PanelPrepare");
        SetActive(uiLevelSet, true);
        SetActive(uiSkipPreview, true);
        SetActive(uiCountDown, false);
        if (uiLevelSet != null)
        {
            SetChildLabel(uiLevelSet, "Count", GetLevelNameText());
            if (uiLevelSet.transform.Find("Name") is { } name && name.GetComponent<UILocalize>() is { } localize)
            {
                localize.key = "LevelName_" + levelNum.ToString(CultureInfo.InvariantCulture);
            }
        }
        yield return new WaitForSeconds(1f);

        var follow = FollowCamera.Find();
        while (FollowCamera.InPreview(follow))
        {
            yield return null;
        }

        SetActive(uiSkipPreview, false);
        var existing = GameObject.FindWithTag("Player");
        if (existing != null)
        {
            player = existing;
            Debug.Log("Already a player: " + existing.name);
            FollowCamera.SetTarget(existing.transform);
        }
        else
        {
            Debug.Log("Spawn Player");
            if (SpawnPoint.currentSpawnPoint == null)
            {
                Debug.LogError("Level " + levelNum.ToString(CultureInfo.InvariantCulture) + " cannot start: it has no ball tagged \"Player\" and no checkpoint marked initial.");
                yield break;
            }
            SpawnPoint.currentSpawnPoint.SpawnPlayer();
        }
        yield return new WaitForSeconds(1f);

        CountDown("Ready");
        yield return MyTools.WaitForRealSeconds(1f);

        CountDown("Go");
        CalibrateTilt();
        gameState = GameState.InGame;
        yield return new WaitForSeconds(1f);

        SetActive(uiCountDown, false);
        // the first run's choice of controls is a phone's question: the desktop's controls are fixed
        if (GameDataControl.gameData.settingData.helpDisplay && !SystemData.debugInEditor)
        {
            OnPressSelectControl();
        }
        else
        {
            SetPanelActiveExclusively("PanelInGame");
        }
        if (ADCenter.Instance != null)
        {
            ADCenter.Instance.HideBanner();
        }
    }

    /// <summary>Shows the count-down picture "CountDown_" + <paramref name="s"/> at its own size and
    /// plays the count-down's tween from its start.</summary>
    public void CountDown(string s)
    {
        if (uiCountDown == null)
        {
            return;
        }
        uiCountDown.SetActive(true);
        if (uiCountDown.GetComponentInChildren<UISprite>() is { } sprite)
        {
            sprite.spriteName = "CountDown_" + s;
            sprite.MakePixelPerfect();
        }
        if (uiCountDown.GetComponent<UITweener>() is { } tween)
        {
            tween.ResetToBeginning();
            tween.PlayForward();
        }
    }

    static void SetActive(GameObject? target, bool active)
    {
        if (target != null)
        {
            target.SetActive(active);
        }
    }

    static void SetChildLabel(GameObject parent, string child, string text)
    {
        if (parent.transform.Find(child) is { } found && found.GetComponent<UILabel>() is { } label)
        {
            label.text = text;
        }
    }
}
