/*
 * Covers the share sheet the game draws itself when the platform has no native one. Each scene
 * test builds a ShareScene with inGameSheet set, so no fake sheet is installed, then shares
 * through the center and finds the overlay's parts by object name. Choices are checked through the
 * log lines that the center's callbacks write. The size calculation is tested on its own, without
 * a scene.
 */
using Quillmere.Engine.Platform;
using Quillmere.Game.Data;
using Quillmere.Game.Services.Sharing;
using Quillmere.Toolkit.Controls;
using Quillmere.Toolkit.Widgets;

namespace Quillmere.Game.Tests.Sharing;

public sealed class InGameShareSheetTests
{
    [Fact]
    public void Without_a_native_sheet_the_game_shows_its_own_with_the_picture_the_text_and_the_title()
    {
        using var scene = new ShareScene(RuntimePlatform.Android, 1920, 1080, inGameSheet: true);

        scene.RunScreenshotRoutine();

        var sheet = Assert.IsType<InGameShareSheet>(EngineRuntime.Current.platform.Get<IShareSheet>());
        var overlay = sheet.Open!;
        Assert.Equal("Share To", Text("ShareSheetTitle"));
        Assert.Equal("I found a super addictive game called QUILLMERE. Come and play together!\n" + SystemData.thisStorePageAndroid, Text("ShareSheetText"));
        Assert.Equal(scene.Center.screenshotPath, Text("ShareSheetPath"));
        Assert.Equal((1200, 675), (overlay.picture!.width, overlay.picture.height));
        var shown = GameObject.Find("ShareSheetPicture")!.GetComponent<UITexture>()!;
        Assert.Same(overlay.picture, shown.mainTexture);
        // The 1920 by 1080 screen was first shrunk to 1200 by 675. The height limit of 320 then
        // gives 1200 * 320 / 675 = 568.9, and the fraction is dropped.
        Assert.Equal((568, 320), (shown.width, shown.height));
    }

    [Theory]
    [InlineData("ShareSheetShare", "Share Success!")]
    [InlineData("ShareSheetCancel", "Share Cancel!")]
    public void The_sheet_reports_the_players_choice_once_and_goes_away(string button, string logged)
    {
        using var scene = new ShareScene(inGameSheet: true);
        scene.Center.Share([]);

        var press = GameObject.Find(button)!.GetComponent<UIButtonMessage>()!;
        press.Send();
        // Pressed again before a frame has passed, so the sheet must ignore a second choice by
        // itself and not count on its button being gone.
        press.Send();
        scene.Game.Host.Step();

        Assert.Single(scene.Log, m => m.StartsWith("Share ", StringComparison.Ordinal));
        Assert.Contains(logged, scene.Log);
        Assert.Null(GameObject.Find("ShareSheet"));
    }

    [Fact]
    public void A_second_request_dismisses_the_open_sheet_as_cancelled()
    {
        using var scene = new ShareScene(inGameSheet: true);
        scene.Center.Share([]);

        scene.Center.Share([]);
        scene.Game.Host.Step();

        // Only the first sheet is reported as cancelled; the second is still open and has reported
        // nothing.
        Assert.Equal(["Share Cancel!"], scene.Log.Where(m => m.StartsWith("Share ", StringComparison.Ordinal)));
        Assert.Single(Object.FindObjectsOfType<ShareSheetOverlay>());
    }

    /// <summary>
    /// The smaller of the two ratios sets the scale, capped at 1. For 675 by 1200 the height
    /// decides: 320 / 1200 gives 180 by 320, while 400 by 300 already fits and stays as it is.
    /// </summary>
    [Theory]
    [InlineData(1200, 675, 640, 320, 568, 320)]
    [InlineData(400, 300, 640, 320, 400, 300)]
    [InlineData(675, 1200, 640, 320, 180, 320)]
    public void The_picture_fits_its_frame_without_being_stretched_or_enlarged(int width, int height, int boxWidth, int boxHeight, int expectedWidth, int expectedHeight)
    {
        Assert.Equal((expectedWidth, expectedHeight), ShareSheetOverlay.FitInside(width, height, boxWidth, boxHeight));
    }

    static string Text(string name) => GameObject.Find(name)!.GetComponent<UILabel>()!.text;
}
