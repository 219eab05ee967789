/*
 * Runs the level's screenshot routine in a ShareScene and checks its steps: wait, read the screen,
 * shrink and save, announce to the media scanner, open the share sheet. The screen reader, scanner
 * and sheet all write to the scene's Events, which makes their order visible. The failure tests
 * break one step and check that the later ones do not happen.
 */
using Quillmere.Engine.Platform;

namespace Quillmere.Game.Tests.Sharing;

public sealed class ScreenshotShareTests
{
    [Fact]
    public void On_a_phone_the_screen_is_read_after_the_frame_then_saved_shrunk_announced_and_shared()
    {
        using var scene = new ShareScene(RuntimePlatform.Android, 1920, 1080);

        var took = scene.RunScreenshotRoutine();

        Assert.Equal(["read", "scan screenshot.png:True", "share screenshot.png"], scene.Events);
        // The read comes at least 0.05 s after the start and the whole routine takes at least 0.15
        // s; the lower bounds leave a little room for float rounding.
        Assert.InRange(scene.ReadAt - scene.StartedAt, 0.049f, 0.1f);
        Assert.InRange(took, 0.149f, 0.25f);
        var saved = new Texture2D(2, 2);
        Assert.True(saved.LoadImage(File.ReadAllBytes(Path.Combine(scene.Folder, "screenshot.png"))));
        Assert.Equal((1200, 675), (saved.width, saved.height));
        Assert.Equal((Color32)ShareScene.ScreenColor, (Color32)saved.GetPixel(600, 337));
        Assert.Equal([scene.Center.screenshotPath], scene.Sheet.Last!.Value.paths);
    }

    [Fact]
    public void On_the_desktop_the_routine_waits_two_seconds_and_shares_nothing()
    {
        using var scene = new ShareScene(RuntimePlatform.LinuxPlayer);

        var took = scene.RunScreenshotRoutine();

        Assert.InRange(took, 1.99f, 2.05f);
        // The reader and both fakes are installed here too, so an empty list means the screen was
        // not even read.
        Assert.Empty(scene.Events);
        Assert.False(File.Exists(scene.Center.screenshotPath));
    }

    [Fact]
    public void A_picture_that_cannot_be_written_is_not_shared_and_the_routine_still_ends()
    {
        using var scene = new ShareScene();
        // a file where the folder should be: the write fails as on a read-only or missing card
        Directory.Delete(scene.Folder);
        File.WriteAllText(scene.Folder, "");

        scene.RunScreenshotRoutine();

        // The read is recorded but neither a scan nor a share, so the failed write ended the work
        // there.
        Assert.Equal(["read"], scene.Events);
        Assert.Contains(scene.Log, m => m.StartsWith("The picture \"", StringComparison.Ordinal) && m.Contains("cannot be written", StringComparison.Ordinal));
    }

    [Fact]
    public void A_media_scanner_that_fails_stops_the_share_before_the_sheet_opens()
    {
        using var scene = new ShareScene();
        scene.Scanner.Refuse = true;

        scene.RunScreenshotRoutine();

        Assert.Equal(0, scene.Sheet.Requests);
        // The picture is saved before it is announced, so it stays on disk although the share was
        // given up.
        Assert.True(File.Exists(scene.Center.screenshotPath));
        Assert.Contains(scene.Log, m => m.Contains("the media scanner service is not bound", StringComparison.Ordinal));
    }

    [Fact]
    public void The_edges_of_the_shared_screenshot_do_not_take_colour_from_the_opposite_edge()
    {
        using var scene = new ShareScene(RuntimePlatform.Android, 2400, 1350);
        // Replaces the scene's one-colour reader, so this test records no read event.
        scene.Game.Host.Runtime.rendering.screenReader = () =>
        {
            var screen = new Texture2D(2400, 1350);
            screen.Fill(Color.black);
            // One white column at the right edge of a black screen. If scaling wrapped around, the
            // leftmost target pixel, sampled at u = 0, would blend with it and turn grey.
            screen.SetPixels(2399, 0, 1, 1350, Enumerable.Repeat(Color.white, 1350).ToArray());
            return screen;
        };

        scene.RunScreenshotRoutine();

        var saved = new Texture2D(2, 2);
        saved.LoadImage(File.ReadAllBytes(scene.Center.screenshotPath));
        Assert.Equal(new Color32(0, 0, 0, 255), (Color32)saved.GetPixel(0, 300));
    }
}
