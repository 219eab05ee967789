/*
 * Exercises a slider and a text field through simulated mouse and keyboard input, reading what
 * they report from an EventLog. Slider builds the shared bar for two of the tests; the text field
 * test wires its own objects. Typed input is followed by a step so that the field handles it
 * before the next input.
 */
namespace Quillmere.Toolkit.Tests.Controls;

public class SliderAndInputTests
{
    /// <summary>
    /// The bar is 400 wide around the origin, so x from -200 to 200 maps to values from 0 to 1. The
    /// fill is pivoted on its left edge at -200, so it grows rightwards. With steps left at 0 the
    /// value is not snapped.
    /// </summary>
    private static UISlider Slider(InterfaceScene scene, EventLog receiver, int steps = 0)
    {
        var track = scene.Add<UISprite>("CamRotSpeedSlider", 0f, 0f, 400, 40);
        var fill = scene.Add<UISprite>("Fill", -200f, 0f, 400, 40, track, depth: 1);
        fill.pivot = UIWidget.Pivot.Left;
        fill.type = UISprite.Type.Filled;
        var thumb = scene.Add<UISprite>("Thumb", 0f, 0f, 40, 40, track, depth: 2);
        var slider = track.gameObject.AddComponent<UISlider>();
        slider.foregroundWidget = fill;
        slider.thumb = thumb.transform;
        slider.numberOfSteps = steps;
        slider.eventReceiver = receiver.gameObject;
        slider.functionName = "OnSliderChange";
        slider.value = 0.5f;
        return slider;
    }

    [Fact]
    public void A_press_on_the_bar_jumps_there_and_a_drag_follows_the_pointer_with_the_fill_and_thumb()
    {
        using var scene = new InterfaceScene();
        var receiver = new GameObject("_LevelCenter").AddComponent<EventLog>();
        var slider = Slider(scene, receiver);
        scene.host.Step(1);
        // Drops whatever was reported during set-up, so the log holds only what the pointer
        // caused.
        receiver.calls.Clear();

        // With value = (x + 200) / 400, the press at -100 gives 0.25 and the drag to 100 gives
        // 0.75. At 400 the formula gives 1.5, which is held to 1, and the release adds no further
        // report.
        scene.MouseMove(-100f, 0f);
        scene.MouseDown(-100f, 0f);
        scene.MouseMove(100f, 5f);
        scene.MouseMove(400f, 0f);    // beyond the end: the value stops at 1
        scene.MouseUp(400f, 0f);

        Assert.Equal(["Slider 0.25", "Slider 0.75", "Slider 1.00"], receiver.calls);
        Assert.Equal(1f, ((UISprite)slider.foregroundWidget!).fillAmount);
        Assert.Equal(200f, slider.thumb!.localPosition.x, 2);
    }

    [Fact]
    public void A_slider_with_steps_snaps_its_value()
    {
        using var scene = new InterfaceScene();
        var receiver = new GameObject("_LevelCenter").AddComponent<EventLog>();
        // Five steps mean five stops, 0, 0.25, 0.5, 0.75 and 1, so 0.3 goes to the nearest, 0.25.
        var slider = Slider(scene, receiver, steps: 5);
        scene.host.Step(1);

        slider.value = 0.3f;

        Assert.Equal(0.25f, slider.value);
    }

    [Fact]
    public void A_text_field_edits_at_the_caret_keeps_its_limit_and_submits_on_enter()
    {
        using var scene = new InterfaceScene();
        var receiver = new GameObject("_PanelControl").AddComponent<EventLog>();
        var background = scene.Add<UISprite>("IDInput", 0f, 0f, 300, 50);
        var label = scene.Add<UILabel>("Label", 0f, 0f, 280, 40, background);
        var input = background.gameObject.AddComponent<UIInput>();
        input.label = label;
        input.characterLimit = 6;
        input.eventReceiver = receiver.gameObject;
        input.functionName = "OnSubmit";
        scene.host.Step(1);

        // The click selects the field, which must happen before it takes typed text.
        scene.Click(0f, 0f);
        scene.host.TypeText("Quil");
        scene.host.Step(1);
        // Two backspaces turn "Quil" into "Qu", and the left arrow then puts the caret between the
        // two letters.
        scene.host.TypeText("\b\b");
        scene.host.Step(1);
        scene.host.PressKey(KeyCode.LeftArrow);
        scene.host.Step(1);
        // Two of the six places are taken, so only "xyz1" fits in and the remaining "2345" is
        // dropped.
        scene.host.TypeText("xyz12345");
        scene.host.Step(1);
        // The bar in the label marks the caret while the field is selected; it is not part of the
        // value, as the checks after the submit show.
        Assert.Equal("Qxyz1|u", label.text);
        scene.host.TypeText("\n");
        scene.host.Step(2);

        Assert.Equal("Qxyz1u", input.value);
        Assert.Equal(["Submit Qxyz1u"], receiver.calls);
        Assert.False(input.isSelected);
        Assert.Equal(input.value, label.text);
    }
}
