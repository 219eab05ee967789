/*
 * Checks which widget UICamera.Raycast returns for a point, given depth, visibility, clipping and
 * rotation. Each test lays out overlapping areas, steps the host once so that the layout takes
 * effect, and then probes design coordinates turned into screen points by ScreenOf. The probes sit
 * where a wrong rule would return a different widget.
 */
namespace Quillmere.Toolkit.Tests.Events;

public class HitTestTests
{
    [Fact]
    public void The_topmost_widget_takes_the_hit_by_panel_depth_then_widget_depth()
    {
        using var scene = new InterfaceScene();
        // Along x, Low covers -100 to 100, High -80 to 120 and Dialog -50 to 50, so each probe
        // below meets a different set of them.
        var low = scene.Area("Low", 0f, 0f, 200, 200, depth: 5);
        var high = scene.Area("High", 20f, 0f, 200, 200, depth: 6);
        var overlay = scene.Panel("Overlay", 10);
        var dialog = scene.Area("Dialog", 0f, 0f, 100, 100, overlay, depth: 0);
        scene.host.Step(1);

        // Dialog has the lowest widget depth of the three, yet wins because its panel's depth is
        // compared first.
        Assert.Same(dialog.gameObject, UICamera.Raycast(scene.ScreenOf(0f, 0f)));
        Assert.Same(high.gameObject, UICamera.Raycast(scene.ScreenOf(80f, 0f)));
        Assert.Same(low.gameObject, UICamera.Raycast(scene.ScreenOf(-90f, 0f)));
        Assert.Null(UICamera.Raycast(scene.ScreenOf(400f, 0f)));
    }

    [Fact]
    public void A_panel_faded_to_alpha_zero_lets_the_hit_through_to_what_lies_below()
    {
        using var scene = new InterfaceScene();
        var below = scene.Area("Below", 0f, 0f, 300, 300);
        var faded = scene.Panel("Faded", 10);
        scene.Area("Button", 0f, 0f, 100, 100, faded);
        // The button itself stays opaque; its panel's alpha alone must take it out of the hit
        // test.
        faded.alpha = 0f;
        scene.host.Step(1);

        Assert.Same(below.gameObject, UICamera.Raycast(scene.ScreenOf(0f, 0f)));
    }

    [Fact]
    public void Hidden_disabled_and_see_through_widgets_take_no_hit()
    {
        using var scene = new InterfaceScene();
        var below = scene.Area("Below", 0f, 0f, 300, 300);
        // These four lie above Below at the probed point, and each is ruled out for its own
        // reason: inactive object, disabled widget, zero alpha, or a plain sprite made with Add
        // instead of Area.
        scene.Area("Inactive", 0f, 0f, depth: 1).gameObject.SetActive(false);
        scene.Area("Disabled", 0f, 0f, depth: 2).enabled = false;
        scene.Area("Invisible", 0f, 0f, depth: 3).alpha = 0f;
        scene.Add<UISprite>("Decoration", 0f, 0f, depth: 4);
        var parent = scene.Area("Parent", 0f, 200f, 300, 100, depth: 5);
        parent.alpha = 0f;
        // The child is opaque itself but inherits its parent's zero alpha. It sits at y = 200,
        // beyond Below's edge at 150, so the probe there must find nothing.
        scene.Area("ChildOfInvisible", 0f, 0f, 50, 50, parent, depth: 6);
        scene.host.Step(1);

        Assert.Same(below.gameObject, UICamera.Raycast(scene.ScreenOf(0f, 0f)));
        Assert.Null(UICamera.Raycast(scene.ScreenOf(0f, 200f)));
    }

    [Fact]
    public void A_clipped_panel_takes_no_hit_outside_its_region_and_hits_land_on_rotated_widgets_by_their_shape()
    {
        using var scene = new InterfaceScene();
        var list = scene.Panel("List", 3);
        list.clipping = UIPanel.Clipping.SoftClip;
        list.baseClipRegion = new Vector4(0f, 0f, 200f, 100f);
        // The row reaches from -200 to 200 but the region only from -100 to 100: x = 90 hits,
        // while x = 150 is on the row and still misses.
        var row = scene.Area("Row", 0f, 0f, 400, 40, list);
        var diamond = scene.Area("Diamond", 400f, 0f, 100, 100);
        diamond.transform.localRotation = Quaternion.Euler(0f, 0f, 45f);
        scene.host.Step(1);

        Assert.Same(row.gameObject, UICamera.Raycast(scene.ScreenOf(90f, 0f)));
        Assert.Null(UICamera.Raycast(scene.ScreenOf(150f, 0f)));
        // Turned by 45 degrees, the square's corners reach about 70.7 from its centre. The point
        // 65 to the right is therefore inside, though the unturned square would end at 50; the
        // point 45 right and 45 up lies in the unturned square but outside the diamond.
        Assert.Same(diamond.gameObject, UICamera.Raycast(scene.ScreenOf(465f, 0f)));
        Assert.Null(UICamera.Raycast(scene.ScreenOf(445f, 45f)));
    }
}
