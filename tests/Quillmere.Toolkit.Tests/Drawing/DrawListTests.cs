/*
 * Checks the geometry that widgets turn into: scene.Draw returns a draw list whose quads,
 * vertices, draw calls and textures the tests inspect directly. Positions are in screen pixels,
 * with the centre at (640, 360) when the scene has its default size, so a widget at the origin is
 * laid out around that point. Vertices come four to a quad, which is how the tests find a given
 * glyph's colour.
 */
namespace Quillmere.Toolkit.Tests.Drawing;

public class DrawListTests
{
    /// <summary>
    /// The same picture is drawn both ways: Simple stretches one quad over it, Sliced cuts it into
    /// three rows of three.
    /// </summary>
    [Theory]
    [InlineData(UISprite.Type.Simple, 1)]
    [InlineData(UISprite.Type.Sliced, 9)]
    public void A_sliced_sprite_becomes_nine_quads_whose_corners_keep_their_size(UISprite.Type type, int quads)
    {
        using var scene = new InterfaceScene();
        var panel = scene.Add<UISprite>("Panel", 0f, 0f, 400, 200);
        panel.spriteName = "Panel";
        panel.type = type;

        var list = scene.Draw();

        Assert.Equal(quads, list.quadCount);
        var data = panel.GetAtlasSprite()!;
        // Vertex 0 is on the left edge, 640 - 200 = 440. Vertex 1 ends the first quad: at 840 for
        // the simple sprite, but only one border width from the left when sliced, which shows that
        // the corner was not stretched.
        var first = list.vertexSpan[0];
        var corner = list.vertexSpan[1];
        Assert.Equal(640f - 200f, first.x, 2);
        Assert.Equal(type == UISprite.Type.Sliced ? 640f - 200f + data.borderLeft : 640f + 200f, corner.x, 2);
    }

    [Fact]
    public void A_filled_sprite_shows_its_fill_amount_and_a_radial_fill_draws_one_triangle_per_eighth()
    {
        using var scene = new InterfaceScene();
        var bar = scene.Add<UISprite>("Bar", 0f, 0f, 200, 20);
        bar.spriteName = "White";
        bar.type = UISprite.Type.Filled;
        // A quarter of 200 is 50, so the bar should run from 540 to 590.
        bar.fillAmount = 0.25f;
        var clock = scene.Add<UISprite>("Clock", 0f, 200f, 100, 100);
        clock.spriteName = "White";
        clock.type = UISprite.Type.Filled;
        clock.fillDirection = UISprite.FillDirection.Radial360;
        // In eighths of a turn 0.3 is 2.4, which needs three pieces; together with the bar's
        // single quad that makes four.
        clock.fillAmount = 0.3f;

        var list = scene.Draw();

        var vertices = list.vertexSpan;
        Assert.Equal(640f - 100f, vertices[0].x, 2);
        Assert.Equal(640f - 100f + 50f, vertices[1].x, 2);
        Assert.Equal(1 + 3, list.quadCount);            // 0.3 of a turn is two full eighths and part of a third
    }

    [Fact]
    public void Clipped_panels_get_their_own_scissor_rectangle_and_faded_or_hidden_widgets_draw_nothing()
    {
        // Twice the design size, so clip regions given in design units have to be scaled to
        // pixels.
        using var scene = new InterfaceScene(2560, 1440);
        var list = scene.Panel("List", 4);
        list.clipping = UIPanel.Clipping.SoftClip;
        list.baseClipRegion = new Vector4(0f, 0f, 200f, 100f);
        // Wider than the 200-unit region, so the row really is cut by the clip.
        scene.Add<UISprite>("Row", 0f, 0f, 300, 40, list).spriteName = "White";
        scene.Add<UISprite>("Hidden", 0f, 0f, 300, 40).alpha = 0f;
        var faded = scene.Panel("Faded", 5);
        scene.Add<UISprite>("InFaded", 0f, 0f, 300, 40, faded).spriteName = "White";
        // Fading the panel must take its opaque child with it.
        faded.alpha = 0f;

        var drawn = scene.Draw();

        // Only the clipped row may reach the list; a call from either the hidden or the faded
        // widget would make Single fail.
        var call = Assert.Single(drawn.drawCalls.ToArray());
        Assert.True(call.clipped);
        // at twice the design size the 200×100 region is 400×200 pixels around the centre
        Assert.Equal((1280 - 200, 720 - 100, 400, 200), (call.clipX, call.clipY, call.clipWidth, call.clipHeight));
    }

    [Fact]
    public void A_label_draws_one_quad_per_inked_glyph_in_its_markup_colours_times_its_alpha()
    {
        using var scene = new InterfaceScene();
        var label = scene.Add<UILabel>("CoinSet", 0f, 0f, 300, 40);
        label.text = "[FFFF00]12[-] x";
        label.alpha = 0.5f;
        label.effectStyle = UILabel.Effect.Shadow;

        var list = scene.Draw();

        // The space has no ink and gets no quad, so "12 x" counts as three glyphs.
        Assert.Equal(6, list.quadCount);               // three glyphs with ink, each with its shadow first
        // Quads alternate shadow and glyph, so quad 3 is the "2" and quad 5 the "x". Yellow ends
        // at the closing tag, and half alpha rounds from 127.5 to 128.
        var yellow = list.vertexSpan[3 * 4].color;
        var white = list.vertexSpan[5 * 4].color;
        Assert.Equal((255, 255, 0, 128), (yellow.r, yellow.g, yellow.b, yellow.a));
        Assert.Equal((255, 255, 255, 128), (white.r, white.g, white.b, white.a));
    }

    [Fact]
    public void A_picture_widget_shows_an_engine_texture_top_row_first_and_follows_its_changes()
    {
        using var scene = new InterfaceScene();
        var poster = new Texture2D(2, 2);
        poster.SetPixel(0, 0, Color.red);          // the engine's row 0 is the bottom row
        poster.SetPixel(1, 1, Color.blue);
        poster.Apply();
        var widget = scene.Add<UITexture>("Poster", 0f, 0f, 10, 10);
        widget.mainTexture = poster;

        widget.MakePixelPerfect();
        var list = scene.Draw();
        // The texture is kept from the first draw and read after the second, so the change must
        // reach this same object and not just a new one.
        var shown = list.drawCalls[0].texture;
        poster.SetPixel(0, 0, Color.green);
        poster.Apply();
        scene.Draw();

        Assert.Equal((2, 2), (widget.width, widget.height));
        // Rows are flipped on the way: the engine's (1, 1) appears at (1, 0) in blue, and its (0,
        // 0) at (0, 1), already in the green set after the first draw.
        Assert.Equal(0x0000FFFFu, shown.GetPixel(1, 0));
        Assert.Equal(0x00FF00FFu, shown.GetPixel(0, 1));
    }

}
