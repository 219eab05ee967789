using Quillmere.Tools.GlyphList;

// Writes content/Text/ChineseDictionary2000.txt from the localization table, the other content
// files and the code's own texts. "--check" only reports whether the file is up to date.
var check = args.Contains("--check");
var root = GlyphCollector.FindRepositoryRoot(Directory.GetCurrentDirectory());
var path = GlyphCollector.ListPath(root);
var list = GlyphCollector.BuildList(root);
var current = File.Exists(path) ? File.ReadAllText(path) : null;

if (check)
{
    if (current == list)
    {
        Console.WriteLine($"{path} is up to date ({list.Replace("\n", "").Length} characters).");
        return 0;
    }
    Console.Error.WriteLine($"{path} is out of date; run: dotnet run --project tools/GlyphList");
    return 1;
}

Directory.CreateDirectory(Path.GetDirectoryName(path)!);
File.WriteAllText(path, list);
Console.WriteLine($"Wrote {path}: {list.Replace("\n", "").Length} characters.");
return 0;
