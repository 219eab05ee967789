using Quillmere.Game.Data;
using Quillmere.Game.Level;

namespace Quillmere.Game.Player;

// The three ways of steering. Keys that act once per press are caught in the frame update and
// handed to the next physics step: a frame may run no physics step or two, and a press read in the
// step itself would then be lost or turn the camera twice.
public partial class MarbleControl
{
    /// <summary>Camera turn per step while an arrow key is held (or the right stick is pushed all the
    /// way), as the keyboard scheme passes it on.</summary>
    public const float CameraKeyDelta = 10f;

    /// <summary>Sideways tilt is this many times as sensitive as the raw accelerometer reading.</summary>
    public const float TiltSideGain = 1.5f;

    bool heldBrakeKey;
    bool pendingReset;
    bool pendingTurnLeft;
    bool pendingTurnRight;
    bool pendingBirdViewOn;
    bool pendingBirdViewOff;
    CameraFollow? cameraFollow;
    GameObject? joystickObject;
    UIJoyStick? joystick;

    public override void Update()
    {
        heldBrakeKey = Input.GetKey(KeyCode.Space);
        if (!SystemData.debugInEditor)
        {
            return;
        }
        pendingReset |= Input.GetKeyDown(KeyCode.R);
        pendingTurnLeft |= Input.GetKeyDown(KeyCode.Comma);
        pendingTurnRight |= Input.GetKeyDown(KeyCode.Period);
        if (Input.GetKeyDown(KeyCode.Space))
        {
            pendingBirdViewOn = true;
            pendingBirdViewOff = false;
        }
        if (Input.GetKeyUp(KeyCode.Space))
        {
            pendingBirdViewOff = true;
        }
    }

    /// <summary>Reads this step's input into <see cref="dir"/>; true when the scheme takes the dead zone.</summary>
    bool ReadInput(LevelCenter level)
    {
        if (SystemData.debugInEditor)
        {
            ReadKeyboard(level);
            return false;
        }
        var controlType = GameDataControl.gameData.settingData.controlType;
        if (controlType != 0)
        {
            var stick = Joystick(controlType == 1 ? level.uiJoyStick_L : level.uiJoyStick_R);
            if (stick != null)
            {
                dir.z = stick.joyStickPosY * dirClamp;
                dir.x = stick.joyStickPosX * dirClamp;
            }
            return true;
        }
        var tilt = TiltInput(Input.acceleration, level.touchBaseValueZ, dirClamp);
        dir.x = tilt.x;
        dir.z = tilt.y;
        return true;
    }

    void ReadKeyboard(LevelCenter level)
    {
        // W A S D and the left stick steer; the arrow keys and the right stick turn the camera
        dir.z = Input.GetAxis("Steer Vertical") * dirClamp;
        dir.x = Input.GetAxis("Steer Horizontal") * dirClamp;

        var follow = Follow();
        var horizontal = Input.GetAxis("Camera Horizontal") * CameraKeyDelta;
        var vertical = Input.GetAxis("Camera Vertical") * CameraKeyDelta;
        if (follow != null)
        {
            follow.ChangeXY(horizontal, -vertical);
            if (pendingReset)
            {
                follow.ResetCamera();
            }
        }
        if (pendingTurnLeft)
        {
            level.OnPressTurnLeft();
        }
        if (pendingTurnRight)
        {
            level.OnPressTurnRight();
        }
        if (pendingBirdViewOn)
        {
            level.OnPressBirdView();
        }
        if (pendingBirdViewOff)
        {
            level.OnReleaseBirdView();
        }
        pendingReset = pendingTurnLeft = pendingTurnRight = pendingBirdViewOn = pendingBirdViewOff = false;
    }

    /// <summary>The tilt scheme's input (x sideways, y forward) from an accelerometer reading and the
    /// calibrated base: 0 forward when the device is held as at calibration, ±1 when it has turned
    /// the rest of the way from there; both axes clamped to ±<paramref name="dirClamp"/>.</summary>
    public static Vector2 TiltInput(Vector3 acceleration, float baseValue, float dirClamp)
    {
        if (acceleration.sqrMagnitude > 1f)
        {
            acceleration = acceleration.normalized;
        }
        var s = baseValue < 0f ? -1f : 1f;
        if (baseValue == s)
        {
            // the calibration took the device's limit as its base: keep the division finite
            baseValue += 0.001f;
        }
        var forward = s * (acceleration.y - baseValue) / (s - baseValue);
        var side = acceleration.x * TiltSideGain;
        return new Vector2(Mathf.Clamp(side, -dirClamp, dirClamp), Mathf.Clamp(forward, -dirClamp, dirClamp));
    }

    UIJoyStick? Joystick(GameObject? stickObject)
    {
        if (stickObject == null)
        {
            return null;
        }
        if (!ReferenceEquals(stickObject, joystickObject) || joystick == null)
        {
            joystickObject = stickObject;
            joystick = stickObject.GetComponent<UIJoyStick>();
        }
        return joystick;
    }

    CameraFollow? Follow()
    {
        if (cameraFollow == null)
        {
            cameraFollow = Camera.main is { } main ? main.GetComponent<CameraFollow>() : null;
        }
        return cameraFollow;
    }
}
