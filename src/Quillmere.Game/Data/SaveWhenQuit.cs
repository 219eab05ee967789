namespace Quillmere.Game.Data;

/// <summary>Writes the live save tree to the file when the application pauses, resumes or quits.</summary>
public class SaveWhenQuit : MonoBehaviour
{
    // Called with either state: the player may never come back from a pause, and a resume saves
    // what changed while the game was away.
    public override void OnApplicationPause(bool pauseStatus) => GameDataControl.Save();

    public override void OnApplicationQuit() => GameDataControl.Save();
}
