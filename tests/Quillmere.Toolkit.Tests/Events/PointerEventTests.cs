/*
 * Plays simulated mouse and touch input into a headless scene and checks which events a widget
 * receives, and in what order. Each test builds an InterfaceScene, puts an EventLog on a widget,
 * moves the pointer frame by frame and compares the logged strings. The static UICamera members
 * describe the event being delivered, so tests that need them read or change them inside the log's
 * onPress callback.
 */
namespace Quillmere.Toolkit.Tests.Events;

public class PointerEventTests
{
    [Fact]
    public void A_mouse_press_and_release_over_the_same_widget_is_a_click_after_hover_and_press()
    {
        using var scene = new InterfaceScene();
        var log = scene.Area("Button", 0f, 0f).gameObject.AddComponent<EventLog>();

        scene.Click(10f, 10f);
        // The area is 100 units wide around 0, so x = 300 lies well past its edge at 50 and ends
        // the hover.
        scene.MouseMove(300f, 0f);

        Assert.Equal(["Hover True", "Press True", "Press False", "Click", "Hover False"], log.calls);
    }

    [Fact]
    public void Dragging_starts_past_the_threshold_reports_screen_deltas_and_a_release_elsewhere_is_no_click()
    {
        using var scene = new InterfaceScene();
        var log = scene.Area("Knob", 0f, 0f).gameObject.AddComponent<EventLog>();

        scene.MouseMove(0f, 0f);
        scene.MouseDown(0f, 0f);
        scene.MouseMove(3f, 0f);      // below the 4-pixel mouse threshold
        scene.MouseMove(10f, 0f);     // 10 pixels in all: the drag starts
        scene.MouseMove(200f, 0f);    // the drag goes on outside the widget
        scene.MouseUp(200f, 0f);

        // The first drag reports 10 - 3 = 7: the 3 pixels moved below the threshold are not added
        // later. The hover ends only after the release, although the pointer had left the widget a
        // frame earlier.
        Assert.Equal(["Hover True", "Press True", "Drag 7,0", "Drag 190,0", "Press False", "Hover False"], log.calls);
    }

    [Theory]
    [InlineData(UICamera.ClickNotification.Always, 30f, true)]
    [InlineData(UICamera.ClickNotification.BasedOnDelta, 5f, true)]
    [InlineData(UICamera.ClickNotification.BasedOnDelta, 30f, false)]
    [InlineData(UICamera.ClickNotification.None, 0f, false)]
    public void The_click_notification_mode_decides_whether_a_moved_press_still_clicks(UICamera.ClickNotification mode, float moved, bool clicks)
    {
        using var scene = new InterfaceScene();
        // At 200 units wide the area reaches 100 units from its centre, so a 30-unit move stays
        // inside and only the mode can suppress the click.
        var log = scene.Area("Item", 0f, 0f, 200, 200).gameObject.AddComponent<EventLog>();
        log.onPress = pressed =>
        {
            if (pressed)
            {
                // Set during the press because currentTouch is then the touch that the later
                // release is judged by. The 5-pixel row still clicks although it is past the
                // 4-pixel drag threshold, so BasedOnDelta has its limit somewhere between 5 and
                // 30.
                UICamera.currentTouch!.clickNotification = mode;
            }
        };

        scene.MouseMove(0f, 0f);
        scene.MouseDown(0f, 0f);
        scene.MouseMove(moved, 0f);
        scene.MouseUp(moved, 0f);

        Assert.Equal(clicks, log.calls.Contains("Click"));
    }

    [Fact]
    public void A_touch_reports_where_it_hit_the_interface_and_the_camera_ray_meets_the_widget_plane_there()
    {
        using var scene = new InterfaceScene(1920, 1080);
        var area = scene.Area("JoyStick_L", -400f, -200f, 300, 300);
        var log = area.gameObject.AddComponent<EventLog>();
        Vector3 pressPoint = default;
        Vector3 rayPoint = default;
        log.onPress = pressed =>
        {
            if (!pressed)
            {
                return;
            }

            pressPoint = UICamera.lastWorldPosition;
            var camera = UICamera.currentCamera!;
            // The plane faces back towards the camera and passes through the reported hit point,
            // so the ray through the touch pixel must cross it at that same point if both
            // conversions agree.
            var plane = new Plane(camera.transform.rotation * Vector3.back, pressPoint);
            var ray = camera.ScreenPointToRay(UICamera.currentTouch!.pos);
            Assert.True(plane.Raycast(ray, out float distance));
            rayPoint = ray.GetPoint(distance);
        };

        scene.host.BeginTouch(3, scene.ScreenOf(-350f, -150f));
        scene.host.Step(1);
        scene.host.MoveTouch(3, scene.ScreenOf(-350f, -50f));
        scene.host.Step(1);
        scene.host.EndTouch(3);
        scene.host.Step(1);

        // If no press arrived, pressPoint would still be the zero vector and this check would
        // fail.
        Assert.Equal(-350f, pressPoint.x, 2);
        Assert.Equal(-150f, pressPoint.y, 2);
        Assert.Equal(pressPoint.x, rayPoint.x, 2);
        Assert.Equal(pressPoint.y, rayPoint.y, 2);
        // 100 interface units are 150 screen pixels here, past the 40-pixel touch threshold
        Assert.Equal(["Press True", "Drag 0,150", "Press False", "Click"], log.calls);
    }

    [Fact]
    public void Button_messages_reach_the_target_set_at_run_time_with_or_without_the_sender()
    {
        using var scene = new InterfaceScene();
        var first = new GameObject("_LevelCenter").AddComponent<EventLog>();
        var second = new GameObject("Other").AddComponent<EventLog>();
        var button = scene.Add<UISprite>("ButtonRetry", 0f, 0f);
        var message = button.gameObject.AddComponent<UIButtonMessage>();
        message.target = first.gameObject;
        message.functionName = "OnPressRetry";

        scene.Click(0f, 0f);
        // The target and function name are changed between clicks, which shows that they are
        // looked up when the message is sent.
        message.target = second.gameObject;
        message.functionName = "OnPressWith";
        scene.Click(0f, 0f);
        message.trigger = UIButtonMessage.Trigger.OnPress;
        // With the OnPress trigger the button going down is enough, so no release follows. It adds
        // the second "From ButtonRetry" entry.
        scene.MouseDown(0f, 0f);

        Assert.Equal(["Retry"], first.calls);
        Assert.Equal(["From ButtonRetry", "From ButtonRetry"], second.calls);
    }
}
