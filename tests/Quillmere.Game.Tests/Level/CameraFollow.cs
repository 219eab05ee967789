namespace Quillmere.Game.Tests.Level;

/// <summary>A follow camera as the level sees it: a preview flag, a target and the commands, each
/// written down as it arrives.</summary>
public sealed class CameraFollow : MonoBehaviour
{
    public bool preview;
    public Transform? target;
    public readonly List<string> commands = new();

    public void ResetCamera() => commands.Add("ResetCamera");

    public void SetBirdViewEnable(bool on) => commands.Add("SetBirdViewEnable " + on);

    public void ChangeCamera90(bool right) => commands.Add("ChangeCamera90 " + right);
}
