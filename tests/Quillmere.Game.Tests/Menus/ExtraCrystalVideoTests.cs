using Quillmere.Engine.Platform;
using Quillmere.Game.Menus;
using Quillmere.Game.Services.Adverts;
using Quillmere.Game.Tests.Services.Adverts;
using Quillmere.Toolkit.Widgets;

namespace Quillmere.Game.Tests.Menus;

/// <summary>The selection scene's extra-crystal video on a phone: the button shows while the advert center offers
/// the video, and the video's outcome reaches the selection controller exactly once.</summary>
public sealed class ExtraCrystalVideoTests
{
    // the test host's own ball registry came first, so the scene's services object gives way to it, and the advert
    // center is made beforehand, as the program's first scene makes it
    static MenuScene OnPhone() => MenuScene.Load("Select", before: _ =>
    {
        PhoneAdverts.OnPhone();
        PhoneAdverts.Center();
    });

    static GameObject Button => SelectCenter.Instance!.uiBtnExtraCoin!;

    [Theory]
    [InlineData(true, 10, "You've got 10 crystals!")]
    [InlineData(false, 0, null)]
    public void The_video_watched_to_its_end_grants_ten_crystals_and_closed_early_grants_none(bool watched, int gained, string? message)
    {
        using var menu = OnPhone();
        menu.Host.RunUntil(() => Button.activeSelf, maxFrames: 120);
        var before = MenuScene.Save.userData.coin;

        SelectCenter.Instance!.OnPressExtraCoin();
        menu.Host.Step();
        Assert.Equal("PanelSelectLevel", menu.Panels.currentPanelName);
        if (watched)
        {
            PhoneAdverts.WatchToTheEnd(menu.Host);
        }
        else
        {
            PhoneAdverts.CloseEarly(menu.Host);
        }

        Assert.Equal(before + gained, MenuScene.Save.userData.coin);
        Assert.Equal((watched ? 1 : 0, watched ? 0 : 1),
            (PhoneAdverts.Count(menu.Host, "ADCenter: CloseVideoWithReward"), PhoneAdverts.Count(menu.Host, "ADCenter: CloseVideoWithoutReward")));
        Assert.Equal(VideoRewardType.None, ADCenter.Instance!.videoRewardType);
        if (message != null)
        {
            Assert.Equal(("PanelMessage", message), (menu.Panels.currentPanelName, GameObject.Find("PanelMessageLabel")!.GetComponent<UILabel>()!.text));
            menu.Host.RunFor(3.5);
        }
        Assert.Equal("PanelSelectLevel", menu.Panels.currentPanelName);
        menu.Host.RunFor(1);
        Assert.Null(PhoneAdverts.Network.Screen.Current);
        Assert.Equal(1, ADCenter.Instance.rewardedCount);
    }

    [Fact]
    public void The_button_hides_after_five_rewarded_videos_and_without_network_and_stays_hidden_and_quiet_on_the_desktop()
    {
        using (var menu = OnPhone())
        {
            menu.Host.RunUntil(() => Button.activeSelf, maxFrames: 120);
            ADCenter.Instance!.rewardedCount = ADCenter.Instance.rewardedMax;
            menu.Host.Step();
            Assert.False(Button.activeSelf);
            ADCenter.Instance.rewardedCount = 0;
            menu.Host.Step();
            Assert.True(Button.activeSelf);
            EngineRuntime.Current.platform.Reachability = new FixedReachability(NetworkReachability.NotReachable);
            menu.Host.Step();
            Assert.False(Button.activeSelf);
        }

        // an offline desktop is not asked about the network every frame for a video it never offers
        using var desktop = MenuScene.Load("Select", before: host =>
        {
            host.Runtime.platform.Reachability = new FixedReachability(NetworkReachability.NotReachable);
            PhoneAdverts.Center();
        });
        desktop.Host.Step(30);
        Assert.False(Button.activeSelf);
        Assert.DoesNotContain("No Internet Connection!!", desktop.Log);
    }
}
