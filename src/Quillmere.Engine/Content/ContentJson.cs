using System.Text.Json;

namespace Quillmere.Engine.Content;

/// <summary>Reading content JSON: parse options, key checks, and how a JSON value is described in errors.</summary>
internal static class ContentJson
{
    // hand-written content files may carry comments and trailing commas
    private static readonly JsonDocumentOptions Options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>Parses a content file's text; the element outlives the parse.</summary>
    public static JsonElement Parse(string text, string file)
    {
        try
        {
            using var document = JsonDocument.Parse(text, Options);
            return document.RootElement.Clone();
        }
        catch (JsonException failure)
        {
            var where = failure.LineNumber is { } line ? $" at line {line + 1}, column {(failure.BytePositionInLine ?? 0) + 1}" : "";
            throw new ContentLoadException(file, null, null, $"the file is not valid JSON{where}: {FirstSentence(failure.Message)}", failure);
        }
    }

    /// <summary>The properties of an object, checked against the allowed keys (each at most once).</summary>
    public static Dictionary<string, JsonElement> Properties(JsonElement element, IReadOnlyCollection<string> allowed, Func<string, Exception> fault)
    {
        var found = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        foreach (var property in element.EnumerateObject())
        {
            if (!allowed.Contains(property.Name))
            {
                var hint = Suggestions.Closest(property.Name, allowed);
                throw fault($"unknown key \"{property.Name}\"{(hint is null ? "" : $" (did you mean \"{hint}\"?)")}; expected {string.Join(", ", allowed)}");
            }
            if (!found.TryAdd(property.Name, property.Value))
            {
                throw fault($"the key \"{property.Name}\" appears twice; give it once");
            }
        }
        return found;
    }

    /// <summary>A JSON value as an error message shows it: "the string \"fast\"", "the number 3.5", "an object".</summary>
    public static string Describe(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => $"the string \"{Shorten(value.GetString() ?? "")}\"",
        JsonValueKind.Number => $"the number {value.GetRawText()}",
        JsonValueKind.True => "true",
        JsonValueKind.False => "false",
        JsonValueKind.Null => "null",
        JsonValueKind.Array => value.GetArrayLength() == 1 ? "an array of 1 item" : $"an array of {value.GetArrayLength()} items",
        JsonValueKind.Object => "an object",
        _ => "nothing",
    };

    private static string Shorten(string text) => text.Length <= 40 ? text : text[..37] + "...";

    private static string FirstSentence(string message)
    {
        var cut = message.IndexOf(" LineNumber:", StringComparison.Ordinal);
        if (cut < 0)
        {
            cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        }
        return (cut > 0 ? message[..cut] : message).TrimEnd();
    }
}
