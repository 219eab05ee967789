namespace Quillmere.Game.Data;

/// <summary>Whether a loaded tree holds every record the game reads without checking.</summary>
public static class SaveDataCompleteness
{
    // A file that parses but lacks one of the four parts, or holds an empty entry (xsi:nil) in an
    // array, was not written by the game; loading it would leave holes that every scene trips over.
    public static bool IsComplete(GameData data)
    {
        if (data.userData is null || data.settingData is null)
        {
            return false;
        }
        if (data.ballDataSaveArray is null || data.levelDataSaveArray is null)
        {
            return false;
        }
        foreach (var ball in data.ballDataSaveArray)
        {
            if (ball is null)
            {
                return false;
            }
        }
        foreach (var level in data.levelDataSaveArray)
        {
            if (level is null)
            {
                return false;
            }
        }
        return true;
    }
}
