namespace Quillmere.Game.Data;

/// <summary>The root of the save-data tree: the player, one record per ball and per level, the settings.</summary>
public class GameData
{
    // A new root holds none of its parts; a reset or a load fills all four, and every tree the game
    // keeps live is complete, so callers read them without null checks.
    public UserData userData = null!;
    public BallDataSave[] ballDataSaveArray = null!;
    public LevelDataSave[] levelDataSaveArray = null!;
    public SettingData settingData = null!;
}
