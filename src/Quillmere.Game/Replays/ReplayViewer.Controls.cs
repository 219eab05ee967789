namespace Quillmere.Game.Replays;

// The viewer's controls. Keyboard: Space plays or pauses, + and − (or ] and [) change the speed, C
// switches the camera, R starts again, Escape goes back; the free camera flies with W A S D, rises and
// sinks with E and Q and looks with the arrows. Mouse: a left click plays or pauses, the wheel changes
// the speed, a middle click switches the camera, the right button held looks round. Gamepad: A plays or
// pauses, the bumpers change the speed, Y switches the camera, X starts again, B goes back; the free
// camera flies with the left stick and looks with the right.
public partial class ReplayViewer
{
    /// <summary>Metres a second the free camera flies.</summary>
    public const float FreeCameraSpeed = 12f;

    /// <summary>Degrees a second the free camera turns at full stick.</summary>
    public const float FreeCameraTurn = 90f;

    float yaw;
    float pitch = 25f;

    void ReadControls()
    {
        if (Input.GetKeyDown(KeyCode.Space) || Input.GetMouseButtonDown(0) || Input.GetKeyDown(KeyCode.JoystickButton0))
        {
            if (!playing && playhead >= poses.Length - 1)
            {
                playhead = 0f;
            }
            playing = !playing;
        }
        var scroll = Input.mouseScrollDelta.y;
        if (Input.GetKeyDown(KeyCode.Equals) || Input.GetKeyDown(KeyCode.KeypadPlus) || Input.GetKeyDown(KeyCode.RightBracket)
            || Input.GetKeyDown(KeyCode.JoystickButton5) || scroll > 0f)
        {
            speedIndex = Math.Min(speedIndex + 1, Speeds.Length - 1);
        }
        if (Input.GetKeyDown(KeyCode.Minus) || Input.GetKeyDown(KeyCode.KeypadMinus) || Input.GetKeyDown(KeyCode.LeftBracket)
            || Input.GetKeyDown(KeyCode.JoystickButton4) || scroll < 0f)
        {
            speedIndex = Math.Max(speedIndex - 1, 0);
        }
        if (Input.GetKeyDown(KeyCode.C) || Input.GetMouseButtonDown(2) || Input.GetKeyDown(KeyCode.JoystickButton3))
        {
            SetFreeCamera(!freeCamera);
        }
        if (Input.GetKeyDown(KeyCode.R) || Input.GetKeyDown(KeyCode.JoystickButton2))
        {
            playhead = 0f;
            playing = true;
        }
        if (Input.GetKeyDown(KeyCode.Escape) || Input.GetKeyDown(KeyCode.JoystickButton1))
        {
            SceneManager.LoadScene("Select");
        }
    }

    /// <summary>Switches between the free camera and the follow camera.</summary>
    public void SetFreeCamera(bool free)
    {
        freeCamera = free;
        if (follow != null)
        {
            follow.enabled = !free;
        }
        if (free && Camera.main is { } camera)
        {
            var angles = camera.transform.eulerAngles;
            yaw = angles.y;
            pitch = angles.x > 180f ? angles.x - 360f : angles.x;
        }
    }

    void FlyFreeCamera()
    {
        if (Camera.main is not { } camera)
        {
            return;
        }
        var dt = Time.unscaledDeltaTime;
        var lookX = Input.GetAxis("Camera Horizontal");
        var lookY = Input.GetAxis("Camera Vertical");
        if (Input.GetMouseButton(1))
        {
            lookX += Input.GetAxis("Mouse X") * 4f;
            lookY += Input.GetAxis("Mouse Y") * 4f;
        }
        yaw += lookX * FreeCameraTurn * dt;
        pitch = Mathf.Clamp(pitch - (lookY * FreeCameraTurn * dt), -80f, 80f);
        var rotation = Quaternion.Euler(pitch, yaw, 0f);
        var move = new Vector3(Input.GetAxis("Steer Horizontal"), (Input.GetKey(KeyCode.E) ? 1f : 0f) - (Input.GetKey(KeyCode.Q) ? 1f : 0f),
            Input.GetAxis("Steer Vertical"));
        var transform = camera.transform;
        transform.SetPositionAndRotation(transform.position + (rotation * move * (FreeCameraSpeed * dt)), rotation);
    }
}
