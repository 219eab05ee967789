using System.Globalization;
using Quillmere.Game.Data;

namespace Quillmere.Game.Replays;

/// <summary>Where the replays are kept: the folder "Replays" beside the save file, one best and one last
/// run a level. The names are made from the level's number alone, never from outside text.</summary>
public static class ReplayStore
{
    /// <summary>The replays' folder's name.</summary>
    public const string FolderName = "Replays";

    /// <summary>The folder of the replays beside the save file.</summary>
    public static string Folder => Path.Combine(XMLManager.fileLocation, FolderName);

    /// <summary>The file of the level's best won run: "Level2.best.qmreplay".</summary>
    public static string BestPath(int levelNum) => Path.Combine(Folder, FileName(levelNum, "best"));

    /// <summary>The file of the level's last run, won or lost: "Level2.last.qmreplay".</summary>
    public static string LastPath(int levelNum) => Path.Combine(Folder, FileName(levelNum, "last"));

    /// <summary>The level's best replay, or null when it has none or its file is refused (logged).</summary>
    public static Replay? LoadBest(int levelNum)
    {
        var path = BestPath(levelNum);
        return File.Exists(path) ? ReplayFile.Read(path, levelNum) : null;
    }

    /// <summary>Keeps a finished run: always as the last run, and as the best when it was won faster than
    /// <paramref name="best"/> (or the level has no best replay). A failed write is logged and the game goes on.
    /// True when the run became the best.</summary>
    public static bool Keep(Replay run, Replay? best)
    {
        TryWrite(LastPath(run.levelNum), run);
        if (!run.won || (best != null && best.won && MathF.Round(run.time, 2) >= MathF.Round(best.time, 2)))
        {
            return false;
        }
        return TryWrite(BestPath(run.levelNum), run);
    }

    static bool TryWrite(string path, Replay run)
    {
        try
        {
            ReplayFile.Write(path, run);
            return true;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning("The replay " + path + " could not be written: " + fault.Message + ". The run is not kept; the game goes on.");
            return false;
        }
    }

    static string FileName(int levelNum, string which)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(levelNum);
        return "Level" + levelNum.ToString(CultureInfo.InvariantCulture) + "." + which + ReplayFile.Extension;
    }
}
