using Quillmere.Game.Data;
using Quillmere.Game.Player;
using Quillmere.Toolkit.Events;

namespace Quillmere.Game.Autopilot;

/// <summary>How the autopilot's input reaches the devices for each control scheme: the gamepad stick
/// on the desktop, the accelerometer for tilt, and a finger held on the on-screen stick.</summary>
public sealed partial class LevelAutopilot
{
    /// <summary>The finger the autopilot holds on the on-screen stick; a mouse's emulated touch is finger 0.</summary>
    public const int StickFinger = 9;

    UICamera? interfaceCamera;
    GameObject? stickObject;
    UIJoyStick? stick;
    bool stickTouched;

    /// <summary>Sets the devices so that the controller reads <paramref name="dir"/> (its own units, within ±dirClamp).</summary>
    void Steer(Vector2 dir)
    {
        var devices = Engine.EngineRuntime.Current.inputDevices;
        var clamp = marble != null ? marble.dirClamp : 1f;
        if (SystemData.debugInEditor)
        {
            devices.leftStick = new Vector2(AutopilotSteering.StickFor(dir.x / clamp), AutopilotSteering.StickFor(dir.y / clamp));
            return;
        }
        var controlType = GameDataControl.gameData.settingData.controlType;
        if (controlType == 0)
        {
            devices.acceleration = AutopilotSteering.TiltFor(dir, level != null ? level.touchBaseValueZ : 0f);
            return;
        }
        TouchStick(devices, controlType == 1 ? level!.uiJoyStick_L : level!.uiJoyStick_R, dir / clamp);
    }

    /// <summary>Leaves the controls at rest: the stick centred, the device held as calibrated, the finger lifted.</summary>
    void LetGo()
    {
        if (stickTouched)
        {
            Engine.EngineRuntime.Current.inputDevices.EndTouch(StickFinger);
            stickTouched = false;
        }
        if (SystemData.debugInEditor || GameDataControl.gameData.settingData.controlType == 0)
        {
            Steer(Vector2.zero);
        }
    }

    /// <summary>Holds a finger on the on-screen stick: it lands on the stick's middle, then rests where
    /// the knob gives <paramref name="value"/> (each axis −1…1 of the stick's reach).</summary>
    void TouchStick(Engine.Input.InputDevices devices, GameObject? shown, Vector2 value)
    {
        if (interfaceCamera == null)
        {
            interfaceCamera = FindObjectOfType<UICamera>();
        }
        if (!ReferenceEquals(shown, stickObject))
        {
            // looked up when the scheme's stick changes, not every frame
            stickObject = shown;
            stick = shown != null ? shown.GetComponent<UIJoyStick>() : null;
        }
        if (stick == null || !stick.gameObject.activeInHierarchy || interfaceCamera == null)
        {
            LetGo();
            return;
        }
        var middle = stick.transform;
        var reach = stick.ClampRadius;
        var place = stickTouched ? middle.TransformPoint(new Vector3(value.x * reach, value.y * reach, 0f)) : middle.position;
        var screen = interfaceCamera.WorldToScreenPoint(place);
        devices.SetTouch(StickFinger, new Vector2(screen.x, screen.y));
        stickTouched = true;
    }
}
