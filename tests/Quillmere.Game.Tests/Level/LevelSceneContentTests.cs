using System.Text.RegularExpressions;

namespace Quillmere.Game.Tests.Level;

/// <summary>Every level scene in the content holds what the level and panel controllers find by name
/// when it starts; a missing object would leave a button dead or a panel that never shows.</summary>
public sealed partial class LevelSceneContentTests
{
    static readonly string[] Panels =
    [
        "PanelPrepare", "PanelInGame", "PanelPause", "PanelSettings", "PanelAbout", "PanelSelectControl", "PanelCalibrate",
        "PanelGameOverWin", "PanelGameOverLose", "PanelConfirm", "PanelNoti", "PanelMessage", "PanelLoading",
    ];

    static readonly string[] Objects =
    [
        "_LevelCenter", "LabelConfirm", "ButtonConfirmYes", "ButtonConfirmNo", "PanelMessageLabel", "LabelNoti", "ButtonNoti",
        "LoadingText", "Tip_Val", "Tip_Sprite", "LoadingBar", "LevelSet", "SkipPreview", "CountDown", "LevelSetWin",
        "StarControlGameOver", "Time", "Best", "Life_Icon", "Life", "ControlTypeCheckbox", "HelpDisplayCheckbox",
        "LoadingDisplayCheckbox", "MuteCheckbox", "SlideCameraCheckbox", "ReverseCameraCheckbox", "CamRotSpeedSlider",
        "CoinInGame", "GetCoin", "ButtonDoubleCoin", "ButtonContinueSet", "ButtonShareSet", "ShareResultSet",
        "ButtonNextLevel", "ButtonGuideGameOver", "UINewRecordResult", "JoyStick_L", "JoyStick_R", "BtnBirdView_L",
        "BtnBirdView_R", "ButtonCalibrateInGame", "ButtonTurnLeft", "ButtonTurnRight",
    ];

    [GeneratedRegex("^Level[0-9]+$")]
    private static partial Regex LevelSceneName();

    [Fact]
    public void Every_level_scene_has_its_panels_and_the_objects_its_controllers_find_by_name()
    {
        using var game = new GameHost();
        var problems = new List<string>();
        foreach (var name in game.Host.Runtime.scenes.SceneNames.Where(n => LevelSceneName().IsMatch(n)).ToArray())
        {
            game.Host.LoadScene(name);
            var tagged = GameObject.FindGameObjectsWithTag("Panel").Select(p => p.name).ToHashSet();
            problems.AddRange(Panels.Where(p => !tagged.Contains(p)).Select(p => $"{name}: no switched-on panel \"{p}\" tagged \"Panel\""));
            problems.AddRange(Objects.Where(o => GameObject.Find(o) == null).Select(o => $"{name}: no switched-on object \"{o}\""));
            var initial = Object.FindObjectsOfType<Quillmere.Game.Level.SpawnPoint>().Count(point => point.initial);
            if (initial != 1)
            {
                problems.Add($"{name}: {initial} checkpoints marked initial instead of one");
            }
            // the follow camera finds the ball and the level its preview through the main camera's tag
            if (Camera.main?.GetComponent<Quillmere.Game.Player.CameraFollow>() == null)
            {
                problems.Add($"{name}: no camera tagged \"MainCamera\" with CameraFollow");
            }
            // without the touch area a phone with sliding on and the turn buttons hidden could not turn the camera
            if (!Object.FindObjectsOfType<Quillmere.Game.Player.TouchRotateCam>().Any())
            {
                problems.Add($"{name}: no switched-on touch area with TouchRotateCam for turning the camera");
            }
            // the exit prompt starts hidden, so it is found through its panel controller
            if (Quillmere.Game.UI.Panels.UIPanelControl.Instance?.uiExitPrompt == null)
            {
                problems.Add($"{name}: no \"ExitPrompt\"");
            }
        }

        Assert.Empty(problems);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Every_level_scene_speaks_the_saved_language_and_the_desktop_texts_when_started_on_its_own(int language)
    {
        using var game = new GameHost();
        var wrong = new List<string>();
        foreach (var name in game.Host.Runtime.scenes.SceneNames.Where(n => LevelSceneName().IsMatch(n)).ToArray())
        {
            Quillmere.Game.Data.GameDataControl.gameData.settingData.language = language;
            Quillmere.Toolkit.Languages.Localization.language = Quillmere.Toolkit.Languages.Localization.knownLanguages[1 - language];
            game.Host.LoadScene(name);
            game.Host.Step();
            // the headless host is a desktop: the texts that speak of touches give way to their desktop versions
            if (Quillmere.Toolkit.Languages.Localization.language != Quillmere.Toolkit.Languages.Localization.knownLanguages[language]
                || Quillmere.Toolkit.Languages.Localization.Get("HelpSteer") != Quillmere.Toolkit.Languages.Localization.Get("HelpSteer_Desktop"))
            {
                wrong.Add(name);
            }
        }

        Assert.Empty(wrong);
    }
}
