/*
 * Gathers the localization keys the game uses and checks that each has a Chinese and an English
 * text. Keys come from three places: names composed from counters and ball files, literals found
 * in the source by a regular expression or listed in CodeKeys, and bindings and help triggers in
 * scene and prefab JSON. Table merges the text tables into one dictionary, and InBothLanguages
 * looks each key up there. The iterators are lazy, so files are read only while the main test
 * filters its sequence. A second test feeds small samples to the two scanners, so that a scanner
 * that finds nothing cannot go unnoticed.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Quillmere.Game.Data;

namespace Quillmere.Game.Tests.UI;

public sealed partial class LocalizationKeysTests
{
    // keys the code composes from a prefix and a number or a ball's name
    static IEnumerable<string> ComposedKeys()
    {
        // Numbering starts at 0 and stops before the total, so a total of 3 asks for Tip0, Tip1
        // and Tip2. Raising the total makes the test demand the next text.
        for (var i = 0; i < SystemData.totalTipNumber; i++)
        {
            yield return "Tip" + i;
        }
        for (var i = 0; i < SystemData.totalLevelNumber; i++)
        {
            yield return "LevelName_" + i;
        }
        // Ball keys follow the prefab files on disk, so adding a ball prefab is enough to require
        // a description for it.
        foreach (var template in Directory.EnumerateFiles(RepositoryFiles.Content("Prefabs/Balls"), "*.prefab.json"))
        {
            // The whole double extension is cut by length, because
            // Path.GetFileNameWithoutExtension would drop only ".json" and leave "Iron.prefab"
            // from "Iron.prefab.json".
            var name = Path.GetFileName(template)[..^".prefab.json".Length];
            yield return BallDatabase.KeyOf(name) + "_Description";
        }
    }

    // keys the game's code hands to the table by name
    static readonly string[] CodeKeys =
    [
        "Loading1", "Loading2", "Loading3",
        "ReviewReminder", "ShareReminder", "QQReminder", "QQGroupReminder",
        "ConfirmRetry", "ConfirmSelect", "ConfirmWatchVideoToGetLife", "MoreLevels", "NeedStars_1_InGame",
        "CalibrateDone", "PermissionReq", "ConfirmReset", "ResetDone", "NeedPassPreviousLevel", "NeedStars_1",
        "NotEnoughCoin", "MaxLifeCanNotBeyondLimit", "NoRanking", "NotFinished",
    ];

    // a literal given as a key: to a binding's key, a dialog record's key in an initializer, a named
    // argument, or the table's lookup; not to any local that happens to be called key
    [GeneratedRegex("""(?:\.key\s*=\s*|[{,]\s*key\s*=\s*|\bkey:\s*|Localization\.(?:Get|Exists)\(\s*)"([^"\\]+)"(?!\s*\+)""")]
    private static partial Regex KeyLiteral();

    /// <summary>
    /// Scans the C# files under src as plain text. The pattern's closing lookahead refuses a
    /// literal followed by a plus sign, since that is only a prefix; the full names of such keys
    /// have to come from ComposedKeys.
    /// </summary>
    static IEnumerable<string> KeysInCode()
    {
        foreach (var file in Directory.EnumerateFiles(Path.Combine(RepositoryFiles.Root, "src"), "*.cs", SearchOption.AllDirectories))
        {
            foreach (Match match in KeyLiteral().Matches(File.ReadAllText(file)))
            {
                // Group 1 is the text between the quotes, without the assignment or call that led
                // to it.
                yield return match.Groups[1].Value;
            }
        }
    }

    /// <summary>
    /// Pairs each key with its file's path relative to the content root, so that a failure can say
    /// where the key is used.
    /// </summary>
    static IEnumerable<(string File, string Key)> KeysInContent()
    {
        var root = RepositoryFiles.Content("");
        foreach (var file in Directory.EnumerateFiles(root, "*.json", SearchOption.AllDirectories))
        {
            // Only scenes and prefabs hold bindings and triggers; other JSON, the text tables
            // among it, is passed over before it is parsed.
            if (!file.EndsWith(".scene.json", StringComparison.Ordinal) && !file.EndsWith(".prefab.json", StringComparison.Ordinal))
            {
                continue;
            }
            // The document stays open while the caller draws keys from the loop below, and is
            // disposed when the iterator moves on. The keys are strings of their own, so they
            // outlive it.
            using var document = JsonDocument.Parse(File.ReadAllText(file),
                new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            foreach (var key in KeysOf(document.RootElement))
            {
                yield return (Path.GetRelativePath(root, file), key);
            }
        }
    }

    // bound labels ("UILocalize": { "key": … }) and help triggers, whose key is the second "_" piece of their name
    static IEnumerable<string> KeysOf(JsonElement element)
    {
        // Arrays carry no key themselves, but their items may, at any depth.
        if (element.ValueKind == JsonValueKind.Array)
        {
            foreach (var item in element.EnumerateArray())
            {
                foreach (var inner in KeysOf(item))
                {
                    yield return inner;
                }
            }
            yield break;
        }
        // Strings, numbers, booleans and nulls end the recursion. The check must precede the
        // property lookups, because TryGetProperty throws on anything but an object.
        if (element.ValueKind != JsonValueKind.Object)
        {
            yield break;
        }
        // An empty or null key yields nothing, so a label without a key asks for no text.
        if (element.TryGetProperty("UILocalize", out var binding) && binding.ValueKind == JsonValueKind.Object &&
            binding.TryGetProperty("key", out var bound) && bound.GetString() is { Length: > 0 } boundKey)
        {
            yield return boundKey;
        }
        // Split takes the second piece only: "Help_HelpMagnet" gives "HelpMagnet", and "Help_A_B"
        // would give "A". A trigger whose name has no underscore yields nothing.
        if (element.TryGetProperty("components", out var components) && components.ValueKind == JsonValueKind.Array &&
            components.EnumerateArray().Any(IsHelpTrigger) &&
            element.TryGetProperty("name", out var name) && name.GetString()!.Split('_') is { Length: > 1 } pieces)
        {
            yield return pieces[1];
        }
        // The walk goes on into every property even after a key was found here, since children and
        // components can hold further keys.
        foreach (var property in element.EnumerateObject())
        {
            foreach (var inner in KeysOf(property.Value))
            {
                yield return inner;
            }
        }
    }

    /// <summary>
    /// A component is written either as a bare name or as an object with its name as a property;
    /// both forms count.
    /// </summary>
    static bool IsHelpTrigger(JsonElement component) =>
        component.ValueKind == JsonValueKind.String ? component.GetString() == "HelpTrigger"
        : component.ValueKind == JsonValueKind.Object && component.TryGetProperty("HelpTrigger", out _);

    // the game's table and the tables that screens merge in (…Localization.json)
    static Dictionary<string, JsonElement> Table()
    {
        // Ordinal comparison makes keys case-sensitive, so "tip0" does not satisfy "Tip0".
        var texts = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        foreach (var file in Directory.EnumerateFiles(RepositoryFiles.Content(""), "*Localization.json", SearchOption.AllDirectories))
        {
            // Parsed with default options, unlike scenes and prefabs: a comment or trailing comma
            // in a table throws and fails the test.
            using var table = JsonDocument.Parse(File.ReadAllText(file));
            foreach (var entry in table.RootElement.EnumerateObject())
            {
                // Clone detaches the value from the document, which is disposed at the end of this
                // pass; without it later lookups would throw. If a key occurs again, the entry
                // read last replaces the earlier one.
                texts[entry.Name] = entry.Value.Clone();
            }
        }
        return texts;
    }

    /// <summary>
    /// A missing key, a missing language and an empty string all give false. Length is the only
    /// measure, so a text of spaces passes here.
    /// </summary>
    static bool InBothLanguages(Dictionary<string, JsonElement> table, string key) =>
        table.TryGetValue(key, out var texts) &&
        texts.TryGetProperty("Chinese", out var chinese) && chinese.GetString() is { Length: > 0 } &&
        texts.TryGetProperty("English", out var english) && english.GetString() is { Length: > 0 };

    [Fact]
    public void Every_key_the_code_and_the_content_use_has_a_chinese_and_an_english_text()
    {
        var table = Table();
        // Keys from code carry the label "code" in place of a file path. The two sequences name
        // their tuple elements differently, which is why the query below reads them by position.
        var used = ComposedKeys().Concat(CodeKeys).Concat(KeysInCode())
            .Select(key => ("code", key))
            .Concat(KeysInContent());

        // Distinct works on the finished message, so a key missing in two prefabs is listed once
        // for each, while repeats within one file or within the code collapse.
        var missing = used.Where(use => !InBothLanguages(table, use.Item2))
            .Select(use => $"{use.Item2} (used in {use.Item1})")
            .Distinct()
            .ToArray();

        Assert.True(missing.Length == 0, "missing from content/Localization/Localization.json: " + string.Join(", ", missing));
    }

    [Fact]
    public void The_key_scan_finds_keys_given_to_bindings_dialogs_lookups_and_help_triggers()
    {
        // Four literals should be found. "LevelName_" must be refused because a number is appended
        // to it, and "Horizontal" because it goes to a plain local.
        var code = """
            label.key = "ConfirmRetry"; var para = new PanelNotiPara { key = "NotEnoughCoin" };
            Localization.Get("NoRanking"); binding.key = "LevelName_" + levelNum;
            var key = "Horizontal"; ShowNoti(key: "ResetDone");
            """;
        // "Plain_Box" has an underscore but no HelpTrigger, so its second piece must not show up
        // as a key. "Title" sits beside it to prove that bindings inside a components array are
        // reached.
        using var scene = JsonDocument.Parse("""
            { "objects": [ { "name": "Help_HelpMagnet", "components": [ "BoxCollider", "HelpTrigger" ] },
                           { "name": "Title", "components": [ { "UILocalize": { "key": "UI_Play" } } ],
                             "children": [ { "name": "Plain_Box", "components": [ "BoxCollider" ] } ] } ] }
            """);

        Assert.Equal(["ConfirmRetry", "NotEnoughCoin", "NoRanking", "ResetDone"], KeyLiteral().Matches(code).Select(m => m.Groups[1].Value));
        // Sorting keeps the check independent of the order in which the tree is walked.
        Assert.Equal(["HelpMagnet", "UI_Play"], KeysOf(scene.RootElement).Order(StringComparer.Ordinal));
    }
}
