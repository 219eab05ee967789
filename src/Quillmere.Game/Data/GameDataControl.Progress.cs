namespace Quillmere.Game.Data;

public static partial class GameDataControl
{
    /// <summary>Writes the live tree to the save file after progress the player must not lose: a level's
    /// end, a spend or grant of crystals. A failed write is reported as at every save point
    /// (<see cref="SaveAtSavePoint"/>) and the game goes on; the next save point tries again.</summary>
    public static void SaveProgress() => SaveAtSavePoint();
}
