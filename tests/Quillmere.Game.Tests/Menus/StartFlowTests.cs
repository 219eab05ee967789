/*
 * Follows the way into the game through the Splash, Story and Start scenes, each loaded on its own
 * from a fresh or prepared save. Timings are checked in game time by stepping the headless host,
 * either with a run just short of the limit and another just past it, or with a range that leaves
 * room for whole frames. The Start tests cover what may come before the start panel, such as
 * permission requests or the profile, and the reset that returns to it.
 */
using Quillmere.Engine.Platform;
using Quillmere.Game.Menus;
using Quillmere.Game.Tests.Panels;
using Quillmere.Toolkit.Widgets;

namespace Quillmere.Game.Tests.Menus;

public sealed class StartFlowTests
{
    [Fact]
    public void The_splash_climbs_for_two_seconds_and_loads_the_story_only_once_it_has_faded_out()
    {
        using var scene = MenuScene.Load("Splash");
        var picture = GameObject.Find("Picture")!.GetComponent<UITexture>()!;
        var splash = picture.GetComponent<SplashScreen>()!;
        // The alpha is not capped at 1: it climbs by about one a second for two seconds, so the
        // peak is near 2.
        var peak = 0f;
        var last = picture.alpha;
        // The time limit ends the loop if the splash never finishes, and the scene name check
        // below then fails.
        while (MenuScene.ActiveScene == "Splash" && Time.time < 10f)
        {
            Assert.False(splash.fadeIn && last > picture.alpha, "the alpha fell while fading in");
            last = picture.alpha;
            peak = MathF.Max(peak, last);
            // "Story" must not be asked for while the splash is visible
            Assert.True(splash.fadeIn || splash.fadeOut || last <= 0f);
            scene.Host.Step();
        }
        Assert.Equal("Story", MenuScene.ActiveScene);
        Assert.InRange(peak, 1.9f, 2.1f);
        // About two seconds up and two down make four, with some room for the frames around the
        // change.
        Assert.InRange(Time.time, 3.9f, 4.3f);
    }

    [Fact]
    public void The_story_lasts_thirty_seconds_of_game_time_and_its_skip_button_ends_it_at_once()
    {
        using (var scene = MenuScene.Load("Story"))
        {
            // 29.5 seconds and then one more reach 30.5, on either side of the thirty-second
            // limit.
            scene.Host.RunFor(29.5);
            Assert.Equal("Story", MenuScene.ActiveScene);
            scene.Host.RunFor(1.0);
            Assert.Equal("Start", MenuScene.ActiveScene);
        }
        using (var scene = MenuScene.Load("Story"))
        {
            scene.Settle();
            Assert.True(scene.Tap("ButtonSkipStory"));
            // Tap runs a frame for the touch and one for the release, and the change of scene must
            // be done by then.
            Assert.Equal("Start", MenuScene.ActiveScene);
        }
    }

    [Fact]
    public void With_every_permission_granted_the_start_panel_comes_up_at_once()
    {
        using var scene = MenuScene.Load("Start", save => save.userData.neverSetID = false);
        Assert.Equal("PanelStart", scene.Panels.currentPanelName);
        Assert.Contains("Requires 6 permissions", scene.Log);
    }

    [Fact]
    public void Two_missing_permissions_are_asked_for_two_tenths_of_a_second_apart_and_the_start_panel_follows()
    {
        var missing = new[] { "android.permission.READ_PHONE_STATE", "android.permission.ACCESS_FINE_LOCATION" };
        // Both requests are refused, which shows that the start panel does not wait for a grant.
        var permissions = new SimulatedPermissions(missing, grantOnRequest: false);
        using var scene = MenuScene.Load("Start", before: host => host.Runtime.platform.Permissions = permissions);
        Assert.Equal(("PanelNoti", "PermissionReq"), (scene.Panels.currentPanelName, PanelScene.Key("LabelNoti")));
        scene.Settle();

        Assert.True(scene.Tap("ButtonNoti"));
        // Taken after the tap, whose frames have already sent the first request. The second is due
        // about 0.2 seconds later and the start panel about 0.4, and the ranges allow for a frame
        // or so.
        var pressed = Time.time;
        Assert.Equal(["android.permission.READ_PHONE_STATE"], permissions.Requests);
        scene.Host.RunUntil(() => permissions.Requests.Count == 2, maxFrames: 60);
        Assert.InRange(Time.time - pressed, 0.18f, 0.24f);
        scene.Host.RunUntil(() => scene.Panels.currentPanelName == "PanelStart", maxFrames: 60);
        Assert.InRange(Time.time - pressed, 0.38f, 0.44f);
        // Each permission was asked for once and in the order given, even though it was refused.
        Assert.Equal(missing, permissions.Requests);
    }

    [Fact]
    public void A_confirmed_reset_shows_its_message_for_three_seconds_and_leaves_a_fresh_game()
    {
        using var scene = MenuScene.Load("Start", save =>
        {
            // The coins, the rank and the unlocked ball are set away from their fresh values, so
            // that the final assert can tell a reset from a save that was never touched.
            save.userData.neverSetID = false;
            save.userData.coin = 900;
            save.levelDataSaveArray[0].rank = 3;
            save.ballDataSaveArray[3].locked = false;
        });
        scene.Settle();
        Assert.True(scene.Tap("ButtonReset"));
        Assert.Equal(("PanelConfirm", "ConfirmReset"), (scene.Panels.currentPanelName, PanelScene.Key("LabelConfirm")));
        scene.Settle();
        Assert.True(scene.Tap("ButtonConfirmYes"));
        Assert.Equal(("PanelMessage", "ResetDone"), (scene.Panels.currentPanelName, PanelScene.Key("PanelMessageLabel")));

        // 2.9 seconds and then 0.2 more bracket the three seconds of the message.
        scene.Host.RunFor(2.9);
        Assert.Equal("PanelMessage", scene.Panels.currentPanelName);
        scene.Host.RunFor(0.2);
        Assert.Equal("PanelStart", scene.Panels.currentPanelName);
        var save = MenuScene.Save;
        // Back to no coins, a first level never finished and a locked ball, while neverSetID is
        // still false, so the profile is not due again.
        Assert.Equal((0, -1, true, false), (save.userData.coin, save.levelDataSaveArray[0].rank, save.ballDataSaveArray[3].locked, save.userData.neverSetID));
    }

    [Fact]
    public void The_first_start_screen_opens_the_profile_then_the_start_panel_and_clears_the_flag()
    {
        using var scene = MenuScene.Load("Start");
        // By the time Load returns the profile has already given way to the start panel, so the
        // log is the place to see that it opened.
        Assert.Contains("Open Panel PanelProfile", scene.Log);
        Assert.Equal("PanelStart", scene.Panels.currentPanelName);
        Assert.False(MenuScene.Save.userData.neverSetID);
        // the build for Google Play shows the international buttons only
        Assert.Null(GameObject.Find("ButtonQQ"));
        Assert.NotNull(GameObject.Find("ButtonFacebook"));
    }
}
