using System.Text;

namespace Quillmere.Tools.GlyphList;

/// <summary>Collects every character beyond ASCII that the interface can show: the texts of the
/// localization table and of the other content files, and the string literals of the game's code.</summary>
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
            AddCharacters(File.ReadAllText(file), characters);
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

    internal static void AddCharacters(string text, SortedSet<int> characters)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            if (Shows(rune))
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
                if (Shows(rune))
                {
                    characters.Add(rune.Value);
                }
                i++;
            }
            else if (Rune.TryCreate(c, out var single) && Shows(single))
            {
                characters.Add(single.Value);
            }
        }
    }

    static bool Shows(Rune rune) =>
        rune.Value > 0x7F && !Rune.IsWhiteSpace(rune) && !Rune.IsControl(rune) &&
        Rune.GetUnicodeCategory(rune) != System.Globalization.UnicodeCategory.Format;
}
