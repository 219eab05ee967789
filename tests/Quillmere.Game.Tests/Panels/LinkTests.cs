/*
 * Checks that link buttons open the right page, by putting a recording link opener into the
 * running engine and comparing the addresses it collected with the link settings. One test sends
 * handler names straight to the panel controller and also compares log lines and reminder flags;
 * the other goes through a real button of the level interface. The recorder is installed after the
 * game host exists and before the press.
 */
using Quillmere.Engine.Platform;
using Quillmere.Game.Data;
using Quillmere.Game.Tests.Presentation;
using Quillmere.Toolkit.Controls;

namespace Quillmere.Game.Tests.Panels;

public sealed class LinkTests
{
    /// <summary>
    /// Replaces the opener of the current runtime, so a host must already be running when this is
    /// called.
    /// </summary>
    static RecordingLinkOpener Links()
    {
        var links = new RecordingLinkOpener();
        EngineRuntime.Current.platform.LinkOpener = links;
        return links;
    }

    /// <summary>
    /// Lets a test row name its setting with a constant string. An unknown name throws, so a
    /// misspelt row fails instead of comparing against nothing.
    /// </summary>
    static string Setting(string name) => name switch
    {
        "promoteStorePage1" => SystemData.promoteStorePage1,
        "promoteStorePage2" => SystemData.promoteStorePage2,
        "promoteStorePage3" => SystemData.promoteStorePage3,
        "qq" => SystemData.qq,
        "qqGroup" => SystemData.qqGroup,
        "email" => SystemData.email,
        "newVersionPage" => SystemData.newVersionPage,
        "guidePage" => SystemData.guidePage,
        "faceBookPage" => SystemData.faceBookPage,
        "twitterPage" => SystemData.twitterPage,
        "youtubePage" => SystemData.youtubePage,
        "thisStorePageAndroid" => SystemData.thisStorePageAndroid,
        _ => throw new ArgumentException("no link setting " + name),
    };

    // handler, the link setting it opens, its log line, and the flags (reviewed, QQ, QQ group) it leaves set
    [Theory]
    [InlineData("OnPressPromote1", "promoteStorePage1", "Open promoted app page 1!", "")]
    [InlineData("OnPressPromote2", "promoteStorePage2", "Open promoted app page 2!", "")]
    [InlineData("OnPressPromote3", "promoteStorePage3", "Open promoted app page 3!", "")]
    [InlineData("OnPressQQ", "qq", "Open qq!", "addedQQ")]
    [InlineData("OnPressQQGroup", "qqGroup", "Add QQ Group!", "addedQQGroup")]
    [InlineData("OnPressEmail", "email", "Send email!", "")]
    [InlineData("OnPressNewVersion", "newVersionPage", null, "")]
    [InlineData("OnPressGuide", "guidePage", null, "")]
    [InlineData("OnPressFacebook", "faceBookPage", null, "")]
    [InlineData("OnPressTwitter", "twitterPage", null, "")]
    [InlineData("OnPressYoutube", "youtubePage", null, "")]
    [InlineData("OnPressReview", "thisStorePageAndroid", "Review this app!", "reviewed")]
    public void A_link_button_opens_its_setting_once_and_marks_only_its_own_reminder_done(string handler, string setting, string? logLine, string flag)
    {
        using var game = new GameHost();
        var panels = PanelScene.Build();
        var links = Links();
        var expected = Setting(setting);
        var user = GameDataControl.gameData.userData;
        // Lines written while the scene was built are skipped by this count, so the comparison
        // below sees just what the handler logged.
        var before = game.Log.Count;

        panels.gameObject.SendMessage(handler);

        Assert.Equal([expected], links.OpenedUrls);
        // Comparing the three flags together also catches a handler that sets a neighbour's flag:
        // the OnPressQQ row expects (false, true, false), and a row with an empty flag expects
        // three times false.
        Assert.Equal((flag == "reviewed", flag == "addedQQ", flag == "addedQQGroup"), (user.reviewed, user.addedQQ, user.addedQQGroup));
        var written = game.Log.Skip(before).ToList();
        Assert.Equal(logLine == null ? [] : [logLine], written);
    }

    [Fact]
    public void The_lose_panels_guide_button_opens_the_guide_page_through_the_panel_controller()
    {
        using var game = new GameHost();
        Object.Instantiate(LevelInterfacePrefab.Template());
        game.Host.Step();
        var links = Links();

        // Sending through the button's own message tests the target and handler name set in the
        // prefab, which calling the handler directly would miss.
        GameObject.Find("ButtonGuideGameOver")!.GetComponent<UIButtonMessage>()!.Send();

        Assert.Equal([SystemData.guidePage], links.OpenedUrls);
        Assert.StartsWith("https://", SystemData.guidePage, StringComparison.Ordinal);
    }
}
