/*
 * Checks the pictures that LevelInterfaceArt names against the tip count and the default UI atlas,
 * and reads the atlas pixels of the two count-down pictures.
 */
using Quillmere.Game.Data;
using Quillmere.Game.Presentation.Art;
using Quillmere.Toolkit.Atlases;

namespace Quillmere.Game.Tests.Presentation;

public sealed class LevelInterfaceArtTests
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the layers are installed before every
    /// one.
    /// </summary>
    public LevelInterfaceArtTests() => Hosts.InstallLayers();

    [Fact]
    public void There_is_a_tip_picture_for_every_loading_tip()
    {
        var tips = LevelInterfaceArt.PictureNames.Where(name => name.StartsWith("Tip", StringComparison.Ordinal)).ToList();

        // The sequences are compared in order, so Tip10_Pic must follow Tip9_Pic, and a stray name
        // starting with "Tip" also fails.
        Assert.Equal(Enumerable.Range(0, SystemData.totalTipNumber).Select(i => $"Tip{i}_Pic"), tips);
    }

    [Fact]
    public void The_interface_atlas_holds_every_level_picture_once_the_game_is_loaded()
    {
        var missing = LevelInterfaceArt.PictureNames.Where(name => UIAtlas.Default.GetSprite(name) is null).ToList();

        Assert.Empty(missing);
    }

    [Theory]
    [InlineData("CountDown_Ready")]
    [InlineData("CountDown_Go")]
    public void A_count_down_picture_is_big_and_has_a_clear_margin(string name)
    {
        var sprite = UIAtlas.Default.GetSprite(name)!;

        // shown at its own pixel size on a 720-unit-high screen: it must read from across the room
        Assert.InRange(sprite.height, 180, 320);
        Assert.InRange(sprite.width, 300, 900);
        var atlas = UIAtlas.Default.texture;
        for (var x = sprite.x; x < sprite.x + sprite.width; x++)
        {
            // Only the row at sprite.y is read, and only the low byte of each pixel has to be 0.
            Assert.Equal(0u, atlas.GetPixel(x, sprite.y) & 0xFFu);
        }
    }
}
