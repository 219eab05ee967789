namespace Quillmere.Game.Data;

public static partial class GameDataControl
{
    static bool isSetUp;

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

    /// <summary>Forgets the live tree, so that the next use loads the save file again. Hosts call it
    /// between runs; the game itself never does.</summary>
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
