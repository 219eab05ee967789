/*
 * Turns the achievements' JSON file into checked definitions. Load fetches the text and passes it
 * to Parse, which walks the array entry by entry and stops at the first fault with an
 * InvalidDataException naming the place. LoadOrNone wraps this for callers that must carry on,
 * such as the report of a won level, which then simply reports no achievements. The small readers
 * at the end fetch one typed value each and share the same error form.
 */
using System.Text.Json;

namespace Quillmere.Game.Services.GameServices;

/// <summary>The game's achievements, read from the content file "GameService/Achievements".</summary>
public static class AchievementDefinitions
{
    /// <summary>The resource path of the content file.</summary>
    public const string ResourcePath = "GameService/Achievements";

    /// <summary>The achievements of the content file; an error names the file, the entry and what is wrong.</summary>
    public static IReadOnlyList<AchievementDefinition> Load()
    {
        // A missing file raises the same exception type as faulty content, so LoadOrNone treats
        // both alike.
        var asset = Resources.Load<TextAsset>(ResourcePath)
            ?? throw new InvalidDataException("The achievements file content/" + ResourcePath + ".json is missing: the game service has no achievements to offer.");
        return Parse(asset.text, "content/" + ResourcePath + ".json");
    }

    /// <summary>The achievements of the content file, or none (and the error in the log) when it is faulty.</summary>
    public static IReadOnlyList<AchievementDefinition> LoadOrNone()
    {
        // Only InvalidDataException becomes an empty list; other exceptions still reach the
        // caller.
        try
        {
            return Load();
        }
        catch (InvalidDataException failure)
        {
            Debug.LogError(failure.Message);
            return [];
        }
    }

    /// <summary>Reads the achievements from the text of a file named <paramref name="source"/> in errors.</summary>
    public static IReadOnlyList<AchievementDefinition> Parse(string text, string source)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text);
        }
        catch (JsonException failure)
        {
            // The parser's own exception is wrapped because LoadOrNone does not catch
            // JsonException; the inner exception keeps the details.
            throw new InvalidDataException(source + " is not valid JSON: " + failure.Message, failure);
        }
        // The elements read below are valid only until the document is disposed. The definitions
        // hold strings and numbers taken out of it, so they can outlive this block.
        using (document)
        {
            // An empty array passes and gives an empty list; a missing or differently typed one is
            // an error.
            if (!document.RootElement.TryGetProperty("achievements", out var list) || list.ValueKind != JsonValueKind.Array)
            {
                throw new InvalidDataException(source + ": the top level needs an array \"achievements\".");
            }
            var definitions = new List<AchievementDefinition>();
            // Ids are compared exactly, so two that differ only in case count as different.
            var ids = new HashSet<string>(StringComparer.Ordinal);
            var index = 0;
            foreach (var entry in list.EnumerateArray())
            {
                // The index is zero-based: a fault in the third entry is reported at
                // achievements[2].
                var where = source + ", achievements[" + index + "]";
                var id = Text(entry, "id", where);
                if (!ids.Add(id))
                {
                    throw new InvalidDataException(where + ": the id \"" + id + "\" is used twice.");
                }
                var measureName = Text(entry, "measure", where);
                // TryParse also accepts a number written as text, so IsDefined is needed to turn
                // away numbers that match no member. Names must match in case.
                if (!Enum.TryParse<AchievementMeasure>(measureName, ignoreCase: false, out var measure) || !Enum.IsDefined(measure))
                {
                    throw new InvalidDataException(where + ": the measure \"" + measureName + "\" is not one of " + string.Join(", ", Enum.GetNames<AchievementMeasure>()) + ".");
                }
                var target = Number(entry, "target", where);
                // Zero is refused along with negative targets, so every definition that leaves
                // here has something to reach.
                if (target <= 0)
                {
                    throw new InvalidDataException(where + ": the target must be above 0.");
                }
                // The cast drops any fraction, so 10.9 in the file becomes 10 points.
                var points = (int)Number(entry, "points", where);
                var title = Languages(entry, "title", where);
                var description = Languages(entry, "description", where);
                // The description takes its texts in the order Chinese title, English title,
                // Chinese description, English description. All four are strings, so the compiler
                // would not notice a swap.
                definitions.Add(new AchievementDefinition(measure, target,
                    new GameAchievementDescription(id, title.chinese, title.english, description.chinese, description.english, points)));
                index++;
            }
            return definitions;
        }
    }

    /// <summary>
    /// A property that is missing, is not a string or is empty fails in the same way, so callers
    /// always get at least one character.
    /// </summary>
    static string Text(JsonElement entry, string name, string where) =>
        entry.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String && value.GetString() is { Length: > 0 } text
            ? text
            : throw new InvalidDataException(where + ": \"" + name + "\" needs a text.");

    /// <summary>
    /// A number in quotes is a JSON string and is refused.
    /// </summary>
    static double Number(JsonElement entry, string name, string where) =>
        entry.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.Number
            ? value.GetDouble()
            : throw new InvalidDataException(where + ": \"" + name + "\" needs a number.");

    /// <summary>
    /// Both languages are required. The property name is added to the place, so a missing English
    /// title in the first entry is reported at achievements[0].title.
    /// </summary>
    static (string chinese, string english) Languages(JsonElement entry, string name, string where)
    {
        if (!entry.TryGetProperty(name, out var value) || value.ValueKind != JsonValueKind.Object)
        {
            throw new InvalidDataException(where + ": \"" + name + "\" needs the texts { \"Chinese\": …, \"English\": … }.");
        }
        return (Text(value, "Chinese", where + "." + name), Text(value, "English", where + "." + name));
    }
}
