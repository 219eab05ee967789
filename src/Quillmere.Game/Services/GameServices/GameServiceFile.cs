using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Quillmere.Game.Services.GameServices;

/// <summary>The local game service's file "GameService.json" beside the save. It is written whole to a
/// temporary file and moved over the old one, so a crash during a write leaves the last complete file; a
/// file that cannot be read is kept aside under another name and a fresh one begins. No failure of the
/// file reaches the game: it is logged, and the service goes on with what it has in memory.</summary>
public sealed class GameServiceFile
{
    /// <summary>The file's name in the save folder.</summary>
    public const string FileName = "GameService.json";

    static readonly JsonSerializerOptions Options = new() { WriteIndented = true };
    static readonly UTF8Encoding Utf8WithoutMark = new(encoderShouldEmitUTF8Identifier: false);

    readonly string folder;

    /// <summary>The file in <paramref name="folder"/>.</summary>
    public GameServiceFile(string folder) => this.folder = folder;

    /// <summary>The file's full path.</summary>
    public string path => Path.Combine(folder, FileName);

    string temporaryPath => path + ".tmp";

    /// <summary>The records of the file; none when there is no file; a fresh set (and the broken file
    /// kept aside) when it cannot be read.</summary>
    public GameServiceRecords Load()
    {
        DeleteLeftover();
        string text;
        try
        {
            if (!File.Exists(path))
            {
                return new GameServiceRecords();
            }
            text = File.ReadAllText(path, Utf8WithoutMark);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning("The game service cannot read " + path + ": " + failure.Message + " It starts without the achievements and scores stored there, and leaves the file alone.");
            return new GameServiceRecords();
        }
        if (Parse(text) is { } records)
        {
            return records;
        }
        var aside = KeepAside();
        Debug.LogWarning("The game service's file " + path + " is broken" + (aside != null ? "; it is kept as " + aside : "") + ", and a fresh one begins.");
        var fresh = new GameServiceRecords();
        Save(fresh);
        return fresh;
    }

    /// <summary>Writes the records; false (and a log line) when the file cannot be written.</summary>
    public bool Save(GameServiceRecords records)
    {
        try
        {
            Directory.CreateDirectory(folder);
            using (var stream = new FileStream(temporaryPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                JsonSerializer.Serialize(stream, records, Options);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporaryPath, path, overwrite: true);
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning("The game service cannot write " + path + ": " + failure.Message + " Its achievements and scores stay in memory and are written with the next report.");
            return false;
        }
    }

    /// <summary>The records of a file's text, or null when it is not a complete, sound file.</summary>
    public static GameServiceRecords? Parse(string text)
    {
        GameServiceRecords? records;
        try
        {
            records = JsonSerializer.Deserialize<GameServiceRecords>(text, Options);
        }
        catch (JsonException)
        {
            return null;
        }
        if (records?.achievements == null || records.boards == null)
        {
            return null;
        }
        foreach (var (id, achievement) in records.achievements)
        {
            if (id.Length == 0 || achievement == null || !double.IsFinite(achievement.percent) || achievement.percent < 0 || achievement.percent > 100)
            {
                return null;
            }
        }
        foreach (var (id, runs) in records.boards)
        {
            if (id.Length == 0 || runs == null || runs.Exists(run => run == null || run.score < 0))
            {
                return null;
            }
        }
        return records;
    }

    // a temporary file is only ever a write that did not finish
    void DeleteLeftover()
    {
        try
        {
            if (File.Exists(temporaryPath))
            {
                File.Delete(temporaryPath);
            }
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning("The game service cannot remove the unfinished " + temporaryPath + ": " + failure.Message);
        }
    }

    string? KeepAside()
    {
        var stamp = GameClock.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = Path.Combine(folder, "GameService.broken-" + stamp + ".json");
        try
        {
            File.Move(path, aside, overwrite: true);
            return aside;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning("The game service cannot keep its broken file aside as " + aside + ": " + failure.Message);
            return null;
        }
    }
}
