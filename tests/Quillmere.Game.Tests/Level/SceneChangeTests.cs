/*
 * Plays a level through the LevelScene harness and presses its retry, select and next-level
 * handlers, checking which scene and panel follow. The tests first bring the level to the point
 * they need with RunToPlay or by setting gameState, then call a handler. A confirm question is
 * answered with PanelScene.Click. A scene change is checked only after a further Host.Step,
 * because the load does not show in the same call. The results are read from the active scene's
 * name, the current panel and the save data.
 */
using Quillmere.Game.Level;
using Quillmere.Game.Tests.Panels;

namespace Quillmere.Game.Tests.Level;

public sealed class SceneChangeTests
{
    /// <summary>
    /// Marks the row whose level number is worked out at run time. It is -1 so that it can't
    /// collide with a real level index.
    /// </summary>
    private const int LastBuiltCourse = -1;

    static string ActiveScene => SceneManager.GetActiveScene().name;

    [Fact]
    public void Retry_on_the_pause_panel_asks_and_yes_reloads_the_level_at_normal_speed()
    {
        using var scene = LevelScene.Start(levelNum: 2);
        scene.RunToPlay();
        scene.Level.OnPressPause();

        scene.Level.OnPressRetry();
        Assert.Equal(("PanelConfirm", "ConfirmRetry"), (scene.Panels.currentPanelName, PanelScene.Key("LabelConfirm")));
        PanelScene.Click("ButtonConfirmYes");
        // Yes only asks for the reload; the step lets it happen before the scene and the new
        // controller are checked.
        scene.Host.Step();

        Assert.Equal(1, LevelScene.Save.userData.countLevelRetry);
        Assert.Equal("Level2", ActiveScene);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(GameState.Start, LevelCenter.Instance!.gameState);
    }

    [Fact]
    public void No_on_a_pause_question_returns_to_the_pause_panel()
    {
        using var scene = LevelScene.Start();
        scene.RunToPlay();
        scene.Level.OnPressPause();

        scene.Level.OnPressSelect();
        Assert.Equal("ConfirmSelect", PanelScene.Key("LabelConfirm"));
        PanelScene.Click("ButtonConfirmNo");
        scene.Host.Step();

        Assert.Equal(("PanelPause", "Level0"), (scene.Panels.currentPanelName, ActiveScene));
    }

    [Fact]
    public void From_an_end_panel_retry_reloads_and_select_leaves_at_once()
    {
        using var scene = LevelScene.Start();
        scene.RunToPlay();
        // Sets the end state directly instead of playing a run to its loss. In this state retry
        // needs no answer to a question, unlike on the pause panel.
        scene.Level.gameState = GameState.Over;

        scene.Level.OnPressRetry();
        scene.Host.Step();
        Assert.Equal(1, LevelScene.Save.userData.countLevelRetry);
        // The reload has put a new level in place, so the end state must be set again before
        // select is pressed.
        LevelCenter.Instance!.gameState = GameState.Over;
        LevelCenter.Instance.OnPressSelect();
        scene.Host.Step();

        Assert.Equal("Select", ActiveScene);
        Assert.Contains("Ready to Show Interstitial AD.", scene.Log);
    }

    /// <summary>
    /// A locked level 10 asks for stars while a locked level 5 gives MoreLevels, and both messages
    /// stay five seconds. The two rows with an unlocked successor stay three.
    /// </summary>
    [Theory]
    [InlineData(19, false, "MoreLevels", 3f, true)]
    [InlineData(9, true, "NeedStars_1_InGame", 5f, true)]
    [InlineData(4, true, "MoreLevels", 5f, true)]
    // the last course the game ships: the next level is open but has no scene
    [InlineData(LastBuiltCourse, false, "MoreLevels", 3f, false)]
    public void Without_a_next_level_to_play_a_message_explains_and_the_win_panel_returns(int levelNum, bool nextLocked, string key, float seconds, bool nextScene)
    {
        if (levelNum == LastBuiltCourse)
        {
            // the first course whose successor has no scene file yet
            levelNum = Enumerable.Range(0, 19).FirstOrDefault(n => !File.Exists(RepositoryFiles.Content($"Scenes/Level{n + 1}.scene.json")), -1);
            // Takes the first n from 0 to 18 with no file for Level n + 1. With Level1 to Level4
            // present and Level5 absent it gives 4; with Level1 to Level19 all present it gives
            // -1.
            if (levelNum < 0)
            {
                // No such course exists, so this row ends without checking anything.
                return;
            }
        }

        using var scene = LevelScene.Start(levelNum, save: data =>
        {
            // The last level's successor can lie past the end of the array, so the lock is set
            // only where an entry exists.
            if (levelNum + 1 < data.levelDataSaveArray.Length)
            {
                data.levelDataSaveArray[levelNum + 1].locked = nextLocked;
            }
        }, nextLevel: nextScene);
        scene.RunToPlay();
        scene.Panels.SetPanelActiveExclusively("PanelGameOverWin");

        scene.Level.OnPressNextLevel();
        Assert.Equal(("PanelMessage", key), (scene.Panels.currentPanelName, PanelScene.Key("PanelMessageLabel")));
        // Looks just before and just after the end of the message: at 2.9 and 3.1 seconds for a
        // three-second one.
        scene.Host.RunFor(seconds - 0.1);
        Assert.Equal("PanelMessage", scene.Panels.currentPanelName);
        scene.Host.RunFor(0.2);

        Assert.Equal("PanelGameOverWin", scene.Panels.currentPanelName);
        Assert.Equal("Level" + levelNum, ActiveScene);
    }

    [Fact]
    public void An_unlocked_next_level_is_loaded_and_the_retry_count_starts_again()
    {
        // The retry count starts at 4, so the 0 checked at the end can only come from a reset.
        using var scene = LevelScene.Start(levelNum: 0, save: data =>
        {
            data.levelDataSaveArray[1].locked = false;
            data.userData.countLevelRetry = 4;
        });
        scene.Host.Step();

        scene.Level.OnPressNextLevel();
        scene.Host.Step();

        Assert.Equal(("Level1", 0), (ActiveScene, LevelScene.Save.userData.countLevelRetry));
    }
}
