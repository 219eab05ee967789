/*
 * Converts JSON into a value of a given .NET type. ReadValue tries the kinds of type in turn and
 * hands each to its reader; arrays, lists and plain objects call it again for their parts, with a
 * Where extended by the index or field name, so a fault deep inside still tells its place. Plain
 * objects merge into a copy of the current value, while arrays and lists are built anew. Types
 * that no earlier test takes end in ReadPlain, which refuses those it cannot build.
 */
using System.Globalization;
using System.Reflection;
using System.Text.Json;

namespace Quillmere.Engine.Content;

internal sealed partial class ObjectTreeBuilder
{
    /// <summary>
    /// MemberwiseClone is protected, so it is reached by reflection. The copy is shallow: nested
    /// objects stay shared with the source until ReadPlain copies those the file changes.
    /// </summary>
    private static readonly MethodInfo ShallowCopy = typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    /// <summary>
    /// Turns a JSON value into a value of <paramref name="type"/>. <paramref name="current"/> is the member's value
    /// before, into which nested plain objects merge, so fields the file leaves out keep their defaults.
    /// </summary>
    private object? ReadValue(JsonElement json, Type type, object? current, FileScope? scope, Where where)
    {
        // Unwrapped first, since none of the later tests would recognise the nullable type itself.
        if (Nullable.GetUnderlyingType(type) is { } underlying)
        {
            return json.ValueKind == JsonValueKind.Null ? null : ReadValue(json, underlying, current, scope, where);
        }
        if (typeof(Object).IsAssignableFrom(type))
        {
            return ReadReference(json, type, scope, where);
        }
        if (type == typeof(bool))
        {
            return json.ValueKind is JsonValueKind.True or JsonValueKind.False ? json.GetBoolean() : throw Expected(where, "true or false", json);
        }
        if (type == typeof(string))
        {
            return json.ValueKind switch
            {
                JsonValueKind.String => json.GetString(),
                JsonValueKind.Null => null,
                _ => throw Expected(where, "a string", json),
            };
        }
        if (type.IsEnum)
        {
            return ReadEnum(json, type, where);
        }
        if (IsInteger(type))
        {
            return ReadInteger(json, type, where);
        }
        if (type == typeof(float) || type == typeof(double))
        {
            var number = ReadNumber(json, where, "a number");
            if (type == typeof(double))
            {
                return number;
            }
            // The range is checked before the cast, because a double such as 1e39 would become
            // infinity as a float.
            return Math.Abs(number) <= float.MaxValue ? (float)number : throw Expected(where, "a number within the range of Single", json);
        }
        if (ReadMathematics(json, type, where, out var value))
        {
            return value;
        }
        if (type.IsArray && type.GetArrayRank() == 1)
        {
            return ReadArray(json, type.GetElementType()!, scope, where);
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            // The items are read into an array first and then added, so a list from the file
            // replaces the old one and does not extend it.
            var items = ReadArray(json, type.GetGenericArguments()[0], scope, where);
            var list = (System.Collections.IList)Activator.CreateInstance(type, items.Length)!;
            foreach (var item in items)
            {
                list.Add(item);
            }
            return list;
        }
        return ReadPlain(json, type, current, scope, where);
    }

    private Array ReadArray(JsonElement json, Type elementType, FileScope? scope, Where where)
    {
        if (json.ValueKind != JsonValueKind.Array)
        {
            throw Expected(where, $"an array of {Describe(elementType)}", json);
        }
        var items = Array.CreateInstance(elementType, json.GetArrayLength());
        var index = 0;
        foreach (var item in json.EnumerateArray())
        {
            // Elements get no current value, so fields left out of an element take the defaults of
            // its type and not those of the old element at that index.
            items.SetValue(ReadValue(item, elementType, null, scope, where.Item(index)), index);
            index++;
        }
        return items;
    }

    /// <summary>A nested serializable class or struct, given as an object of its fields.</summary>
    private object? ReadPlain(JsonElement json, Type type, object? current, FileScope? scope, Where where)
    {
        // The namespace test keeps out framework types that no earlier test took, such as
        // Dictionary, decimal and DateTime, whose inner fields are not meant to be set from files.
        if (type.IsAbstract || type.IsInterface || type.IsPointer || typeof(Delegate).IsAssignableFrom(type)
            || type.Namespace?.StartsWith("System", StringComparison.Ordinal) == true)
        {
            throw where.Fault($"fields of type {type.Name} cannot be set from content files; use numbers, strings, enums, vectors, colours, arrays, lists, references or plain classes and structs");
        }
        if (!type.IsValueType && !type.IsDefined(typeof(SerializableAttribute), false))
        {
            throw where.Fault($"{type.Name} is not marked [Serializable]; mark it so that files can set it and Instantiate copies it");
        }
        // Comes after the type checks, so even null is refused for a type that files cannot set.
        // For a struct null is an error, reported below.
        if (json.ValueKind == JsonValueKind.Null && !type.IsValueType)
        {
            return null;
        }
        var members = MemberTable.For(type);
        if (json.ValueKind != JsonValueKind.Object)
        {
            throw Expected(where, $"an object with fields of {type.Name} ({MemberTable.Describe(members)})", json);
        }
        // copy rather than change the existing value: a template's nested objects must not change with an instance's
        object target;
        if (current is not null)
        {
            // A struct is held here as a boxed object, and it must stay boxed: Set changes the
            // box, whereas a typed variable would be a separate copy. The caller stores the result
            // back.
            target = type.IsValueType ? current : ShallowCopy.Invoke(current, null)!;
        }
        else if (type.IsValueType)
        {
            target = Activator.CreateInstance(type)!;
        }
        else
        {
            try
            {
                // A constructor that is not public will do as well, so a class can keep it private
                // and still be created from a file.
                target = Activator.CreateInstance(type, nonPublic: true)!;
            }
            catch (MissingMethodException)
            {
                throw where.Fault($"{type.Name} has no parameterless constructor, so content files cannot create it");
            }
        }
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var field in json.EnumerateObject())
        {
            var fieldWhere = where.Member(field.Name);
            if (!members.TryGetValue(field.Name, out var member))
            {
                var hint = Suggestions.Closest(field.Name, members.Keys);
                throw fieldWhere.Fault($"{type.Name} has no field \"{field.Name}\"{(hint is null ? "" : $" (did you mean \"{hint}\"?)")}; expected one of: {MemberTable.Describe(members)}");
            }
            if (!seen.Add(field.Name))
            {
                throw fieldWhere.Fault("the field is given twice; give it once");
            }
            // The member's present value goes in as the base for merging. If the file sets just x
            // of a nested object with x and y, y keeps its value. The result is stored again
            // because nested structs and copied objects are not the ones the member holds.
            member.Set(target, ReadValue(field.Value, member.Type, member.Get(target), scope, fieldWhere));
        }
        return target;
    }

    /// <summary>
    /// Accepts names, matched with case, and refuses numbers. For a [Flags] type several names may
    /// be joined by commas.
    /// </summary>
    private static object ReadEnum(JsonElement json, Type type, Where where)
    {
        var names = string.Join(", ", Enum.GetNames(type));
        if (json.ValueKind == JsonValueKind.String)
        {
            var text = json.GetString()!;
            var isFlags = type.IsDefined(typeof(FlagsAttribute), false);
            var parts = isFlags ? text.Split(',', StringSplitOptions.TrimEntries) : [text];
            ulong bits = 0;
            var valid = true;
            foreach (var part in parts)
            {
                // Checked against the list of names first, because Enum.Parse would also accept
                // digits and comma lists. An empty part, as after the comma in "A,", is no name
                // and fails too.
                if (Array.IndexOf(Enum.GetNames(type), part) < 0)
                {
                    valid = false;
                    break;
                }
                // Flags with the values 1 and 4 combine to 5; a plain enum has a single part, so
                // its bits are just that value.
                bits |= Convert.ToUInt64(Enum.Parse(type, part), CultureInfo.InvariantCulture);
            }
            if (valid)
            {
                return Enum.ToObject(type, bits);
            }
        }
        throw Expected(where, $"one of the {type.Name} names {names}{(type.IsDefined(typeof(FlagsAttribute), false) ? " (several separated by commas)" : "")}", json);
    }

    private static object ReadInteger(JsonElement json, Type type, Where where)
    {
        var expected = $"a whole number ({type.Name})";
        if (json.ValueKind != JsonValueKind.Number)
        {
            throw Expected(where, expected, json);
        }
        try
        {
            // Handled apart because the upper half of the ulong range does not fit the Int64 used
            // for the other types.
            if (type == typeof(ulong))
            {
                return json.TryGetUInt64(out var large) ? large : throw Expected(where, expected, json);
            }
            if (!json.TryGetInt64(out var whole))
            {
                throw Expected(where, expected, json);
            }
            // The narrowing is checked: 300 for a byte throws OverflowException, and the message
            // below then names the range 0 to 255. Fractions have already been refused above.
            return Convert.ChangeType(whole, type, CultureInfo.InvariantCulture);
        }
        catch (OverflowException)
        {
            throw Expected(where, $"{expected} between {type.GetField("MinValue")!.GetValue(null)} and {type.GetField("MaxValue")!.GetValue(null)}", json);
        }
    }

    private static double ReadNumber(JsonElement json, Where where, string expected)
    {
        // TryGetDouble may give infinity for a literal that is too large, so the result must be
        // finite as well.
        if (json.ValueKind == JsonValueKind.Number && json.TryGetDouble(out var number) && double.IsFinite(number))
        {
            return number;
        }
        throw Expected(where, expected, json);
    }

    private static bool IsInteger(Type type) =>
        type == typeof(int) || type == typeof(long) || type == typeof(short) || type == typeof(byte)
        || type == typeof(uint) || type == typeof(ulong) || type == typeof(ushort) || type == typeof(sbyte);

    private static string Describe(Type type) => type.IsEnum ? $"{type.Name} names" : type.Name;

    /// <summary>
    /// Returns the exception instead of throwing it, so that callers can use it in throw
    /// expressions and the compiler sees that the path ends.
    /// </summary>
    private static ContentLoadException Expected(Where where, string expected, JsonElement found) =>
        where.Fault($"expected {expected}, found {ContentJson.Describe(found)}");
}
