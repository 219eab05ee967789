namespace Quillmere.Game.Data;

public static partial class GameDataControl
{
    static bool isSetUp
    {
        get => GameRuntimeState.Current.gameDataSetUp;
        set => GameRuntimeState.Current.gameDataSetUp = value;
    }

    static void EnsureSetUp()
    {
        if (isSetUp)
        {
            return;
        }
        // set first: the steps below use the operations that lead back here
        isSetUp = true;
        if (!LoadFile())
        {
            Debug.Log("Load Error!! Reset all data!!");
            ResetLiveTree();
        }
        // every run starts with sound on
        data!.settingData.mute = false;
        BringUpToDate(data, BallDatabase.CountTemplates(), SystemData.totalLevelNumber);
        RepairRanges(data);
    }

    /// <summary>Forgets this runtime's live tree, so that the next use loads the save file again. A new
    /// runtime starts without one anyway; tests call it to load again within one host, the game never does.</summary>
    public static void ForgetLiveTree()
    {
        data = null;
        isSetUp = false;
        lastSaveFailed = false;
        lastSaveFailure = null;
        // the next run may keep its data in another folder
        XMLManager.ForgetLocation();
    }
}
