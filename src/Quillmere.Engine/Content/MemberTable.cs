using System.Collections.Concurrent;
using System.Reflection;

namespace Quillmere.Engine.Content;

/// <summary>The members content files may set on a type, found once per type.</summary>
/// <remarks>
/// Game components expose their public fields (and non-public ones marked [SerializeField]); the engine's and
/// toolkit's own components also expose their public settable properties (Rigidbody.mass, Light.range), as their
/// state lives behind properties. Members of Object and Component themselves (name, tag) are not file fields.
/// </remarks>
internal static class MemberTable
{
    private static readonly ConcurrentDictionary<Type, IReadOnlyDictionary<string, ContentMember>> cache = new();

    public static IReadOnlyDictionary<string, ContentMember> For(Type type) => cache.GetOrAdd(type, Build);

    /// <summary>The member names, sorted, for "expected one of" hints.</summary>
    public static string Describe(IReadOnlyDictionary<string, ContentMember> members)
    {
        if (members.Count == 0)
        {
            return "no fields";
        }
        var names = new List<string>(members.Keys);
        names.Sort(StringComparer.Ordinal);
        return string.Join(", ", names);
    }

    private static IReadOnlyDictionary<string, ContentMember> Build(Type type)
    {
        var members = new Dictionary<string, ContentMember>(StringComparer.Ordinal);
        for (var current = type; current is not null && current != typeof(Object) && current != typeof(object) && current != typeof(ValueType); current = current.BaseType)
        {
            foreach (var field in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (IsContentField(field))
                {
                    members.TryAdd(field.Name, new ContentMember(field));
                }
            }
            if (ExposesProperties(type, current))
            {
                foreach (var property in current.GetProperties(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly))
                {
                    if (property.GetIndexParameters().Length == 0 && property.SetMethod is { IsPublic: true } && property.GetMethod is { IsPublic: true })
                    {
                        members.TryAdd(property.Name, new ContentMember(property));
                    }
                }
            }
        }
        return members;
    }

    private static bool IsContentField(FieldInfo field) =>
        !field.IsInitOnly && !field.IsLiteral && !field.IsDefined(typeof(NonSerializedAttribute), false)
        && !field.Name.StartsWith('<')
        && (field.IsPublic || field.IsDefined(typeof(SerializeFieldAttribute), true));

    // Behaviour.enabled is a property every behaviour saves; the platform's own components keep their state in properties
    private static bool ExposesProperties(Type type, Type declaring) =>
        declaring == typeof(Behaviour)
        || (typeof(Component).IsAssignableFrom(type) && declaring != typeof(Component) && IsPlatformAssembly(declaring.Assembly));

    private static bool IsPlatformAssembly(Assembly assembly) =>
        assembly == typeof(Component).Assembly || assembly.GetName().Name == "Quillmere.Toolkit";
}
