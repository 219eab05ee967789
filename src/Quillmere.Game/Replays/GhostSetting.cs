using System.Globalization;
using System.Text;

namespace Quillmere.Game.Replays;

/// <summary>Whether a level shows the ghost of its best run: the player's choice per level, kept in
/// "Replays/ghost.txt" (lines "Level2 on" / "Level2 off"), apart from the save file. A level with no
/// choice shows the ghost once it has been won.</summary>
public static class GhostSetting
{
    /// <summary>The settings file's name in the replays' folder.</summary>
    public const string FileName = "ghost.txt";

    const int MaxFileBytes = 64 * 1024;

    public static string FilePath => Path.Combine(ReplayStore.Folder, FileName);

    /// <summary>Whether the ghost is on for the level: the saved choice, or whether the level was won.</summary>
    public static bool IsOn(int levelNum, bool levelWon) => Read().TryGetValue(levelNum, out var on) ? on : levelWon;

    /// <summary>Saves the choice for the level (atomically); a failed write is logged.</summary>
    public static void Set(int levelNum, bool on)
    {
        var choices = Read();
        choices[levelNum] = on;
        var text = new StringBuilder();
        foreach (var (level, value) in choices.OrderBy(pair => pair.Key))
        {
            text.Append("Level").Append(level.ToString(CultureInfo.InvariantCulture)).Append(value ? " on\n" : " off\n");
        }
        var temporary = FilePath + ".tmp";
        try
        {
            Directory.CreateDirectory(ReplayStore.Folder);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(Encoding.UTF8.GetBytes(text.ToString()));
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, FilePath, overwrite: true);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning("The ghost setting " + FilePath + " could not be written: " + fault.Message + ". The choice holds for this run of the level only.");
        }
    }

    static Dictionary<int, bool> Read()
    {
        var choices = new Dictionary<int, bool>();
        try
        {
            var info = new FileInfo(FilePath);
            if (info.Exists && info.Length <= MaxFileBytes)
            {
                foreach (var line in File.ReadAllLines(FilePath))
                {
                    var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                    if (parts.Length == 2 && parts[0].StartsWith("Level", StringComparison.Ordinal)
                        && int.TryParse(parts[0].AsSpan(5), NumberStyles.None, CultureInfo.InvariantCulture, out var level)
                        && parts[1] is "on" or "off")
                    {
                        choices[level] = parts[1] == "on";
                    }
                }
            }
            else if (info.Exists)
            {
                Debug.LogWarning("The ghost setting " + FilePath + " is larger than " + MaxFileBytes.ToString(CultureInfo.InvariantCulture) + " bytes and is ignored.");
            }
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning("The ghost setting " + FilePath + " could not be read: " + fault.Message + ".");
        }
        return choices;
    }
}
