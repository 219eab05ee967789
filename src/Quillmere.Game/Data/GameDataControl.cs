namespace Quillmere.Game.Data;

/// <summary>Owns the one live save-data tree that every scene reads and changes in place.</summary>
public static partial class GameDataControl
{
    /// <summary>Lives of a fresh game; the value an older file's global life count is brought back to.</summary>
    public const int maxLifeInitial = 3;

    /// <summary>Upper bound of a loaded global life count.</summary>
    public const int maxLifeLimit = 9;

    static GameData? data
    {
        get => GameRuntimeState.Current.gameData;
        set => GameRuntimeState.Current.gameData = value;
    }

    /// <summary>The live tree, loaded (or started fresh) the first time anything here is used.</summary>
    public static GameData gameData
    {
        get
        {
            EnsureSetUp();
            return data!;
        }
        set
        {
            EnsureSetUp();
            data = value;
        }
    }

    /// <summary>Writes the live tree to the save file; file-system errors reach the caller.</summary>
    public static void Save()
    {
        EnsureSetUp();
        SaveLiveTree();
    }

    /// <summary>Loads the save file into the live tree; false when no complete tree came back.</summary>
    public static bool Load()
    {
        EnsureSetUp();
        return LoadFile();
    }

    /// <summary>Replaces the live tree by a fresh game; the file follows at the next save.</summary>
    public static void Reset()
    {
        EnsureSetUp();
        ResetLiveTree();
    }

    /// <summary>Sum of the star ranks of all finished levels.</summary>
    public static int GetTotalRank() => TotalRank(gameData.levelDataSaveArray);

    /// <summary>Derives every level's lock from the ranks, unless all levels are already unlocked.</summary>
    public static void UpdateLevelLocked() => ApplyUnlockRule(gameData.levelDataSaveArray);

    public static bool CheckAllLevelUnlocked() => AllUnlocked(gameData.levelDataSaveArray);

    /// <summary>Takes a whole save handed in as text (a cloud copy, for instance) as the live tree and
    /// the save file. A text that is not a complete save changes neither.</summary>
    public static bool WriteReadTimeSave(string text)
    {
        EnsureSetUp();
        // Checked before the file is touched: a rejected text must not replace the player's save,
        // or a crash before the next save would start the player over.
        var loaded = XMLManager.FromText(text);
        if (loaded is null)
        {
            return false;
        }
        XMLManager.WriteString(text);
        // a copy from an older build is brought to the current numbers like a file at start-up
        BringUpToDate(loaded, BallDatabase.CountTemplates(), SystemData.totalLevelNumber);
        data = loaded;
        return true;
    }

    /// <summary>Saves the live tree and returns the save file's whole text.</summary>
    public static string ReadRealTimeSave()
    {
        EnsureSetUp();
        SaveLiveTree();
        return XMLManager.ReadString();
    }

    static void SaveLiveTree()
    {
        Debug.Log("Save Data!!");
        XMLManager.Save(data!);
    }

    static bool LoadFile()
    {
        Debug.Log("Load Data!!");
        var loaded = XMLManager.Load();
        if (loaded is null)
        {
            return false;
        }
        data = loaded;
        return true;
    }

    static void ResetLiveTree()
    {
        Debug.Log("Reset All Data!!!");
        var deviceLanguage = Application.systemLanguage;
        Debug.Log(deviceLanguage.ToString());
        data = FreshGame(BallDatabase.CountTemplates(), SystemData.totalLevelNumber, deviceLanguage);
    }
}
