namespace Quillmere.Game.Data;

/// <summary>Writes the live save tree to the file when the application pauses, resumes or quits.</summary>
public class SaveWhenQuit : MonoBehaviour
{
    // Called with either state: the player may never come back from a pause, and a resume saves
    // what changed while the game was away.
    // A save that fails is reported and tried again at the next of these, never lost in silence.
    public override void OnApplicationPause(bool pauseStatus) => GameDataControl.SaveAtSavePoint();

    public override void OnApplicationQuit() => GameDataControl.SaveAtSavePoint();
}
