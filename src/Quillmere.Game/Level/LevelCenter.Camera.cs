using Quillmere.Game.Player;

namespace Quillmere.Game.Level;

// The camera commands of the buttons and the keyboard go to the follow camera, the brake to the
// ball in play; a scene without either simply ignores the command.
public partial class LevelCenter
{
    public void OnPressCamera() => FollowCamera.Send("ResetCamera");

    public void OnPressBirdView() => FollowCamera.Send("SetBirdViewEnable", true);

    public void OnReleaseBirdView() => FollowCamera.Send("SetBirdViewEnable", false);

    public void OnPressTurnLeft() => FollowCamera.Send("ChangeCamera90", false);

    public void OnPressTurnRight() => FollowCamera.Send("ChangeCamera90", true);

    public void OnPressBrake() => SetBrake(true);

    public void OnReleaseBrake() => SetBrake(false);

    void SetBrake(bool pressed)
    {
        if (player != null && player.GetComponent<MarbleControl>() is { } marble)
        {
            marble.pressBrakeButton = pressed;
        }
    }
}
