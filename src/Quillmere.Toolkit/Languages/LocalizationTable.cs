using System.Text.Json;
using Quillmere.Engine.Content;

namespace Quillmere.Toolkit.Languages;

/// <summary>
/// Texts by key and language, read from one or more UTF-8 JSON files of the form
/// <c>{ "Key": { "Chinese": "…", "English": "…" }, … }</c>. Languages keep the order of their first appearance.
/// </summary>
public sealed class LocalizationTable
{
    private readonly List<string> languages = new();
    private readonly Dictionary<string, string[]> texts = new(StringComparer.Ordinal);

    /// <summary>The languages in file order (index 0 first).</summary>
    public IReadOnlyList<string> knownLanguages => languages;

    /// <summary>Every key of the table.</summary>
    public IEnumerable<string> keys => texts.Keys;

    /// <summary>Number of keys.</summary>
    public int count => texts.Count;

    /// <summary>Reads a table file's JSON and adds its keys; a key present twice takes the texts of the last file.</summary>
    /// <exception cref="ContentLoadException">The file is not such a table; the message names the file, the key and the language.</exception>
    public void Merge(string json, string source)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException broken)
        {
            throw new ContentLoadException(source, null, null, $"not valid JSON (line {broken.LineNumber + 1}): {broken.Message}", broken);
        }

        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new ContentLoadException(source, null, null, $"must hold one JSON object of keys; found {document.RootElement.ValueKind}.");
            }

            foreach (var entry in document.RootElement.EnumerateObject())
            {
                if (entry.Value.ValueKind != JsonValueKind.Object)
                {
                    throw new ContentLoadException(source, entry.Name, null, $"expected an object of language → text, found {entry.Value.ValueKind}.");
                }

                foreach (var text in entry.Value.EnumerateObject())
                {
                    if (text.Value.ValueKind != JsonValueKind.String)
                    {
                        throw new ContentLoadException(source, entry.Name, text.Name, "the text must be a string.");
                    }

                    int language = LanguageIndex(text.Name);
                    if (language < 0)
                    {
                        languages.Add(text.Name);
                        language = languages.Count - 1;
                    }

                    if (!texts.TryGetValue(entry.Name, out var row))
                    {
                        row = new string[languages.Count];
                        texts.Add(entry.Name, row);
                    }
                    else if (row.Length < languages.Count)
                    {
                        Array.Resize(ref row, languages.Count);
                        texts[entry.Name] = row;
                    }

                    row[language] = text.Value.GetString()!;
                }
            }
        }
    }

    /// <summary>The position of a language in the list, or −1.</summary>
    public int LanguageIndex(string language)
    {
        for (int i = 0; i < languages.Count; i++)
        {
            if (string.Equals(languages[i], language, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>The text of a key in a language; false when the key or its text in that language is missing.</summary>
    public bool TryGet(string key, int language, out string text)
    {
        if (language >= 0 && texts.TryGetValue(key, out var row) && language < row.Length && row[language] is { } found)
        {
            text = found;
            return true;
        }

        text = key;
        return false;
    }

    /// <summary>True when the table has the key.</summary>
    public bool Contains(string key) => texts.ContainsKey(key);
}
