/*
 * Checks that the settings widgets, the saved settings and the running level stay in step. Most
 * tests start a level with Playing, optionally altering the save first, then set a widget's value
 * or call a LevelCenter handler and compare the save, the visible widgets and the log. Others
 * cover tilt calibration, whose result is touchBaseValueZ, and the panels that hold game time. The
 * last tests cover the binding components that connect a widget to the level controller, once
 * without a controller and once with it.
 */
using Quillmere.Engine.Hosting;
using Quillmere.Engine.Platform;
using Quillmere.Game.Level.Bindings;
using Quillmere.Game.Level;
using Quillmere.Game.Tests.Panels;
using Quillmere.Toolkit.Controls;
using Quillmere.Toolkit.Widgets;

namespace Quillmere.Game.Tests.Level;

public sealed class SettingsTests
{
    /// <summary>
    /// Starts a level and runs it up to play, so the caller gets a scene whose start sequence is
    /// over. The caller owns the scene and must dispose it, hence the using at the call sites.
    /// </summary>
    static LevelScene Playing(Action<Quillmere.Game.Data.GameData>? save = null)
    {
        var scene = LevelScene.Start(save: save);
        scene.RunToPlay();
        return scene;
    }

    // the schemes' widgets are a phone's: the desktop steers by keyboard and gamepad and shows no stick
    static Action<Quillmere.Game.Data.GameData> OnPhone(Action<Quillmere.Game.Data.GameData> save) => data =>
    {
        // The platform is switched inside the save callback, so the level already sees a phone
        // when it lines up its widgets.
        EngineRuntime.Current.platform.DeviceInfo = new FixedDeviceInfo { Platform = RuntimePlatform.Android };
        save(data);
    };

    /// <summary>
    /// Setting value on the returned toggle stands for a tap on the box, as it also runs the box's
    /// handler.
    /// </summary>
    static UIToggle Box(string name) => PanelScene.Made(name).GetComponent<UIToggle>()!;

    /// <summary>
    /// Joins the names of those widgets that are shown, in the order of this array. The expected
    /// strings must keep that order: tilt gives "BtnBirdView_R ButtonCalibrateInGame", not the
    /// reverse.
    /// </summary>
    static string SchemeWidgets() => string.Join(" ",
        new[] { "JoyStick_L", "JoyStick_R", "BtnBirdView_L", "BtnBirdView_R", "ButtonCalibrateInGame" }.Where(LevelScene.Shown));

    [Theory]
    [InlineData("0_Tilt", 0, "BtnBirdView_R ButtonCalibrateInGame")]
    [InlineData("1_JoystickLeft", 1, "JoyStick_L BtnBirdView_R")]
    [InlineData("2_JoystickRight", 2, "JoyStick_R BtnBirdView_L")]
    public void Ticking_a_control_scheme_stores_it_and_shows_its_widgets(string box, int controlType, string shown)
    {
        // Starts from a scheme other than the one to be ticked, so that ticking is a real change:
        // 2 when scheme 1 is tested, otherwise 1.
        using var scene = Playing(save: OnPhone(data => data.settingData.controlType = controlType == 1 ? 2 : 1));

        Box(box).value = true;

        Assert.Equal(controlType, LevelScene.Save.settingData.controlType);
        Assert.Equal(shown, SchemeWidgets());
        Assert.Contains("controlType = " + controlType, scene.Log);
        Assert.Equal(box, UIToggle.GetActiveToggle(1)!.name);
    }

    [Fact]
    public void Ticking_tilt_calibrates_at_once_and_an_unticked_box_changes_nothing()
    {
        using var scene = Playing(save: data => data.settingData.controlType = 1);
        // The reading is about 0.985 long, below one, so its y of -0.4 is expected back unscaled.
        scene.Host.SetAcceleration(new Vector3(0f, -0.4f, -0.9f));
        scene.Host.Step();

        // Calls the handler as a box losing its tick would. The stored scheme must stay 1, since
        // only the box being ticked may write.
        scene.Level.OnActivateControlType(false);
        Assert.Equal(1, LevelScene.Save.settingData.controlType);
        Box("0_Tilt").value = true;

        Assert.Equal(-0.4f, scene.Level.touchBaseValueZ, 4);
        Assert.Equal(0, LevelScene.Save.settingData.controlType);
    }

    /// <summary>
    /// The rows show two steps: a reading longer than one is shortened to unit length, then its y
    /// is held between -0.7 and 0. So 0.3 gives 0 and -0.9 gives -0.7. The reading (0, -0.5, -2) is
    /// about 2.06 long, and -0.5 / 2.06 gives about -0.2425. (0.6, -0.6, 0) is only 0.85 long and
    /// keeps its -0.6.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.3f, 0f, 0f)]
    [InlineData(0f, -0.9f, 0f, -0.7f)]
    [InlineData(0f, -0.4f, -0.5f, -0.4f)]
    [InlineData(0.6f, -0.6f, 0f, -0.6f)]
    [InlineData(0f, -0.5f, -2f, -0.242535625f)]
    public void The_tilt_base_is_the_y_of_the_reading_at_most_unit_long_within_its_range(float x, float y, float z, float expected) =>
        Assert.Equal(expected, LevelCenter.TiltBase(new Vector3(x, y, z)), 5);

    [Fact]
    public void Go_takes_the_tilt_base_from_the_reading_of_that_moment()
    {
        using var scene = LevelScene.Start();
        // Set before the run reaches Go, with a length just under one, so the base must equal the
        // y of -0.3.
        scene.Host.SetAcceleration(new Vector3(0f, -0.3f, -0.95f));

        scene.RunToGo();

        Assert.Equal(-0.3f, scene.Level.touchBaseValueZ, 4);
    }

    [Fact]
    public void The_scene_start_brings_every_widget_in_line_with_the_saved_settings()
    {
        // Picks values that differ from a fresh save where it can, so that a widget left at its
        // default is noticed. helpDisplay is not set and is expected to stay off.
        using var scene = Playing(save: OnPhone(data =>
        {
            data.settingData.controlType = 2;
            data.settingData.loadingDisplay = true;
            data.settingData.mute = true;
            data.settingData.slideCamera = true;
            data.settingData.reverseCamera = true;
            data.settingData.camRotSpeedSliderVal = 0.8f;
        }));

        Assert.True(Box("2_JoystickRight").value);
        Assert.Equal("JoyStick_R BtnBirdView_L", SchemeWidgets());
        Assert.Equal((false, true, true, true, true), (Box("HelpDisplayCheckbox").value, Box("LoadingDisplayCheckbox").value, Box("MuteCheckbox").value, Box("SlideCameraCheckbox").value, Box("ReverseCameraCheckbox").value));
        // The saved mute must reach the sound output as well as the checkbox.
        Assert.Equal(0f, AudioListener.volume);
        // With camera sliding on, the turn buttons have no use and both must be hidden.
        Assert.False(LevelScene.Shown("ButtonTurnLeft") || LevelScene.Shown("ButtonTurnRight"));
        Assert.Equal(0.8f, PanelScene.Made("CamRotSpeedSlider").GetComponent<UISlider>()!.value, 4);
        Assert.Equal("80", LevelScene.ChildText("CamRotSpeedSlider", "Val"));
        Assert.Contains("Update loading display checkbox to True", scene.Log);
    }

    [Theory]
    [InlineData("HelpDisplayCheckbox", "Click help display checkbox")]
    [InlineData("LoadingDisplayCheckbox", "Click Loading display checkbox")]
    [InlineData("MuteCheckbox", "Click mute checkbox")]
    [InlineData("SlideCameraCheckbox", "Click slide camera checkbox")]
    [InlineData("ReverseCameraCheckbox", null)]
    public void Each_switch_stores_its_setting_both_ways(string box, string? logLine)
    {
        using var scene = Playing();
        var settings = LevelScene.Save.settingData;
        // A function rather than a value, because the setting is read twice: after ticking and
        // again after unticking.
        Func<bool> stored = box switch
        {
            "HelpDisplayCheckbox" => () => settings.helpDisplay,
            "LoadingDisplayCheckbox" => () => settings.loadingDisplay,
            "MuteCheckbox" => () => settings.mute,
            "SlideCameraCheckbox" => () => settings.slideCamera,
            _ => () => settings.reverseCamera,
        };

        Box(box).value = true;
        // The ticked result is kept now, since the next line changes the same setting.
        var on = stored();
        Box(box).value = false;

        Assert.Equal((true, false), (on, stored()));
        // The reverse camera row has no log line to look for.
        if (logLine != null)
        {
            // One line for the tick and one for the untick. The count covers the scene start too,
            // so lining up the widgets there must not be logged as a click.
            Assert.Equal(2, scene.Log.Count(l => l == logLine));
        }
    }

    [Fact]
    public void Muting_silences_at_once_and_unmuting_restores_the_volume()
    {
        using var scene = Playing();

        Box("MuteCheckbox").value = true;
        Assert.Equal(0f, AudioListener.volume);
        Box("MuteCheckbox").value = false;

        Assert.Equal(1f, AudioListener.volume);
    }

    [Fact]
    public void Turning_camera_sliding_off_resets_the_heading_and_shows_the_turn_buttons_and_on_hides_them()
    {
        // Sliding starts on, so that unticking the box is a change and runs its handler.
        using var scene = Playing(save: data => data.settingData.slideCamera = true);
        scene.Camera.x = 90f;

        Box("SlideCameraCheckbox").value = false;
        Assert.Equal(0f, scene.Camera.x);
        Assert.True(LevelScene.Shown("ButtonTurnLeft") && LevelScene.Shown("ButtonTurnRight"));
        // Turns the camera away again, so that a reset on switching sliding on would show; only
        // switching it off may reset the heading.
        scene.Camera.x = 90f;
        Box("SlideCameraCheckbox").value = true;

        Assert.Equal(90f, scene.Camera.x);
        Assert.False(LevelScene.Shown("ButtonTurnLeft") || LevelScene.Shown("ButtonTurnRight"));
    }

    /// <summary>
    /// The label is the value times a hundred, rounded to a whole number: 0.237 becomes 23.7 and
    /// shows as 24.
    /// </summary>
    [Theory]
    [InlineData(0.237f, "24")]
    [InlineData(0.5f, "50")]
    [InlineData(0f, "0")]
    [InlineData(1f, "100")]
    public void The_camera_speed_slider_stores_its_value_and_shows_it_out_of_a_hundred(float value, string text)
    {
        using var scene = Playing();

        PanelScene.Made("CamRotSpeedSlider").GetComponent<UISlider>()!.value = value;

        Assert.Equal(value, LevelScene.Save.settingData.camRotSpeedSliderVal, 5);
        Assert.Equal(text, LevelScene.ChildText("CamRotSpeedSlider", "Val"));
    }

    [Fact]
    public void Calibrating_stops_game_time_and_the_done_notice_returns_to_play()
    {
        using var scene = Playing();
        scene.Host.SetAcceleration(new Vector3(0f, -0.5f, -0.8f));

        scene.Level.OnPressCalibrate();
        // Calibration stops time through timeScale only. The state stays InGame, so it is not a
        // pause.
        Assert.Equal(("PanelCalibrate", 0f, GameState.InGame), (scene.Panels.currentPanelName, Time.timeScale, scene.Level.gameState));
        scene.Host.Step();
        scene.Level.OnPressStartCalibrate();
        // The reading is taken by this press, but time stays stopped until the notice is closed.
        Assert.Equal(("PanelNoti", "CalibrateDone", 0f), (scene.Panels.currentPanelName, PanelScene.Key("LabelNoti"), Time.timeScale));
        PanelScene.Click("ButtonNoti");

        Assert.Equal(-0.5f, scene.Level.touchBaseValueZ, 4);
        Assert.Equal(("PanelInGame", 1f, GameState.InGame), (scene.Panels.currentPanelName, Time.timeScale, scene.Level.gameState));
    }

    [Fact]
    public void The_timer_stands_on_the_control_selection_and_calibration_panels()
    {
        using var scene = Playing();
        var before = scene.Level.time;

        scene.Level.OnPressSelectControl();
        scene.Host.RunFor(2);
        // No frame runs between leaving this panel and opening the next. A step here would be a
        // step of play and could move the timer, which is compared exactly below.
        scene.Level.OnPressExitSelectControl();
        scene.Level.OnPressCalibrate();
        scene.Host.RunFor(2);

        Assert.Equal(before, scene.Level.time);
    }

    /// <summary>
    /// Each row adds one kind of binding to a widget that carries all three controls. The log line
    /// names the missing controller, the widget and the kind of target.
    /// </summary>
    [Theory]
    [InlineData(typeof(SetUIButtonMessageTarget), "Cannot find _LevelCenter for ButtonPause's button message target")]
    [InlineData(typeof(SetUICheckBoxTarget), "Cannot find _LevelCenter for ButtonPause's checkbox eventReceiver")]
    [InlineData(typeof(SetUISliderTarget), "Cannot find _LevelCenter for ButtonPause's slider eventReceiver")]
    public void A_binding_without_its_target_leaves_the_widget_unbound_and_says_so_once(Type binding, string line)
    {
        // Starts a bare host instead of a level, so there is no _LevelCenter for the binding to
        // find.
        using var host = Hosts.Start();
        var widget = new GameObject("ButtonPause");
        var message = widget.AddComponent<UIButtonMessage>();
        var toggle = widget.AddComponent<UIToggle>();
        var slider = widget.AddComponent<UISlider>();
        widget.AddComponent(binding);

        // Two frames, so that a binding which repeated its message each frame would be caught by
        // the single-line check.
        host.Step(2);

        Assert.Single(host.Log.Messages, line);
        Assert.Equal((null, null, null), (message.target, toggle.eventReceiver, slider.eventReceiver));
    }

    [Fact]
    public void The_button_binding_points_every_button_message_at_the_level_controller()
    {
        using var scene = Playing();
        var button = PanelScene.Under(new GameObject("ButtonPause"));
        var message = button.AddComponent<UIButtonMessage>();
        // The message finds its handler by this name on the target, so it must match a method of
        // the level controller.
        message.functionName = "OnPressPause";
        button.AddComponent<SetUIButtonMessageTarget>();
        // Lets the binding set the message's target; sending before this step would reach nobody.
        scene.Host.Step();

        message.Send();

        Assert.Equal(("PanelPause", GameState.Pause), (scene.Panels.currentPanelName, scene.Level.gameState));
    }
}
