/*
 * Covers a clipped scroll list under a dragging mouse and the pooled voices that play interface
 * sounds. The list test builds panel, scroll view, grid and rows by hand, lets the grid lay out,
 * and then follows the panel's position through a drag and a spring back.
 */
namespace Quillmere.Toolkit.Tests.Controls;

public class ScrollAndSoundTests
{
    [Fact]
    public void Dragging_an_item_scrolls_the_list_without_clicking_it_and_the_list_springs_back_inside()
    {
        using var scene = new InterfaceScene();
        var panel = scene.Panel("ScrollView", 3);
        panel.clipping = UIPanel.Clipping.SoftClip;
        // The region is centred on the origin, so its top is at y = 100; the first row, 36 high
        // and centred at 82, ends exactly there.
        panel.baseClipRegion = new Vector4(0f, 0f, 300f, 200f);
        var scroll = panel.gameObject.AddComponent<UIScrollView>();
        var grid = new GameObject("Grid").AddComponent<UIGrid>();
        grid.transform.SetParent(panel.transform, false);
        grid.transform.localPosition = new Vector3(0f, 82f, 0f);   // the first row's top at the region's top
        // Ten rows at 40 apart take 396 units, against 200 visible, so there is room to scroll by
        // the 120 dragged below.
        grid.cellHeight = 40f;
        var rows = new List<EventLog>();
        for (int i = 0; i < 10; i++)
        {
            var row = scene.Add<UISprite>("Row" + i, 0f, 0f, 280, 36, grid);
            row.gameObject.AddComponent<UIDragScrollView>();
            rows.Add(row.gameObject.AddComponent<EventLog>());
        }

        // Steps run before the mouse is used, so the rows are in their places when it goes down.
        scene.host.Step(2);
        scene.MouseMove(0f, 0f);
        scene.MouseDown(0f, 0f);
        scene.MouseMove(0f, 60f);
        scene.MouseMove(0f, 120f);
        scene.MouseUp(0f, 120f);

        // 120 units dragged, and a little more as the flick carries on; the clip region stays where it was
        Assert.InRange(panel.transform.localPosition.y, 120f, 160f);
        // The clip offset cancels the panel's movement, which keeps the visible window still while
        // its content slides.
        Assert.Equal(-panel.transform.localPosition.y, panel.clipOffset.y, 3);
        Assert.DoesNotContain(rows.SelectMany(r => r.calls), c => c == "Click");

        // From somewhere between 120 and 160 this lands well below 0, past the top of the list;
        // the 60 steps give the spring time to bring it back.
        scroll.MoveRelative(new Vector2(0f, -500f));
        scene.host.Step(60);
        Assert.Equal(0f, panel.transform.localPosition.y, 0);     // the first row is back at the top
    }

    [Fact]
    public void Interface_sounds_play_on_a_pool_of_voices_at_their_pitch()
    {
        using var scene = new InterfaceScene();
        var clip = AudioClip.Create("Tick", 4410, 1, 44100, false);

        var first = UISound.Play(clip, 1f, 0.8f);
        var second = UISound.Play(clip, 1f, 1.2f);

        Assert.NotNull(first);
        // The second sound starts with no step in between, and must get another voice rather than
        // retune the first.
        Assert.NotSame(first, second);
        Assert.Equal(0.8f, first!.pitch);
        Assert.Equal(1.2f, second!.pitch);
        // A missing clip or zero volume returns null instead of taking up a voice.
        Assert.Null(UISound.Play(null));
        Assert.Null(UISound.Play(clip, 0f));
        Assert.Equal("_UISound", first.gameObject.name);
    }
}
