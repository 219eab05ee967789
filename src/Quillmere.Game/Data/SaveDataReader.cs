using System.Globalization;
using System.Reflection;
using System.Xml;
using System.Xml.Linq;

namespace Quillmere.Game.Data;

/// <summary>
/// Reads the save file field by field. A file that is well-formed XML under a "GameData" root loads
/// whatever its values: an element that matches no field is skipped, a missing field keeps its
/// record's default, and a value that does not parse in its type's form (a "TRUE" in a bool, "1,5" in
/// a float, an empty element, a number too large) or a missing or empty record takes the fresh game's
/// value, each noted as a repair. Only text that is not such a file at all is refused.
/// </summary>
public static class SaveDataReader
{
    const string SchemaInstance = "http://www.w3.org/2001/XMLSchema-instance";

    static readonly XName Nil = XName.Get("nil", SchemaInstance);

    // Save text can come from outside the game (a cloud copy handed to WriteReadTimeSave), so the
    // reader never processes a DTD and never resolves an external entity.
    static readonly XmlReaderSettings ReaderSettings = new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        IgnoreComments = true,
        IgnoreProcessingInstructions = true,
    };

    /// <summary>The tree in <paramref name="source"/>; fields that cannot be taken as written get
    /// <paramref name="fresh"/>'s values, one line each in <paramref name="repairs"/>.</summary>
    /// <exception cref="XmlException">The text is not well-formed XML (a truncated file, for instance).</exception>
    /// <exception cref="FormatException">The root element is not "GameData".</exception>
    public static GameData Read(TextReader source, GameData fresh, List<string> repairs)
    {
        XDocument document;
        using (var xml = XmlReader.Create(source, ReaderSettings))
        {
            document = XDocument.Load(xml);
        }
        var root = document.Root!;
        if (root.Name != "GameData")
        {
            throw new FormatException("the root element is \"" + root.Name.LocalName + "\", not \"GameData\"");
        }
        return new GameData
        {
            userData = Record(root.Element("userData"), "userData", fresh.userData, repairs),
            ballDataSaveArray = Records(root.Element("ballDataSaveArray"), "ballDataSaveArray", "BallDataSave", fresh.ballDataSaveArray, repairs),
            levelDataSaveArray = Records(root.Element("levelDataSaveArray"), "levelDataSaveArray", "LevelDataSave", fresh.levelDataSaveArray, repairs),
            settingData = Record(root.Element("settingData"), "settingData", fresh.settingData, repairs),
        };
    }

    static T Record<T>(XElement? element, string path, T fresh, List<string> repairs) where T : class, new()
    {
        if (element is null || IsNil(element))
        {
            repairs.Add(path + (element is null ? " is missing" : " is empty") + "; the fresh game's " + path + " is used");
            return Copy(fresh);
        }
        var record = new T();
        foreach (var field in Fields<T>.All)
        {
            if (element.Element(field.Name) is not { } value)
            {
                continue;
            }
            if (!TryParse(value, field.FieldType, out var parsed))
            {
                var replacement = field.GetValue(fresh);
                repairs.Add(path + "." + field.Name + " \"" + Shorten(value.Value) + "\" is not " + TypeName(field.FieldType) + "; it takes the fresh game's value " + Text(replacement));
                parsed = replacement;
            }
            field.SetValue(record, parsed);
        }
        return record;
    }

    static T[] Records<T>(XElement? element, string path, string entryName, T[] fresh, List<string> repairs) where T : class, new()
    {
        if (element is null || IsNil(element))
        {
            repairs.Add(path + (element is null ? " is missing" : " is empty") + "; the fresh game's records are used");
            return Array.ConvertAll(fresh, Copy);
        }
        var records = new List<T>();
        foreach (var entry in element.Elements(entryName))
        {
            var index = records.Count;
            var freshEntry = index < fresh.Length ? fresh[index] : new T();
            records.Add(Record(entry, path + "[" + index.ToString(CultureInfo.InvariantCulture) + "]", freshEntry, repairs));
        }
        return records.ToArray();
    }

    static bool IsNil(XElement element) => (string?)element.Attribute(Nil) is "true" or "1";

    static bool TryParse(XElement element, Type type, out object? value)
    {
        var text = element.Value;
        value = null;
        try
        {
            if (type == typeof(string))
            {
                value = IsNil(element) ? null : text;
            }
            else if (type == typeof(int))
            {
                value = XmlConvert.ToInt32(text);
            }
            else if (type == typeof(float))
            {
                value = XmlConvert.ToSingle(text);
            }
            else if (type == typeof(bool))
            {
                value = XmlConvert.ToBoolean(text);
            }
            else if (type == typeof(DateTime))
            {
                // "Z" reads as universal time, an offset as the same instant in local time, no zone unchanged
                value = XmlConvert.ToDateTime(text, XmlDateTimeSerializationMode.RoundtripKind);
            }
            else
            {
                return false;
            }
            return true;
        }
        catch (Exception fault) when (fault is FormatException or OverflowException)
        {
            return false;
        }
    }

    static T Copy<T>(T source) where T : class, new()
    {
        var copy = new T();
        foreach (var field in Fields<T>.All)
        {
            field.SetValue(copy, field.GetValue(source));
        }
        return copy;
    }

    static string TypeName(Type type) =>
        type == typeof(int) ? "a whole number" :
        type == typeof(float) ? "a number" :
        type == typeof(bool) ? "true or false" :
        type == typeof(DateTime) ? "a date and time" : "text";

    internal static string Text(object? value) => value switch
    {
        null => "(none)",
        bool flag => flag ? "true" : "false",
        float number => XmlConvert.ToString(number),
        DateTime time => XmlConvert.ToString(time, XmlDateTimeSerializationMode.RoundtripKind),
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };

    static string Shorten(string text) => text.Length <= 40 ? text : text[..40] + "…";

    static class Fields<T>
    {
        public static readonly FieldInfo[] All = typeof(T).GetFields(BindingFlags.Public | BindingFlags.Instance);
    }
}
