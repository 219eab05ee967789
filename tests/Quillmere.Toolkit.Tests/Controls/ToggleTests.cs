/*
 * Checks how toggles change and report, both in a radio group and alone. Box builds each toggle
 * with its mark and routes its reports to one EventLog, so the log gives the exact order of
 * changes across a whole group. The first step marks the start of the scene: values set before it
 * are silent, later ones are reported.
 */
namespace Quillmere.Toolkit.Tests.Controls;

public class ToggleTests
{
    /// <summary>
    /// Boxes sharing a non-zero group exclude each other, while group 0 leaves a box free to flip.
    /// The mark is a child of the box and shows its state through alpha.
    /// </summary>
    private static UIToggle Box(InterfaceScene scene, string name, float x, int group, bool startsActive, EventLog receiver)
    {
        var toggle = scene.Add<UISprite>(name, x, 0f, 60, 60).gameObject.AddComponent<UIToggle>();
        toggle.group = group;
        toggle.startsActive = startsActive;
        toggle.eventReceiver = receiver.gameObject;
        toggle.functionName = "OnActivate";
        toggle.activeSprite = scene.Add<UISprite>(name + "Mark", 0f, 0f, 40, 40, toggle);
        return toggle;
    }

    [Fact]
    public void Ticking_a_radio_box_unticks_the_others_first_and_each_reports_itself_as_current()
    {
        using var scene = new InterfaceScene();
        var receiver = new GameObject("_LevelCenter").AddComponent<EventLog>();
        var tilt = Box(scene, "0_Tilt", -200f, 1, true, receiver);
        var left = Box(scene, "1_Left", 0f, 1, false, receiver);
        var right = Box(scene, "2_Right", 200f, 1, false, receiver);
        scene.host.Step(1);

        // The first click unticks Tilt and ticks Left, and the second changes nothing. Setting
        // Right from code then unticks Left, so the log holds two pairs, each with the False
        // first.
        scene.Click(0f, 0f);
        scene.Click(0f, 0f);          // the ticked box of a group stays ticked
        right.value = true;

        Assert.Equal(["0_Tilt False", "1_Left True", "1_Left False", "2_Right True"], receiver.calls);
        Assert.Equal([false, false, true], new[] { tilt.value, left.value, right.value });
        Assert.Equal(0f, left.activeSprite!.alpha);
        Assert.Equal(1f, right.activeSprite!.alpha);
        // The current toggle is set only for the duration of a report and must be cleared
        // afterwards.
        Assert.Null(UIToggle.current);
    }

    [Fact]
    public void A_free_check_box_flips_on_each_click_and_reports_only_changes()
    {
        using var scene = new InterfaceScene();
        var receiver = new GameObject("_LevelCenter").AddComponent<EventLog>();
        var mute = Box(scene, "MuteCheckbox", 0f, 0, false, receiver);
        scene.host.Step(1);

        scene.Click(0f, 0f);
        // The box is already ticked by the click above, so this assignment must add no report; the
        // next click then unticks it.
        mute.value = true;
        scene.Click(0f, 0f);

        Assert.Equal(["MuteCheckbox True", "MuteCheckbox False"], receiver.calls);
        Assert.False(mute.value);
    }

    [Fact]
    public void A_value_set_before_the_scene_starts_is_taken_silently()
    {
        using var scene = new InterfaceScene();
        var receiver = new GameObject("_LevelCenter").AddComponent<EventLog>();
        var help = Box(scene, "HelpDisplayCheckbox", 0f, 0, false, receiver);

        // Set before the first step, so the value must be kept without telling the receiver, as if
        // it had been the starting state.
        help.value = true;
        scene.host.Step(1);

        Assert.True(help.value);
        Assert.Empty(receiver.calls);
    }
}
