using System.Reflection;

namespace Quillmere.Engine.Content;

/// <summary>
/// Finds component types by their simple name ("MarbleControl", "Rigidbody") across the engine's assembly and the
/// assemblies registered here, as scene and prefab files name them. The toolkit and the game register theirs when
/// they are installed (ToolkitInstall, GameInstall); tests and tools register their own.
/// </summary>
public static class ComponentCatalog
{
    private static readonly object gate = new();
    private static readonly List<Assembly> registered = new();
    private static Dictionary<string, List<Type>>? byName;

    /// <summary>Adds the component types of an assembly (a layer's install, tests and tools with their own components); adding one twice changes nothing.</summary>
    public static void Register(Assembly assembly)
    {
        ArgumentNullException.ThrowIfNull(assembly);
        lock (gate)
        {
            if (!registered.Contains(assembly))
            {
                registered.Add(assembly);
                byName = null;
            }
        }
    }

    /// <summary>The component type with this simple name; throws when no type or more than one has it.</summary>
    public static Type Find(string name) =>
        TryFind(name, out var type, out var problem) ? type : throw new KeyNotFoundException(problem);

    /// <summary>Looks a component type up by simple name; on failure <paramref name="problem"/> says why and what would fit.</summary>
    public static bool TryFind(string name, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Type? type, [System.Diagnostics.CodeAnalysis.NotNullWhen(false)] out string? problem)
    {
        ArgumentNullException.ThrowIfNull(name);
        var table = Table();
        if (table.TryGetValue(name, out var types))
        {
            if (types.Count == 1)
            {
                type = types[0];
                problem = null;
                return true;
            }
            var names = types.ConvertAll(candidate => candidate.FullName ?? candidate.Name);
            names.Sort(StringComparer.Ordinal);
            type = null;
            problem = $"the component type name \"{name}\" is ambiguous: {string.Join(", ", names)}; rename one of them";
            return false;
        }
        type = null;
        var suggestion = Suggestions.Closest(name, table.Keys);
        problem = $"unknown component type \"{name}\"; expected the name of a component class of the engine, toolkit or game"
            + (suggestion is null ? "" : $" (did you mean \"{suggestion}\"?)");
        return false;
    }

    private static Dictionary<string, List<Type>> Table()
    {
        lock (gate)
        {
            if (byName is not null)
            {
                return byName;
            }
            var assemblies = new List<Assembly> { typeof(Component).Assembly };
            foreach (var extra in registered)
            {
                if (!assemblies.Contains(extra))
                {
                    assemblies.Add(extra);
                }
            }
            var table = new Dictionary<string, List<Type>>(StringComparer.Ordinal);
            foreach (var assembly in assemblies)
            {
                foreach (var candidate in ComponentTypes(assembly))
                {
                    if (!table.TryGetValue(candidate.Name, out var list))
                    {
                        table[candidate.Name] = list = new List<Type>(1);
                    }
                    list.Add(candidate);
                }
            }
            return byName = table;
        }
    }

    private static IEnumerable<Type> ComponentTypes(Assembly assembly)
    {
        Type?[] types;
        try
        {
            types = assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partial)
        {
            types = partial.Types;
        }
        foreach (var candidate in types)
        {
            if (candidate is not null && !candidate.IsAbstract && !candidate.ContainsGenericParameters
                && typeof(Component).IsAssignableFrom(candidate) && candidate != typeof(Transform))
            {
                yield return candidate;
            }
        }
    }
}
