/*
 * Taps the link on the about panel of a loaded menu scene, with a recording opener in the
 * platform's place so that no browser starts.
 */
using Quillmere.Engine.Platform;
using Quillmere.Game.Tests.Menus;
using Quillmere.Game.UI;
using Quillmere.Game.UI.Panels;

namespace Quillmere.Game.Tests.UI;

public sealed class HyperLinkTests
{
    [Fact]
    public void A_click_on_the_about_panel_s_link_opens_its_link_through_the_platform_s_opener()
    {
        var links = new RecordingLinkOpener();
        using var scene = MenuScene.Load("Level0", data => data.settingData.language = 1, host => host.Runtime.platform.LinkOpener = links);
        scene.Settle();
        UIPanelControl.Instance!.SetPanelActiveExclusively("PanelAbout");
        scene.Settle();

        Assert.True(scene.Tap("AboutLink"));

        // The expected address is read from the scene's own component, and comparing whole lists
        // also proves that the tap opened just one link.
        Assert.Equal([GameObject.Find("AboutLink")!.GetComponent<UIHyperLink>()!.url], links.OpenedUrls);
        Assert.StartsWith("https://", links.OpenedUrls[0], StringComparison.Ordinal);
        Assert.Contains("Click HyperLink", scene.Log);
    }
}
