/*
 * Checks the confirm, notice and message dialogs through the panel controller: a scene with two
 * earlier panel switches is set up, a dialog is shown with its parameter object, and its buttons
 * are clicked or time is run. Results are read from the controller's current panel name, the
 * labels' keys or texts, and the calls a receiver wrote down. The earlier switches matter, because
 * a dialog with nowhere else to go returns to the panel shown before it.
 */
using Quillmere.Engine.Hosting;
using Quillmere.Game.UI.Panels;

namespace Quillmere.Game.Tests.Panels;

public sealed class DialogTests
{
    /// <summary>A component whose handlers the dialogs' buttons call.</summary>
    sealed class Receiver : MonoBehaviour
    {
        public readonly List<string> calls = new();

        public void Yes() => calls.Add("Yes");

        public void No() => calls.Add("No");
    }

    /// <summary>
    /// Switches to PanelInGame first and PanelPause second, so that PanelPause is current when a
    /// dialog opens and is where a return must land. The caller owns the host and has to dispose
    /// it.
    /// </summary>
    static (HeadlessHost host, UIPanelControl panels, Receiver receiver) Scene()
    {
        var host = Hosts.Start();
        var panels = PanelScene.Build("PanelPause", "PanelInGame", "PanelGameOverWin");
        var receiver = new GameObject("_LevelCenter").AddComponent<Receiver>();
        panels.SetPanelActiveExclusively("PanelInGame");
        panels.SetPanelActiveExclusively("PanelPause");
        return (host, panels, receiver);
    }

    /// <summary>
    /// PanelConfirm is still current after both clicks: a bound handler replaces the return to the
    /// earlier panel, so closing the dialog is left to the receiver.
    /// </summary>
    [Fact]
    public void The_confirm_dialog_asks_its_key_and_binds_both_buttons_to_the_receiver()
    {
        var (host, panels, receiver) = Scene();
        using var _ = host;

        panels.ShowPanelConfirm(new PanelConfirmPara("ConfirmRetry", receiver.gameObject, "Yes", "No"));
        PanelScene.Click("ButtonConfirmYes");
        PanelScene.Click("ButtonConfirmNo");

        Assert.Equal("PanelConfirm", panels.currentPanelName);
        Assert.Equal("ConfirmRetry", PanelScene.Key("LabelConfirm"));
        Assert.Equal(["Yes", "No"], receiver.calls);
    }

    [Fact]
    public void A_confirm_dialog_without_a_no_handler_returns_to_the_panel_shown_before_it()
    {
        var (host, panels, receiver) = Scene();
        using var _ = host;

        panels.ShowPanelConfirm(new PanelConfirmPara("ConfirmSelect", receiver.gameObject, "Yes"));
        PanelScene.Click("ButtonConfirmNo");

        Assert.Equal("PanelPause", panels.currentPanelName);
        Assert.Empty(receiver.calls);
    }

    /// <summary>
    /// With a target and a name the click reaches the receiver and the notice stays current. If
    /// either one is missing, nothing is called and the click goes back to PanelPause.
    /// </summary>
    [Theory]
    [InlineData(true, "Yes", "Yes", "PanelNoti")]
    [InlineData(false, "Yes", null, "PanelPause")]
    [InlineData(true, null, null, "PanelPause")]
    public void The_notice_button_calls_its_handler_only_with_both_target_and_name(bool withTarget, string? handler, string? called, string panelAfter)
    {
        var (host, panels, receiver) = Scene();
        using var _ = host;

        panels.ShowNoti(new PanelNotiPara("HelpKey", "", withTarget ? receiver.gameObject : null, handler));
        PanelScene.Click("ButtonNoti");

        Assert.Equal(called is null ? [] : [called], receiver.calls);
        Assert.Equal(panelAfter, panels.currentPanelName);
    }

    [Fact]
    public void A_notice_or_message_without_a_key_shows_its_literal_text()
    {
        var (host, panels, _) = Scene();
        using var __ = host;
        // Leaves a key on the label first, so the literal text of the next notice has to win over
        // a key from an earlier use.
        panels.ShowNoti(new PanelNotiPara("CalibrateDone", ""));

        panels.ShowNoti(new PanelNotiPara(null, "Level 3 is locked"));
        panels.ShowPanelMessage(new PanelMessagePara(null, "Saved", 0f));

        Assert.Equal("Level 3 is locked", PanelScene.Text("LabelNoti"));
        Assert.Equal("Saved", PanelScene.Text("PanelMessageLabel"));
    }

    /// <summary>
    /// The first message runs 3 seconds and names PanelGameOverWin as its follower. At 2.9 seconds
    /// its key is still shown, and at 3.1 the follower is current, so the second message was
    /// neither swapped in nor queued. The last message names no follower and therefore returns to
    /// the panel before it, which is now PanelGameOverWin.
    /// </summary>
    [Fact]
    public void A_second_message_is_dropped_while_the_first_runs_and_taken_after_it_ends()
    {
        var (host, panels, _) = Scene();
        using var __ = host;

        panels.ShowPanelMessage(new PanelMessagePara("MoreLevels", "", 3f, "PanelGameOverWin"));
        panels.ShowPanelMessage(new PanelMessagePara("NeedStars_1_InGame", "", 5f));
        host.RunFor(2.9);
        Assert.Equal(("PanelMessage", "MoreLevels"), (panels.currentPanelName, PanelScene.Key("PanelMessageLabel")));
        host.RunFor(0.2);
        Assert.Equal("PanelGameOverWin", panels.currentPanelName);

        panels.ShowPanelMessage(new PanelMessagePara("NeedStars_1_InGame", "", 1f));
        Assert.Equal(("PanelMessage", "NeedStars_1_InGame"), (panels.currentPanelName, PanelScene.Key("PanelMessageLabel")));
        host.RunFor(1.1);
        Assert.Equal("PanelGameOverWin", panels.currentPanelName);
    }

    /// <summary>
    /// A duration of 0 means no timer: the message outlasts ten seconds, and since the busy flag
    /// stays false the next message replaces it at once.
    /// </summary>
    [Fact]
    public void A_message_without_a_duration_stays_and_does_not_block_the_next()
    {
        var (host, panels, _) = Scene();
        using var __ = host;

        panels.ShowPanelMessage(new PanelMessagePara("MoreLevels", "", 0f));
        host.RunFor(10);
        Assert.Equal("PanelMessage", panels.currentPanelName);

        panels.ShowPanelMessage(new PanelMessagePara("ConfirmRetry", "", 0f));
        Assert.Equal("ConfirmRetry", PanelScene.Key("PanelMessageLabel"));
        Assert.False(panels.showPanelMessageBusy);
    }

    [Fact]
    public void A_timed_message_waits_in_game_time()
    {
        var (host, panels, _) = Scene();
        using var __ = host;
        panels.ShowPanelMessage(new PanelMessagePara("MoreLevels", "", 1f));

        // Three seconds pass on the host but none in the game, so the one-second message must
        // still be up. Only the 1.1 seconds after the time scale is restored use up its duration.
        Time.timeScale = 0f;
        host.RunFor(3);
        Assert.Equal("PanelMessage", panels.currentPanelName);
        Time.timeScale = 1f;
        host.RunFor(1.1);

        Assert.Equal("PanelPause", panels.currentPanelName);
    }
}
