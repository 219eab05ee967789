/*
 * Checks the order in which the content folder is looked for, using real folders under a unique
 * temporary path. Each test builds its own small tree below top and passes a folder in it as the
 * program's place.
 */
using Quillmere.Engine.Content;

namespace Quillmere.Engine.Tests.Content;

public sealed class ContentRootTests : IDisposable
{
    private readonly string top = Path.Combine(Path.GetTempPath(), "quillmere-root-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Delete throws if the folder does not exist, so each test has to create something under top.
    /// </summary>
    public void Dispose() => Directory.Delete(top, recursive: true);

    [Fact]
    public void The_content_folder_is_the_named_one_then_the_one_beside_the_program_then_the_nearest_above()
    {
        var repository = Path.Combine(top, "repo");
        var bin = Path.Combine(repository, "tests", "bin");
        Directory.CreateDirectory(bin);
        Directory.CreateDirectory(Path.Combine(repository, "content"));
        // The README.md marks this as the game's content for the search upwards. The folder made
        // beside the program further down is accepted without one.
        File.WriteAllText(Path.Combine(repository, "content", "README.md"), "");
        var named = Directory.CreateDirectory(Path.Combine(top, "named")).FullName;

        Assert.Equal(Path.Combine(repository, "content"), ContentRoot.Discover(null, bin));
        Assert.Equal(named, ContentRoot.Discover(named, bin));
        Directory.CreateDirectory(Path.Combine(bin, "content"));
        Assert.Equal(Path.Combine(bin, "content"), ContentRoot.Discover(null, bin));
    }

    [Fact]
    public void Without_a_content_folder_the_error_says_how_to_provide_one()
    {
        var alone = Directory.CreateDirectory(Path.Combine(top, "alone")).FullName;

        // A named folder that does not exist is an error of its own; the search does not fall back
        // to the other places.
        var missing = Assert.Throws<DirectoryNotFoundException>(() => ContentRoot.Discover(Path.Combine(top, "gone"), alone));
        Assert.Contains("QUILLMERE_CONTENT_DIR names the content folder", missing.Message);
        // a folder with content/ but no README.md above the program is not taken for the game's content
        Directory.CreateDirectory(Path.Combine(top, "content"));
        var none = Assert.Throws<DirectoryNotFoundException>(() => ContentRoot.Discover(null, Path.Combine(alone)));
        Assert.Contains("set QUILLMERE_CONTENT_DIR", none.Message);
    }
}
