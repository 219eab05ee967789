/*
 * Holds the path of the interface template, the object names tests expect in it, and a walk over
 * its hierarchy. Test classes load the template here and either instantiate it into a scene or
 * inspect it directly with All.
 */
namespace Quillmere.Game.Tests.Presentation;

/// <summary>The level interface template and the names the level and panel code find in it.</summary>
static class LevelInterfacePrefab
{
    public const string Path = "Prefabs/UI/LevelInterface";

    /// <summary>
    /// These names are spread into FoundByName too, and tests compare them with the objects tagged
    /// "Panel" and with the panel controller's count, so a new panel must be added here.
    /// </summary>
    public static readonly string[] Panels =
    [
        "PanelPrepare", "PanelInGame", "PanelPause", "PanelSettings", "PanelAbout", "PanelSelectControl",
        "PanelCalibrate", "PanelGameOverWin", "PanelGameOverLose", "PanelLeaderboardFake", "PanelConfirm", "PanelNoti", "PanelMessage",
        "PanelLoading",
    ];

    /// <summary>Every object the level controller and the panel controller look up by name in a level.</summary>
    public static readonly string[] FoundByName =
    [
        .. Panels,
        "CoinSet", "LevelSet", "SkipPreview", "CountDown", "LevelSetWin", "StarControlGameOver", "Time", "Best",
        "Life_Icon", "Life", "ControlTypeCheckbox", "JoyStick_L", "JoyStick_R", "BtnBirdView_L", "BtnBirdView_R",
        "ButtonCalibrateInGame", "HelpDisplayCheckbox", "LoadingDisplayCheckbox", "MuteCheckbox", "SlideCameraCheckbox",
        "ReverseCameraCheckbox", "CamRotSpeedSlider", "ButtonTurnLeft", "ButtonTurnRight", "CoinInGame", "GetCoin",
        "ButtonDoubleCoin", "ButtonContinueSet", "ButtonShareSet", "ShareResultSet", "ButtonNextLevel",
        "ButtonGuideGameOver", "PanelMessageLabel", "UINewRecordResult",
        "LabelConfirm", "ButtonConfirmYes", "ButtonConfirmNo", "LabelNoti", "ButtonNoti", "ExitPrompt",
        "LoadingText", "Tip_Val", "Tip_Sprite", "LoadingBar",
        "LeaderboardContentMount", "TotalPlayer_Num", "OnlinePlayer_Num", "ButtonPreviousLeaderboard",
        "ButtonNextLeaderboard", "LeaderboardIndex", "_GameCenter",
    ];

    /// <summary>
    /// Returns the loaded template itself, not an instance, so a test that needs live objects has
    /// to instantiate it.
    /// </summary>
    public static GameObject Template() => Resources.Load<GameObject>(Path)!;

    /// <summary>
    /// Walks depth first and lazily, each parent before its children: a top with children A and B,
    /// where A holds C, gives top, A, C, B. Going through child transforms includes switched-off
    /// objects, which GameObject.Find would skip.
    /// </summary>
    public static IEnumerable<Transform> All(Transform top)
    {
        yield return top;
        for (var i = 0; i < top.childCount; i++)
        {
            foreach (var below in All(top.GetChild(i)))
            {
                yield return below;
            }
        }
    }
}
