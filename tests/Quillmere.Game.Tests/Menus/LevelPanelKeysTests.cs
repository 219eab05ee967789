using Quillmere.Engine.Hosting;
using Quillmere.Game.Data;
using Quillmere.Game.Level;
using Quillmere.Game.Tests.Data;
using Quillmere.Game.UI.Panels;
using Quillmere.Toolkit.Events;

namespace Quillmere.Game.Tests.Menus;

/// <summary>The panels that stop a level answer the keyboard: Escape and Enter continue from the pause
/// panel, Escape is a question's no; while the ball rolls the keys are the ball's.</summary>
public sealed class LevelPanelKeysTests
{
    [Fact]
    public void Help_hints_and_the_pause_panel_are_answered_with_enter_and_escape()
    {
        using var folder = new SaveFolder();
        using var host = Hosts.Start(new HeadlessHostOptions { DataFolder = folder.Path });
        try
        {
            host.LoadScene("Level0");
            var panels = UIPanelControl.Instance!;
            host.RunUntil(() => LevelCenter.Instance!.gameState == GameState.InGame && Time.timeScale > 0f, maxFrames: 60 * 30);
            host.Step(2);
            Assert.True(UICamera.navigationSuspended);
            LevelCenter.Instance!.OnPressPause();
            host.Step(30);
            Assert.False(UICamera.navigationSuspended);
            host.PressKey(KeyCode.Escape);
            host.Step(2);
            Assert.Equal(("PanelInGame", 1f), (panels.currentPanelName, Time.timeScale));
            Assert.False(GameObject.Find("ExitPrompt") != null, "Escape on the pause panel must not ask about leaving the game");

            // a question over the pause panel: Escape is its no, back to the pause panel
            LevelCenter.Instance.OnPressPause();
            host.Step(30);
            LevelCenter.Instance.OnPressRetry();
            host.Step(30);
            host.PressKey(KeyCode.Escape);
            host.Step(2);
            Assert.Equal("PanelPause", panels.currentPanelName);
            host.Step(30);

            host.PressKey(KeyCode.Return);
            host.Step(2);
            Assert.Equal(GameState.InGame, LevelCenter.Instance.gameState);
        }
        finally
        {
            GameDataControl.ForgetLiveTree();
        }
    }
}
