using System.Text.Json;

namespace Quillmere.Engine.Content;

/// <summary>
/// Builds dormant object trees from scene and prefab files. Objects and components are made first; fields are
/// set afterwards, in file order, so references may point at objects that appear later in the file.
/// </summary>
internal sealed partial class ObjectTreeBuilder
{
    private readonly ResourceLibrary library;
    private readonly List<PendingMember> pending = new();
    private readonly List<string> prefabChain = new();

    public ObjectTreeBuilder(ResourceLibrary library) => this.library = library;

    /// <summary>The dormant roots of a scene file: <c>{ "objects": [ … ] }</c>.</summary>
    public List<GameObject> BuildScene(string file, JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new ContentLoadException(file, null, null, $"expected a scene object {{ \"objects\": [ … ] }}, found {ContentJson.Describe(root)}");
        }
        var keys = ContentJson.Properties(root, SceneKeys, problem => new ContentLoadException(file, null, null, problem));
        if (!keys.TryGetValue("objects", out var objects) || objects.ValueKind != JsonValueKind.Array)
        {
            throw new ContentLoadException(file, null, "objects", $"expected an array of objects, found {(keys.ContainsKey("objects") ? ContentJson.Describe(objects) : "nothing")}");
        }
        var scope = new FileScope(file);
        var index = 0;
        foreach (var node in objects.EnumerateArray())
        {
            scope.Roots.Add(BuildNode(node, scope, null, null, index++));
        }
        SetPendingMembers();
        return scope.Roots;
    }

    /// <summary>
    /// The dormant root of a prefab file. <paramref name="built"/> sees the tree before its fields are set, so a
    /// library can remember the template and prefabs that refer to each other resolve.
    /// </summary>
    public GameObject BuildPrefab(ResourceFile file, JsonElement root, Action<GameObject> built)
    {
        prefabChain.Add(file.ResourcePath);
        var scope = new FileScope(file.RelativePath);
        var template = BuildNode(root, scope, null, ResourcePath.Leaf(file.ResourcePath));
        scope.Roots.Add(template);
        scope.Freeze();
        prefabChain.RemoveAt(prefabChain.Count - 1);
        built(template);
        SetPendingMembers();
        return template;
    }

    private static readonly string[] SceneKeys = ["objects"];

    private void SetPendingMembers()
    {
        // by index: reading a value may load a prefab, which is built by a builder of its own and never adds here
        for (var index = 0; index < pending.Count; index++)
        {
            var entry = pending[index];
            var where = entry.Where;
            var current = MergesInto(entry.Member.Type) ? entry.Member.Get(entry.Target) : null;
            var value = ReadValue(entry.Json, entry.Member.Type, current, entry.Scope, where);
            try
            {
                entry.Member.Set(entry.Target, value);
            }
            catch (Exception failure) when (failure is ArgumentException or InvalidOperationException or FormatException or NotSupportedException)
            {
                throw where.Fault($"the value was refused: {failure.Message}", failure);
            }
        }
        pending.Clear();
    }

    // only nested plain objects merge into the value before; other getters are not called, as some have effects
    // (a renderer's material getter makes the renderer's own copy of it)
    private static bool MergesInto(Type type)
    {
        var plain = Nullable.GetUnderlyingType(type) ?? type;
        return !typeof(Object).IsAssignableFrom(plain) && !plain.IsPrimitive && !plain.IsEnum && !plain.IsArray
            && plain != typeof(string) && plain != typeof(decimal)
            && !(plain.IsGenericType && plain.GetGenericTypeDefinition() == typeof(List<>))
            && !IsMathematics(plain);
    }

    /// <summary>A member value waiting for every object of its file to exist.</summary>
    private readonly record struct PendingMember(object Target, ContentMember Member, JsonElement Json, FileScope Scope, Where Where);

    /// <summary>Where a value stands, for error messages: file, object path, field.</summary>
    internal readonly record struct Where(string File, string ObjectPath, string Field)
    {
        public Where Member(string name) => this with { Field = Field + "." + name };

        public Where Item(int index) => this with { Field = Field + "[" + index + "]" };

        public ContentLoadException Fault(string problem, Exception? inner = null) => new(File, ObjectPath, Field, problem, inner);
    }
}
