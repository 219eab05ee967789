/*
 * Checks the interface atlas from both ends: the default atlas must hold a visibly inked sprite
 * for each expected name, and an atlas filled at run time must put a late picture on its texture
 * and report its size. Both tests read pixels back through the rectangle that GetSprite returns.
 */
namespace Quillmere.Toolkit.Tests.Atlases;

public class InterfaceArtTests
{
    [Fact]
    public void Every_icon_and_control_picture_is_on_the_atlas_with_ink_and_the_panels_have_slice_borders()
    {
        var atlas = UIAtlas.Default;
        var texture = atlas.texture;
        var names = InterfaceArt.IconNames.Concat(["Panel", "Button", "ButtonPressed", "Checkbox", "Checkmark", "Track", "Fill", "Thumb", "InputField", "JoystickBase", "JoystickThumb", "White"]);

        foreach (string name in names)
        {
            var sprite = atlas.GetSprite(name);
            Assert.True(sprite is not null, $"no sprite {name}");
            int opaque = 0;
            for (int y = sprite!.y; y < sprite.y + sprite.height; y++)
            {
                for (int x = sprite.x; x < sprite.x + sprite.width; x++)
                {
                    // The lowest byte of a pixel is its alpha, so this counts pixels that are more
                    // than half opaque.
                    opaque += (texture.GetPixel(x, y) & 0xFF) > 128 ? 1 : 0;
                }
            }

            // More than a twentieth of the area must be opaque: a 40 by 40 sprite needs at least
            // 81 such pixels.
            Assert.True(opaque > sprite.width * sprite.height / 20, $"{name} is almost empty ({opaque} opaque pixels)");
        }

        Assert.True(atlas.GetSprite("Panel")!.hasBorder);
        Assert.True(atlas.GetSprite("Button")!.hasBorder);
        Assert.Null(atlas.GetSprite("NoSuchSprite"));
    }

    [Fact]
    public void Pictures_added_after_packing_go_onto_the_texture_and_make_pixel_perfect_takes_their_size()
    {
        using var scene = new InterfaceScene();
        var atlas = new UIAtlas("Test");
        var canvas = new UICanvas(30, 20);
        canvas.Fill(Shapes.Circle(15f, 10f, 8f), new UICanvas.Paint(1f, 0f, 0f, 1f));
        atlas.AddSprite("First", canvas.ToImage("first"));
        // Taken after the first picture was added, so the rise checked below can only come from
        // the second.
        int version = atlas.texture.version;
        atlas.AddSprite("CountDown_Go", canvas.ToImage("go"));
        // Starts at 5 by 5, so the 30 by 20 found later must have come from the sprite's picture.
        var sprite = scene.Add<UISprite>("CountDown", 0f, 0f, 5, 5);
        sprite.atlas = atlas;
        sprite.spriteName = "CountDown_Go";

        sprite.MakePixelPerfect();

        Assert.True(atlas.texture.version > version);
        Assert.Equal((30, 20), (sprite.width, sprite.height));
        var data = atlas.GetSprite("CountDown_Go")!;
        // The canvas circle is centred on (15, 10), so the same offset inside the packed rectangle
        // must be opaque red.
        Assert.Equal(0xFF0000FFu, atlas.texture.GetPixel(data.x + 15, data.y + 10));
    }
}
