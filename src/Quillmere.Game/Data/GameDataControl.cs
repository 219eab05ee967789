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

    /// <summary>Whether the last save at a save point failed (cleared by the next one that succeeds).</summary>
    public static bool lastSaveFailed
    {
        get => GameRuntimeState.Current.lastSaveFailed;
        private set => GameRuntimeState.Current.lastSaveFailed = value;
    }

    /// <summary>The reason the last failed save gave; null after a save that succeeded.</summary>
    public static string? lastSaveFailure
    {
        get => GameRuntimeState.Current.lastSaveFailure;
        private set => GameRuntimeState.Current.lastSaveFailure = value;
    }

    /// <summary>Saves at a save point (a pause, a quit): a full disk or a save path that cannot be written
    /// is reported in the log and, once, on screen, the half-written temporary file is removed, and the
    /// next save point tries again. False when the save failed.</summary>
    public static bool SaveAtSavePoint()
    {
        try
        {
            Save();
            lastSaveFailed = false;
            lastSaveFailure = null;
            return true;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            lastSaveFailed = true;
            lastSaveFailure = fault.Message;
            XMLManager.RemoveTemporary();
            Debug.LogWarning("Progress could not be saved to " + XMLManager.FilePath + ": " + fault.Message + " Free some space or make the folder writable; the game tries again at the next pause or quit.");
            Quillmere.Toolkit.Notices.PlayerNotices.Show("Progress could not be saved: " + fault.Message);
            return false;
        }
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
        var repairs = new List<string>();
        var loaded = XMLManager.FromText(text, repairs);
        if (loaded is null || repairs.Count > 0)
        {
            // a copy that would need repairs would replace a sound save with guesses
            return false;
        }
        XMLManager.WriteString(text);
        // a copy from an older build is brought to the current numbers like a file at start-up
        BringUpToDate(loaded, BallDatabase.CountTemplates(), SystemData.totalLevelNumber);
        RepairRanges(loaded);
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
        var repairs = new List<string>();
        var loaded = XMLManager.Load(FreshGameForThisBuild(), repairs, out var unreadable);
        if (unreadable != null)
        {
            KeepUnreadableFile(unreadable);
        }
        if (loaded is null)
        {
            return false;
        }
        LogRepairs(repairs);
        data = loaded;
        return true;
    }

    /// <summary>A fresh game of this build's numbers of balls and levels in the device's language.</summary>
    internal static GameData FreshGameForThisBuild() => EngineRuntime.HasCurrent
        ? FreshGame(BallDatabase.CountTemplates(), SystemData.totalLevelNumber, Application.systemLanguage)
        // a file read outside a game (a tool, a test of the format) has no ball list and no device to ask
        : FreshGame(0, SystemData.totalLevelNumber, SystemLanguage.Unknown);

    // the player's file is kept beside the fresh game's, which the first save would otherwise write over it
    static void KeepUnreadableFile(string why)
    {
        var path = XMLManager.FilePath;
        try
        {
            var kept = XMLManager.KeepUnreadable(Time.utcNow);
            Debug.LogWarning("The save file " + path + " could not be read (" + why + "). It is kept as " + kept + "; the game starts afresh.");
            Quillmere.Toolkit.Notices.PlayerNotices.Show("Your save could not be read and was kept as " + Path.GetFileName(kept) + "; the game starts afresh.");
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning("The save file " + path + " could not be read (" + why + ") nor kept aside (" + fault.Message + "); the game starts afresh and will save over it.");
            Quillmere.Toolkit.Notices.PlayerNotices.Show("Your save could not be read, nor kept aside: " + fault.Message);
        }
    }

    static void LogRepairs(List<string> repairs)
    {
        foreach (var repair in repairs)
        {
            Debug.Log("Save data repaired: " + repair);
        }
    }

    /// <summary>Every loaded value the game indexes, counts or turns by, brought into range (<see cref="SaveDataRepair"/>), each repair logged.</summary>
    static void RepairRanges(GameData tree) => LogRepairs(SaveDataRepair.Repair(tree, FreshGameForThisBuild(), Time.utcNow));

    static void ResetLiveTree()
    {
        Debug.Log("Reset All Data!!!");
        var deviceLanguage = Application.systemLanguage;
        Debug.Log(deviceLanguage.ToString());
        data = FreshGame(BallDatabase.CountTemplates(), SystemData.totalLevelNumber, deviceLanguage);
    }
}
