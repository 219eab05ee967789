using System.Globalization;
using Quillmere.Game.Data;
using Quillmere.Game.UI.Panels;
using Quillmere.Toolkit.Controls;
using Quillmere.Toolkit.Widgets;

namespace Quillmere.Game.Level;

// The in-level settings: each widget is brought in line with the saved settings at the start, and
// each handler stores the new value at once (the file is written when the application pauses or
// quits). The tilt base value is the level's own and is taken afresh at "Go".
public partial class LevelCenter
{
    const float TiltBaseLowest = -0.7f;

    static SettingData Settings => GameDataControl.gameData.settingData;

    public void UpdateControlType()
    {
        var controlType = Settings.controlType;
        if (uiControlTypeCheckbox != null)
        {
            var number = controlType.ToString(CultureInfo.InvariantCulture);
            foreach (var box in uiControlTypeCheckbox.GetComponentsInChildren<UIToggle>(true))
            {
                box.value = ControlTypeOf(box.gameObject.name) == number;
            }
        }
        // The desktop steers by keyboard and gamepad whatever the scheme says, so no stick is shown
        // there and nothing asks for a calibration; the bird view keeps its button on the right, where
        // the phone's default scheme has it.
        if (SystemData.debugInEditor)
        {
            ShowSchemeWidgets(joystickLeft: false, joystickRight: false, birdViewLeft: false, birdViewRight: true, calibrate: false);
            return;
        }
        // the bird-view button sits opposite the joystick; calibrating only means something for tilt
        switch (controlType)
        {
            case 0:
                ShowSchemeWidgets(joystickLeft: false, joystickRight: false, birdViewLeft: false, birdViewRight: true, calibrate: true);
                break;
            case 1:
                ShowSchemeWidgets(joystickLeft: true, joystickRight: false, birdViewLeft: false, birdViewRight: true, calibrate: false);
                break;
            case 2:
                ShowSchemeWidgets(joystickLeft: false, joystickRight: true, birdViewLeft: true, birdViewRight: false, calibrate: false);
                break;
        }
    }

    public void OnActivateControlType(bool state)
    {
        if (!state || UIToggle.current is not { } box)
        {
            return;
        }
        if (!int.TryParse(ControlTypeOf(box.gameObject.name), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n))
        {
            return;
        }
        Debug.Log("controlType = " + n.ToString(CultureInfo.InvariantCulture));
        if (n == 0)
        {
            CalibrateTilt();
        }
        Settings.controlType = n;
        UpdateControlType();
    }

    /// <summary>Takes the way the device is held now as the neutral tilt.</summary>
    public void CalibrateTilt() => touchBaseValueZ = TiltBase(Input.acceleration);

    /// <summary>The neutral tilt of an accelerometer reading: its y, of at most unit length, within [-0.7, 0].</summary>
    public static float TiltBase(Vector3 acceleration)
    {
        if (acceleration.sqrMagnitude > 1f)
        {
            acceleration = acceleration.normalized;
        }
        return Mathf.Clamp(acceleration.y, TiltBaseLowest, 0f);
    }

    public void OnPressCalibrate()
    {
        SetPanelActiveExclusively("PanelCalibrate");
        Time.timeScale = 0f;
    }

    public void OnPressStartCalibrate()
    {
        CalibrateTilt();
        if (UIPanelControl.Instance != null)
        {
            UIPanelControl.Instance.ShowNoti(new PanelNotiPara("CalibrateDone", "", gameObject, nameof(CalibrateOK)));
        }
        Time.timeScale = 0f;
    }

    public void CalibrateOK() => EnterState(GameState.InGame, "PanelInGame", 1f);

    public void OnPressExitCalibrate() => EnterState(GameState.InGame, "PanelInGame", 1f);

    public void OnPressSelectControl() => EnterState(GameState.Pause, "PanelSelectControl", 0f);

    public void OnPressExitSelectControl() => EnterState(GameState.InGame, "PanelInGame", 1f);

    public void UpdateUIHelpDisplay() => Tick(uiHelpDisplay, Settings.helpDisplay);

    public void OnActivateHelpDisplay(bool state)
    {
        Debug.Log("Click help display checkbox");
        Settings.helpDisplay = state;
    }

    public void UpdateUILoadingDisplay()
    {
        Debug.Log("Update loading display checkbox to " + Settings.loadingDisplay);
        Tick(uiLoadingDisplay, Settings.loadingDisplay);
    }

    public void OnActivateLoadingDisplay(bool state)
    {
        Debug.Log("Click Loading display checkbox");
        Settings.loadingDisplay = state;
        Debug.Log("Set loading display to " + Settings.loadingDisplay);
    }

    public void UpdateUIMute()
    {
        Tick(uiMute, Settings.mute);
        AudioListener.volume = Settings.mute ? 0f : 1f;
    }

    public void OnActivateMute(bool state)
    {
        Debug.Log("Click mute checkbox");
        Settings.mute = state;
        UpdateUIMute();
    }

    public void UpdateUISlideCamera()
    {
        Tick(uiSlideCamera, Settings.slideCamera);
        if (!Settings.slideCamera)
        {
            FollowCamera.ResetCamera();
        }
        SetActive(uiBtnTurnLeft, !Settings.slideCamera);
        SetActive(uiBtnTurnRight, !Settings.slideCamera);
    }

    public void OnActivateSlideCamera(bool state)
    {
        Debug.Log("Click slide camera checkbox");
        Settings.slideCamera = state;
        UpdateUISlideCamera();
    }

    /// <summary>The ghost check box: the level's replays switch the ghost of the best run on or off.</summary>
    public void OnActivateGhost(bool state)
    {
        if (Replays.ReplayCenter.Instance is { } replays)
        {
            replays.SetGhost(state);
        }
    }

    /// <summary>The win panel's replay button: the run just played, watched in this level.</summary>
    public void OnPressWatchReplay()
    {
        if (Replays.ReplayCenter.Instance is { } replays)
        {
            replays.WatchThisRun();
        }
    }

    public void UpdateUIReverseCamera() => Tick(uiReverseCamera, Settings.reverseCamera);

    public void OnActivateReverseCamera(bool state)
    {
        Settings.reverseCamera = state;
        UpdateUIReverseCamera();
    }

    public void UpdateUICamRotSpeed()
    {
        if (CamRotSpeedSlider() is { } slider)
        {
            slider.value = Settings.camRotSpeedSliderVal;
        }
        UpdateUICamRotSpeedText();
    }

    public void UpdateUICamRotSpeedText()
    {
        if (CamRotSpeedSlider() is { } slider && uiCamRotSpeed!.transform.Find("Val") is { } val && val.GetComponent<UILabel>() is { } label)
        {
            label.text = CamRotSpeedText(slider.value);
        }
    }

    public void OnCamRotSpeedSliderChange(float val)
    {
        Debug.Log("CamRotSpeedSlider's val = " + val.ToString(CultureInfo.InvariantCulture));
        Settings.camRotSpeedSliderVal = val;
        UpdateUICamRotSpeedText();
    }

    /// <summary>The camera speed as the slider's label shows it: 0 to 100.</summary>
    public static string CamRotSpeedText(float sliderValue) =>
        Mathf.RoundToInt(sliderValue * 100f).ToString(CultureInfo.InvariantCulture);

    UIProgressBar? CamRotSpeedSlider() => uiCamRotSpeed != null ? uiCamRotSpeed.GetComponent<UIProgressBar>() : null;

    /// <summary>The control type a check box stands for: its object name before the first "_".</summary>
    static string ControlTypeOf(string boxName)
    {
        var cut = boxName.IndexOf('_', StringComparison.Ordinal);
        return cut < 0 ? boxName : boxName[..cut];
    }

    void ShowSchemeWidgets(bool joystickLeft, bool joystickRight, bool birdViewLeft, bool birdViewRight, bool calibrate)
    {
        SetActive(uiJoyStick_L, joystickLeft);
        SetActive(uiJoyStick_R, joystickRight);
        SetActive(uiBtnBirdView_L, birdViewLeft);
        SetActive(uiBtnBirdView_R, birdViewRight);
        SetActive(uiCalibrateButtonInGame, calibrate);
    }

    static void Tick(GameObject? box, bool ticked)
    {
        if (box != null && box.GetComponent<UIToggle>() is { } toggle)
        {
            toggle.value = ticked;
        }
    }
}
