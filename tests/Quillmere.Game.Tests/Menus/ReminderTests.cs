/*
 * Seeds the reminder counters in the save, opens the Select scene and looks at which question
 * comes up and which counters go back to zero. The check runs while the scene loads, so the
 * outcome can be read as soon as Open returns, and SelectLevel makes it run again. Counters are
 * floats in seconds that keep growing while the scene runs, so the asserts use ranges or lower
 * bounds instead of exact values.
 */
using Quillmere.Engine.Platform;
using Quillmere.Game.Data;
using Quillmere.Game.Menus;

namespace Quillmere.Game.Tests.Menus;

public sealed class ReminderTests
{
    static UserData User => GameDataControl.gameData.userData;

    /// <summary>
    /// The counters are set before the scene is loaded, because the check on opening already reads
    /// them.
    /// </summary>
    static MenuScene Open(int language, Action<UserData> counters) => MenuScene.Load("Select", data =>
    {
        data.settingData.language = language;
        counters(data.userData);
    });

    [Fact]
    public void Review_due_and_share_overdue_ask_only_for_the_review_and_reset_only_its_counter()
    {
        using var scene = Open(1, user =>
        {
            user.countTimeToReview = 250f;
            user.countTimeToShare = 400f;
        });

        Assert.Equal("PanelConfirm", scene.Panels.currentPanelName);
        Assert.Equal("ReviewReminder", GameObject.Find("LabelConfirm")!.GetComponent<Quillmere.Toolkit.Languages.UILocalize>()!.key);
        // The load also runs a frame, so a counter that was just reset may already hold that
        // frame's time.
        Assert.InRange(User.countTimeToReview, 0f, 0.1f);
        Assert.True(User.countTimeToShare >= 400f);

        // no: back to the level page; the share reminder is the next to come
        scene.Settle();
        Assert.True(scene.Tap("ButtonConfirmNo"));
        // A second check finds the review counter near zero and the share counter still past its
        // limit, so the share question gets its turn.
        SelectCenter.Instance!.SelectLevel();
        Assert.Equal("ShareReminder", GameObject.Find("LabelConfirm")!.GetComponent<Quillmere.Toolkit.Languages.UILocalize>()!.key);
    }

    [Fact]
    public void An_English_player_s_due_QQ_reminder_is_reset_silently_and_the_group_reminder_is_not_tried_in_that_check()
    {
        using var scene = Open(1, user =>
        {
            user.countTimeToAddQQ = 400f;
            user.countTimeToAddQQGroup = 200f;
        });

        Assert.Equal("PanelSelectLevel", scene.Panels.currentPanelName);
        Assert.InRange(User.countTimeToAddQQ, 0f, 0.1f);
        // The group counter is past its limit too (130 is enough in the Chinese case), yet it
        // keeps its value: the check stops at the first reminder due, even one that shows nothing.
        Assert.True(User.countTimeToAddQQGroup >= 200f);
    }

    [Fact]
    public void A_Chinese_player_s_yes_opens_the_QQ_group_through_the_link_opener_and_the_reminder_never_comes_again()
    {
        var links = new RecordingLinkOpener();
        using var scene = MenuScene.Load("Select", data =>
        {
            data.settingData.language = 0;
            data.userData.countTimeToAddQQGroup = 130f;
        }, host => host.Runtime.platform.LinkOpener = links);
        scene.Settle();

        Assert.True(scene.Tap("ButtonConfirmYes"));

        Assert.Equal([SystemData.qqGroup], links.OpenedUrls);
        Assert.True(User.addedQQGroup);
        Assert.Equal("PanelSelectLevel", scene.Panels.currentPanelName);
        // Once the group is marked as added its counter stands still, which two more seconds in
        // the scene confirm.
        var counted = User.countTimeToAddQQGroup;
        scene.Host.RunFor(2.0);
        Assert.Equal(counted, User.countTimeToAddQQGroup);
    }

    [Fact]
    public void The_counters_grow_only_while_the_selection_scene_runs_and_are_kept_in_the_save()
    {
        string saved;
        using (var scene = Open(1, _ => { }))
        {
            scene.Host.RunFor(10.0);
            Assert.InRange(User.countTimeToReview, 9.5f, 10.5f);
            Assert.InRange(User.countTimeToAddQQGroup, 9.5f, 10.5f);
            // The text is taken before the first scene is disposed and is all that passes to the
            // second one.
            saved = XMLManager.ToText(GameDataControl.gameData);
        }
        using (var scene = MenuScene.Load("Start", before: _ => GameDataControl.gameData = XMLManager.FromText(saved)!))
        {
            // Read after the load, this value proves the round trip through the text by its range,
            // and the pause outside the Select scene by staying equal five seconds later.
            var kept = User.countTimeToReview;
            scene.Host.RunFor(5.0);
            Assert.InRange(kept, 9.5f, 10.5f);
            Assert.Equal(kept, User.countTimeToReview);
        }
    }
}
