/*
 * Turns the JSON text of a material into a Material, reporting malformed input as a
 * ContentLoadException that carries the file name and, where there is one, the key. Parse first
 * checks the top-level key names, then picks the shader, then applies the single settings, and
 * last the "floats", "colors" and "textures" sections. The private readers check an element's JSON
 * kind before converting it. Textures come from the loadTexture function the caller passes in, so
 * no file is opened here.
 */
using System.Globalization;
using System.Text.Json;
using Quillmere.Engine.Content;
using Quillmere.Engine.Rendering.Textures;

namespace Quillmere.Engine.Rendering.Materials;

/// <summary>Reads content/Materials/&lt;Name&gt;.material.json files into materials; strict about every key and value.</summary>
public static class MaterialFile
{
    /// <summary>
    /// Compared by exact case, so "Color" is rejected. A new setting must be added here as well as
    /// read in Parse, or the key check refuses it.
    /// </summary>
    private static readonly string[] Keys = ["shader", "color", "mainTexture", "mainTextureScale", "mainTextureOffset", "renderQueue", "floats", "colors", "textures"];

    /// <summary>A material from a file's text; file is the name errors give.</summary>
    public static Material Parse(string text, string name, string file, Func<string, Texture?> loadTexture)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException failure)
        {
            throw new ContentLoadException(file, null, null, $"is not valid JSON: {failure.Message}", failure);
        }

        // Elements read from the document's memory, so every value must be converted, and every
        // GetRawText call made, before it is disposed.
        using (document)
        {
            var root = document.RootElement;
            // EnumerateObject and TryGetProperty throw InvalidOperationException on any other
            // kind, so an array or bare value has to stop here.
            if (root.ValueKind != JsonValueKind.Object)
            {
                throw new ContentLoadException(file, null, null, "must hold one JSON object with the material's settings");
            }

            // Runs before anything is built, so a misspelt key fails before a texture is loaded. A
            // repeated key passes, and TryGetProperty then takes its last occurrence.
            foreach (var property in root.EnumerateObject())
            {
                if (Array.IndexOf(Keys, property.Name) < 0)
                {
                    throw new ContentLoadException(file, null, property.Name, $"is not a material setting; expected one of: {string.Join(", ", Keys)}");
                }
            }

            // Only an absent key falls back to "Standard"; "shader": null is present but not a
            // string, so Text throws.
            var shaderName = root.TryGetProperty("shader", out var shaderJson) ? Text(shaderJson, file, "shader") : "Standard";
            var shader = Shader.Find(shaderName)
                ?? throw new ContentLoadException(file, null, "shader", $"names no shader \"{shaderName}\"; the shaders are: {string.Join(", ", Shader.builtinNames)}");
            var material = new Material(shader) { name = name };
            if (root.TryGetProperty("color", out var color))
            {
                material.color = ReadColor(color, file, "color");
            }

            // Leaving the key out skips the assignment, while an explicit null assigns a null
            // texture.
            if (root.TryGetProperty("mainTexture", out var texture))
            {
                material.mainTexture = ReadTexture(texture, file, "mainTexture", loadTexture);
            }

            if (root.TryGetProperty("mainTextureScale", out var scale))
            {
                material.mainTextureScale = ReadVector2(scale, file, "mainTextureScale");
            }

            if (root.TryGetProperty("mainTextureOffset", out var offset))
            {
                material.mainTextureOffset = ReadVector2(offset, file, "mainTextureOffset");
            }

            if (root.TryGetProperty("renderQueue", out var queue))
            {
                // The kind test comes first because TryGetInt32 throws on a non-number. It returns
                // false for fractions and overflow, so 2450 is accepted while 2450.5 and 5001
                // reach the error.
                material.renderQueue = queue.ValueKind == JsonValueKind.Number && queue.TryGetInt32(out var q) && q >= -1 && q <= 5000
                    ? q
                    : throw new ContentLoadException(file, null, "renderQueue", $"must be a whole number from -1 (the shader's queue) to 5000, not {queue.GetRawText()}");
            }

            // Entry names are passed on as written, without a check against the shader. Entries
            // run in file order, so a repeated name is set again by the later one.
            foreach (var entry in Section(root, "floats", file))
            {
                material.SetFloat(entry.Name, entry.Value.ValueKind == JsonValueKind.Number
                    ? entry.Value.GetSingle()
                    : throw new ContentLoadException(file, null, $"floats.{entry.Name}", $"must be a number, not {entry.Value.GetRawText()}"));
            }

            foreach (var entry in Section(root, "colors", file))
            {
                material.SetColor(entry.Name, ReadColor(entry.Value, file, $"colors.{entry.Name}"));
            }

            foreach (var entry in Section(root, "textures", file))
            {
                material.SetTexture(entry.Name, ReadTexture(entry.Value, file, $"textures.{entry.Name}", loadTexture));
            }

            return material;
        }
    }

    /// <summary>Reads a colour: [r, g, b] or [r, g, b, a] from 0 to 1, or "#RRGGBB" / "#RRGGBBAA".</summary>
    internal static Color ReadColor(JsonElement json, string file, string key)
    {
        if (json.ValueKind == JsonValueKind.Array)
        {
            var n = json.GetArrayLength();
            if (n is 3 or 4)
            {
                // Alpha starts at 1, so a three-number array gives an opaque colour.
                var c = new float[4] { 0f, 0f, 0f, 1f };
                var i = 0;
                foreach (var item in json.EnumerateArray())
                {
                    if (item.ValueKind != JsonValueKind.Number)
                    {
                        // Leaves i below n, which leads to the error at the end: [1, "x", 0] stops
                        // with i = 1 and n = 3.
                        break;
                    }

                    c[i++] = item.GetSingle();
                }

                if (i == n)
                {
                    return new Color(c[0], c[1], c[2], c[3]);
                }
            }
        }
        else if (json.ValueKind == JsonValueKind.String)
        {
            var text = json.GetString()!;
            // The length test guards text[0] and leaves six or eight digits, which fit in a uint.
            if (text.Length is 7 or 9 && text[0] == '#' && uint.TryParse(text.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var value))
            {
                if (text.Length == 7)
                {
                    // Moves RRGGBB up to make room for full alpha: "#FF8000" parses as 0xFF8000
                    // and becomes 0xFF8000FF, giving bytes 255, 128, 0, 255.
                    value = (value << 8) | 0xFF;
                }

                return new Color32((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
            }
        }

        throw new ContentLoadException(file, null, key, $"must be a colour [r, g, b] or [r, g, b, a] from 0 to 1, or \"#RRGGBB\" / \"#RRGGBBAA\", not {json.GetRawText()}");
    }

    private static Vector2 ReadVector2(JsonElement json, string file, string key)
    {
        // The length is tested before indexing, since json[1] would throw on a shorter array.
        if (json.ValueKind == JsonValueKind.Array && json.GetArrayLength() == 2 && json[0].ValueKind == JsonValueKind.Number && json[1].ValueKind == JsonValueKind.Number)
        {
            return new Vector2(json[0].GetSingle(), json[1].GetSingle());
        }

        throw new ContentLoadException(file, null, key, $"must be [x, y], not {json.GetRawText()}");
    }

    private static Texture? ReadTexture(JsonElement json, string file, string key, Func<string, Texture?> loadTexture)
    {
        if (json.ValueKind == JsonValueKind.Null)
        {
            return null;
        }

        var path = Text(json, file, key);
        // A null from the loader means the path was not found and is an error, unlike a JSON null,
        // which returned above.
        return loadTexture(path) ?? throw new ContentLoadException(file, null, key, $"names no texture \"{path}\"; give a resource path such as \"Textures/PathTile\"");
    }

    private static string Text(JsonElement json, string file, string key) =>
        json.ValueKind == JsonValueKind.String ? json.GetString()! : throw new ContentLoadException(file, null, key, $"must be a string, not {json.GetRawText()}");

    private static JsonElement.ObjectEnumerator Section(JsonElement root, string key, string file)
    {
        if (!root.TryGetProperty(key, out var section))
        {
            // A default enumerator yields nothing, so the caller's foreach simply does not run for
            // an absent section.
            return default;
        }

        return section.ValueKind == JsonValueKind.Object
            ? section.EnumerateObject()
            : throw new ContentLoadException(file, null, key, $"must be an object of property names and values, not {section.GetRawText()}");
    }
}
