namespace Quillmere.Game.Data;

public static partial class GameDataControl
{
    /// <summary>Writes the live tree to the save file after progress the player must not lose: a level's
    /// end, a spend or grant of crystals. A failed write is logged with the file and the game goes on;
    /// the next save point tries again.</summary>
    public static void SaveProgress()
    {
        try
        {
            Save();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Debug.LogError("Could not write the save file \"" + XMLManager.FilePath + "\": " + error.Message
                + " The progress stays in memory and is written at the next save; check that the data folder is writable and the disk is not full.");
        }
    }
}
