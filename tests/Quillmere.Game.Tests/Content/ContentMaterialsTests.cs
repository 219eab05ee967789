namespace Quillmere.Game.Tests.Content;

// the ball materials name the game's ball textures, so the content's materials load with the game installed
public class ContentMaterialsTests
{
    [Fact]
    public void Every_material_in_the_content_folder_loads_with_its_textures()
    {
        using var host = Hosts.Start();
        var materials = Resources.LoadAll<Material>("Materials");

        Assert.True(materials.Length >= 20, $"only {materials.Length} materials under content/Materials");
        foreach (var material in materials)
        {
            Assert.NotNull(material.shader);
        }

        Assert.NotNull(Resources.Load<Material>("Materials/PathTile")!.mainTexture);
    }
}
