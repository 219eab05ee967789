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

    // Save text can come from outside the game (a cloud copy handed to WriteReadTimeSave), so the
    // reader never processes a DTD and never resolves an external entity.
    static readonly XmlReaderSettings ReaderSettings = new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        IgnoreComments = true,
        IgnoreProcessingInstructions = true,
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

    /// <summary>Reads the save file into a new tree; absent when the file is missing, unreadable,
    /// malformed or incomplete.</summary>
    public static GameData? Load()
    {
        var path = FilePath;
        if (!File.Exists(path))
        {
            Debug.LogError("File Doesn't exist!!!");
            return null;
        }
        try
        {
            reader = new StreamReader(path, Utf8WithoutMark, detectEncodingFromByteOrderMarks: true);
            return ReadTree(reader);
        }
        catch (Exception)
        {
            // Whatever went wrong, the caller falls back to a fresh game and logs that itself.
            return null;
        }
        finally
        {
            reader?.Dispose();
            reader = null;
        }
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

    /// <summary>Reads a tree from save-file text; absent when the text is not a complete save.</summary>
    public static GameData? FromText(string text)
    {
        try
        {
            using var textReader = new StringReader(text);
            return ReadTree(textReader);
        }
        catch (Exception)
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

    static GameData? ReadTree(TextReader source)
    {
        using var xml = XmlReader.Create(source, ReaderSettings);
        var data = Serializer.Deserialize(xml) as GameData;
        return data is not null && SaveDataCompleteness.IsComplete(data) ? data : null;
    }

    sealed class Utf8StringWriter : StringWriter
    {
        public override Encoding Encoding => Utf8WithoutMark;
    }
}
