using System.Text;
using System.Xml;
using System.Xml.Serialization;

namespace Quillmere.Game.Data;

/// <summary>Reads and writes the save-data tree as the file "SaveData.xml" in the persistent data folder.</summary>
public static class XMLManager
{
    public const string fileName = "SaveData.xml";

    // Written next to the save file, so the rename that replaces the save never crosses file systems.
    internal const string TemporaryFileName = fileName + ".tmp";

    static readonly UTF8Encoding Utf8WithoutMark = new(encoderShouldEmitUTF8Identifier: false);

    static readonly XmlSerializer Serializer = new(typeof(GameData));

    static readonly XmlWriterSettings WriterSettings = new()
    {
        Encoding = Utf8WithoutMark,
        Indent = true,
        IndentChars = "  ",
        NewLineChars = "\n",
        NewLineHandling = NewLineHandling.Replace,
    };


    /// <summary>The folder of the save file: the persistent data folder, taken when first asked for.</summary>
    public static string fileLocation
    {
        get => GameRuntimeState.Current.saveFolder ??= Application.persistentDataPath;
        set => GameRuntimeState.Current.saveFolder = value;
    }

    internal static void ForgetLocation() => GameRuntimeState.Current.saveFolder = null;

    /// <summary>The open writer of the save in progress.</summary>
    public static TextWriter? writer
    {
        get => GameRuntimeState.Current.saveWriter;
        set => GameRuntimeState.Current.saveWriter = value;
    }

    /// <summary>The open reader of the load in progress.</summary>
    public static TextReader? reader
    {
        get => GameRuntimeState.Current.saveReader;
        set => GameRuntimeState.Current.saveReader = value;
    }

    public static string FilePath => fileLocation + "/" + fileName;

    static string TemporaryPath => fileLocation + "/" + TemporaryFileName;

    /// <summary>Writes the whole tree to the save file; file-system errors reach the caller.</summary>
    public static void Save(GameData data)
    {
        WriteTemporary(data, null);
        ReplaceSaveWithTemporary();
    }

    /// <summary>Reads the save file into a new tree; absent when the file is missing or cannot be read
    /// as a save at all (not XML, truncated, another root). Values that do not parse take the fresh
    /// game's (see <see cref="SaveDataReader"/>).</summary>
    public static GameData? Load() => Load(GameDataControl.FreshGameForThisBuild(), [], out _);

    /// <summary>Reads the save file; fields that cannot be taken as written get <paramref name="fresh"/>'s
    /// values and a line in <paramref name="repairs"/>. <paramref name="unreadable"/> says why a file that
    /// exists could not be read; it is null when the file loaded or is missing.</summary>
    public static GameData? Load(GameData fresh, List<string> repairs, out string? unreadable)
    {
        unreadable = null;
        var path = FilePath;
        if (!File.Exists(path))
        {
            Debug.LogError("File Doesn't exist!!!");
            return null;
        }
        try
        {
            reader = new StreamReader(path, Utf8WithoutMark, detectEncodingFromByteOrderMarks: true);
            return SaveDataReader.Read(reader, fresh, repairs);
        }
        catch (Exception fault) when (fault is XmlException or FormatException or IOException or UnauthorizedAccessException or DecoderFallbackException)
        {
            // the caller keeps the file aside, starts a fresh game and says so
            unreadable = fault.Message;
            return null;
        }
        finally
        {
            reader?.Dispose();
            reader = null;
        }
    }

    /// <summary>How many unreadable save files are kept beside the save; the oldest goes first.</summary>
    public const int KeptUnreadableFiles = 3;

    /// <summary>The name an unreadable save is kept under: "SaveData.xml.unreadable-" and the UTC time.</summary>
    public const string UnreadablePrefix = fileName + ".unreadable-";

    /// <summary>Moves the save file aside as "SaveData.xml.unreadable-&lt;UTC time&gt;", so the fresh game's
    /// first save does not destroy it; only the newest <see cref="KeptUnreadableFiles"/> are kept.
    /// Returns the kept file's path.</summary>
    public static string KeepUnreadable(DateTime nowUtc)
    {
        var stamp = nowUtc.ToUniversalTime().ToString("yyyyMMdd'T'HHmmss'Z'", System.Globalization.CultureInfo.InvariantCulture);
        var kept = fileLocation + "/" + UnreadablePrefix + stamp;
        for (var n = 2; File.Exists(kept); n++)
        {
            kept = fileLocation + "/" + UnreadablePrefix + stamp + "-" + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        File.Move(FilePath, kept);
        var older = Directory.GetFiles(fileLocation, UnreadablePrefix + "*").Order(StringComparer.Ordinal).ToArray();
        for (var i = 0; i < older.Length - KeptUnreadableFiles; i++)
        {
            File.Delete(older[i]);
        }
        return kept;
    }

    /// <summary>The save file's whole text, unparsed.</summary>
    public static string ReadString() => File.ReadAllText(FilePath, Utf8WithoutMark);

    /// <summary>Replaces the save file's whole content with <paramref name="text"/>.</summary>
    public static void WriteString(string text)
    {
        WriteTemporary(null, text);
        ReplaceSaveWithTemporary();
    }

    /// <summary>The save-file text of <paramref name="data"/>.</summary>
    public static string ToText(GameData data)
    {
        using var text = new Utf8StringWriter();
        WriteTree(text, data);
        return text.ToString();
    }

    /// <summary>Reads a tree from save-file text; absent when the text is not a save at all. Values that
    /// do not parse take the fresh game's, each with a line in <paramref name="repairs"/> when given.</summary>
    public static GameData? FromText(string text, List<string>? repairs = null)
    {
        try
        {
            using var textReader = new StringReader(text);
            return SaveDataReader.Read(textReader, GameDataControl.FreshGameForThisBuild(), repairs ?? []);
        }
        catch (Exception fault) when (fault is XmlException or FormatException)
        {
            return null;
        }
    }

    /// <summary>Opens a new temporary file beside the save file and keeps its writer in
    /// <see cref="writer"/>. The old save stays untouched until the new one is complete on disk.</summary>
    static void CreateXML()
    {
        Directory.CreateDirectory(fileLocation);
        var stream = new FileStream(TemporaryPath, FileMode.Create, FileAccess.Write, FileShare.None);
        writer = new StreamWriter(stream, Utf8WithoutMark);
    }

    /// <summary>The first half of a save: the tree (or the text) complete on disk in the temporary
    /// file. A crash before <see cref="ReplaceSaveWithTemporary"/> leaves the old save as it was.</summary>
    internal static void WriteTemporary(GameData? data, string? text)
    {
        CreateXML();
        try
        {
            if (data is not null)
            {
                WriteTree(writer!, data);
            }
            else
            {
                writer!.Write(text);
            }
            var streamWriter = (StreamWriter)writer!;
            streamWriter.Flush();
            // through to the device, so a power cut after the rename never finds an empty file
            ((FileStream)streamWriter.BaseStream).Flush(flushToDisk: true);
        }
        finally
        {
            writer?.Dispose();
            writer = null;
        }
    }

    /// <summary>Removes the temporary file a failed save left behind, if it can.</summary>
    public static void RemoveTemporary()
    {
        try
        {
            if (File.Exists(TemporaryPath))
            {
                File.Delete(TemporaryPath);
            }
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning("The temporary save file " + TemporaryPath + " could not be removed: " + fault.Message);
        }
    }

    /// <summary>The second half of a save: one rename puts the new file in the old one's place.</summary>
    internal static void ReplaceSaveWithTemporary() =>
        File.Move(TemporaryPath, FilePath, overwrite: true);

    static void WriteTree(TextWriter target, GameData data)
    {
        using (var xml = XmlWriter.Create(target, WriterSettings))
        {
            Serializer.Serialize(xml, data);
        }
        // the last line ends with a line feed like every other
        target.Write('\n');
    }

    sealed class Utf8StringWriter : StringWriter
    {
        public override Encoding Encoding => Utf8WithoutMark;
    }
}
