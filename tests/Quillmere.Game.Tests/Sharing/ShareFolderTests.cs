/*
 * Checks how ShareFolder.Resolve falls back: a rooted chosen path wins, else the fixed subfolder
 * goes under a rooted pictures folder, else under Pictures in the home folder. Relative paths are
 * passed over just like null and empty ones.
 */
using Quillmere.Game.Services.Sharing;

namespace Quillmere.Game.Tests.Sharing;

public sealed class ShareFolderTests
{
    [Theory]
    [InlineData("/srv/shots", "/home/ann/Bilder", "/srv/shots")]
    [InlineData("shots", "/home/ann/Bilder", "/home/ann/Bilder/Quillmere")]
    [InlineData(null, "/home/ann/Bilder", "/home/ann/Bilder/Quillmere")]
    [InlineData(null, "Bilder", "/home/ann/Pictures/Quillmere")]
    [InlineData("", "", "/home/ann/Pictures/Quillmere")]
    [InlineData(null, null, "/home/ann/Pictures/Quillmere")]
    public void The_share_folder_is_the_chosen_one_else_Quillmere_in_the_pictures_folder(string? chosen, string? pictures, string expected)
    {
        Assert.Equal(expected, ShareFolder.Resolve(chosen, pictures, "/home/ann"));
    }
}
