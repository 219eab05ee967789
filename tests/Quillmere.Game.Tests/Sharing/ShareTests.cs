/*
 * Covers the sharing of texts and posters through ShareCenter, with a fake sheet that keeps the
 * last request and lets a test fire the callbacks. A ShareScene sets the language and platform and
 * runs one step, in which the center prepares its paths, so the tests can call Share or
 * OnPressShare at once. The player's shared flag is checked apart from the sheet's outcome,
 * because the press alone sets it.
 */
using Quillmere.Engine.Platform;
using Quillmere.Game.Data;

namespace Quillmere.Game.Tests.Sharing;

public sealed class ShareTests
{
    /// <summary>
    /// Language 0 has texts of its own; the row with 5 shows that a number without any falls back
    /// to the English ones.
    /// </summary>
    [Theory]
    [InlineData(0, "我发现一个好玩的游戏：Quillmere，快来一起玩吧！", "分享到")]
    [InlineData(1, "I found a super addictive game called QUILLMERE. Come and play together!", "Share To")]
    [InlineData(5, "I found a super addictive game called QUILLMERE. Come and play together!", "Share To")]
    public void The_share_text_and_chooser_title_follow_the_language(int language, string text, string title)
    {
        using var scene = new ShareScene(language: language);

        scene.Center.Share(["/pictures/a.png", "/pictures/b.png"]);

        var (body, subject, paths, chooserTitle) = scene.Sheet.Last!.Value;
        // The store page goes on a second line of the body only; the subject is the bare text.
        Assert.Equal(text + "\n" + SystemData.thisStorePageAndroid, body);
        Assert.Equal(text, subject);
        Assert.Equal(["/pictures/a.png", "/pictures/b.png"], paths);
        Assert.Equal(title, chooserTitle);
    }

    [Fact]
    public void The_sheet_reports_success_and_cancel_to_the_log_only()
    {
        using var scene = new ShareScene();
        var before = GameDataControl.gameData.userData.shared;

        // Nothing has been shared yet, so the callbacks must already be attached when the scene
        // has started.
        scene.Sheet.SuccessCallback!("Mail");
        scene.Sheet.CancelCallback!("");

        Assert.Equal(["Share Success!", "Share Cancel!"], scene.Log.Where(m => m.StartsWith("Share ", StringComparison.Ordinal)));
        Assert.Equal(before, GameDataControl.gameData.userData.shared);
    }

    [Theory]
    [InlineData(1, "Poster_EN.png")]
    [InlineData(0, "Poster_CH.png")]
    public void Pressing_share_marks_the_player_and_shares_the_poster_of_the_language_from_the_share_folder(int language, string file)
    {
        using var scene = new ShareScene(language: language);

        scene.Center.OnPressShare();

        Assert.True(GameDataControl.gameData.userData.shared);
        Assert.Contains("OnPressShare", scene.Log);
        Assert.Equal([$"scan {file}:True", $"share {file}"], scene.Events);
        Assert.Equal([Path.Combine(scene.Folder, file)], scene.Sheet.Last!.Value.paths);
        // Decoding the file shows that a real picture was written, not just a file of the right
        // name.
        var poster = new Texture2D(2, 2);
        Assert.True(poster.LoadImage(File.ReadAllBytes(Path.Combine(scene.Folder, file))));
    }

    [Fact]
    public void The_player_counts_as_having_shared_although_the_sheet_is_cancelled()
    {
        using var scene = new ShareScene();

        scene.Center.OnPressShare();
        // The flag was set by the press, and a later cancel must not take it back.
        scene.Sheet.CancelCallback!("");

        Assert.True(GameDataControl.gameData.userData.shared);
    }

    [Theory]
    [InlineData(RuntimePlatform.Android, true)]
    [InlineData(RuntimePlatform.LinuxPlayer, false)]
    public void On_a_phone_the_scene_start_makes_the_share_folder_for_the_screenshot(RuntimePlatform platform, bool made)
    {
        using var scene = new ShareScene(platform);

        Assert.Equal(made, Directory.Exists(scene.Folder));
        // The path is set on both platforms, even where the folder itself is not made.
        Assert.Equal(Path.Combine(scene.Folder, "screenshot.png"), scene.Center.screenshotPath);
    }

    [Fact]
    public void The_poster_makes_the_share_folder_when_it_is_missing()
    {
        // On the desktop the scene start leaves the folder unmade, so the press has to create it.
        // Unlike the screenshot, the poster is shared there too.
        using var scene = new ShareScene(RuntimePlatform.LinuxPlayer);

        scene.Center.OnPressShare();

        Assert.True(File.Exists(Path.Combine(scene.Folder, "Poster_EN.png")));
        Assert.Equal(1, scene.Sheet.Requests);
    }
}
