using Quillmere.Game.Data;
using Quillmere.Game.Menus;
using Quillmere.Game.UI;

namespace Quillmere.Game.Demos;

/// <summary>Walks through the menus for a look at each screen: the splash, the story, the start screen,
/// the level page of a game under way, the ball panel, a locked ball, the unlock-all question and the
/// shortage notice, first in Chinese, then in English, each for <see cref="framesPerStep"/> frames, so a
/// run with a frame limit ends on a chosen screen. It plays with a save of its own in memory and takes the
/// scenes' saving away, so the player's save file is never touched.</summary>
public class MenuPreview : MonoBehaviour
{
    /// <summary>The screens in the order they are shown, per language.</summary>
    public static readonly string[] Steps =
        ["Splash", "Story", "Start", "LevelPage", "BallPanel", "LockedBall", "UnlockAllQuestion", "NotEnoughCrystals"];

    public int framesPerStep = 60;

    int frames;
    int shownStep = -1;

    public override void Awake()
    {
        DontDestroyOnLoad(gameObject);
        GameDataControl.gameData = GameInProgress();
    }

    public override void Update()
    {
        RemoveSaving();
        var step = frames / framesPerStep;
        frames++;
        if (frames % framesPerStep == framesPerStep / 2 && Steps[step % Steps.Length] == "LevelPage" && SelectCenter.Instance is { } shown
            && shown.levelButtons.Length > 0 && shown.levelButtons[0].transform.childCount > 0)
        {
            // the level page is shown with the keyboard's focus on its first level
            Toolkit.Events.UICamera.focusedObject = shown.levelButtons[0].transform.GetChild(0).gameObject;
        }
        if (step == shownStep || step >= Steps.Length * 2)
        {
            return;
        }
        shownStep = step;
        var data = GameDataControl.gameData;
        data.settingData.language = step / Steps.Length == 0 ? 0 : 1;
        FindObjectOfType<LocalizationInit>()?.UpdateLocalizationLanguage();
        var select = SelectCenter.Instance;
        switch (Steps[step % Steps.Length])
        {
            case "Splash":
                SceneManager.LoadScene("Splash");
                break;
            case "Story":
                SceneManager.LoadScene("Story");
                break;
            case "Start":
                SceneManager.LoadScene("Start");
                break;
            case "LevelPage":
                data.userData.levelPageIndex = 0;
                SceneManager.LoadScene("Select");
                break;
            case "BallPanel":
                data.userData.ballIndex = 0;
                select?.SelectBall();
                break;
            case "LockedBall":
                select?.OnPressNextBall();
                select?.OnPressNextBall();
                break;
            case "UnlockAllQuestion":
                data.userData.coin = 5000;
                select?.InitializeUICoin();
                select?.SelectLevel();
                select?.OnPressUnlockAllLevelsAsk();
                break;
            case "NotEnoughCrystals":
                data.userData.coin = 1234;
                data.userData.ballIndex = 0;
                select?.InitializeUICoin();
                select?.SelectBall();
                select?.OnPressNextBall();
                select?.OnPressNextBall();
                select?.OnPressNextBall();
                select?.OnPressNextBall();
                select?.OnPressNextBall();
                select?.OnPressNextBall();
                select?.OnPressUnlockBall();
                break;
        }
    }

    /// <summary>A game of a few levels: three won with different ranks, crystals to spend, two balls open.</summary>
    static GameData GameInProgress()
    {
        var data = GameDataControl.FreshGame(BallDatabase.CountTemplates(), SystemData.totalLevelNumber, SystemLanguage.Chinese);
        int[] ranks = [3, 2, 1, 0];
        for (var i = 0; i < ranks.Length; i++)
        {
            data.levelDataSaveArray[i].rank = ranks[i];
        }
        GameDataControl.ApplyUnlockRule(data.levelDataSaveArray);
        data.ballDataSaveArray[1].locked = false;
        data.userData.coin = 1234;
        data.userData.neverSetID = false;
        return data;
    }

    static void RemoveSaving()
    {
        foreach (var saving in FindObjectsOfType<SaveWhenQuit>())
        {
            Destroy(saving);
        }
    }
}
