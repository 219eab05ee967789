/*
 * Drives GameCenter against a LocalGameService in the "Start" scene: the sign-in at the scene
 * start, the reports at a level's end, and the service's own screens. OpenStart prepares the save
 * and sets the service on the host's platform; the tests then call GameCenter or tap buttons.
 * Results are read from the service, the scene's log, the objects on screen or the service's file.
 */
using Quillmere.Game.Data;
using Quillmere.Game.Services;
using Quillmere.Game.Services.GameServices;
using Quillmere.Game.Tests.Menus;

namespace Quillmere.Game.Tests.GameService;

public sealed class GameCenterTests
{
    /// <summary>
    /// The id "Quill" with neverSetID off is the profile name that the service must sign in with.
    /// With signInFails the same scene opens signed out.
    /// </summary>
    static MenuScene OpenStart(bool signInFails = false) => MenuScene.Load("Start", data =>
    {
        data.settingData.language = 1;
        data.userData.id = "Quill";
        data.userData.neverSetID = false;
    }, host => host.Runtime.platform.Set<IGameService>(LocalGameService.ForLevels(signInFails)));

    /// <summary>
    /// Looked up anew at each use from the current runtime, so it answers only while the scene's
    /// host is the current one.
    /// </summary>
    static LocalGameService Service => (LocalGameService)EngineRuntime.Current.platform.Get<IGameService>();

    static string ServiceFile => Path.Combine(XMLManager.fileLocation, GameServiceFile.FileName);

    [Fact]
    public void The_scene_start_signs_the_save_s_profile_in_and_logs_what_the_service_loads()
    {
        using var scene = OpenStart();

        Assert.True(Service.isAuthenticated);
        Assert.Equal("Quill", Service.playerName);
        Assert.Contains("*** HandleAuthenticated: success = True", scene.Log);
        Assert.Contains("*** HandleFriendsLoaded: success = True", scene.Log);
        Assert.Contains("*** HandleAchievementsLoaded", scene.Log);
        // One line for each of the dozen definitions in the achievements file; adding an
        // achievement changes this count.
        Assert.Equal(12, scene.Log.Count(line => line.StartsWith("*   achievementDescription = ", StringComparison.Ordinal)));
    }

    [Fact]
    public void Signed_out_the_reports_and_screens_do_nothing_and_write_nothing_and_the_game_goes_on()
    {
        using var scene = OpenStart(signInFails: true);
        var center = GameCenter.Instance!;
        // Marks the end of the start-up log, so that the Skip below leaves only what the five
        // calls and the step wrote.
        var logged = scene.Log.Count;

        center.ReportScore(GameCenter.LevelBoardId(0), 9550);
        center.ReportProgress("first_finish", 100);
        center.ShowAchievements();
        center.ShowLeaderboard();
        center.ReportLevelEnd(new LevelRunReport(0, 95.5f, 10, 10, 0));
        scene.Host.Step();

        Assert.Contains("*** HandleAuthenticated: success = False", scene.Log);
        Assert.Equal(["Show Leaderboard!"], scene.Log.Skip(logged));
        Assert.Null(Service.openScreen);
        Assert.False(File.Exists(ServiceFile));
        Assert.True(scene.Tap("ButtonStart"), "the start screen still works");
    }

    [Fact]
    public void A_second_game_center_destroys_its_own_object()
    {
        using var scene = OpenStart();
        var first = GameCenter.Instance;

        var second = new GameObject("_SecondGameCenter").AddComponent<GameCenter>();
        scene.Host.Step();

        Assert.Same(first, GameCenter.Instance);
        Assert.Null(GameObject.Find("_SecondGameCenter"));
        // The variable still holds the component, but the engine's comparison treats a destroyed
        // object as null; Assert.Null would look at the bare reference.
        Assert.False(second != null);
    }

    [Fact]
    public void A_won_level_puts_its_time_and_ball_on_the_board_and_moves_the_achievements_that_it_earns()
    {
        using var scene = OpenStart();
        var data = GameDataControl.gameData;
        // No level is played here, so the save is given the stars and best time of a win by hand
        // before the win is reported.
        data.levelDataSaveArray[0].rank = 3;
        data.levelDataSaveArray[0].bestTime = 95.5f;

        GameCenter.Instance!.ReportLevelEnd(new LevelRunReport(0, 95.5f, 10, 10, 2));
        GameCenter.Instance.ReportLevelEnd(new LevelRunReport(0, 101.25f, 7, 10, 0));

        var runs = Service.Scores(GameCenter.LevelBoardId(0));
        // Scores are whole hundredths of a second: 95.5 s becomes 9550 and 101.25 s becomes 10125.
        // The last argument of each report comes back as the run's context.
        Assert.Equal([(9550L, 2L), (10125L, 0L)], runs.Select(run => (run.score, run.context)));
        var progress = Service.Achievements().ToDictionary(achievement => achievement.id);
        Assert.True(progress["first_finish"].completed);
        // Earned by the first run with 10 of 10; the later run with 7 of 10 does not take it away.
        Assert.True(progress["every_crystal"].completed);
        Assert.True(progress["three_stars"].completed);
        // One course of five is 20 percent: the second report is for the same level and does not
        // count again.
        Assert.Equal(20.0, progress["five_courses"].percentComplete, 3);
        Assert.False(progress["quick_roll"].completed);
        Assert.Contains("*** HandleScoreReported: success = True", scene.Log);

        // what the service keeps outlives the run: a new service reads the same file
        var reread = new LocalGameService([GameCenter.LevelBoardId(0)]);
        reread.Authenticate(_ => { });
        Assert.Equal(2, reread.Scores(GameCenter.LevelBoardId(0)).Count);
        Assert.True(reread.Achievements().Single(achievement => achievement.id == "first_finish").completed);
    }

    [Fact]
    public void The_service_s_screens_come_over_the_scene_and_Escape_takes_them_away()
    {
        using var scene = OpenStart();
        scene.Settle();
        GameCenter.Instance!.ReportLevelEnd(new LevelRunReport(0, 95.5f, 10, 10, 1));

        Assert.True(scene.Tap("ButtonAchievements"));
        scene.Host.Step();
        Assert.Equal(GameServiceOverlay.Screen.Achievements, Service.openScreen!.screen);
        Assert.NotNull(GameObject.Find("Achievement_first_finish"));
        scene.Host.PressKey(KeyCode.Escape);
        scene.Host.Step(2);
        Assert.Null(Service.openScreen);
        // The Escape that closes the screen must not reach the start menu as well, where it would
        // bring up the exit prompt.
        Assert.Null(GameObject.Find("ExitPrompt"));

        Assert.True(scene.Tap("ButtonScoreBoards"));
        scene.Host.Step();
        // The screen opens at board 0, which holds the one reported run. The next board, index 1,
        // has no runs and shows the empty notice instead.
        Assert.Equal((GameServiceOverlay.Screen.ScoreBoard, 0), (Service.openScreen!.screen, Service.openScreen.boardIndex));
        Assert.NotNull(GameObject.Find("ServiceRun_0"));
        Assert.True(scene.Tap("ServiceNextBoard"));
        Assert.Equal(1, Service.openScreen!.boardIndex);
        Assert.NotNull(GameObject.Find("ServiceEmpty"));
        Assert.True(scene.Tap("ServiceClose"));
        scene.Host.Step();
        Assert.Null(Service.openScreen);
        Assert.Equal("PanelStart", scene.Panels.currentPanelName);
    }
}
