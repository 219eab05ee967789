/*
 * Checks a level during play: its timer, the handlers behind the pause and control panels, the
 * title and crystal texts, and the camera and brake commands. The scene tests start a LevelScene,
 * bring it to go or into play, call the level's handlers directly and read the state of level,
 * panels and camera back. The text tests call LevelRules alone and need no scene.
 */
using Quillmere.Game.Level;

namespace Quillmere.Game.Tests.Level;

public sealed class PlayTests
{
    [Fact]
    public void The_timer_stands_before_go_and_while_paused_and_counts_game_time_in_play()
    {
        using var scene = LevelScene.Start();
        scene.RunToGo();
        var atGo = scene.Level.time;

        scene.Host.RunFor(2);
        var played = scene.Level.time;
        scene.Level.OnPressPause();
        scene.Host.RunFor(5);
        var paused = scene.Level.time;
        scene.Level.OnPressContinue();
        scene.Host.RunFor(1);

        Assert.InRange(atGo, 0f, 0.02f);
        Assert.InRange(played, 1.98f, 2.02f);
        // Five seconds of host time lie between the two readings, yet they must match exactly,
        // without a margin, because the pause sets the time scale to 0.
        Assert.Equal(played, paused);
        Assert.InRange(scene.Level.time - paused, 0.98f, 1.02f);
        Assert.Equal(("PanelInGame", GameState.InGame, 1f), (scene.Panels.currentPanelName, scene.Level.gameState, Time.timeScale));
    }

    [Theory]
    [InlineData(nameof(LevelCenter.OnPressPause), GameState.Pause, "PanelPause", 0f)]
    [InlineData(nameof(LevelCenter.OnPressContinue), GameState.InGame, "PanelInGame", 1f)]
    [InlineData(nameof(LevelCenter.HelpOK), GameState.InGame, "PanelInGame", 1f)]
    [InlineData(nameof(LevelCenter.OnPressSelectControl), GameState.Pause, "PanelSelectControl", 0f)]
    [InlineData(nameof(LevelCenter.OnPressExitSelectControl), GameState.InGame, "PanelInGame", 1f)]
    [InlineData(nameof(LevelCenter.CalibrateOK), GameState.InGame, "PanelInGame", 1f)]
    [InlineData(nameof(LevelCenter.OnPressExitCalibrate), GameState.InGame, "PanelInGame", 1f)]
    public void Each_state_handler_sets_state_panel_and_time_scale_whatever_the_state_was(string handler, GameState state, string panel, float timeScale)
    {
        using var scene = LevelScene.Start();
        scene.RunToPlay();
        // None of the rows expects Over, so a handler that left the state alone, or acted only
        // from a fitting state, would fail here.
        scene.Level.gameState = GameState.Over;

        scene.Level.SendMessage(handler);

        Assert.Equal((state, panel, timeScale), (scene.Level.gameState, scene.Panels.currentPanelName, Time.timeScale));
    }

    /// <summary>
    /// Level numbers count from zero, so 0 reads as level 1 and 19 as level 20. Language 0 gives
    /// the Chinese title, while 1 and 5 both give the English one.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "LEVEL 1")]
    [InlineData(0, 0, "第 1 关")]
    [InlineData(2, 1, "LEVEL 3")]
    [InlineData(19, 5, "LEVEL 20")]
    public void The_level_title_counts_from_one_in_the_players_language(int levelNum, int language, string title) =>
        Assert.Equal(title, LevelRules.LevelTitle(levelNum, language));

    /// <summary>
    /// The colour goes by equality with ten: 9 and 11 are both yellow, and only 10 is plain.
    /// </summary>
    [Theory]
    [InlineData(0, "[FFFF00]0[-]/10")]
    [InlineData(9, "[FFFF00]9[-]/10")]
    [InlineData(10, "10/10")]
    [InlineData(11, "[FFFF00]11[-]/10")]
    public void The_crystal_count_is_yellow_except_when_all_ten_are_found(int crystals, string text) =>
        Assert.Equal(text, LevelRules.CrystalText(crystals));

    [Fact]
    public void Adding_crystals_refreshes_the_in_game_label()
    {
        using var scene = LevelScene.Start();
        scene.Host.Step();

        // The amounts add up, 1 + 9 = 10, and the label has to show the sum and not the last
        // amount.
        scene.Level.AddCoin(1);
        scene.Level.AddCoin(9);

        Assert.Equal(10, scene.Level.coinCollect);
        Assert.Equal("10/10", LevelScene.LabelText("CoinInGame"));
    }

    [Fact]
    public void The_camera_commands_and_the_brake_reach_the_follow_camera_and_the_ball()
    {
        using var scene = LevelScene.Start();
        scene.RunToGo();
        var camera = scene.Camera;

        scene.Level.OnPressTurnLeft();
        var left = camera.x;
        scene.Level.OnPressTurnRight();
        scene.Level.OnPressTurnRight();
        var right = camera.x;
        scene.Level.OnPressCamera();
        scene.Level.OnPressBirdView();
        var bird = camera.birdView;
        scene.Level.OnReleaseBirdView();
        scene.Level.OnPressBrake();

        // Each turn is a quarter: left goes to -90, two rights go through 0 to 90, and the camera
        // command brings the angle back to 0. The steps are kept in locals because each later
        // command changes the same field.
        Assert.Equal((-90f, 90f, 0f), (left, right, camera.x));
        Assert.True(bird);
        Assert.False(camera.birdView);
        Assert.True(scene.Level.player!.GetComponent<Quillmere.Game.Player.MarbleControl>()!.pressBrakeButton);
    }
}
