/*
 * Drives Level0 through key presses, level messages and button clicks, then checks the current
 * panel, the game state and whether a quit was requested. Each test body runs inside Playing,
 * which starts a host on a temporary save, waits until PanelInGame is current and cleans up
 * afterwards. Press and Click are the two ways a body acts as the player.
 */
using Quillmere.Engine.Hosting;
using Quillmere.Game.Data;
using Quillmere.Game.Level;
using Quillmere.Game.Tests.Data;
using Quillmere.Game.Tests.Panels;
using Quillmere.Game.UI.Panels;

namespace Quillmere.Game.Tests.EndToEnd;

/// <summary>Escape and the way out of the game in the content scene Level0 on the desktop: Escape
/// pauses and unpauses and goes back one panel; the game is left by the pause panel's Quit button.</summary>
public sealed class Level0EscapeTests
{
    /// <summary>
    /// The body's result is passed through, which lets a test be a single expression; the bodies
    /// here just return 0.
    /// </summary>
    static T Playing<T>(Func<HeadlessHost, LevelCenter, T> test)
    {
        using var folder = new SaveFolder();
        var host = Hosts.Start(new HeadlessHostOptions { DataFolder = folder.Path });
        try
        {
            host.LoadScene("Level0");
            host.Step(5);
            host.ClickMouseButton(0);
            host.RunUntil(() => LevelCenter.Instance!.gameState == GameState.InGame, maxFrames: 1200);
            host.RunUntil(() => UIPanelControl.Instance!.currentPanelName == "PanelInGame", maxFrames: 600);
            return test(host, LevelCenter.Instance!);
        }
        finally
        {
            // This runs even when an assertion throws. The host goes first, and the save folder is
            // disposed only after this block, when the method is left.
            host.Dispose();
            GameDataControl.ForgetLiveTree();
        }
    }

    static void Press(HeadlessHost host, KeyCode key)
    {
        host.PressKey(key);
        // Steps frames rather than waiting for game time, so it also works while the pause holds
        // timeScale at 0.
        host.Step(2);
    }

    static void Click(string path)
    {
        // Only the first slash splits the path: "PanelPause/ButtonQuit" finds the object
        // PanelPause, then its child ButtonQuit. A missing object makes the test fail with an
        // exception.
        var cut = path.IndexOf('/', StringComparison.Ordinal);
        var button = GameObject.Find(path[..cut])!.transform.Find(path[(cut + 1)..])!.gameObject;
        button.SendMessage("OnClick", SendMessageOptions.RequireReceiver);
    }

    /// <summary>
    /// The handlers are sent in order to open the starting panel, then Escape is pressed once. With
    /// "OnPressPause OnPressSettings" that single press leads back to PanelPause, and the game
    /// stays paused.
    /// </summary>
    [Theory]
    [InlineData("", "PanelPause", GameState.Pause)]
    [InlineData("OnPressPause", "PanelInGame", GameState.InGame)]
    [InlineData("OnPressPause OnPressSettings", "PanelPause", GameState.Pause)]
    [InlineData("OnPressPause OnPressAbout", "PanelPause", GameState.Pause)]
    [InlineData("OnPressPause OnPressRetry", "PanelPause", GameState.Pause)]
    public void Escape_pauses_unpauses_and_goes_back_one_panel(string handlers, string panel, GameState state) => Playing((host, level) =>
    {
        foreach (var handler in handlers.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            level.SendMessage(handler);
        }
        host.Step(2);

        Press(host, KeyCode.Escape);

        Assert.Equal((panel, state), (UIPanelControl.Instance!.currentPanelName, level.gameState));
        // Game time must agree with the state: stopped in a pause, normal speed in play.
        Assert.Equal(state == GameState.Pause ? 0f : 1f, Time.timeScale);
        Assert.False(UIPanelControl.Instance.uiExitPrompt!.activeSelf);
        Assert.False(host.Runtime.application.quitRequested);
        return 0;
    });

    [Fact]
    public void Escape_twice_in_a_level_never_quits() => Playing((host, level) =>
    {
        // Three presses pause, unpause and pause again, so the run ends on PanelPause.
        Press(host, KeyCode.Escape);
        Press(host, KeyCode.Escape);
        Press(host, KeyCode.Escape);

        Assert.False(host.Runtime.application.quitRequested);
        Assert.Equal("PanelPause", UIPanelControl.Instance!.currentPanelName);
        return 0;
    });

    /// <summary>
    /// Yes requests the quit and leaves PanelConfirm current; No requests nothing and returns to
    /// PanelPause.
    /// </summary>
    [Theory]
    [InlineData("ButtonConfirmYes", true, "PanelConfirm")]
    [InlineData("ButtonConfirmNo", false, "PanelPause")]
    public void The_pause_panels_quit_button_asks_first(string answer, bool quits, string panel) => Playing((host, level) =>
    {
        Press(host, KeyCode.Escape);
        Click("PanelPause/ButtonQuit");
        host.Step(2);
        // The label's key is checked as well as the panel, to show that the question asked is the
        // one about quitting.
        Assert.Equal(("PanelConfirm", "ConfirmQuit"), (UIPanelControl.Instance!.currentPanelName, PanelScene.Key("LabelConfirm")));

        Click("PanelConfirm/" + answer);
        host.Step(2);

        Assert.Equal(quits, host.Runtime.application.quitRequested);
        Assert.Equal(panel, UIPanelControl.Instance.currentPanelName);
        return 0;
    });
}
