using Quillmere.Game.Player;

namespace Quillmere.Game.Level;

// The camera commands of the buttons and the keyboard go to the follow camera, the brake to the
// ball in play; a scene without either simply ignores the command.
public partial class LevelCenter
{
    public void OnPressCamera() => FollowCamera.ResetCamera();

    public void OnPressBirdView() => FollowCamera.SetBirdViewEnable(true);

    public void OnReleaseBirdView() => FollowCamera.SetBirdViewEnable(false);

    public void OnPressTurnLeft() => FollowCamera.ChangeCamera90(false);

    public void OnPressTurnRight() => FollowCamera.ChangeCamera90(true);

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
