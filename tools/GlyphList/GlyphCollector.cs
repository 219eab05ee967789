using System.Text;
using System.Text.Json;

namespace Quillmere.Tools.GlyphList;

/// <summary>Collects the Chinese characters the interface can show: every character beyond ASCII in
/// the Chinese texts of the localization table, and the Chinese characters and punctuation in the
/// other content files and in the string literals of the code.</summary>
public static class GlyphCollector
{
    /// <summary>The name of the text resource the font component prepares its glyphs from.</summary>
    public const string ResourceName = "ChineseDictionary2000";

    const int CharactersPerLine = 40;

    /// <summary>The glyph list's file under the content folder.</summary>
    public static string ListPath(string repositoryRoot) =>
        Path.Combine(repositoryRoot, "content", "Text", ResourceName + ".txt");

    /// <summary>The text of the glyph list: the characters in code-point order, forty to a line.</summary>
    public static string BuildList(string repositoryRoot)
    {
        var characters = new SortedSet<int>();
        foreach (var file in ContentFiles(repositoryRoot))
        {
            if (IsLocalizationTable(file))
            {
                AddTableCharacters(File.ReadAllText(file), characters);
            }
            else
            {
                AddCharacters(File.ReadAllText(file), characters);
            }
        }
        foreach (var file in SourceFiles(repositoryRoot))
        {
            AddLiteralCharacters(File.ReadAllText(file), characters);
        }
        var list = new StringBuilder();
        var onLine = 0;
        foreach (var codePoint in characters)
        {
            list.Append(char.ConvertFromUtf32(codePoint));
            if (++onLine == CharactersPerLine)
            {
                list.Append('\n');
                onLine = 0;
            }
        }
        if (onLine > 0)
        {
            list.Append('\n');
        }
        return list.ToString();
    }

    /// <summary>The repository root: the nearest folder above <paramref name="start"/> that holds
    /// both the solution and the content folder.</summary>
    public static string FindRepositoryRoot(string start)
    {
        for (var folder = new DirectoryInfo(start); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Quillmere.sln")) &&
                Directory.Exists(Path.Combine(folder.FullName, "content")))
            {
                return folder.FullName;
            }
        }
        throw new DirectoryNotFoundException(
            $"No folder above '{start}' holds Quillmere.sln and content/; run the tool inside the repository.");
    }

    static IEnumerable<string> ContentFiles(string root) =>
        Directory.EnumerateFiles(Path.Combine(root, "content"), "*.json", SearchOption.AllDirectories)
            .Order(StringComparer.Ordinal);

    static IEnumerable<string> SourceFiles(string root) =>
        Directory.EnumerateFiles(Path.Combine(root, "src"), "*.cs", SearchOption.AllDirectories)
            .Where(file => !IsBuildOutput(file))
            .Order(StringComparer.Ordinal);

    static bool IsBuildOutput(string file)
    {
        var separator = Path.DirectorySeparatorChar;
        return file.Contains(separator + "obj" + separator, StringComparison.Ordinal) ||
               file.Contains(separator + "bin" + separator, StringComparison.Ordinal);
    }

    // the game's table and any further table a screen merges in (…Localization.json)
    static bool IsLocalizationTable(string file) =>
        Path.GetFileName(Path.GetDirectoryName(file)) == "Localization" ||
        Path.GetFileName(file).EndsWith("Localization.json", StringComparison.Ordinal);

    static void AddTableCharacters(string json, SortedSet<int> characters)
    {
        using var table = JsonDocument.Parse(json);
        foreach (var entry in table.RootElement.EnumerateObject())
        {
            if (entry.Value.TryGetProperty("Chinese", out var chinese) && chinese.GetString() is { } text)
            {
                foreach (var rune in text.EnumerateRunes())
                {
                    if (rune.Value > 0x7F && !Rune.IsWhiteSpace(rune) && !Rune.IsControl(rune))
                    {
                        characters.Add(rune.Value);
                    }
                }
            }
        }
    }

    internal static void AddCharacters(string text, SortedSet<int> characters)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            if (IsChinese(rune))
            {
                characters.Add(rune.Value);
            }
        }
    }

    // Only what stands inside string and character literals reaches the screen; comments and names
    // do not.
    internal static void AddLiteralCharacters(string source, SortedSet<int> characters)
    {
        var inLiteral = false;
        var quote = '"';
        var verbatim = false;
        for (var i = 0; i < source.Length; i++)
        {
            var c = source[i];
            if (!inLiteral)
            {
                if (c == '/' && i + 1 < source.Length && source[i + 1] == '/')
                {
                    i = source.IndexOf('\n', i) is var end and >= 0 ? end : source.Length;
                    continue;
                }
                if (c == '/' && i + 1 < source.Length && source[i + 1] == '*')
                {
                    i = source.IndexOf("*/", i + 2, StringComparison.Ordinal) is var end and >= 0 ? end + 1 : source.Length;
                    continue;
                }
                if (c is '"' or '\'')
                {
                    inLiteral = true;
                    quote = c;
                    verbatim = i > 0 && source[i - 1] == '@' || i > 1 && source[i - 2] == '@';
                }
                continue;
            }
            if (c == '\\' && !verbatim)
            {
                i++;
                continue;
            }
            if (c == quote)
            {
                if (verbatim && i + 1 < source.Length && source[i + 1] == quote)
                {
                    i++;
                    continue;
                }
                inLiteral = false;
                continue;
            }
            if (char.IsHighSurrogate(c) && i + 1 < source.Length)
            {
                var rune = new Rune(c, source[i + 1]);
                if (IsChinese(rune))
                {
                    characters.Add(rune.Value);
                }
                i++;
            }
            else if (Rune.TryCreate(c, out var single) && IsChinese(single))
            {
                characters.Add(single.Value);
            }
        }
    }

    // CJK punctuation, ideographs (with extension A and the compatibility block), vertical and
    // small forms, full-width forms, and the supplementary ideograph planes
    static bool IsChinese(Rune rune) => rune.Value switch
    {
        >= 0x2E80 and <= 0x2FDF => true,
        >= 0x3000 and <= 0x303F => true,
        >= 0x3400 and <= 0x4DBF => true,
        >= 0x4E00 and <= 0x9FFF => true,
        >= 0xF900 and <= 0xFAFF => true,
        >= 0xFE10 and <= 0xFE1F => true,
        >= 0xFE30 and <= 0xFE6F => true,
        >= 0xFF00 and <= 0xFFEF => true,
        >= 0x20000 and <= 0x3FFFF => true,
        _ => false,
    };
}
