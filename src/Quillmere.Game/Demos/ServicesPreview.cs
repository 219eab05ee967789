using Quillmere.Game.Data;
using Quillmere.Game.Menus;
using Quillmere.Game.Services;
using Quillmere.Game.Services.GameServices;
using Quillmere.Game.UI;
using Quillmere.Game.UI.Panels;
using Quillmere.Toolkit.Scrolling;

namespace Quillmere.Game.Demos;

/// <summary>Walks through the screens around the menus for a look at each: the prize wheel with its spins,
/// the needle turning, the prize it stopped on, the count-down to new spins, a level's leaderboard with the
/// player's row, the game service's achievements and score board, and a reminder, first in Chinese, then in
/// English, each for <see cref="framesPerStep"/> frames. It plays with a save and a game service of its own
/// in memory, so the player's files are never touched.</summary>
public class ServicesPreview : MonoBehaviour
{
    /// <summary>The screens in the order they are shown, per language.</summary>
    public static readonly string[] Steps =
        ["Wheel", "WheelSpinning", "WheelReward", "CountDown", "Leaderboard", "Achievements", "ScoreBoard", "Reminder"];

    /// <summary>The frame of a step at which it acts, once its scene has started.</summary>
    const int ActAt = 10;

    public int framesPerStep = 90;

    int frames;
    readonly LocalGameService service = LocalGameService.ForLevels(keepsFile: false);

    public override void Awake()
    {
        DontDestroyOnLoad(gameObject);
        GameDataControl.gameData = GameInProgress();
        EngineRuntime.Current.platform.Set<IGameService>(service);
    }

    public override void Update()
    {
        RemoveSaving();
        var step = frames / framesPerStep;
        var frame = frames % framesPerStep;
        frames++;
        if (step >= Steps.Length * 2 || frame != 0 && frame != ActAt)
        {
            return;
        }
        var data = GameDataControl.gameData;
        var name = Steps[step % Steps.Length];
        if (frame == 0)
        {
            data.settingData.language = step / Steps.Length == 0 ? 0 : 1;
            FindObjectOfType<LocalizationInit>()?.UpdateLocalizationLanguage();
            // spins waiting on every screen but the count-down's
            data.userData.prizeWheelTimes = 3;
            data.userData.lastSignTime = GameClock.Now.AddHours(-30);
            var scene = name is "Leaderboard" or "Achievements" or "ScoreBoard" ? "Start" : "Select";
            // every step starts from its scene afresh, so the dialogs and screens of the last one are gone
            SceneManager.LoadScene(scene);
            return;
        }
        Act(name, data);
    }

    void Act(string name, GameData data)
    {
        var select = SelectCenter.Instance;
        var wheel = select != null ? select.uiPrizeWheel : null;
        switch (name)
        {
            case "Wheel":
                select?.OnPressEnterPrizeWheel();
                break;
            case "WheelSpinning":
                select?.OnPressEnterPrizeWheel();
                select?.OnPressStartPrizeWheel();
                break;
            case "WheelReward":
                select?.OnPressEnterPrizeWheel();
                if (wheel != null && wheel.pointer != null && select != null)
                {
                    // the needle where the drawn result puts it, and the prize it grants
                    wheel.pointer.transform.localRotation = Quaternion.Euler(0f, 0f, wheel.angleEnd);
                    select.ShowGetReward(wheel.prizeWheelCells[wheel.endIndex].reward, "PanelPrizeWheel");
                }
                break;
            case "CountDown":
                data.userData.prizeWheelTimes = 0;
                data.userData.lastSignTime = GameClock.Now.AddSeconds(-(3 * 3600 + 25 * 60 + 12));
                if (select != null)
                {
                    select.timeToGetGift = false;
                }
                if (wheel != null)
                {
                    wheel.avail = false;
                }
                select?.OnPressEnterPrizeWheel();
                break;
            case "Leaderboard":
                UIPanelControl.Instance?.ShowLeaderboard(0);
                // down to the player's row
                if (FindObjectOfType<UIScrollView>() is { } rows)
                {
                    rows.MoveRelative(new Vector2(0f, 300f));
                }
                break;
            case "Achievements":
                ReportProgress();
                GameCenter.Instance?.ShowAchievements();
                break;
            case "ScoreBoard":
                ReportProgress();
                GameCenter.Instance?.ShowLeaderboard();
                break;
            case "Reminder":
                data.userData.countTimeToReview = 250f;
                select?.SelectLevel();
                break;
        }
    }

    // the runs of the game under way, as its level ends would have reported them
    void ReportProgress()
    {
        if (GameCenter.Instance is not { } center || service.Scores(GameCenter.LevelBoardId(0)).Count > 0)
        {
            return;
        }
        center.ReportLevelEnd(new LevelRunReport(0, 112.48f, 9, 10, 0));
        center.ReportLevelEnd(new LevelRunReport(0, 95.5f, 10, 10, 1));
        center.ReportLevelEnd(new LevelRunReport(0, 131.06f, 7, 10, 0));
        center.ReportLevelEnd(new LevelRunReport(1, 150.2f, 8, 10, 1));
    }

    /// <summary>A game of a few levels: three won, crystals to spend, two balls open, spins waiting.</summary>
    static GameData GameInProgress()
    {
        var data = GameDataControl.FreshGame(BallDatabase.CountTemplates(), SystemData.totalLevelNumber, SystemLanguage.Chinese);
        int[] ranks = [3, 2, 1];
        float[] times = [95.5f, 150.2f, 201.7f];
        for (var i = 0; i < ranks.Length; i++)
        {
            data.levelDataSaveArray[i].rank = ranks[i];
            data.levelDataSaveArray[i].bestTime = times[i];
        }
        GameDataControl.ApplyUnlockRule(data.levelDataSaveArray);
        data.ballDataSaveArray[1].locked = false;
        data.userData.coin = 1234;
        data.userData.id = "Quill";
        data.userData.country = "Norway";
        data.userData.prizeWheelTimes = 3;
        data.userData.lastSignTime = GameClock.Now.AddHours(-30);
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
