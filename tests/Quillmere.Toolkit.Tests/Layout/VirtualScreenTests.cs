/*
 * Checks how the 1280 × 720 design area maps onto windows of other shapes, first with
 * VirtualScreen alone and then through anchors, stretched sprites and drawn vertices. Interface
 * coordinates start at the screen centre, so the edges lie at plus and minus half the visible
 * size. Anchors and stretching are applied during a frame, hence the step before those checks.
 */
namespace Quillmere.Toolkit.Tests.Layout;

public class VirtualScreenTests
{
    [Theory]
    [InlineData(1280, 720, 1f, 1280f, 720f)]          // 16:9 at the design size
    [InlineData(1920, 1080, 1.5f, 1280f, 720f)]       // 16:9 larger
    [InlineData(1024, 768, 0.8f, 1280f, 960f)]        // 4:3 gains height
    [InlineData(2560, 1080, 1.5f, 1706.667f, 720f)]   // 21:9 gains width
    public void The_design_rectangle_stays_whole_and_the_longer_side_gains_room(int width, int height, float scale, float visibleWidth, float visibleHeight)
    {
        // The scale is the smaller of the two ratios. For 1024 × 768 these are 0.8 and 1.067, so
        // 0.8 is used and the visible height is 768 / 0.8 = 960.
        var screen = new VirtualScreen(width, height, 1280, 720);

        Assert.Equal(scale, screen.scale, 3);
        Assert.Equal(visibleWidth, screen.width, 2);
        Assert.Equal(visibleHeight, screen.height, 2);
        Assert.Equal(new Vector2(0f, 0f), screen.ScreenToInterface(new Vector2(width / 2f, height / 2f)));
        var corner = screen.ScreenToInterface(new Vector2(width, height));
        Assert.Equal(visibleWidth / 2f, corner.x, 2);
        Assert.Equal(visibleHeight / 2f, corner.y, 2);
    }

    [Theory]
    [InlineData(1280, 720, 640f - 50f, 360f - 40f)]
    [InlineData(1024, 768, 640f - 50f, 480f - 40f)]
    [InlineData(2560, 1080, 853.333f - 50f, 360f - 40f)]
    public void An_anchor_holds_its_object_to_the_screen_corner_at_every_aspect(int width, int height, float x, float y)
    {
        using var scene = new InterfaceScene(width, height);
        var pause = scene.Area("Pause", 0f, 0f);
        var anchor = pause.gameObject.AddComponent<UIAnchor>();
        anchor.side = UIAnchor.Side.TopRight;
        // Counted in interface units: the expected offset stays 50 and 40 at scale 0.8 as well as
        // 1.5.
        anchor.pixelOffset = new Vector2(-50f, -40f);

        scene.host.Step(1);

        Assert.Equal(x, pause.transform.localPosition.x, 2);
        Assert.Equal(y, pause.transform.localPosition.y, 2);
    }

    [Theory]
    [InlineData(1024, 768, 1280, 960)]
    [InlineData(2560, 1080, 1707, 720)]
    public void A_stretched_backdrop_covers_the_whole_screen_at_every_aspect(int width, int height, int expectedWidth, int expectedHeight)
    {
        using var scene = new InterfaceScene(width, height);
        var dimmer = scene.Add<UISprite>("Dimmer", 0f, 0f, 10, 10);
        dimmer.gameObject.AddComponent<UIStretch>();

        scene.host.Step(1);

        // Widget sizes are whole numbers, so the visible width of 1706.667 becomes 1707; 1706
        // would leave a sliver uncovered.
        Assert.Equal((expectedWidth, expectedHeight), (dimmer.width, dimmer.height));
    }

    [Fact]
    public void A_widget_at_the_design_corner_is_drawn_at_the_same_place_inside_a_wider_window()
    {
        using var scene = new InterfaceScene(2560, 1080);
        // Centred at -590 and 100 wide, so the left edge falls on the design edge at -640.
        var sprite = scene.Add<UISprite>("Corner", -640f + 50f, 0f, 100, 100);
        sprite.spriteName = "White";

        var list = scene.Draw();

        // the design rectangle is centred: its left edge is at (2560 - 1280 * 1.5) / 2 = 320 pixels
        var first = list.vertexSpan[0];
        Assert.Equal(320f, first.x, 1);
        // The vertical centre is 1080 / 2 = 540, and half the sprite is 50 units, or 75 pixels,
        // which gives 465.
        Assert.Equal(540f - 50f * 1.5f, first.y, 1);
    }
}
