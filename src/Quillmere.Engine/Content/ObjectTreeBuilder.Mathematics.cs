/*
 * Converts JSON into the engine's small value types. ReadMathematics picks the form by the target
 * type; most forms go through Numbers, which checks the array's length and each element, while
 * colours and layer masks have readers that accept other forms too. A wrong form ends in an
 * exception from Expected that carries the place in the content file. The methods are static and
 * keep no state, so the order of calls does not matter.
 */
using System.Globalization;
using System.Text.Json;

namespace Quillmere.Engine.Content;

internal sealed partial class ObjectTreeBuilder
{
    /// <summary>True for the types written as short arrays or strings rather than objects of fields.</summary>
    private static bool IsMathematics(Type type) =>
        type == typeof(Vector2) || type == typeof(Vector3) || type == typeof(Vector4) || type == typeof(Quaternion)
        || type == typeof(Rect) || type == typeof(Color) || type == typeof(Color32) || type == typeof(LayerMask);

    /// <summary>Vectors, rotations (Euler degrees), colours, rectangles and layer masks, written as short arrays or strings.</summary>
    private static bool ReadMathematics(JsonElement json, Type type, Where where, out object? value)
    {
        if (type == typeof(Vector2))
        {
            var v = Numbers(json, where, 2, 2, "[x, y]");
            value = new Vector2(v[0], v[1]);
        }
        else if (type == typeof(Vector3))
        {
            var v = Numbers(json, where, 3, 3, "[x, y, z]");
            value = new Vector3(v[0], v[1], v[2]);
        }
        else if (type == typeof(Vector4))
        {
            var v = Numbers(json, where, 4, 4, "[x, y, z, w]");
            value = new Vector4(v[0], v[1], v[2], v[3]);
        }
        else if (type == typeof(Quaternion))
        {
            var v = Numbers(json, where, 3, 3, "Euler angles [x, y, z] in degrees");
            value = Quaternion.Euler(v[0], v[1], v[2]);
        }
        else if (type == typeof(Rect))
        {
            var v = Numbers(json, where, 4, 4, "[x, y, width, height]");
            value = new Rect(v[0], v[1], v[2], v[3]);
        }
        else if (type == typeof(Color))
        {
            value = ReadColor(json, where);
        }
        else if (type == typeof(Color32))
        {
            var color = ReadColor(json, where);
            value = (Color32)color;
        }
        else if (type == typeof(LayerMask))
        {
            value = ReadLayerMask(json, where);
        }
        else
        {
            // False means the type is not handled here, not that the JSON is wrong; ReadValue then
            // goes on to arrays, lists and plain objects.
            value = null;
            return false;
        }
        return true;
    }

    private const string ColorForms = "a colour [r, g, b] or [r, g, b, a] from 0 to 1, or \"#RRGGBB\" or \"#RRGGBBAA\"";

    private static Color ReadColor(JsonElement json, Where where)
    {
        if (json.ValueKind == JsonValueKind.String)
        {
            var text = json.GetString()!;
            // The length counts the "#", so 7 is six hex digits and 9 is eight. AllowHexSpecifier
            // alone refuses signs and spaces, which would otherwise pass the length test.
            if (text.Length is 7 or 9 && text[0] == '#'
                && uint.TryParse(text.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var rgba))
            {
                if (text.Length == 7)
                {
                    // Six digits get an opaque alpha byte, so both forms unpack alike: "#FF8000"
                    // becomes 0xFF8000FF, giving red 1, green 128/255, blue 0 and alpha 1.
                    rgba = (rgba << 8) | 0xFF;
                }
                return new Color(((rgba >> 24) & 0xFF) / 255f, ((rgba >> 16) & 0xFF) / 255f, ((rgba >> 8) & 0xFF) / 255f, (rgba & 0xFF) / 255f);
            }
            throw Expected(where, ColorForms, json);
        }
        var v = Numbers(json, where, 3, 4, ColorForms);
        return new Color(v[0], v[1], v[2], v.Length == 4 ? v[3] : 1f);
    }

    /// <summary>A layer mask as a list of layer names (["Default", "Ground"]) or a number of bits.</summary>
    private static LayerMask ReadLayerMask(JsonElement json, Where where)
    {
        const string forms = "a list of layer names like [\"Default\", \"Ground\"] or a bit mask number";
        // A number that is not a whole Int32, such as 1.5, falls through to the array check below
        // and is refused there.
        if (json.ValueKind == JsonValueKind.Number && json.TryGetInt32(out var bits))
        {
            return bits;
        }
        if (json.ValueKind != JsonValueKind.Array)
        {
            throw Expected(where, forms, json);
        }
        var mask = 0;
        var index = 0;
        foreach (var item in json.EnumerateArray())
        {
            // An item that is not a string gets -1, the same as an unknown name, so one check
            // reports both with the item's index.
            var layer = item.ValueKind == JsonValueKind.String ? LayerNumber(item.GetString()!) : -1;
            if (layer < 0)
            {
                throw Expected(where.Item(index), $"a layer name ({DescribeLayerNames()})", item);
            }
            // Layers 0 and 3 give 1 | 8 = 9. Naming a layer twice changes nothing, and an empty
            // list gives the mask 0.
            mask |= 1 << layer;
            index++;
        }
        return mask;
    }

    /// <summary>
    /// Returns as many numbers as the array holds, between least and most, so a caller with a range
    /// must look at the length, as ReadColor does for alpha.
    /// </summary>
    private static float[] Numbers(JsonElement json, Where where, int least, int most, string expected)
    {
        if (json.ValueKind != JsonValueKind.Array || json.GetArrayLength() < least || json.GetArrayLength() > most)
        {
            throw Expected(where, expected, json);
        }
        var numbers = new float[json.GetArrayLength()];
        var index = 0;
        foreach (var item in json.EnumerateArray())
        {
            // A literal too large for a double, such as 1e999, can parse as infinity, so being a
            // number is not enough.
            if (item.ValueKind != JsonValueKind.Number || !item.TryGetDouble(out var number) || !double.IsFinite(number))
            {
                throw Expected(where.Item(index), $"a number, as part of {expected}", item);
            }
            numbers[index++] = (float)number;
        }
        return numbers;
    }
}
