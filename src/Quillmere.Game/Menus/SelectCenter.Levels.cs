using System.Globalization;
using Quillmere.Game.Data;
using Quillmere.Game.UI;
using Quillmere.Game.UI.Panels;
using Quillmere.Toolkit.Widgets;

namespace Quillmere.Game.Menus;

// The level pages: a page of buttons rebuilt on every page change, their locks and star rows, the page
// after the last levels with the notice that more are coming, and the way from a tapped level to the
// ball panel and into the level.
public partial class SelectCenter
{
    /// <summary>The scene name of level <paramref name="index"/>: "Level0" is LEVEL 1.</summary>
    public static string LevelSceneName(int index) => "Level" + index.ToString(CultureInfo.InvariantCulture);

    /// <summary>True when the game ships the scene of level <paramref name="index"/>; the courses not
    /// built yet are shown on the pages like the others, and an unlocked one tells that more are coming.</summary>
    public static bool LevelBuilt(int index) => Application.CanStreamedLevelBeLoaded(LevelSceneName(index));

    public void SelectLevel()
    {
        SetPanelActiveExclusively("PanelSelectLevel");
        GameDataControl.UpdateLevelLocked();
        UpdateLevelButtons();
        CheckReminders();
    }

    public void UpdateLevelButtons()
    {
        var userData = GameDataControl.gameData.userData;
        var levels = GameDataControl.gameData.levelDataSaveArray;
        var p = LevelPages.Clamp(userData.levelPageIndex, maxLevelPage);
        var s = levelButtons.Length;
        if (backdropMat != null && p < backdropTextures.Length && backdropTextures[p] != null)
        {
            backdropMat.mainTexture = backdropTextures[p];
        }
        foreach (var slot in levelButtons)
        {
            if (slot != null && slot.transform.childCount > 0)
            {
                var old = slot.transform.GetChild(0).gameObject;
                // taken out at once, so a search this frame finds only the new buttons
                old.transform.SetParent(null, false);
                Destroy(old);
            }
        }
        if (p < maxLevelPage)
        {
            SetActive(uiMoreLevelsLabel, false);
            var count = LevelPages.ButtonsOnPage(p, levels.Length, s);
            for (var k = 0; k < count; k++)
            {
                BuildButton(levelButtons[k], LevelPages.LevelIndex(p, k, s), levels);
            }
        }
        else
        {
            SetActive(uiMoreLevelsLabel, true);
        }
        SetActive(uiPreviousLevelPage, p != 0);
        SetActive(uiNextLevelPage, p != maxLevelPage);
        if (GameDataControl.CheckAllLevelUnlocked())
        {
            SetActive(uiUnlockAllLevels, false);
        }
        else
        {
            SetActive(uiUnlockAllLevels, true);
            SetLabel(uiUnlockAllLevelsPrice, unlockAllLevelsPrice.ToString(CultureInfo.InvariantCulture));
        }
    }

    void BuildButton(GameObject slot, int i, LevelDataSave[] levels)
    {
        if (uiLevelButtonTemplate == null || slot == null)
        {
            return;
        }
        // made under the slot at once, so its widgets wake inside the interface
        var button = Instantiate(uiLevelButtonTemplate, slot.transform.position, Quaternion.identity, slot.transform);
        button.transform.localScale = Vector3.one;
        button.transform.localPosition = Vector3.zero;
        if (FirstLabel(button) is { } number)
        {
            number.text = (i + 1).ToString(CultureInfo.InvariantCulture);
        }
        var background = FindChildSprite(button, "Background");
        var lockSprite = FindChildSprite(button, "Lock");
        var index = MyTools.FindInChildren(button, "Index")?.GetComponent<UILabel>();
        var stars = button.GetComponentInChildren<ElementControl>();
        var locked = levels[i].locked;
        if (background != null)
        {
            background.color = locked ? levelButtonInActiveColor : levelButtonActiveColor;
        }
        if (lockSprite != null)
        {
            lockSprite.enabled = locked;
        }
        if (index != null)
        {
            index.enabled = !locked;
        }
        stars?.DisplayImmediately(locked ? -1 : levels[i].rank);
        ShowWatchBest(button, i, levels[i]);
    }

    public void OnPressPreviousLevelPage()
    {
        var userData = GameDataControl.gameData.userData;
        userData.levelPageIndex = Math.Max(0, userData.levelPageIndex - 1);
        UpdateLevelButtons();
    }

    public void OnPressNextLevelPage()
    {
        var userData = GameDataControl.gameData.userData;
        userData.levelPageIndex = Math.Min(maxLevelPage, userData.levelPageIndex + 1);
        UpdateLevelButtons();
    }

    public void OnPressLevelOK(GameObject btn)
    {
        if (btn == null || FirstLabel(btn) is not { } number || !int.TryParse(number.text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var shown))
        {
            return;
        }
        levelIndex = shown - 1;
        var lockSprite = FindChildSprite(btn, "Lock");
        if (lockSprite == null || !lockSprite.enabled)
        {
            if (!LevelBuilt(levelIndex))
            {
                ShowMessage("MoreLevels");
                return;
            }
            SelectBall();
            return;
        }
        if (levelIndex == 0)
        {
            return;
        }
        ShowMessage(levelIndex == 10 ? "NeedStars_1" : "NeedPassPreviousLevel");
    }

    public void OnPressSelectLevel() => SelectLevel();

    public void OnPressStart()
    {
        if (!LevelBuilt(levelIndex))
        {
            ShowMessage("MoreLevels");
            return;
        }
        SetUICoinSetActive(false);
        GameDataControl.gameData.userData.countLevelRetry = 0;
        if (UIPanelControl.Instance != null)
        {
            StartCoroutine(UIPanelControl.Instance.LoadScene(LevelSceneName(levelIndex)));
        }
        else
        {
            SceneManager.LoadScene(LevelSceneName(levelIndex));
        }
    }

    public void OnPressMainMenu() => SceneManager.LoadScene("Start");

    public void OnPressUnlockAllLevels()
    {
        var userData = GameDataControl.gameData.userData;
        if (userData.coin < unlockAllLevelsPrice)
        {
            NotEnoughCoin();
            return;
        }
        UseCoin(unlockAllLevelsPrice);
        foreach (var level in GameDataControl.gameData.levelDataSaveArray)
        {
            level.locked = false;
        }
        UpdateLevelButtons();
    }

    /// <summary>The unlock-all button: with enough crystals it asks first, as the price is high; short of
    /// crystals it shows the shortage notice at once.</summary>
    public void OnPressUnlockAllLevelsAsk()
    {
        if (GameDataControl.gameData.userData.coin < unlockAllLevelsPrice || UIPanelControl.Instance == null)
        {
            OnPressUnlockAllLevels();
            return;
        }
        UIPanelControl.Instance.ShowPanelConfirm(new PanelConfirmPara("ConfirmUnlockAllLevels", gameObject, nameof(UnlockAllLevelsConfirmed)));
    }

    /// <summary>The confirm dialog's yes: back to the level page, then the unlock.</summary>
    public void UnlockAllLevelsConfirmed()
    {
        SetPanelActiveExclusively("PanelSelectLevel");
        OnPressUnlockAllLevels();
    }

    static void ShowMessage(string key) =>
        UIPanelControl.Instance?.ShowPanelMessage(new PanelMessagePara(key, "", 3f, "PanelSelectLevel"));

    /// <summary>The first label under an object, depth first (the button's number).</summary>
    static UILabel? FirstLabel(GameObject owner)
    {
        if (owner.GetComponent<UILabel>() is { } own)
        {
            return own;
        }
        var transform = owner.transform;
        for (var i = 0; i < transform.childCount; i++)
        {
            if (FirstLabel(transform.GetChild(i).gameObject) is { } found)
            {
                return found;
            }
        }
        return null;
    }
}
