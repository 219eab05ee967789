using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Quillmere.Engine;

/// <summary>Copies a component's saved state onto a fresh instance: the fields a scene file can set.</summary>
/// <remarks>
/// Copied: public instance fields (not readonly, not [NonSerialized]), fields marked [SerializeField], and the
/// backing fields of public auto-properties with a setter. References to objects inside the cloned tree are
/// remapped to their copies; arrays, lists and [Serializable] classes are copied deeply; other references
/// (delegates, dictionaries, caches) keep the value the constructor gave them.
/// </remarks>
internal static class FieldCopier
{
    private const int MaximumDepth = 16;
    private static readonly object Skip = new();
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldsByType = new();

    public static void Copy(Component source, Component target, IReadOnlyDictionary<Object, Object> map)
    {
        foreach (var field in SavedFields(source.GetType()))
        {
            var copied = CopyValue(field.GetValue(source), map, 0);
            if (!ReferenceEquals(copied, Skip))
            {
                field.SetValue(target, copied);
            }
        }
    }

    /// <summary>The saved fields of a component or [Serializable] type, the engine's own bookkeeping excluded.</summary>
    public static FieldInfo[] SavedFields(Type type) => FieldsByType.GetOrAdd(type, static type =>
    {
        const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var fields = new List<FieldInfo>();
        for (var current = type; current is not null && !IsEngineBase(current); current = current.BaseType)
        {
            var autoProperties = new HashSet<string>();
            foreach (var property in current.GetProperties(Declared))
            {
                if (property.GetMethod?.IsPublic == true && property.SetMethod?.IsPublic == true)
                {
                    autoProperties.Add($"<{property.Name}>k__BackingField");
                }
            }
            foreach (var field in current.GetFields(Declared))
            {
                if (field.IsInitOnly || field.IsLiteral || field.IsDefined(typeof(NonSerializedAttribute), false))
                {
                    continue;
                }
                var saved = field.IsPublic
                    || field.IsDefined(typeof(SerializeFieldAttribute), false)
                    || (autoProperties.Contains(field.Name) && field.IsDefined(typeof(CompilerGeneratedAttribute), false));
                if (saved && IsSavedType(field.FieldType))
                {
                    fields.Add(field);
                }
            }
        }
        return fields.ToArray();
    });

    private static bool IsEngineBase(Type type) =>
        type == typeof(object) || type == typeof(Object) || type == typeof(Component) || type == typeof(Behaviour) || type == typeof(MonoBehaviour);

    private static object? CopyValue(object? value, IReadOnlyDictionary<Object, Object> map, int depth)
    {
        switch (value)
        {
            case null:
                return null;
            case string:
                return value;
            case Object engineObject:
                return map.TryGetValue(engineObject, out var counterpart) ? counterpart : engineObject;
        }
        var type = value.GetType();
        if (type.IsValueType || depth > MaximumDepth)
        {
            return value;
        }
        if (value is Array array)
        {
            var copy = (Array)array.Clone();
            if (array.Rank == 1 && !type.GetElementType()!.IsValueType)
            {
                for (var i = 0; i < copy.Length; i++)
                {
                    copy.SetValue(Nested(array.GetValue(i), map, depth), i);
                }
            }
            return copy;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var source = (IList)value;
            var copy = (IList)Activator.CreateInstance(type, source.Count)!;
            foreach (var item in source)
            {
                copy.Add(Nested(item, map, depth));
            }
            return copy;
        }
        if (IsSavedClass(type))
        {
            // The constructor gives the fields that are not saved (caches) their starting values.
            var constructor = type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
            var copy = constructor is null ? RuntimeHelpers.GetUninitializedObject(type) : constructor.Invoke(null);
            foreach (var field in SavedFields(type))
            {
                field.SetValue(copy, Nested(field.GetValue(value), map, depth));
            }
            return copy;
        }
        // Not part of the saved state: the copy keeps what its constructor made.
        return Skip;
    }

    private static object? Nested(object? value, IReadOnlyDictionary<Object, Object> map, int depth)
    {
        var copied = CopyValue(value, map, depth + 1);
        return ReferenceEquals(copied, Skip) ? null : copied;
    }

    // Declared types whose values belong to the saved state; a field of another type (a log, a delegate, a
    // dictionary) is left to the copy's constructor even when the original holds null there.
    private static bool IsSavedType(Type type)
    {
        if (type.IsValueType || type == typeof(string) || typeof(Object).IsAssignableFrom(type) || type.IsInterface || type == typeof(object))
        {
            return true;
        }
        if (type.IsArray)
        {
            return type.GetArrayRank() == 1 && IsSavedType(type.GetElementType()!);
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            return IsSavedType(type.GetGenericArguments()[0]);
        }
        return IsSavedClass(type);
    }

    // The game's own [Serializable] records; the framework's serializable collections are not saved state.
    private static bool IsSavedClass(Type type) =>
        type.IsDefined(typeof(SerializableAttribute), false)
        && !typeof(Delegate).IsAssignableFrom(type)
        && !(type.Namespace ?? "").StartsWith("System", StringComparison.Ordinal);
}
