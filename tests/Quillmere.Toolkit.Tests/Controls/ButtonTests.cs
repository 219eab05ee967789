/*
 * Drives buttons with a simulated mouse in an InterfaceScene and checks their tint, sprite and
 * callbacks. The order of input and steps matters, because the states are read between the events
 * that cause them.
 */
namespace Quillmere.Toolkit.Tests.Controls;

public class ButtonTests
{
    [Fact]
    public void A_button_tints_for_hover_and_press_swaps_to_its_pressed_sprite_and_runs_its_click_callbacks()
    {
        using var scene = new InterfaceScene();
        var sprite = scene.Add<UISprite>("ButtonRetry", 0f, 0f, 200, 80);
        sprite.spriteName = "Button";
        var button = sprite.gameObject.AddComponent<UIButton>();
        button.pressedSprite = "ButtonPressed";
        // With no fade time the tint reaches its target at once, so colours can be compared
        // exactly.
        button.duration = 0f;
        button.playClickSound = false;
        int clicks = 0;
        // A click with the right current button adds 1 and one with a wrong current adds 100, so a
        // final count of 1 proves both the single call and its sender.
        EventDelegate.Add(button.onClick, () => clicks += UIButton.current == button ? 1 : 100);

        scene.MouseMove(0f, 0f);
        scene.host.Step(1);
        var hovered = sprite.color;
        // The pressed look is captured before the release, since letting go restores the normal
        // sprite.
        scene.MouseDown(0f, 0f);
        var pressedColor = sprite.color;
        string pressedSprite = sprite.spriteName!;
        scene.MouseUp(0f, 0f);

        Assert.Equal(button.hover, hovered);
        Assert.Equal(button.pressed, pressedColor);
        Assert.Equal("ButtonPressed", pressedSprite);
        Assert.Equal("Button", sprite.spriteName);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_disabled_button_is_grey_and_lets_the_click_through_to_what_lies_below()
    {
        using var scene = new InterfaceScene();
        var below = scene.Area("Below", 0f, 0f, 400, 400).gameObject.AddComponent<EventLog>();
        // Lies over the larger area at the same spot, so an enabled button would take the click
        // itself.
        var sprite = scene.Add<UISprite>("ButtonNext", 0f, 0f, 200, 80, depth: 3);
        var button = sprite.gameObject.AddComponent<UIButton>();
        var message = sprite.gameObject.AddComponent<UIButtonMessage>();
        var receiver = new GameObject("_LevelCenter").AddComponent<EventLog>();
        message.target = receiver.gameObject;
        message.functionName = "OnPressRetry";

        // Disabled before the step, which lets the grey tint settle before the colour is checked.
        button.isEnabled = false;
        scene.host.Step(1);
        scene.Click(0f, 0f);

        Assert.Equal(button.disabledColor, sprite.color);
        Assert.Empty(receiver.calls);
        // The empty receiver alone could mean the click was lost; the log below shows that it
        // arrived.
        Assert.Contains("Click", below.calls);
    }
}
