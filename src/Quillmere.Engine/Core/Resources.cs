using Quillmere.Engine.Content;

namespace Quillmere.Engine;

/// <summary>Loads assets by resource path ("Prefabs/Balls/Ball01_Wood", "Music/Intro") from the content folder and generated resources.</summary>
public static class Resources
{
    /// <summary>The asset at the path of type <typeparamref name="T"/>, or null when there is none.</summary>
    public static T? Load<T>(string path) where T : Object => (T?)Library.Load(path, typeof(T));

    /// <summary>The first asset at the path, of any type, or null when there is none.</summary>
    public static Object? Load(string path) => Library.Load(path, typeof(Object));

    /// <summary>The asset at the path of the given type, or null when there is none.</summary>
    public static Object? Load(string path, Type type) => Library.Load(path, type);

    /// <summary>Every asset of type <typeparamref name="T"/> in the folder and its sub-folders, ordered by resource path.</summary>
    public static T[] LoadAll<T>(string folder) where T : Object
    {
        var found = Library.LoadAll(folder, typeof(T));
        var typed = new T[found.Length];
        for (var index = 0; index < found.Length; index++)
        {
            typed[index] = (T)found[index];
        }
        return typed;
    }

    /// <summary>Every asset of the type in the folder and its sub-folders, ordered by resource path.</summary>
    public static Object[] LoadAll(string folder, Type type) => Library.LoadAll(folder, type);

    /// <summary>Every asset in the folder and its sub-folders, ordered by resource path.</summary>
    public static Object[] LoadAll(string folder) => Library.LoadAll(folder, typeof(Object));

    private static ResourceLibrary Library => EngineRuntime.CurrentOrNull?.resources ?? ResourceLibrary.Default;
}
