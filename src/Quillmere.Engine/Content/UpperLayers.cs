using System.Reflection;
using System.Runtime.CompilerServices;

namespace Quillmere.Engine.Content;

/// <summary>
/// The toolkit and game assemblies, when the program ships them: content files name their components, and their
/// module initializers register resources (generated sounds, atlases) that files and code load by path.
/// </summary>
internal static class UpperLayers
{
    private static readonly string[] Names = ["Quillmere.Toolkit", "Quillmere.Game"];
    private static readonly Lazy<IReadOnlyList<Assembly>> Loaded = new(LoadAndInitialize);

    /// <summary>The layers present, with their module initializers run (once per process).</summary>
    public static IReadOnlyList<Assembly> Assemblies => Loaded.Value;

    /// <summary>Makes sure the layers present have registered their resources.</summary>
    public static void EnsureInitialized() => _ = Loaded.Value;

    private static IReadOnlyList<Assembly> LoadAndInitialize()
    {
        var found = new List<Assembly>();
        foreach (var name in Names)
        {
            if (TryLoad(name) is { } assembly)
            {
                // loading an assembly does not run its module initializer; a resource it registers must not
                // depend on whether some code happened to touch one of its types first
                RuntimeHelpers.RunModuleConstructor(assembly.ManifestModule.ModuleHandle);
                found.Add(assembly);
            }
        }
        return found;
    }

    private static Assembly? TryLoad(string name)
    {
        foreach (var loaded in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (loaded.GetName().Name == name)
            {
                return loaded;
            }
        }
        try
        {
            return Assembly.Load(new AssemblyName(name));
        }
        catch (FileNotFoundException)
        {
            // a program without that layer (the engine's own tests) simply has none of its content
            return null;
        }
    }
}
