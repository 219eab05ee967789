using Quillmere.Game.Player;

namespace Quillmere.Game.Level;

// The camera commands go by name to the follow camera on the main camera's object, and the brake to
// the ball in play; a scene without either simply ignores the command.
public partial class LevelCenter
{
    public void OnPressCamera() => SendToCamera("ResetCamera");

    public void OnPressBirdView() => SendToCamera("SetBirdViewEnable", true);

    public void OnReleaseBirdView() => SendToCamera("SetBirdViewEnable", false);

    public void OnPressTurnLeft() => SendToCamera("ChangeCamera90", false);

    public void OnPressTurnRight() => SendToCamera("ChangeCamera90", true);

    public void OnPressBrake() => SetBrake(true);

    public void OnReleaseBrake() => SetBrake(false);

    void SetBrake(bool pressed)
    {
        if (player != null && player.GetComponent<MarbleControl>() is { } marble)
        {
            marble.pressBrakeButton = pressed;
        }
    }

    static void SendToCamera(string command)
    {
        if (Camera.main is { } camera)
        {
            camera.gameObject.SendMessage(command);
        }
    }

    static void SendToCamera(string command, bool value)
    {
        if (Camera.main is { } camera)
        {
            camera.gameObject.SendMessage(command, value);
        }
    }
}
