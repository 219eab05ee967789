using System.Text;
using Quillmere.Engine.Content;

namespace Quillmere.Engine;

/// <summary>A text or data file from the content folder (".txt", ".json", ".csv", ".xml", ".bytes").</summary>
public sealed class TextAsset : Object
{
    private readonly byte[] content;
    private string? decoded;

    /// <summary>A text asset holding the given text.</summary>
    public TextAsset(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        decoded = text;
        content = Encoding.UTF8.GetBytes(text);
    }

    private TextAsset(byte[] bytes)
    {
        content = bytes;
    }

    /// <summary>The content read as UTF-8 text (a leading byte-order mark is dropped).</summary>
    public string text => decoded ??= DecodeUtf8(content);

    /// <summary>The raw content.</summary>
    public byte[] bytes => (byte[])content.Clone();

    /// <summary>The text, as the engine prints text assets.</summary>
    public override string ToString() => text;

    internal static Object FromFile(ResourceFile file) => new TextAsset(file.ReadAllBytes());

    private static string DecodeUtf8(byte[] raw)
    {
        var preamble = Encoding.UTF8.Preamble;
        var start = raw.AsSpan().StartsWith(preamble) ? preamble.Length : 0;
        return Encoding.UTF8.GetString(raw, start, raw.Length - start);
    }
}
